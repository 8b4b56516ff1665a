using Engine.Rendering;

namespace Gameplay;

/// <summary>The authored colours of the bucket kinds' looks (content/config/BucketVariantTheme.json).</summary>
public sealed class BucketVariantTheme
{
    public const string CONTENT_NAME = "config/BucketVariantTheme";

    /// <summary>The body of the mystery model.</summary>
    public required Color MysteryColor { get; init; }

    /// <summary>The lighter rim of the mystery model.</summary>
    public required Color MysteryRimColor { get; init; }

    /// <summary>The question mark on the mystery model.</summary>
    public required Color MysteryMarkColor { get; init; }

    /// <summary>The ice block, see-through.</summary>
    public required Color IceColor { get; init; }

    /// <summary>The frosted top of the ice block.</summary>
    public required Color IceTopColor { get; init; }

    /// <summary>The count on the ice.</summary>
    public required Color IceTextColor { get; init; }

    /// <summary>The chips that fly off the ice.</summary>
    public required Color IceChipColor { get; init; }

    /// <summary>The two strands of the rope, twisted.</summary>
    public required Color RopeColor { get; init; }

    public required Color RopeAltColor { get; init; }

    /// <summary>The dark edge under the swap arrows, so they read on any tile.</summary>
    public required Color ArrowEdgeColor { get; init; }
}

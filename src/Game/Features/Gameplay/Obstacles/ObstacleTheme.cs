using Engine.Rendering;

namespace Gameplay;

/// <summary>The authored colours of pins, keys, locks, generators and chests (content/config/ObstacleTheme.json).</summary>
public sealed class ObstacleTheme
{
    public const string CONTENT_NAME = "config/ObstacleTheme";

    /// <summary>The steel of the pin rods.</summary>
    public required Color PinColor { get; init; }

    /// <summary>The pull ring of a control pin, bright so the acting end reads at a glance.</summary>
    public required Color PinControlColor { get; init; }

    /// <summary>Key and lock colour when the note names no authored colour.</summary>
    public required Color KeyLockFallbackColor { get; init; }

    /// <summary>The dark keyhole on a lock's face.</summary>
    public required Color KeyholeColor { get; init; }

    public required Color GeneratorColor { get; init; }

    /// <summary>The generator's top plate, its mouth's frame and its arrow.</summary>
    public required Color GeneratorTrimColor { get; init; }

    /// <summary>The dark mouth buckets come out of.</summary>
    public required Color GeneratorMouthColor { get; init; }

    public required Color ChestColor { get; init; }

    /// <summary>The chest's lid, a shade lighter than its body.</summary>
    public required Color ChestLidColor { get; init; }

    /// <summary>The metal bands and clasp of a chest.</summary>
    public required Color ChestTrimColor { get; init; }

    /// <summary>The inside of an open chest.</summary>
    public required Color ChestInsideColor { get; init; }

    /// <summary>The round plate a count label sits on.</summary>
    public required Color BadgeColor { get; init; }

    /// <summary>The count of buckets still to come.</summary>
    public required Color BadgeTextColor { get; init; }

    public required Color ShadowColor { get; init; }

    /// <summary>Colours of the sparks left by a pin or lock that has gone.</summary>
    public required Color[] SparkColors { get; init; }
}

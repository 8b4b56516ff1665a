using System.ComponentModel.DataAnnotations;
using Engine.Content;
using Engine.Rendering;

namespace Gameplay;

/// <summary>The sand's authored settings in the game scene (content/config/SandSettings.json).</summary>
public sealed class SandSettings
{
    public const string CONTENT_NAME = "config/SandSettings";

    [Range(1, 100)]
    public required int SimulateSteps { get; init; }

    [Range(1, 1024)]
    public required int TextureWidth { get; init; }

    [Range(1, 1024)]
    public required int TextureHeight { get; init; }

    [Range(0, 255)]
    public required int AlphaThreshold { get; init; }

    [Range(0, 255)]
    public required int ColorVariance { get; init; }

    public required Color BackgroundColor { get; init; }

    /// <summary>Suction window width for levels that leave their own at 0.</summary>
    [Range(1, 64)]
    public required int BucketGridWidth { get; init; }

    /// <summary>Suction window height for levels that leave their own at 0.</summary>
    [Range(1, 64)]
    public required int BucketGridHeight { get; init; }

    /// <exception cref="ContentException">The file is missing or unreadable, or a value is outside its range.</exception>
    public static SandSettings Load(ContentLibrary content) => content.LoadJson<SandSettings>(CONTENT_NAME);

    public void ApplyTo(SandSimulation sand)
    {
        sand.SimulateSteps = SimulateSteps;
        sand.TextureWidth = TextureWidth;
        sand.TextureHeight = TextureHeight;
        sand.AlphaThreshold = AlphaThreshold;
        sand.ColorVariance = ColorVariance;
        sand.BackgroundColor = BackgroundColor.ToColor32();
        sand.BucketGridWidth = BucketGridWidth;
        sand.BucketGridHeight = BucketGridHeight;
    }
}

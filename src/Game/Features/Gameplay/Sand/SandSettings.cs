using System.Text.Json.Serialization;
using Engine.Content;
using Engine.Rendering;
using Utilities;

namespace Gameplay;

/// <summary>The sand's authored settings in the game scene (content/config/SandSettings.json).</summary>
public sealed class SandSettings
{
    public const string CONTENT_NAME = "config/SandSettings";

    public required int SimulateSteps { get; init; }

    public required int TextureWidth { get; init; }

    public required int TextureHeight { get; init; }

    public required int AlphaThreshold { get; init; }

    public required int ColorVariance { get; init; }

    [JsonConverter(typeof(HexColorJsonConverter))]
    public required Color BackgroundColor { get; init; }

    /// <summary>Suction window width for levels that leave their own at 0.</summary>
    public required int BucketGridWidth { get; init; }

    /// <summary>Suction window height for levels that leave their own at 0.</summary>
    public required int BucketGridHeight { get; init; }

    /// <exception cref="ContentException">The file is missing or unreadable, or a size is not positive.</exception>
    public static SandSettings Load(ContentLibrary content)
    {
        var settings = content.LoadJson<SandSettings>(CONTENT_NAME);
        (string Name, int Value)[] sizes =
        [
            (nameof(SimulateSteps), settings.SimulateSteps), (nameof(TextureWidth), settings.TextureWidth),
            (nameof(TextureHeight), settings.TextureHeight), (nameof(BucketGridWidth), settings.BucketGridWidth),
            (nameof(BucketGridHeight), settings.BucketGridHeight),
        ];
        foreach (var (name, value) in sizes)
        {
            if (value <= 0)
            {
                throw new ContentException(content.PathOf(CONTENT_NAME, ContentLibrary.JSON_EXTENSION), "must be at least 1", field: "$." + name);
            }
        }
        return settings;
    }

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

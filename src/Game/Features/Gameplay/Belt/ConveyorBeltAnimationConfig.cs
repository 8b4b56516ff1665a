using System.Text.Json.Serialization;
using Engine.Content;
using Engine.Rendering;
using Engine.Tweening;
using Utilities;

namespace Gameplay;

/// <summary>The belt's authored geometry, speeds and timings (content/config/ConveyorBeltAnimationConfig.json).</summary>
public sealed class ConveyorBeltAnimationConfig
{
    public const string CONTENT_NAME = "config/ConveyorBeltAnimationConfig";

    /// <summary>World x of the picture's first texture column.</summary>
    public required float ImageStartPointX { get; init; }

    /// <summary>World x of the picture's last texture column; a spot is visible only before it.</summary>
    public required float ImageEndPointX { get; init; }

    /// <summary>Position of the first spot, as a fraction of the spacing between spots.</summary>
    public required float SpotOffset { get; init; }

    /// <summary>World units per second the spots travel.</summary>
    public required float SpotSpeed { get; init; }

    /// <summary>Texture offset per second the belt surface scrolls.</summary>
    public required float BeltSpeed { get; init; }

    public required float FastSpeedFactor { get; init; }

    /// <summary>Seconds a spot waits before its sand sound plays again.</summary>
    public required float SandSoundDelay { get; init; }

    /// <summary>Real seconds from the last grain to the completion report.</summary>
    public required float LevelCompleteDelay { get; init; }

    /// <summary>Seconds of running belt time without a grain, with every spot taken, before the level is stuck.</summary>
    public required float LevelFailTimeOut { get; init; }

    [JsonConverter(typeof(HexColorJsonConverter))]
    public required Color FlashColor { get; init; }

    public required float FlashDuration { get; init; }

    public required Ease FlashEase { get; init; }

    public required float SpeedDuration { get; init; }

    public required Ease SpeedUpEase { get; init; }

    public required Ease SpeedDownEase { get; init; }

    /// <summary>Reads the authored config; a missing file, bad JSON or an unusable value is a <see cref="ContentException"/>.</summary>
    public static ConveyorBeltAnimationConfig Load(ContentLibrary content)
    {
        var config = content.LoadJson<ConveyorBeltAnimationConfig>(CONTENT_NAME);
        var problem = config.FindProblem();
        return problem is null
            ? config
            : throw new ContentException(content.PathOf(CONTENT_NAME, ContentLibrary.JSON_EXTENSION), problem.Value.Problem,
                field: "$." + problem.Value.Field);
    }

    private (string Field, string Problem)? FindProblem()
    {
        if (!(ImageEndPointX > ImageStartPointX))
        {
            return (nameof(ImageEndPointX), "must lie right of ImageStartPointX");
        }
        (string Name, float Value)[] nonNegative =
        [
            (nameof(SpotOffset), SpotOffset), (nameof(SpotSpeed), SpotSpeed), (nameof(BeltSpeed), BeltSpeed),
            (nameof(FastSpeedFactor), FastSpeedFactor), (nameof(SandSoundDelay), SandSoundDelay),
            (nameof(LevelCompleteDelay), LevelCompleteDelay), (nameof(LevelFailTimeOut), LevelFailTimeOut),
            (nameof(FlashDuration), FlashDuration), (nameof(SpeedDuration), SpeedDuration),
        ];
        foreach (var (name, value) in nonNegative)
        {
            if (!float.IsFinite(value) || value < 0f)
            {
                return (name, "must be a finite number of at least 0");
            }
        }
        return null;
    }
}

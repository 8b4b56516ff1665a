using System.ComponentModel.DataAnnotations;
using Engine.Content;
using Engine.Rendering;
using Engine.Tweening;

namespace Gameplay;

/// <summary>The belt's authored geometry, speeds and timings (content/config/ConveyorBeltAnimationConfig.json).</summary>
public sealed class ConveyorBeltAnimationConfig
{
    public const string CONTENT_NAME = "config/ConveyorBeltAnimationConfig";

    /// <summary>World x of the picture's first texture column.</summary>
    [Range(-100.0, 0.0)]
    public required float ImageStartPointX { get; init; }

    /// <summary>World x of the picture's last texture column; a spot is visible only before it.</summary>
    [Range(0.0, 100.0)]
    public required float ImageEndPointX { get; init; }

    /// <summary>Position of the first spot, as a fraction of the spacing between spots.</summary>
    [Range(0.0, 100.0)]
    public required float SpotOffset { get; init; }

    /// <summary>World units per second the spots travel.</summary>
    [Range(0.01, 1000.0)]
    public required float SpotSpeed { get; init; }

    /// <summary>Texture offset per second the belt surface scrolls.</summary>
    [Range(0.0, 1000.0)]
    public required float BeltSpeed { get; init; }

    [Range(1.0, 100.0)]
    public required float FastSpeedFactor { get; init; }

    /// <summary>Seconds a spot waits before its sand sound plays again.</summary>
    [Range(0.0, 60.0)]
    public required float SandSoundDelay { get; init; }

    /// <summary>Real seconds from the last grain to the completion report.</summary>
    [Range(0.0, 60.0)]
    public required float LevelCompleteDelay { get; init; }

    /// <summary>Seconds of running belt time without a grain, with every spot taken, before the level is stuck.</summary>
    [Range(0.01, 600.0)]
    public required float LevelFailTimeOut { get; init; }

    public required Color FlashColor { get; init; }

    [Range(0.0, 60.0)]
    public required float FlashDuration { get; init; }

    public required Ease FlashEase { get; init; }

    [Range(0.0, 60.0)]
    public required float SpeedDuration { get; init; }

    public required Ease SpeedUpEase { get; init; }

    public required Ease SpeedDownEase { get; init; }

    /// <summary>Seconds the spots take to close up to their new spacing when a spot is added.</summary>
    [Range(0.0, 60.0)]
    public required float SpotGlideDuration { get; init; }

    public required Ease SpotGlideEase { get; init; }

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

    // Each value's own range is checked as the file is read; this is what ties two of them together.
    private (string Field, string Problem)? FindProblem() =>
        ImageEndPointX > ImageStartPointX ? null : (nameof(ImageEndPointX), "must lie right of ImageStartPointX");
}

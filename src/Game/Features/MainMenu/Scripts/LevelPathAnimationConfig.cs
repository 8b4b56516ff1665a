using System.ComponentModel.DataAnnotations;
using Engine.Content;
using Engine.Tweening;

namespace MainMenu;

/// <summary>How the menu's path steps on after a win and how it scrolls by hand (content/config/LevelPathAnimationConfig.json).</summary>
public sealed class LevelPathAnimationConfig
{
    public const string CONTENT_NAME = "config/LevelPathAnimationConfig";

    /// <summary>Seconds the menu waits before the path steps on.</summary>
    [Range(0.0, 60.0)]
    public float InitialDelay { get; init; } = 0.5f;

    /// <summary>Canvas units between two buckets of the path, and so one step of the scroll.</summary>
    [Range(1.0, 4000.0)]
    public float BackgroundMoveDistance { get; init; } = 290f;

    public Ease BackgroundMoveEase { get; init; } = Ease.OutSine;

    [Range(0.0, 60.0)]
    public float BackgroundMoveDuration { get; init; } = 0.8f;

    /// <summary>Seconds into the next bucket's unlock at which its pop is heard.</summary>
    [Range(0.0, 60.0)]
    public float CactusPopSoundDelay { get; init; } = 0.6f;

    /// <summary>Canvas units one notch of the mouse wheel scrolls the path.</summary>
    [Range(1.0, 4000.0)]
    public float WheelStep { get; init; } = 180f;

    /// <summary>How fast the path catches up with where the wheel or a drag put it; higher is snappier.</summary>
    [Range(0.1, 100.0)]
    public float ScrollSharpness { get; init; } = 12f;

    /// <summary>How many levels the path shows beyond the current one, and how many won ones below it.</summary>
    [Range(1, 50)]
    public int LevelsAhead { get; init; } = 5;

    [Range(0, 50)]
    public int LevelsBehind { get; init; } = 4;

    /// <summary>Reads the authored config; a missing file or bad JSON is a <see cref="ContentException"/>.</summary>
    public static LevelPathAnimationConfig Load(ContentLibrary content) =>
        content.LoadJson<LevelPathAnimationConfig>(CONTENT_NAME);
}

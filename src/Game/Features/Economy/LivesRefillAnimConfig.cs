using System.ComponentModel.DataAnnotations;
using Engine.Content;
using Engine.Tweening;

namespace Economy;

/// <summary>How refilled hearts fly to the lives counter; fields left out of the asset keep these defaults.</summary>
public sealed record LivesRefillAnimConfig
{
    /// <summary>Content name of the authored asset.</summary>
    public const string CONTENT_NAME = "config/LivesRefillAnimConfig";

    public Ease EaseType { get; init; } = Ease.InSine;

    [Range(0.0, 60.0)]
    public float MoveDuration { get; init; } = 0.6f;

    [Range(0.0, 60.0)]
    public float ScaleDuration { get; init; } = 0.3f;

    [Range(0.0, 60.0)]
    public float Delay { get; init; } = 0.02f;

    [Range(0.0, 20.0)]
    public float StartScaleVal { get; init; } = 1.5f;

    [Range(0.0, 20.0)]
    public float EndScaleVal { get; init; } = 0.5f;

    [Range(-4000.0, 4000.0)]
    public float XOffset { get; init; } = 4f;

    [Range(-4000.0, 4000.0)]
    public float YOffset { get; init; } = 2f;

    [Range(0.0, 60.0)]
    public float NextHeartDelay { get; init; } = 0.05f;

    /// <summary>Throws <see cref="ContentException"/> for an unreadable asset.</summary>
    public static LivesRefillAnimConfig Load(ContentLibrary content) => content.LoadJson<LivesRefillAnimConfig>(CONTENT_NAME);
}

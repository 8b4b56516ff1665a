using System.ComponentModel.DataAnnotations;
using System.Numerics;
using Engine.Content;

namespace Economy;

/// <summary>
/// Where the economy animations start and end, in units of the 1080 x 1920 canvas from its bottom left corner.
/// The coin and lives counters' own icons are the end points of coins and hearts; these are the rest.
/// </summary>
public sealed record EconomyAnimationLayout
{
    /// <summary>Content name of the authored asset.</summary>
    public const string CONTENT_NAME = "config/EconomyAnimationLayout";

    /// <summary>Where the coins of a won level start.</summary>
    public Point CoinSpawnPoint { get; init; } = new(540f, 1060f);

    /// <summary>Where bought coins and items start.</summary>
    public Point BoosterSpawnPoint { get; init; } = new(540f, 960f);

    /// <summary>Where several items fly to: the booster row.</summary>
    public Point BoosterEndTransform { get; init; } = new(540f, 220f);

    public Point ParticleSpawnPoint { get; init; } = new(540f, 960f);

    /// <summary>Where an unlocked booster flies to.</summary>
    public Point BoosterUnlockEndPoint { get; init; } = new(540f, 260f);

    /// <summary>Where a bought booster leaves the screen.</summary>
    public Point OutOfScreenEndPoint { get; init; } = new(540f, -320f);

    [Range(0.0, 60.0)]
    public float OverlayFadeDuration { get; init; } = 0.3f;

    [Range(0.0, 1.0)]
    public float OverlayAlpha { get; init; } = 0.75f;

    /// <summary>A point of the canvas.</summary>
    public sealed record Point([property: Range(-4000.0, 4000.0)] float X, [property: Range(-4000.0, 4000.0)] float Y)
    {
        public Vector2 ToVector2() => new(X, Y);
    }

    /// <summary>Throws <see cref="ContentException"/> for an unreadable asset.</summary>
    public static EconomyAnimationLayout Load(ContentLibrary content) => content.LoadJson<EconomyAnimationLayout>(CONTENT_NAME);
}

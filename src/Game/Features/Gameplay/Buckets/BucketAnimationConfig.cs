using System.ComponentModel.DataAnnotations;
using Engine.Tweening;

namespace Gameplay;

/// <summary>
/// Authored timings, scales and curves of buckets and their kinds (content/config/BucketAnimationConfig.json).
/// Every value must be authored; durations are in seconds, every ease names a standard curve.
/// </summary>
public sealed class BucketAnimationConfig
{
    public const string CONTENT_NAME = "config/BucketAnimationConfig";

    /// <summary>Bucket scale on the board when facing up.</summary>
    [Range(0.05, 10.0)]
    public required float GridScale { get; init; }

    /// <summary>Bucket scale on the board when facing down.</summary>
    [Range(0.05, 10.0)]
    public required float BlockedScale { get; init; }

    /// <summary>Model scale on the belt.</summary>
    [Range(0.05, 10.0)]
    public required float BeltScale { get; init; }

    /// <summary>Bucket scale under a belt spot.</summary>
    [Range(0.05, 10.0)]
    public required float ParentBeltScale { get; init; }

    /// <summary>Local height of the sand surface when empty.</summary>
    [Range(-10.0, 10.0)]
    public required float MinSandPosY { get; init; }

    /// <summary>Local height of the sand surface when full.</summary>
    [Range(-10.0, 10.0)]
    public required float MaxSandPosY { get; init; }

    /// <summary>Added to the texture column the belt computes for a bucket.</summary>
    [Range(-64, 64)]
    public required int GridOffsetX { get; init; }

    [Range(0.0, 60.0)]
    public required float OutlineScaleDuration { get; init; }

    /// <summary>World units per second along the way out.</summary>
    [Range(0.01, 1000.0)]
    public required float PathMoveSpeed { get; init; }

    public required Ease PathMoveEase { get; init; }

    [Range(0.0, 100.0)]
    public required float BeltJumpPower { get; init; }

    [Range(0.0, 60.0)]
    public required float BeltJumpDuration { get; init; }

    public required Ease BeltJumpEase { get; init; }

    [Range(0.0, 60.0)]
    public required float BeltScaleDuration { get; init; }

    [Range(0.0, 100.0)]
    public required float BeltPunchStrength { get; init; }

    [Range(0.0, 60.0)]
    public required float BeltPunchDuration { get; init; }

    [Range(0.0, 1000.0)]
    public required float ShakeStrength { get; init; }

    [Range(0.0, 60.0)]
    public required float ShakeDuration { get; init; }

    [Range(0, 100)]
    public required int ShakeVibrato { get; init; }

    [Range(-100.0, 100.0)]
    public required float DisappearMoveUpY { get; init; }

    [Range(0.0, 60.0)]
    public required float DisappearMoveUpDuration { get; init; }

    [Range(0.0, 60.0)]
    public required float DisappearScaleDuration { get; init; }

    public required Ease DisappearScaleEase { get; init; }

    [Range(0.05, 10.0)]
    public required float SelectableScaleFactor { get; init; }

    [Range(0.0, 60.0)]
    public required float SelectableScaleDuration { get; init; }

    public required Ease SelectableScaleEase { get; init; }

    [Range(0.0, 60.0)]
    public required float MysteryInterval { get; init; }

    [Range(0.0, 60.0)]
    public required float MysteryDelay { get; init; }

    [Range(0.01, 10.0)]
    public required float GeneratorScale { get; init; }

    [Range(0.0, 60.0)]
    public required float GeneratorMoveOutDuration { get; init; }

    [Range(0.01, 10.0)]
    public required float RopeScale { get; init; }

    [Range(0.0, 60.0)]
    public required float SwitchArrowRotateDuration { get; init; }

    public required Ease SwitchArrowRotateEase { get; init; }

    [Range(0.0, 100.0)]
    public required float ChestJumpPower { get; init; }

    [Range(0.0, 60.0)]
    public required float ChestJumpDuration { get; init; }

    public required Ease ChestJumpEase { get; init; }

    [Range(-100.0, 100.0)]
    public required float ClearMoveUpY { get; init; }

    [Range(0.0, 60.0)]
    public required float ClearMoveUpDuration { get; init; }

    [Range(0.0, 60.0)]
    public required float ClearSandFillDuration { get; init; }

    public required Ease ClearSandFillEase { get; init; }

    public required Ease MagnetPullEase { get; init; }

    [Range(-100.0, 100.0)]
    public required float ShuffleMoveUpY { get; init; }

    [Range(0.0, 60.0)]
    public required float ShuffleMoveDuration { get; init; }

    public required Ease ShuffleMoveUpEase { get; init; }

    public required Ease ShuffleMoveDownEase { get; init; }

    [Range(0.0, 60.0)]
    public required float ShuffleDuration { get; init; }

    public required Ease ShuffleEase { get; init; }

    [Range(0.0, 60.0)]
    public required float ShuffleMoveDelay { get; init; }

    [Range(0.0, 100.0)]
    public required float ShufflePunchStrength { get; init; }

    [Range(0.0, 60.0)]
    public required float ShufflePunchDuration { get; init; }
}

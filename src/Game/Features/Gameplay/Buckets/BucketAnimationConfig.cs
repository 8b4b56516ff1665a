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
    public required float GridScale { get; init; }

    /// <summary>Bucket scale on the board when facing down.</summary>
    public required float BlockedScale { get; init; }

    /// <summary>Model scale on the belt.</summary>
    public required float BeltScale { get; init; }

    /// <summary>Bucket scale under a belt spot.</summary>
    public required float ParentBeltScale { get; init; }

    /// <summary>Local height of the sand surface when empty.</summary>
    public required float MinSandPosY { get; init; }

    /// <summary>Local height of the sand surface when full.</summary>
    public required float MaxSandPosY { get; init; }

    /// <summary>Added to the texture column the belt computes for a bucket.</summary>
    public required int GridOffsetX { get; init; }

    public required float OutlineScaleDuration { get; init; }

    /// <summary>World units per second along the way out.</summary>
    public required float PathMoveSpeed { get; init; }

    public required Ease PathMoveEase { get; init; }

    public required float BeltJumpPower { get; init; }

    public required float BeltJumpDuration { get; init; }

    public required Ease BeltJumpEase { get; init; }

    public required float BeltScaleDuration { get; init; }

    public required float BeltPunchStrength { get; init; }

    public required float BeltPunchDuration { get; init; }

    public required float ShakeStrength { get; init; }

    public required float ShakeDuration { get; init; }

    public required int ShakeVibrato { get; init; }

    public required float DisappearMoveUpY { get; init; }

    public required float DisappearMoveUpDuration { get; init; }

    public required float DisappearScaleDuration { get; init; }

    public required Ease DisappearScaleEase { get; init; }

    public required float SelectableScaleFactor { get; init; }

    public required float SelectableScaleDuration { get; init; }

    public required Ease SelectableScaleEase { get; init; }

    public required float MysteryInterval { get; init; }

    public required float MysteryDelay { get; init; }

    public required float GeneratorScale { get; init; }

    public required float GeneratorMoveOutDuration { get; init; }

    public required float RopeScale { get; init; }

    public required float SwitchArrowRotateDuration { get; init; }

    public required Ease SwitchArrowRotateEase { get; init; }

    public required float ChestJumpPower { get; init; }

    public required float ChestJumpDuration { get; init; }

    public required Ease ChestJumpEase { get; init; }

    public required float ClearMoveUpY { get; init; }

    public required float ClearMoveUpDuration { get; init; }

    public required float ClearSandFillDuration { get; init; }

    public required Ease ClearSandFillEase { get; init; }

    public required Ease MagnetPullEase { get; init; }

    public required float ShuffleMoveUpY { get; init; }

    public required float ShuffleMoveDuration { get; init; }

    public required Ease ShuffleMoveUpEase { get; init; }

    public required Ease ShuffleMoveDownEase { get; init; }

    public required float ShuffleDuration { get; init; }

    public required Ease ShuffleEase { get; init; }

    public required float ShuffleMoveDelay { get; init; }

    public required float ShufflePunchStrength { get; init; }

    public required float ShufflePunchDuration { get; init; }
}

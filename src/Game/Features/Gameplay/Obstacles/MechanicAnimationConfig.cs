using System.ComponentModel.DataAnnotations;
using System.Numerics;
using System.Text.Json.Serialization;
using Engine.Tweening;
using Utilities;

namespace Gameplay;

/// <summary>
/// Authored timings of pins, keys, locks and chests (content/config/MechanicAnimationConfig.json). Every value must
/// be authored; durations are in seconds, angles in degrees.
/// </summary>
public sealed class MechanicAnimationConfig
{
    public const string CONTENT_NAME = "config/MechanicAnimationConfig";

    /// <summary>The turn a released pin makes about its own axes as it pulls away.</summary>
    [JsonConverter(typeof(Vector3JsonConverter))]
    public required Vector3 PinRotateVector { get; init; }

    [Range(0.0, 60.0)]
    public required float PinRotateDuration { get; init; }

    [Range(0.0, 100.0)]
    public required float KeyJumpPower { get; init; }

    [Range(0.0, 60.0)]
    public required float KeyJumpDuration { get; init; }

    /// <summary>The key's local rotation when it arrives in the lock.</summary>
    [JsonConverter(typeof(Vector3JsonConverter))]
    public required Vector3 KeyRotateVector { get; init; }

    /// <summary>How long an opening lock keeps its cell after the key went in.</summary>
    [Range(0.0, 60.0)]
    public required float LockUnlockDelay { get; init; }

    /// <summary>How long the chest's lid takes to open.</summary>
    [Range(0.0, 60.0)]
    public required float ChestOpenDuration { get; init; }

    /// <summary>How long an emptied chest takes to shrink away.</summary>
    [Range(0.0, 60.0)]
    public required float ChestScaleDuration { get; init; }

    public required Ease ChestScaleEase { get; init; }
}

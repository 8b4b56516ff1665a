namespace Platform.Haptics;

/// <summary>One burst of a vibration pattern: how long and how strong (0 to 1), then the pause before the next.</summary>
public sealed record HapticPulse(float Seconds, float Strength, float PauseAfter = 0f);

using System.Globalization;
using Engine.Core;
using Engine.Diagnostics;
using Sounds;

namespace Platform.Haptics;

/// <summary>
/// The desktop has no vibration motor: each haptic is logged at debug level with its pattern, and shown as a small
/// pulse at the edges of the screen, as strong and as long as the vibration would be.
/// </summary>
public sealed class DesktopHaptics(World world, HapticPatterns patterns) : IHapticsDevice
{
    private const string LOG_AREA = "Haptics";

    private ScreenPulse? _pulse;

    public bool Enabled { get; set; }

    public void Play(HapticPreset preset)
    {
        if (!Enabled)
        {
            return;
        }
        var pattern = patterns.Of(preset);
        Log.Debug($"{preset}: {Describe(pattern)}", LOG_AREA);
        if (_pulse is null || _pulse.IsDestroyed)
        {
            _pulse = ScreenPulse.Create(world);
        }
        _pulse.Play(pattern);
    }

    private static string Describe(IReadOnlyList<HapticPulse> pattern) =>
        pattern.Count == 0
            ? "no pattern"
            : string.Join(", ", pattern.Select(p => string.Create(CultureInfo.InvariantCulture,
                $"{p.Seconds * 1000:0} ms at {p.Strength:0.##}{(p.PauseAfter > 0 ? $" then {p.PauseAfter * 1000:0} ms off" : "")}")));
}

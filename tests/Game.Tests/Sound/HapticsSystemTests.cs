/*
 * Checks when haptics play, which preset each call asks for, and how the desktop shows them. Tests
 * on the fixture's own system read the log or the screen pulse; the others build a HapticsSystem
 * over a recording device to see the exact presets. A system has to be given its switch through
 * Initialize before it plays anything. The fixture has done this already, with a switch that
 * starts on.
 */
using ApplicationFlow;
using Corvane.Variables;
using Engine.Diagnostics;
using Platform.Haptics;
using Sounds;

namespace Game.Tests.Sound;

public sealed class HapticsSystemTests
{
    private readonly SoundFixture _fixture = new();

    private HapticsSystem Haptics => _fixture.Audio.Haptics;

    [Fact]
    public void WithHapticsOffNothingVibratesAndTurningThemOnCountsForTheNextOne()
    {
        using var log = Log.Capture();
        // The switch starts on, so this first toggle turns it off; the stored variable has to
        // follow.
        Haptics.ToggleHaptics();

        Haptics.PlayLightHaptic();
        Haptics.PlayFailHaptic();
        Assert.Empty(HapticLines(log));
        Assert.False(_fixture.Variables.Get<DBBool>(GameVariables.HAPTICS_ENABLED).Value);

        Haptics.ToggleHaptics();
        Haptics.PlayMediumHaptic();
        // Only the medium impact is logged: haptics asked for while the switch was off are
        // dropped, not played later.
        Assert.Equal(["[DEBUG][Haptics] MediumImpact: 35 ms at 0.6"], HapticLines(log));
    }

    [Fact]
    public void HapticsWithoutASwitchDoNotPlay()
    {
        var device = new RecordingHaptics();
        // Initialize is left out on purpose here, so the system has no switch and must count as
        // off.
        var haptics = new HapticsSystem(device);

        haptics.PlayLightHaptic();

        Assert.False(haptics.IsHapticEnabled);
        Assert.Empty(device.Played);
    }

    [Theory]
    [InlineData(nameof(HapticsSystem.PlayLightHaptic), HapticPreset.LightImpact)]
    [InlineData(nameof(HapticsSystem.PlayMediumHaptic), HapticPreset.MediumImpact)]
    [InlineData(nameof(HapticsSystem.PlayHeavyHaptic), HapticPreset.HeavyImpact)]
    [InlineData(nameof(HapticsSystem.PlaySoftHaptic), HapticPreset.SoftImpact)]
    [InlineData(nameof(HapticsSystem.PlaySelectionHaptic), HapticPreset.Selection)]
    [InlineData(nameof(HapticsSystem.PlayFailHaptic), HapticPreset.Failure)]
    public void EachHapticPlaysItsPreset(string operation, HapticPreset preset)
    {
        var device = new RecordingHaptics();
        var haptics = new HapticsSystem(device);
        haptics.Initialize(_fixture.Variables.Get<DBBool>(GameVariables.HAPTICS_ENABLED));

        // Looks the method up by name because the cases are attribute data, which cannot hold
        // delegates; nameof keeps the names in step with the class.
        typeof(HapticsSystem).GetMethod(operation)!.Invoke(haptics, null);

        Assert.Equal([preset], device.Played);
    }

    [Fact]
    public void OnTheDesktopAHapticPulsesTheScreenEdgesAsLongAsItsPattern()
    {
        Haptics.PlayFailHaptic();
        // One frame passes before the pulse is looked for and its level read.
        _fixture.Host.Step();
        var pulse = Assert.Single(_fixture.World.FindObjectsOfType<ScreenPulse>());
        Assert.Equal(0.8f, pulse.Level, 3);

        // Three bursts with their fades and pauses: about four tenths of a second.
        _fixture.Host.RunSeconds(0.6f);
        Assert.Equal(0f, pulse.Level);
    }

    /// <summary>
    /// Keeps only the haptics lines, so other log output cannot upset the comparisons.
    /// </summary>
    private static List<string> HapticLines(LogCapture log) => [.. log.Lines.Where(l => l.Contains("[Haptics]", StringComparison.Ordinal))];

    private sealed class RecordingHaptics : IHapticsDevice
    {
        public List<HapticPreset> Played { get; } = [];

        /// <summary>
        /// No test sets this, so a recorded preset also shows that HapticsSystem itself enabled the
        /// device.
        /// </summary>
        public bool Enabled { get; set; }

        public void Play(HapticPreset preset)
        {
            if (Enabled)
            {
                Played.Add(preset);
            }
        }
    }
}

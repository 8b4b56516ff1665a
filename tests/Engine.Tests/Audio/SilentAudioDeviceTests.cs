/*
 * Runs the silent device on a clock field that the tests set by hand, so the end of a voice
 * depends on no real time.
 */
using Engine.Audio;

namespace Engine.Tests.Audio;

public sealed class SilentAudioDeviceTests
{
    private double _now;
    private readonly SilentAudioDevice _device;
    /// <summary>
    /// 200 samples in 2 channels are 100 frames, which last one second at frequency 100.
    /// </summary>
    private readonly AudioClip _clip = new("beep", new float[200], 2, 100);

    public SilentAudioDeviceTests() => _device = new SilentAudioDevice(() => _now);

    [Fact]
    public void StoppedAndStaleVoicesIgnoreFurtherCalls()
    {
        var voice = _device.Play(_clip, 1f, 1f, loop: false);
        _device.Stop(voice);

        _device.Resume(voice);
        _device.SetVolume(voice, 0.2f);
        _device.Stop(AudioVoice.None);

        Assert.False(_device.IsPlaying(voice));
        Assert.Equal(1f, _device.History.Single().Volume);
        Assert.NotEqual(voice, _device.Play(_clip, 1f, 1f, loop: false));
    }

    [Fact]
    public void LeavingALoopPlaysOutTheCurrentPass()
    {
        var voice = _device.Play(_clip, 1f, 1f, loop: true);
        // 2.5 is halfway through the third pass, so the sound must end at 3.
        _now = 2.5;
        _device.SetLoop(voice, false);

        _now = 2.9;
        Assert.True(_device.IsPlaying(voice));
        _now = 3.1;
        Assert.False(_device.IsPlaying(voice));
    }

    [Fact]
    public void HistoryKeepsTheLatestPlaybacks()
    {
        // Ten plays beyond the limit push out clips 0 to 9, leaving clip 10 as the oldest.
        for (var i = 0; i < SilentAudioDevice.HISTORY_LIMIT + 10; i++)
        {
            _device.Play(new AudioClip($"clip {i}", new float[1], 1, 100), 1f, 1f, loop: false);
        }

        Assert.Equal(SilentAudioDevice.HISTORY_LIMIT, _device.History.Count);
        Assert.Equal("clip 10", _device.History.First().Clip.Name);
    }
}

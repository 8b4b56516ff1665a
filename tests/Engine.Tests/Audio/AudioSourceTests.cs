/*
 * Plays clips through one audio source on the silent device and compares what the source reports
 * with the playbacks in the device's history. Time passes only when the host runs frames, so clip
 * lengths are checked without sound or real waiting. The constructor gives each test a fresh world
 * and a source that already holds a one-second clip.
 */
using Engine.Audio;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;

namespace Engine.Tests.Audio;

public sealed class AudioSourceTests
{
    private const float FRAME = 0.05f;

    private readonly World _world = new();
    private readonly HeadlessHost _host;
    private readonly SilentAudioDevice _device;
    private readonly AudioSource _source;
    private readonly AudioClip _oneSecond = Tone("tone", seconds: 1f);

    public AudioSourceTests()
    {
        _host = new HeadlessHost(_world, FRAME);
        // The tests need the device's history, so the world's audio must be the silent device;
        // with another one the cast throws and every test here fails.
        _device = (SilentAudioDevice)_world.Audio;
        _source = _world.CreateObject("speaker").AddComponent<AudioSource>();
        _source.Clip = _oneSecond;
    }

    [Theory]
    [InlineData(1f, 1f, 0.9f, true)]
    [InlineData(1f, 1f, 1.1f, false)]
    [InlineData(2f, 1f, 0.4f, true)]
    [InlineData(2f, 1f, 0.6f, false)]
    [InlineData(0.5f, 1f, 1.9f, true)]
    [InlineData(1f, 0f, 1.1f, false)]
    public void APlayedClipLastsItsLengthOverPitchInRealTime(float pitch, float timeScale, float seconds, bool stillPlaying)
    {
        // A one-second clip ends after 0.5 seconds at pitch 2 and after 2 seconds at pitch 0.5.
        // With a time scale of 0 it still ends, as sound follows real time.
        _world.Time.TimeScale = timeScale;
        _source.Pitch = pitch;

        _source.Play();
        Assert.True(_source.IsPlaying);
        _host.RunSeconds(seconds);

        Assert.Equal(stillPlaying, _source.IsPlaying);
        Assert.Equal(stillPlaying, _device.IsClipPlaying("tone"));
    }

    [Fact]
    public void ALoopingClipPlaysUntilStopped()
    {
        _source.Loop = true;
        _source.Play();
        _host.RunSeconds(3.5f);
        Assert.True(_source.IsPlaying);

        _source.Stop();

        Assert.False(_source.IsPlaying);
        Assert.True(_device.History.Single().WasStopped);
    }

    [Fact]
    public void PlayingAgainCutsOffThePreviousPlay()
    {
        _source.Play();
        _host.RunSeconds(0.6f);

        // The second play starts at 0.6 seconds, so at 1.2 it still has 0.4 to go, while the first
        // would have ended at 1.
        _source.Play();
        _host.RunSeconds(0.6f);

        Assert.True(_source.IsPlaying);
        Assert.Equal([true, false], _device.History.Select(v => v.WasStopped));
    }

    [Fact]
    public void OneShotsPlayOverTheMainClipAndStopWithIt()
    {
        var pop = Tone("pop", seconds: 0.2f);
        _source.PlayOneShot(pop);
        _source.PlayOneShot(pop, 0.5f);

        // IsPlaying speaks for the main clip only; one-shots show up in the device's history
        // alone.
        Assert.False(_source.IsPlaying);
        Assert.Equal(2, _device.History.Count(v => v.IsPlaying));
        _host.RunSeconds(0.3f);
        Assert.False(_device.IsClipPlaying("pop"));

        _source.Play();
        _source.PlayOneShot(pop);
        _source.Stop();
        Assert.DoesNotContain(_device.History, v => v.IsPlaying);
    }

    [Fact]
    public void VolumeAndMuteReachWhatIsPlaying()
    {
        _source.Volume = 0.8f;
        _source.Play();
        _source.PlayOneShot(Tone("pop", 1f), 0.5f);
        var main = _device.History.First();
        var shot = _device.History.Last();

        _source.Mute = true;
        Assert.Equal((0f, 0f), (main.Volume, shot.Volume));
        _source.Mute = false;
        _source.Volume = 0.6f;

        // A one-shot's volume is its own scale times the source's: 0.5 of 0.6 gives 0.3.
        Assert.Equal(0.6f, main.Volume, 5);
        Assert.Equal(0.3f, shot.Volume, 5);
        Assert.True(_source.IsPlaying);
    }

    [Fact]
    public void APausedClipHoldsItsPlace()
    {
        _source.Play();
        _host.RunSeconds(0.5f);
        _source.Pause();
        _host.RunSeconds(2f);
        Assert.False(_source.IsPlaying);

        // The pause adds nothing to the 0.5 seconds already played: 0.4 more makes 0.9, still
        // playing, and another 0.2 passes the end.
        _source.UnPause();
        _host.RunSeconds(0.4f);
        Assert.True(_source.IsPlaying);
        _host.RunSeconds(0.2f);
        Assert.False(_source.IsPlaying);
    }

    [Fact]
    public void ADisabledSourceStopsAndRefusesToPlay()
    {
        _source.Play();
        _source.Enabled = false;
        Assert.False(_source.IsPlaying);

        using var log = Log.Capture();
        _source.Play();
        _source.PlayOneShot(_oneSecond);

        // The single entry is the play made before disabling, so neither refused call reached the
        // device.
        Assert.Single(_device.History);
        Assert.Contains(log.Lines, l => l.StartsWith("[WARN][AUD] 'speaker' cannot play 'tone'", StringComparison.Ordinal));
    }

    /// <summary>
    /// Mono at 1000 samples per second, so the array size alone sets the length; the samples stay
    /// zero.
    /// </summary>
    private static AudioClip Tone(string name, float seconds) => new(name, new float[(int)(seconds * 1000)], 1, 1000);
}

/*
 * Checks how sound drivers are claimed, held and given back, over a headless host where sound time
 * passes as a test runs the host. Each test takes a driver from the factory, plays one clip on it,
 * then asks the factory which driver holds that clip and the fixture what was really played. A
 * driver counts as busy while DriverFor returns it.
 */
using Sounds;

namespace Game.Tests.Sound;

public sealed class SoundsFacadeTests
{
    private const string CLIP = "LevelComplete";

    private readonly SoundFixture _fixture = new();

    private AudioFactory Factory => _fixture.Audio.Factory;

    [Fact]
    public void AnEffectGivesItsVoiceBackOneClipLengthAfterItStarted()
    {
        var driver = Factory.GetAudioDriver();
        driver.PlaySound(CLIP);
        var length = _fixture.LengthOf(CLIP);

        // The two runs bracket the clip's end: 0.1 s before it the driver is still held, 0.1 s
        // after it the driver is free and handed out again.
        _fixture.Host.RunSeconds(length - 0.1f);
        Assert.Same(driver, Factory.DriverFor(CLIP));

        _fixture.Host.RunSeconds(0.2f);
        Assert.Null(Factory.DriverFor(CLIP));
        Assert.Same(driver, Factory.GetAudioDriver());
    }

    [Fact]
    public void PausedLongerThanWhatIsLeftAndResumedTheVoiceStaysBusyForAWholeClipMore()
    {
        var driver = Factory.GetAudioDriver();
        driver.PlaySound(CLIP);
        var length = _fixture.LengthOf(CLIP);
        _fixture.Host.RunSeconds(length * 0.5f);

        driver.Pause(CLIP);
        // Half a clip is left, yet the pause lasts a whole one, so a release countdown that kept
        // running would have freed the driver by now.
        _fixture.Host.RunSeconds(length);
        Assert.Same(driver, Factory.DriverFor(CLIP));
        Assert.False(_fixture.IsPlaying(CLIP));

        driver.Resume(CLIP);
        // The hold is counted afresh from the resume, for a full length and not the remaining
        // half.
        _fixture.Host.RunSeconds(length - 0.1f);
        Assert.Same(driver, Factory.DriverFor(CLIP));

        _fixture.Host.RunSeconds(0.2f);
        Assert.Null(Factory.DriverFor(CLIP));
    }

    [Fact]
    public void AForcedStopEndsTheSoundAtOnce()
    {
        var driver = Factory.GetAudioDriver();
        driver.PlaySound(CLIP);
        _fixture.Host.RunSeconds(0.3f);

        driver.StopSound(CLIP, forceStop: true);

        Assert.False(_fixture.IsPlaying(CLIP));
        Assert.Null(Factory.DriverFor(CLIP));
    }

    [Fact]
    public void ADelayedLoopStartsSilentAfterItsDelayAndFadesUpToItsVolume()
    {
        var driver = Factory.GetAudioDriver();
        driver.PlaySound(CLIP, 0.5f, loop: true, startDelay: 0.3f);

        _fixture.Host.RunSeconds(0.2f);
        Assert.Empty(_fixture.PlaysOf(CLIP));

        // At 0.8 s in all, the voice has had about 0.5 s since its 0.3 s delay to reach full
        // volume.
        _fixture.Host.RunSeconds(0.6f);
        var voice = _fixture.PlaysOf(CLIP).Single();
        Assert.True(voice.Loop);
        Assert.Equal(0.5f, voice.Volume, 3);

        _fixture.Host.RunSeconds(_fixture.LengthOf(CLIP) * 2f);
        Assert.True(voice.IsPlaying);
        Assert.Same(driver, Factory.DriverFor(CLIP));
    }

    [Fact]
    public void AVoiceRefusedForASoundThatPlaysLeavesThePlayingVoiceInCharge()
    {
        var playing = Factory.GetAudioDriver();
        playing.PlaySound(CLIP);
        var refused = Factory.GetAudioDriver();
        refused.PlaySound(CLIP);
        var third = Factory.GetAudioDriver();
        third.PlaySound(CLIP);
        _fixture.Host.Step();

        Assert.Single(_fixture.PlaysOf(CLIP));
        Assert.Same(playing, Factory.DriverFor(CLIP));

        // This driver's own play was refused, yet its stop still ends the clip: the stop reaches
        // the voice that is sounding.
        third.StopSound(CLIP, forceStop: true);
        Assert.False(_fixture.IsPlaying(CLIP));
    }
}

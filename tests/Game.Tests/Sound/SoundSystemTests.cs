/*
 * Checks the effects and the music against the fixture's silent device: which clips were played,
 * at what volume and on how many voices. The factory's drivers are the voices; they are counted to
 * show that a voice is reused or handed back instead of a new one being made. Effects go through
 * the sound system and tracks through the music object, and both follow the same settings. Time
 * passes only when the host is stepped or run.
 */
using Engine.Diagnostics;
using Sounds;

namespace Game.Tests.Sound;

public sealed class SoundSystemTests
{
    private readonly SoundFixture _fixture = new();

    private ISoundSystem Sounds => _fixture.Audio.Sounds;

    [Fact]
    public void ClicksInQuickSuccessionPlayOnceWithoutNewVoices()
    {
        Sounds.PlayButtonClickSound();
        _fixture.Host.Step();
        // Taken while the first click sounds, so any voice made for the later clicks would show as
        // a higher count.
        var voices = _fixture.Audio.Factory.DriverCount;

        // The click is shorter than a tenth of a second: both of these come while the first still sounds.
        Sounds.PlayButtonClickSound();
        Sounds.PlayButtonClickSound();
        _fixture.Host.Step();

        Assert.Single(_fixture.PlaysOf("ButtonClick"));
        Assert.Equal(voices, _fixture.Audio.Factory.DriverCount);
    }

    [Fact]
    public void AClickAfterTheFirstHasEndedPlaysAgainOnTheSameVoice()
    {
        Sounds.PlayButtonClickSound();
        // LengthOf reads the first recorded playback, so the click must be in the device's history
        // before this call. The extra tenth of a second lets it end and free its voice.
        _fixture.Host.RunSeconds(_fixture.LengthOf("ButtonClick") + 0.1f);

        Sounds.PlayButtonClickSound();
        _fixture.Host.Step();

        Assert.Equal(2, _fixture.PlaysOf("ButtonClick").Count);
        // Two plays but one driver: the second click took over the voice that the first had freed.
        Assert.Equal(1, _fixture.Audio.Factory.DriverCount);
    }

    [Fact]
    public void DifferentSoundsPlayAtOnceOnVoicesOfTheirOwn()
    {
        Sounds.PlayPopSound();
        Sounds.PlayPinReleaseSound();
        _fixture.Host.Step();

        Assert.True(_fixture.IsPlaying("Pop"));
        Assert.True(_fixture.IsPlaying("PinRelease"));
        // Two different clips need a voice each, unlike repeated clicks of the same clip.
        Assert.Equal(2, _fixture.Audio.Factory.DriverCount);
    }

    [Fact]
    public void TurningSoundOffSilencesEffectsButNotTheMusic()
    {
        var music = _fixture.Audio.Music;
        music.PlayBackgroundMusic();
        _fixture.Host.Step();

        _fixture.Audio.Settings.ToggleSound();
        Sounds.PlayLevelCompleteSound();
        _fixture.Host.RunSeconds(1f);

        Assert.False(_fixture.Audio.Settings.IsSoundEnabled);
        // With sound off the effect is not started at all, so there is no silent playback in the
        // history either.
        Assert.Empty(_fixture.PlaysOf("LevelComplete"));
        Assert.True(_fixture.IsPlaying(music.BackgroundMusic));
        Assert.Equal(1f, _fixture.PlaysOf(music.BackgroundMusic).Single().Volume, 3);
    }

    [Fact]
    public void TurningMusicOffSetsTheTrackToSilenceAndOnAgainToItsVolume()
    {
        var music = _fixture.Audio.Music;
        music.PlayMenuMusic();
        _fixture.Host.RunSeconds(0.5f);
        var track = _fixture.PlaysOf(music.MenuMusic).Single();

        _fixture.Audio.Settings.ToggleMusic();
        // Read without running a frame: the toggle must silence the track at once. The voice goes
        // on playing at volume 0, so the music continues when it is switched on again.
        Assert.Equal(0f, track.Volume);
        Assert.Equal(0f, music.GetVolume());

        _fixture.Audio.Settings.ToggleMusic();
        Assert.Equal(BackgroundSounds.MUSIC_ON_VOLUME, track.Volume, 3);
        Assert.True(track.IsPlaying);
    }

    [Fact]
    public void AStoppedTrackFadesOutThenFreesItsVoice()
    {
        var music = _fixture.Audio.Music;
        music.PlayBackgroundMusic();
        _fixture.Host.RunSeconds(0.5f);
        var track = _fixture.PlaysOf(music.BackgroundMusic).Single();

        music.StopBackgroundMusic();
        _fixture.Host.RunSeconds(0.1f);
        Assert.True(track.IsPlaying);
        // After 0.1 s the fade is under way, so the volume lies between full and silent. By 0.3 s
        // in total it must be over.
        Assert.InRange(track.Volume, 0.05f, 0.95f);

        _fixture.Host.RunSeconds(0.2f);
        Assert.False(track.IsPlaying);
        // Once faded, the clip has no driver any more and the one voice waits idle for its next
        // use.
        Assert.Null(_fixture.Audio.Factory.DriverFor(music.BackgroundMusic));
        Assert.Equal(1, _fixture.Audio.Factory.IdleCount);
    }

    [Fact]
    public void AMissingClipPlaysNothingAndIsReportedOnce()
    {
        // A second sound system with a clip name that does not exist, sharing the fixture's
        // factory and settings.
        var config = new SoundSystemConfig { PopSound = "NoSuchSound.wav" };
        var sounds = new SoundSystem(_fixture.Audio.Factory, _fixture.Audio.Settings, config);
        using var log = Log.Capture();

        sounds.PlayPopSound();
        sounds.PlayPopSound();
        _fixture.Host.Step();

        Assert.Empty(_fixture.Device.History);
        // Two plays, one error line: the missing clip is reported the first time only.
        Assert.Single(log.Lines, l => l.StartsWith("[ERR][Sound]", StringComparison.Ordinal) && l.Contains("NoSuchSound"));
        // The voice taken for the failed play has to come back; otherwise each missing clip would
        // use one up.
        Assert.Equal(1, _fixture.Audio.Factory.IdleCount);
    }

    [Fact]
    public void EveryEffectPlaysItsOwnShippedClip()
    {
        // Pairs each call with the clip it must play. A new effect needs a line here to be
        // covered.
        var plays = new (Action Play, string Clip)[]
        {
            (Sounds.PlayButtonClickSound, "ButtonClick"), (Sounds.PlayConfettiSound, "ConfettiSound"),
            (Sounds.PlayBoosterUnlockSound, "BoosterUnlock"), (Sounds.PlayLevelCompleteSound, "LevelComplete"),
            (Sounds.PlayFailSound, "Fail"), (Sounds.PlayPopSound, "Pop"), (Sounds.PlayBucketDisappearSound, "BucketDisappear"),
            (Sounds.PlayClearBoosterSound, "ClearBooster"), (Sounds.PlayMagnetBoosterSound, "MagnetBooster"),
            (Sounds.PlayShuffleBoosterSound, "ShuffleBooster"), (Sounds.PlayPinReleaseSound, "PinRelease"),
            (Sounds.PlayKeyUnlockSound, "KeyUnlock"),
        };
        foreach (var (play, _) in plays)
        {
            play();
        }
        _fixture.Host.Step();

        // The sequences must match in order and length, so a wrong clip, a missing one and an
        // extra one all fail.
        Assert.Equal(plays.Select(p => p.Clip), _fixture.Device.History.Select(v => v.Clip.Name));
    }
}

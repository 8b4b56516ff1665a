/*
 * Checks the player's sound settings: that they last from one run to the next, when a new volume
 * takes effect, and what holds before any switch is set. A run is a SoundFixture; two fixtures
 * over one store act as two runs of the game.
 */
using Engine.Services;
using Sounds;

namespace Game.Tests.Sound;

public sealed class SoundSettingsTests
{
    [Fact]
    public void SwitchesAndVolumesAreKeptForTheNextRun()
    {
        var store = new MemorySettingsStore();
        var first = new SoundFixture(store);
        // Both switches start on, so one toggle each leaves them off, a state the next run could
        // not get from the defaults.
        first.Audio.Settings.ToggleMusic();
        first.Audio.Settings.ToggleSound();
        first.Audio.Settings.SetMusicVolume(0.25f);
        // Above the range on purpose: the next run reads it back as 1.
        first.Audio.Settings.SetSoundVolume(1.7f);
        first.World.Services.Get<UI.OptionSwitches>().ColorBlind.SetValue(true);

        var nextFixture = new SoundFixture(store);
        var next = nextFixture.Audio.Settings;

        Assert.True(nextFixture.World.Services.Get<UI.OptionSwitches>().ColorBlind.GetValue());
        Assert.False(next.IsMusicEnabled);
        Assert.False(next.IsSoundEnabled);
        Assert.Equal(0.25f, next.MusicVolume);
        Assert.Equal(1f, next.SoundVolume);
    }

    [Fact]
    public void TheMusicVolumeAppliesAtOnceToThePlayingTrackAndTheSoundVolumeToLaterEffects()
    {
        var fixture = new SoundFixture();
        var music = fixture.Audio.Music;
        music.PlayBackgroundMusic();
        fixture.Host.RunSeconds(0.5f);

        fixture.Audio.Settings.SetMusicVolume(0.5f);
        fixture.Audio.Settings.SetSoundVolume(0.2f);
        // Played after the change, so it starts at 0.2, while the track that was already playing
        // moves to 0.5.
        fixture.Audio.Sounds.PlayPopSound();
        fixture.Host.RunSeconds(0.3f);

        Assert.Equal(0.5f, fixture.PlaysOf(music.BackgroundMusic).Single().Volume, 3);
        Assert.Equal(0.2f, fixture.PlaysOf("Pop").Single().Volume, 3);
    }

    [Fact]
    public void WithNoSwitchSetMusicAndSoundCountAsOnAtFullVolume()
    {
        // A bare world with no Initialize call, so these are the values that hold without any
        // switch.
        var settings = new SoundSettings(new Engine.Core.World());

        Assert.True(settings.IsMusicEnabled);
        Assert.True(settings.IsSoundEnabled);
        Assert.Equal(1f, settings.MusicVolume);
        Assert.Equal(1f, settings.SoundVolume);
    }
}

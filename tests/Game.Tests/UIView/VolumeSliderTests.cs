/*
 * Drives the music and sound sliders through simulated pointer input and checks that slider, sound
 * settings and stored variable agree. The constructor sets up a settings store, two volume
 * variables and a registered SoundSettings; Open then creates one of the two menus and returns its
 * pair of sliders. PointOn turns a share of a slider's width into the screen point to press. Each
 * test runs for both menus, so they must behave alike.
 */
using System.Numerics;
using Corvane.Variables;
using Engine.Services;
using Engine.UI;
using Sounds;
using UI;

namespace Game.Tests.ViewTests;

/// <summary>The volume sliders of the pause menu and of the main menu's settings, over the player's stored volumes.</summary>
public sealed class VolumeSliderTests
{
    private readonly ViewWorld _views = new();
    private readonly ViewRecordingLoop _loop = new();
    private readonly SoundSettings _settings;
    private readonly DBFloat _musicVolume;

    public VolumeSliderTests()
    {
        _views.World.Settings = new MemorySettingsStore();
        DBManager.Init(_views.World);
        // The two defaults differ, 1 for music and 0.5 for sound, so a menu that swapped its
        // sliders would show the wrong values.
        var variables = VariableRegistry.FromJson("""
            { "Variables": [
              { "Name": "MusicVolume", "Kind": "DBFloat", "Key": "MusicVolume", "Collection": "Local", "Default": 1, "ResetToDefaultOnPlay": true },
              { "Name": "SoundVolume", "Kind": "DBFloat", "Key": "SoundVolume", "Collection": "Local", "Default": 0.5, "ResetToDefaultOnPlay": true }
            ] }
            """);
        _musicVolume = variables.Get<DBFloat>("MusicVolume");
        _settings = _views.World.Services.Register(new SoundSettings(_views.World));
        // The volumes are passed in the order music, sound, and must be in place before a menu is
        // opened to show them.
        _settings.InitializeVolumes(_musicVolume, variables.Get<DBFloat>("SoundVolume"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheSlidersShowTheStoredVolumes(bool fromMainMenu)
    {
        var menu = Open(fromMainMenu);

        Assert.Equal(1f, menu.MusicVolume.Value);
        Assert.Equal(0.5f, menu.SoundVolume.Value);
        Assert.Equal(0.5f, menu.SoundVolume.Fill!.FillAmount);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void APressOnATrackSetsTheVolumeThereAndADragCarriesIt(bool fromMainMenu)
    {
        var menu = Open(fromMainMenu);

        // A tap at a quarter of the track gives a volume of about 0.25; comparisons use two
        // decimals because the point passes through several float transforms.
        _views.Host.Tap(PointOn(menu.MusicVolume, 0.25f));
        _views.Host.RunFrames(2);
        Assert.Equal(0.25f, _settings.MusicVolume, 2);
        // The variable is checked as well as the settings, since the new volume has to reach the
        // player's stored value.
        Assert.Equal(0.25f, _musicVolume.GetValue(), 2);

        _views.Host.PointerDown(PointOn(menu.SoundVolume, 0.1f));
        _views.Host.RunFrames(2);
        Assert.Equal(0.1f, _settings.SoundVolume, 2);
        _views.Host.PointerMove(PointOn(menu.SoundVolume, 0.6f));
        _views.Host.RunFrames(2);
        Assert.True(menu.SoundVolume.IsDragging);
        Assert.Equal(0.6f, _settings.SoundVolume, 2);
        // No move to 0.8 comes before the release, so this shows that the release point itself
        // sets the final volume.
        _views.Host.PointerUp(PointOn(menu.SoundVolume, 0.8f));
        _views.Host.RunFrames(2);

        Assert.False(menu.SoundVolume.IsDragging);
        Assert.Equal(0.8f, _settings.SoundVolume, 2);
        Assert.Equal(0.8f, menu.SoundVolume.Fill!.FillAmount, 2);
        // The music volume still holds its earlier 0.25, so dragging one slider does not disturb
        // the other.
        Assert.Equal(0.25f, _settings.MusicVolume, 2);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void WithoutSoundSettingsTheMenuShowsNoVolumes(bool fromMainMenu)
    {
        // The service has to be gone before the menu is created, as this test is about what the
        // menu shows when built without it.
        _views.World.Services.Unregister(_settings);

        var menu = Open(fromMainMenu);

        // The slider's parent is what gets switched off, so whatever else sits under it disappears
        // with the slider.
        Assert.False(menu.MusicVolume.Transform.Parent!.GameObject.ActiveSelf);
        Assert.False(menu.SoundVolume.Transform.Parent!.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Opens the chosen menu and reduces both kinds to the same pair, so the tests need not know
    /// which one they are using.
    /// </summary>
    private (Slider MusicVolume, Slider SoundVolume) Open(bool fromMainMenu)
    {
        (Slider, Slider) sliders;
        if (fromMainMenu)
        {
            var settings = SettingsView.Create(_views.World, new MenuListener());
            sliders = (settings.Volumes.Music, settings.Volumes.Sound);
        }
        else
        {
            var menu = InGameSettingsView.Create(_views.World, _loop, isMainMenuUnlocked: true, OptionSwitches.AllOn());
            sliders = (menu.MusicVolume, menu.SoundVolume);
        }
        // Past the pop-in, so the menu stands at its full size.
        _views.Host.RunSeconds(0.6f);
        return sliders;
    }

    // The screen point at a share of a slider's width, on its middle line.
    private static Vector2 PointOn(Slider slider, float share)
    {
        var track = slider.GetComponent<RectTransform>()!;
        var rect = track.Rect;
        // The point starts in the track's own space and is carried to the canvas, then to the
        // screen. For a rect from x = -200 with width 400, a share of 0.25 gives x = -100.
        var canvasPoint = Vector2.Transform(new Vector2(rect.X + share * rect.Width, rect.Center.Y), track.LocalToCanvas);
        return track.Canvas!.CanvasToScreen(canvasPoint);
    }

    /// <summary>
    /// The settings view needs a main menu to report to; these tests have no interest in its
    /// opening and closing.
    /// </summary>
    private sealed class MenuListener : IMainMenuView
    {
        public void ViewOpened(UIView view) { }

        public void ViewClosed(UIView view) { }
    }
}

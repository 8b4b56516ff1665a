/*
 * Opens the difficulty banner and the pause menu through their static Create methods and checks
 * what they ask of the game state. ViewWorld supplies the world and the host that advances time,
 * while ViewRecordingLoop plays the game state and keeps the current view, the running flag and an
 * ordered list of calls. A test creates a view, runs time or presses a button, then reads the
 * loop. xUnit builds a new instance of the class for every test case, so the call lists start
 * empty and can be compared whole.
 */
using Corvane.ApplicationBase;
using Engine.UI;
using UI;

namespace Game.Tests.ViewTests;

/// <summary>The difficulty banner and the pause menu, opened for a recording game state.</summary>
public sealed class LevelViewsTests
{
    private readonly ViewWorld _views = new();
    private readonly ViewRecordingLoop _loop = new();

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void TheBannerShowsItsDifficultyHoldsPlayAndLetsGoAfterItsTime(bool isHard, bool isSuperHard)
    {
        // The two flags are opposites in both cases, so !isHard also stands for the super hard
        // picture in the tuple below.
        var banner = LevelDifficultyView.Create(_views.World, _loop, isHard, isSuperHard);

        Assert.Equal((isHard, !isHard), (banner.HardDifficultyView.ActiveSelf, banner.SuperHardDifficultyView.ActiveSelf));
        Assert.False(_loop.GameplayRunning);
        // The two runs straddle the limit: 0.1 s before SHOW_DURATION the banner must still be
        // current, and 0.2 s later, 0.1 s past it, it must be gone.
        _views.Host.RunSeconds(LevelDifficultyView.SHOW_DURATION - 0.1f);
        Assert.Same(banner, _loop.CurrentView);
        _views.Host.RunSeconds(0.2f);
        Assert.Null(_loop.CurrentView);
        Assert.True(_loop.GameplayRunning);
    }

    [Fact]
    public void TheBannersTimerEndsWithItsViewSoItNeverClosesTheViewThatReplacedIt()
    {
        LevelDifficultyView.Create(_views.World, _loop, isHardLevel: true, isSuperHardLevel: false);
        // Opening the menu replaces the banner, and the call list below fixes the order: the menu
        // is added first, then the banner is closed.
        var menu = InGameSettingsView.Create(_views.World, _loop, isMainMenuUnlocked: true, OptionSwitches.AllOn());

        // Runs past the moment the banner would have closed by itself. A timer that outlived its
        // view would close the menu here or add a fourth call.
        _views.Host.RunSeconds(LevelDifficultyView.SHOW_DURATION + 0.5f);

        Assert.Same(menu, _loop.CurrentView);
        Assert.False(menu.IsHidden);
        Assert.False(_loop.GameplayRunning);
        Assert.Equal(["AddView(level_difficulty)", "AddView(in_game_settings)", "CloseView(level_difficulty, True)"], _loop.Calls);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ThePauseMenuOffersHomeOnlyOnceTheMainMenuIsUnlocked(bool isMainMenuUnlocked)
    {
        var menu = InGameSettingsView.Create(_views.World, _loop, isMainMenuUnlocked, OptionSwitches.AllOn());

        Assert.Equal(isMainMenuUnlocked, menu.HomeButton.GameObject.ActiveSelf);
        Assert.Equal(ApplicationVersion.Label, menu.VersionText.Value);
        Assert.Same(menu, _loop.CurrentView);
    }

    [Theory]
    [InlineData("RestartButton", "OpenLoseLifeView(True)", false)]
    [InlineData("HomeButton", "OpenLoseLifeView(False)", false)]
    [InlineData("ResumeButton", null, true)]
    [InlineData("CloseButton", null, true)]
    public void EachPauseMenuButtonAsksTheGameStateAndClosesTheMenu(string buttonName, string? request, bool resumes)
    {
        var menu = InGameSettingsView.Create(_views.World, _loop, isMainMenuUnlocked: true, OptionSwitches.AllOn());
        _views.Host.RunSeconds(0.5f);

        _views.Press(Button(menu, buttonName));

        // A request to the game state must come before the close, and the flag of CloseView says
        // whether play resumes. Restart gives AddView, OpenLoseLifeView(True),
        // CloseView(in_game_settings, False).
        string[] expected = request is null
            ? ["AddView(in_game_settings)", $"CloseView(in_game_settings, {resumes})"]
            : ["AddView(in_game_settings)", request, $"CloseView(in_game_settings, {resumes})"];
        Assert.Equal(expected, _loop.Calls);
        Assert.Equal(resumes, _loop.GameplayRunning);
        Assert.True(menu.GameObject.IsDestroyed);
    }

    [Fact]
    public void ThePauseMenusSwitchesFlipThePlayersSettings()
    {
        var switches = OptionSwitches.AllOn();
        var menu = InGameSettingsView.Create(_views.World, _loop, isMainMenuUnlocked: true, switches);
        _views.Host.RunSeconds(0.5f);

        // Toggle 0, music, is left alone and stays on. Sound and vibration end off after one
        // press, while colour blind and high contrast end on, so the last two start off in AllOn.
        _views.Press(menu.Toggles[1].Button);
        _views.Press(menu.Toggles[2].Button);
        _views.Press(menu.Toggles[3].Button);
        _views.Press(menu.Toggles[4].Button);

        Assert.Equal((true, false, false, true, true),
            (switches.Music.GetValue(), switches.Sound.GetValue(), switches.Vibration.GetValue(), switches.ColorBlind.GetValue(), switches.HighContrast.GetValue()));
        Assert.Equal([OptionType.Music, OptionType.Sound, OptionType.Vibration, OptionType.ColorBlind, OptionType.HighContrast], menu.Toggles.Select(t => t.Type));
        Assert.Equal((4, 4), (_views.Feedback.Clicks, _views.Feedback.LightHaptics));
    }

    /// <summary>
    /// A name without an arm of its own falls through to CloseButton, so a misspelt name in the
    /// test data would press that button instead of failing.
    /// </summary>
    private static Button Button(InGameSettingsView menu, string name) => name switch
    {
        "RestartButton" => menu.RestartButton,
        "HomeButton" => menu.HomeButton,
        "ResumeButton" => menu.ResumeButton,
        _ => menu.CloseButton,
    };
}

/*
 * Entry lets the base state finish, then sets quality, top bar and menu music; exit stops that
 * music before the base exit runs.
 */
using System.Collections;
using Corvane.ApplicationBase;
using QualitySettings;
using Sounds;
using UI;

namespace ApplicationFlow;

/// <summary>The main-menu scene, with the top bar's coins and lives, from which Play enters the game state.</summary>
public sealed class MainMenuState : MainMenuStateBase
{
    public override IEnumerator Init(IAppState listener, AppState? prevState)
    {
        yield return base.Init(listener, prevState);
        World.Services.Get<IQualitySettingsSystem>().ApplyMainMenuSettings();
        GlobalView.UpdateGlobalView(GlobalViewState.CoinsAndLives);
        // GameState turns these buttons off on entry, so they must be turned back on here.
        World.Services.Find<GlobalView>()?.SetButtonsInteractable(true);
        var music = World.Services.Find<BackgroundSounds>();
        // Runs even with music switched off; only playback below depends on the player's switch.
        music?.Init(isMainMenu: true);
        if (World.Services.Find<SoundSettings>() is { IsMusicEnabled: true })
        {
            music?.PlayMenuMusic();
        }
    }

    public override IEnumerator Exit()
    {
        World.Services.Find<BackgroundSounds>()?.StopMenuMusic();
        yield return base.Exit();
    }
}

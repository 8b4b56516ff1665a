using System.Collections;
using Corvane.ApplicationBase;
using QualitySettings;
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
        World.Services.Find<GlobalView>()?.SetButtonsInteractable(true);
    }
}

using System.Collections;
using Corvane.ApplicationBase;
using QualitySettings;

namespace ApplicationFlow;

/// <summary>The main-menu scene, from which Play enters the game state.</summary>
public sealed class MainMenuState : MainMenuStateBase
{
    public override IEnumerator Init(IAppState listener, AppState? prevState)
    {
        yield return base.Init(listener, prevState);
        World.Services.Get<IQualitySettingsSystem>().ApplyMainMenuSettings();
    }
}

using System.Collections;
using Corvane.ApplicationBase;
using Engine.Content;
using Engine.Diagnostics;
using Catalog;
using Gameplay;
using Shop;
using Sounds;
using UI;

namespace ApplicationFlow;

/// <summary>
/// The boot state: it initialises sound and haptics with the player's switches, and after the base entry's frame
/// readies the colours and the shop, then goes to the main menu, or straight into play while the menu is still locked.
/// </summary>
public sealed class SplashState : SplashStateBase
{
    private const string LOG_AREA = "Splash";

    public SplashState(GameState gameState, MainMenuState mainMenuState)
    {
        GameState = gameState;
        MainMenuState = mainMenuState;
    }

    public GameState GameState { get; }

    public MainMenuState MainMenuState { get; }

    /// <summary>The first scene after launch loads without the minimum wait.</summary>
    public override bool CanAddMinWaitTime => true;

    public override IEnumerator Init(IAppState listener, AppState? prevState)
    {
        NextState = MainMenuState;
        InitAudio();
        yield return base.Init(listener, prevState);
        InitColors();
        listener.ChangeState(this, GameState.IsMainMenuUnlocked ? MainMenuState : GameState);
        World.Services.Find<IStoreSystem>()?.Init();
        GlobalView.UpdateGlobalView(GlobalViewState.None);
    }

    // From here on the music, effects, feedbacks and haptics follow the player's stored switches.
    private void InitAudio()
    {
        var services = World.Services;
        if (services.Find<OptionSwitches>() is not { } switches)
        {
            return;
        }
        if (services.Find<SoundSettings>() is { } sound && services.Find<BackgroundSounds>() is { } music)
        {
            sound.Initialize(music, switches.Music, switches.Sound);
        }
        services.Find<HapticsSystem>()?.Initialize(switches.Vibration);
    }

    // The palette of the whole run; without it the game scene tries again and reports it there too.
    private void InitColors()
    {
        try
        {
            World.Services.Register(new ColorAnalyzer(ColorConfigFile.Load(World.Content)));
        }
        catch (ContentException e)
        {
            Log.Error($"The colours cannot be read: {e.Message}", LOG_AREA);
        }
    }
}

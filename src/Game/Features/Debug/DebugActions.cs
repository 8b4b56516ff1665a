using ApplicationFlow;
using Boosters;
using Corvane.ApplicationBase;
using Corvane.Variables;
using Economy;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Services;
using Gameplay;
using Lives;
using Shop;
using UI;

namespace Debugging;

/// <summary>
/// What the developer panel does, as plain calls on the world's services: win or give up the level in play, jump
/// to a level, add coins, lives and boosters, move the clock, read the variables and flip the switches that
/// features add (<see cref="AddSwitch"/>).
/// </summary>
public sealed class DebugActions(World world, VariableRegistry variables)
{
    private const string LOG_AREA = "Debug";

    private readonly List<(string Name, Bool Switch)> _switches = [];

    /// <summary>The switches features put on the panel, in the order added.</summary>
    public IReadOnlyList<(string Name, Bool Switch)> Switches => _switches;

    /// <summary>Seconds the clock has been moved by the panel.</summary>
    public long ClockOffsetSeconds { get; private set; }

    public void AddSwitch(string name, Bool value) => _switches.Add((name, value));

    /// <summary>Wins the level in play, as its last grain would; false when no level is in play.</summary>
    public bool CompleteLevel() => WithLevel(loop => loop.Complete());

    /// <summary>Gives the level in play up, as the out-of-slots offer would.</summary>
    public bool FailLevel() => WithLevel(loop => loop.Fail());

    /// <summary>Makes <paramref name="level"/> the current level and plays it, from the menu as from a level.</summary>
    public void JumpToLevel(int level)
    {
        var number = Math.Max(1, level);
        variables.Get<DBInt>(GameVariables.LEVEL).SetValue(number);
        Log.Info($"jump to level {number}", LOG_AREA);
        if (world.Services.Find<AppStateMachine>() is not { } machine || world.Services.Find<GameState>() is not { } game)
        {
            return;
        }
        if (machine.CurrentState == game)
        {
            game.Restart();
        }
        else if (machine.CurrentState is MainMenuState menu)
        {
            menu.Play();
        }
    }

    public void AddCoins(int amount)
    {
        if (world.Services.Find<MetaProgression>() is { } meta)
        {
            meta.Coin.ApplyChange(amount);
            Log.Info($"{amount} coins added, {meta.Coin.GetValue()} now", LOG_AREA);
        }
    }

    public void AddLives(int count)
    {
        if (world.Services.Find<LifeSystem>() is { } lives)
        {
            lives.AddLives(count);
            Log.Info($"{count} lives added, {lives.GetLivesCount()} now", LOG_AREA);
        }
    }

    /// <summary>The run's boosters; null when their assets could not be read.</summary>
    public BoosterLibrary? Boosters => world.Services.Find<BoosterLibrary>();

    /// <summary>Adds stock to a booster (takes it away with a negative amount, never below none); the level's buttons show it at once.</summary>
    public void AddBoosters(BoosterType type, int amount)
    {
        if (Boosters is not { } boosters)
        {
            return;
        }
        var booster = boosters[type];
        booster.AddBoosterCount(amount);
        Log.Info($"{amount} {type} boosters added, {booster.Count} now", LOG_AREA);
        RefreshBoosterButtons();
    }

    /// <summary>Unlocks a locked booster with its starting stock and free use, as reaching its level would.</summary>
    public void UnlockBooster(BoosterType type)
    {
        if (Boosters is not { } boosters || boosters[type].IsUnlocked)
        {
            return;
        }
        boosters[type].Unlocked();
        Log.Info($"{type} booster unlocked", LOG_AREA);
        RefreshBoosterButtons();
    }

    /// <summary>Runs the clock <paramref name="seconds"/> ahead (behind when negative), for lives and timers.</summary>
    public void MoveClock(long seconds)
    {
        world.Clock = new OffsetClock(world.Clock, TimeSpan.FromSeconds(seconds));
        ClockOffsetSeconds += seconds;
        Log.Info($"clock moved {seconds} s, {ClockOffsetSeconds} s in all", LOG_AREA);
    }

    /// <summary>Every variable of the game with its value now, by name.</summary>
    public IEnumerable<(string Name, string Value)> Variables() =>
        variables.Names.Order(StringComparer.Ordinal).Select(name => (name, variables.Get<VariableObject>(name).ToString() ?? ""));

    public void OpenShop() => world.Services.Find<IStoreSystem>()?.Open(StoreOpenSource.MainMenu, () => { });

    private void RefreshBoosterButtons()
    {
        if (world.Services.Find<IGameView>() is GameView view)
        {
            foreach (var button in view.BoosterButtons)
            {
                button.RefreshBoosterButton();
            }
        }
    }

    private bool WithLevel(Action<GameLoop> act)
    {
        if (world.Services.Find<GameLoop>() is not { LevelConfig: not null } loop)
        {
            Log.Warn("no level in play", LOG_AREA);
            return false;
        }
        act(loop);
        return true;
    }
}

using System.Numerics;
using ApplicationFlow;
using Corvane.Variables;
using Engine.Hosting;
using Catalog;
using Game.Scenes;
using Engine.UI;

using UI;

namespace Gameplay;

/// <summary>
/// Plays the game scene's levels in a headless host with the decisions of an <see cref="ILevelPlayer"/>, carried out
/// as a player would: pointer taps where the screen shows a bucket or a view's button, through the camera ray and
/// the interface, never by calling the board.
/// </summary>
public sealed class LevelAutoplay
{
    /// <summary>Game seconds a level may take before it is given up as out of time.</summary>
    private const float DEFAULT_MAX_SECONDS = 900f;

    // A tap every fifth of a second at most, as a quick player would.
    private const int FRAMES_BETWEEN_TAPS = 12;
    private const int MAX_START_FRAMES = 600;
    private const int FRAMES_PER_PRESS = 2;

    private readonly HeadlessHost _host;
    private readonly ILevelPlayer _player;
    private GameLoop? _loop;

    // The level last won: the next one is played once the game has started another.
    private LevelConfig? _wonLevel;

    /// <summary>
    /// Runs frames until the game scene has started its level, pressing Play when the main menu shows. Throws
    /// <see cref="InvalidOperationException"/> when no game scene with a board comes up.
    /// </summary>
    public LevelAutoplay(HeadlessHost host, ILevelPlayer player)
    {
        _host = host;
        _player = player;
        WaitForLevel();
        Level = host.World.Services.Get<CurrentLevel>().Number;
    }

    /// <summary>The game scene's loop of the level being played.</summary>
    public GameLoop GameLoop => _loop!;

    /// <summary>The player's level number; a win advances it.</summary>
    public Int Level { get; }

    /// <summary>Plays the current level until it is won or <paramref name="maxSeconds"/> of game time have passed.</summary>
    public LevelPlayResult PlayLevel(float maxSeconds = DEFAULT_MAX_SECONDS)
    {
        if (_loop is not { IsDestroyed: false } || _loop.LevelConfig == _wonLevel)
        {
            WaitForLevel();
        }
        var world = _host.World;
        var level = Level.GetValue();
        var playing = GameLoop.LevelConfig;
        var start = world.Time.Time;
        int taps = 0, revives = 0, restarts = 0;
        var sinceTap = FRAMES_BETWEEN_TAPS;
        var outcome = LevelOutcome.OutOfTime;
        while (world.Time.Time - start < maxSeconds && !world.QuitRequested)
        {
            if (Level.GetValue() != level)
            {
                _wonLevel = playing;
                outcome = LevelOutcome.Won;
                break;
            }
            if (OpenView<UnlockMechanicView>() is { IsHidden: false } introduction)
            {
                if (introduction.ContinueButton.IsInteractable)
                {
                    Press(introduction.ContinueButton);
                }
                else
                {
                    _host.Step();
                }
                continue;
            }
            if (OpenView<LevelCompleteView>() is { IsHidden: false } complete)
            {
                if (complete.NextButton.IsInteractable)
                {
                    Press(complete.NextButton);
                }
                else
                {
                    _host.Step();
                }
                continue;
            }
            if (OpenView<OutOfSlotsView>() is { IsHidden: false } stuck)
            {
                if (!stuck.CloseButton.IsInteractable)
                {
                    _host.Step();
                }
                else if (stuck.BuyButton.IsInteractable && stuck.CanPay
                    && _player.ChooseRevive(GameLoop.Grid, GameLoop.ConveyorBelt, GameLoop.SandSimulation))
                {
                    Press(stuck.BuyButton);
                    revives++;
                }
                else
                {
                    Press(stuck.CloseButton);
                }
                continue;
            }
            if (OpenView<LevelFailView>() is { IsHidden: false } failed)
            {
                if (failed.RestartButton.IsInteractable)
                {
                    Press(failed.RestartButton);
                    restarts++;
                }
                else
                {
                    _host.Step();
                }
                continue;
            }
            if (OpenView<UnlockBoosterView>() is { IsHidden: false } unlock)
            {
                if (BoosterPicks.UnlockStep(unlock) is { } step)
                {
                    Press(step);
                }
                else
                {
                    _host.Step();
                }
                continue;
            }
            if (OpenView<RefillLivesView>() is { IsHidden: false } refill)
            {
                if (refill.CloseButton.IsInteractable)
                {
                    Press(RefillChoice(refill));
                }
                else
                {
                    _host.Step();
                }
                continue;
            }
            if (sinceTap >= FRAMES_BETWEEN_TAPS && BoosterPicks.ArmedTarget(world, GameLoop) is { } target)
            {
                TapBucket(target);
                sinceTap = 0;
                _host.Step();
                continue;
            }
            if (sinceTap >= FRAMES_BETWEEN_TAPS
                && _player.ChooseBucket(GameLoop.Grid, GameLoop.ConveyorBelt, GameLoop.SandSimulation) is { } bucket)
            {
                TapBucket(bucket);
                taps++;
                sinceTap = 0;
            }
            _host.Step();
            sinceTap++;
        }
        return new LevelPlayResult(level, outcome, taps, revives, restarts, world.Time.Time - start);
    }

    // A won level from the menu's unlock on leads to the menu, whose Play goes on to the next level's scene.
    private void WaitForLevel()
    {
        var world = _host.World;
        var sincePlay = FRAMES_BETWEEN_TAPS;
        var started = _host.RunUntil(
            () =>
            {
                _loop = world.FindObjectsOfType<GameLoop>()
                    .FirstOrDefault(l => l is { LevelConfig: not null, IsDestroyed: false } && l.LevelConfig != _wonLevel);
                // The won level's screen waits for Next before the menu comes.
                if (OpenView<LevelCompleteView>() is { IsHidden: false, NextButton.IsInteractable: true } complete
                    && complete.NextButton.GetComponent<RectTransform>()?.ScreenCenter is { } next
                    && ++sincePlay > FRAMES_BETWEEN_TAPS)
                {
                    _host.Tap(next);
                    sincePlay = 0;
                }
                if (_loop is null
                    && ++sincePlay > FRAMES_BETWEEN_TAPS
                    && PlayInTheMenu(world)?.GetComponent<RectTransform>()?.ScreenCenter is { } centre)
                {
                    _host.Tap(centre);
                    sincePlay = 0;
                }
                return _loop is not null;
            },
            MAX_START_FRAMES);
        if (!started)
        {
            throw new InvalidOperationException("The game scene started no level; the log says why.");
        }
    }

    // Open views take input, so the router's few handlers hold them: looking there costs nothing per frame, where a
    // search of the scene would walk every object of the board.
    private T? OpenView<T>()
        where T : UIView
    {
        foreach (var handler in _host.World.InputRouter.Handlers)
        {
            if (handler is T { IsDestroyed: false, GameObject.ActiveInHierarchy: true } view)
            {
                return view;
            }
        }
        return null;
    }

    /// <summary>
    /// What the built-in player takes from the lives offer: the free refill, else the coin refill when it pays,
    /// else it closes the offer.
    /// </summary>
    public static Button RefillChoice(RefillLivesView refill) =>
        refill.FreeButton.GameObject.ActiveSelf ? refill.FreeButton
        : refill.BuyButton.GameObject.ActiveSelf && refill.Coins.GetValue() >= refill.Price ? refill.BuyButton
        : refill.CloseButton;

    private static Button? PlayInTheMenu(Engine.Core.World world) =>
        world.FindObjectsOfType<Button>().FirstOrDefault(b => b.Name == MainMenuScene.PLAY_BUTTON) is { IsInteractable: true } play ? play : null;

    /// <summary>Queues a tap where the screen shows the bucket; it lands over the next two frames.</summary>
    public void TapBucket(Bucket bucket)
    {
        var world = _host.World;
        var camera = world.MainCamera ?? throw new InvalidOperationException("The game scene has no camera.");
        var screen = camera.WorldToScreenPoint(bucket.BucketTransform.Position, world.Input.ScreenSize);
        _host.Tap(new Vector2(screen.X, screen.Y));
    }

    /// <summary>Taps a button where the screen shows it and runs the frames the click takes.</summary>
    public void Press(Button button)
    {
        var centre = button.GetComponent<RectTransform>()?.ScreenCenter
            ?? throw new InvalidOperationException($"{button.Name} is not on a canvas.");
        _host.Tap(centre);
        _host.RunFrames(FRAMES_PER_PRESS);
    }
}

using System.Numerics;
using ApplicationFlow;
using Corvane.Variables;
using Engine.Hosting;
using Engine.UI;

namespace Gameplay;

/// <summary>
/// Plays the game scene's levels in a headless host with the decisions of an <see cref="ILevelPlayer"/>, carried out
/// as a player would: pointer taps where the screen shows a bucket or a prompt button, through the camera ray and
/// the interface, never by calling the board.
/// </summary>
public sealed class LevelAutoplay
{
    /// <summary>Game seconds a level may take before it is given up as out of time.</summary>
    public const float DEFAULT_MAX_SECONDS = 900f;

    // A tap every fifth of a second at most, as a quick player would.
    private const int FRAMES_BETWEEN_TAPS = 12;
    private const int MAX_START_FRAMES = 600;
    private const int FRAMES_PER_PRESS = 2;

    private readonly HeadlessHost _host;
    private readonly ILevelPlayer _player;

    /// <summary>
    /// Runs frames until the game scene has started its level. Throws <see cref="InvalidOperationException"/>
    /// when no game scene with a board comes up.
    /// </summary>
    public LevelAutoplay(HeadlessHost host, ILevelPlayer player)
    {
        _host = host;
        _player = player;
        GameLoop? loop = null;
        var started = host.RunUntil(
            () => (loop ??= host.World.FindObjectsOfType<GameLoop>().FirstOrDefault()) is { LevelConfig: not null },
            MAX_START_FRAMES);
        if (!started)
        {
            throw new InvalidOperationException("The game scene started no level; the log says why.");
        }
        GameLoop = loop!;
        Level = host.World.Services.Get<CurrentLevel>().Number;
        Prompt = host.World.Services.Get<InterimStuckPrompt>();
    }

    public GameLoop GameLoop { get; }

    /// <summary>The player's level number; a win advances it.</summary>
    public Int Level { get; }

    /// <summary>The scene's prompt, which asks what the result views will.</summary>
    public InterimStuckPrompt Prompt { get; }

    /// <summary>Plays the current level until it is won or <paramref name="maxSeconds"/> of game time have passed.</summary>
    public LevelPlayResult PlayLevel(float maxSeconds = DEFAULT_MAX_SECONDS)
    {
        var world = _host.World;
        var level = Level.GetValue();
        var start = world.Time.Time;
        int taps = 0, revives = 0, restarts = 0;
        var sinceTap = FRAMES_BETWEEN_TAPS;
        var outcome = LevelOutcome.OutOfTime;
        while (world.Time.Time - start < maxSeconds && !world.QuitRequested)
        {
            if (Level.GetValue() != level)
            {
                outcome = LevelOutcome.Won;
                break;
            }
            if (Prompt.IsShown)
            {
                // A revive the prompt does not offer (too few coins) is no choice; every other question is
                // answered with its first button, which goes on playing.
                if (Prompt.Question != PromptQuestion.OutOfSlots)
                {
                    Press(Prompt.ReviveButton);
                }
                else if (Prompt.ReviveButton.Interactable
                    && _player.ChooseRevive(GameLoop.Grid, GameLoop.ConveyorBelt, GameLoop.SandSimulation))
                {
                    Press(Prompt.ReviveButton);
                    revives++;
                }
                else
                {
                    Press(Prompt.RestartButton);
                    restarts++;
                }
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

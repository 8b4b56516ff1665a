using System.Numerics;
using ApplicationFlow;
using Corvane.Variables;
using Engine.Core;
using Engine.UI;
using UI;

namespace Gameplay;

/// <summary>
/// Plays the game scene in the window with the decisions of an <see cref="ILevelPlayer"/> (--autoplay N without
/// --headless), as <see cref="LevelAutoplay"/> does headless: pointer presses where the screen shows the chosen
/// bucket or prompt button, a fifth of a second apart at the quickest. It quits once <see cref="Levels"/> levels
/// are won. It waits for the game scene, so it lives outside it.
/// </summary>
public sealed class AutoplayTapper : Component
{
    private const float SECONDS_BETWEEN_TAPS = 0.2f;

    private GameLoop? _loop;
    private Int? _level;
    private InterimStuckPrompt? _prompt;
    private int _firstLevel;
    private float _sinceTap = SECONDS_BETWEEN_TAPS;
    private Vector2? _pressedAt;

    public ILevelPlayer Player { get; set; } = new CarefulPlayer();

    /// <summary>Levels to win before the world quits.</summary>
    public int Levels { get; set; } = 1;

    protected override void Update()
    {
        var input = World.Input;
        if (_pressedAt is { } pressed)
        {
            input.ReleasePointer(pressed);
            _pressedAt = null;
            return;
        }
        if (!FindLevel(out var loop, out var level, out var prompt))
        {
            return;
        }
        if (level.GetValue() - _firstLevel >= Levels)
        {
            World.Quit();
            return;
        }
        if (World.FindObjectsOfType<LevelCompleteView>().FirstOrDefault() is { IsHidden: false } complete)
        {
            if (complete.NextButton.IsInteractable)
            {
                Press(complete.NextButton.GetComponent<RectTransform>()?.ScreenCenter);
            }
            return;
        }
        if (prompt.IsShown)
        {
            var goOn = prompt.Question != PromptQuestion.OutOfSlots
                || (prompt.ReviveButton.Interactable && Player.ChooseRevive(loop.Grid, loop.ConveyorBelt, loop.SandSimulation));
            Press((goOn ? prompt.ReviveButton : prompt.RestartButton).GetComponent<RectTransform>()?.ScreenCenter);
            return;
        }
        _sinceTap += World.Time.DeltaTime;
        if (_sinceTap < SECONDS_BETWEEN_TAPS
            || World.MainCamera is not { } camera
            || Player.ChooseBucket(loop.Grid, loop.ConveyorBelt, loop.SandSimulation) is not { } bucket)
        {
            return;
        }
        var screen = camera.WorldToScreenPoint(bucket.BucketTransform.Position, input.ScreenSize);
        Press(new Vector2(screen.X, screen.Y));
        _sinceTap = 0f;
    }

    private bool FindLevel(out GameLoop loop, out Int level, out InterimStuckPrompt prompt)
    {
        if (_loop is null
            && World.FindObjectsOfType<GameLoop>().FirstOrDefault() is { LevelConfig: not null } started
            && World.Services.Find<InterimStuckPrompt>() is { } found)
        {
            (_loop, _prompt, _level) = (started, found, World.Services.Get<CurrentLevel>().Number);
            _firstLevel = _level.GetValue();
        }
        loop = _loop!;
        level = _level!;
        prompt = _prompt!;
        return _loop is not null;
    }

    private void Press(Vector2? screen)
    {
        if (screen is { } position)
        {
            World.Input.PressPointer(position);
            _pressedAt = position;
        }
    }
}

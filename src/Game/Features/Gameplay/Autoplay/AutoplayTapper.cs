/*
 * Each Update takes at most one step, chosen by a fixed order of checks: release the last press,
 * find a running level, quit when enough are won, answer an open view, and only then tap a bucket.
 * A press and its release fall in separate updates, linked by _pressedAt. FindLevel picks up the
 * game loop again after each scene change, while the first level number stays as the baseline for
 * counting wins. Menu and bucket taps share the _sinceTap timer; view buttons do not wait for it.
 */
using System.Numerics;
using ApplicationFlow;
using Corvane.Variables;
using Engine.Core;
using Engine.UI;
using Game.Scenes;
using UI;

namespace Gameplay;

/// <summary>
/// Plays the game scene in the window with the decisions of an <see cref="ILevelPlayer"/> (--autoplay N without
/// --headless), as <see cref="LevelAutoplay"/> does headless: pointer presses where the screen shows the chosen
/// bucket or view button, a fifth of a second apart at the quickest. It quits once <see cref="Levels"/> levels
/// are won. It waits for the game scene, so it lives outside it.
/// </summary>
public sealed class AutoplayTapper : Component
{
    private const float SECONDS_BETWEEN_TAPS = 0.2f;

    /// <summary>
    /// Loop of the current game scene; FindLevel drops it once destroyed and looks for the next.
    /// </summary>
    private GameLoop? _loop;
    private Int? _level;
    private int _firstLevel;
    /// <summary>
    /// Starts at the full interval, so the first tap need not wait.
    /// </summary>
    private float _sinceTap = SECONDS_BETWEEN_TAPS;
    /// <summary>
    /// Where the pointer is held down, or null when no release is due.
    /// </summary>
    private Vector2? _pressedAt;

    public ILevelPlayer Player { get; set; } = new CarefulPlayer();

    /// <summary>Levels to win before the world quits.</summary>
    public int Levels { get; set; } = 1;

    protected override void Update()
    {
        var input = World.Input;
        // The release gets an update to itself, so no new press shares a frame with it.
        if (_pressedAt is { } pressed)
        {
            input.ReleasePointer(pressed);
            _pressedAt = null;
            return;
        }
        if (!FindLevel(out var loop, out var level))
        {
            PressPlayInTheMenu();
            return;
        }
        // Wins are the rise of the level number since the first level found: starting at 12 with
        // Levels at 3, it quits at 15.
        if (level.GetValue() - _firstLevel >= Levels)
        {
            World.Quit();
            return;
        }
        // This view and those below return even when their button is not ready, so the board is
        // not tapped while one is open.
        if (World.FindObjectsOfType<UnlockMechanicView>().FirstOrDefault() is { IsHidden: false } introduction)
        {
            if (introduction.ContinueButton.IsInteractable)
            {
                Press(introduction.ContinueButton.GetComponent<RectTransform>()?.ScreenCenter);
            }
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
        if (World.FindObjectsOfType<OutOfSlotsView>().FirstOrDefault() is { IsHidden: false } stuck)
        {
            if (stuck.CloseButton.IsInteractable)
            {
                // The player is asked only when the purchase can go through; otherwise the view is
                // closed.
                var revive = stuck.BuyButton.IsInteractable && stuck.CanPay
                    && Player.ChooseRevive(loop.Grid, loop.ConveyorBelt, loop.SandSimulation);
                Press((revive ? stuck.BuyButton : stuck.CloseButton).GetComponent<RectTransform>()?.ScreenCenter);
            }
            return;
        }
        if (World.FindObjectsOfType<LevelFailView>().FirstOrDefault() is { IsHidden: false } failed)
        {
            if (failed.RestartButton.IsInteractable)
            {
                Press(failed.RestartButton.GetComponent<RectTransform>()?.ScreenCenter);
            }
            return;
        }
        if (World.FindObjectsOfType<UnlockBoosterView>().FirstOrDefault() is { IsHidden: false } unlock)
        {
            if (BoosterPicks.UnlockStep(unlock) is { } step)
            {
                Press(step.GetComponent<RectTransform>()?.ScreenCenter);
            }
            return;
        }
        if (World.FindObjectsOfType<RefillLivesView>().FirstOrDefault() is { IsHidden: false } refill)
        {
            // The close button's state tells when the view is ready, whichever button RefillChoice
            // then picks.
            if (refill.CloseButton.IsInteractable)
            {
                Press(LevelAutoplay.RefillChoice(refill).GetComponent<RectTransform>()?.ScreenCenter);
            }
            return;
        }
        // Reached only with no view open and no release due, so time spent on those does not count
        // towards the interval.
        _sinceTap += World.Time.DeltaTime;
        // The order matters: the player is asked only once the interval has passed and a camera
        // exists, because ChooseBucket may record its answer as sent. A booster's target goes
        // before the player's choice. With no bucket the timer keeps its value, so the question
        // comes again next update.
        if (_sinceTap < SECONDS_BETWEEN_TAPS
            || World.MainCamera is not { } camera
            || (BoosterPicks.ArmedTarget(World, loop) ?? Player.ChooseBucket(loop.Grid, loop.ConveyorBelt, loop.SandSimulation)) is not { } bucket)
        {
            return;
        }
        var screen = camera.WorldToScreenPoint(bucket.BucketTransform.Position, input.ScreenSize);
        Press(new Vector2(screen.X, screen.Y));
        _sinceTap = 0f;
    }

    /// <summary>
    /// On false the out values may be null despite their types, so callers must not use them.
    /// </summary>
    private bool FindLevel(out GameLoop loop, out Int level)
    {
        // A level won from the menu's unlock on leads to the menu, and the next level comes in a new game scene.
        if (_loop is { IsDestroyed: true })
        {
            _loop = null;
        }
        // A loop counts only once it has a LevelConfig; until then the caller goes on looking for
        // the menu's Play button.
        if (_loop is null
            && World.FindObjectsOfType<GameLoop>().FirstOrDefault(l => !l.IsDestroyed) is { LevelConfig: not null } started)
        {
            _loop = started;
            // Done for the first loop only; resetting the baseline in later scenes would lose the
            // wins so far.
            if (_level is null)
            {
                _level = World.Services.Get<CurrentLevel>().Number;
                _firstLevel = _level.GetValue();
            }
        }
        loop = _loop!;
        level = _level!;
        return _loop is not null;
    }

    private void PressPlayInTheMenu()
    {
        _sinceTap += World.Time.DeltaTime;
        if (_sinceTap >= SECONDS_BETWEEN_TAPS
            && World.FindObjectsOfType<Button>().FirstOrDefault(b => b.Name == MainMenuScene.PLAY_BUTTON) is { IsInteractable: true } play)
        {
            Press(play.GetComponent<RectTransform>()?.ScreenCenter);
            _sinceTap = 0f;
        }
    }

    private void Press(Vector2? screen)
    {
        // Without a screen position nothing is pressed and no release is scheduled.
        if (screen is { } position)
        {
            World.Input.PressPointer(position);
            _pressedAt = position;
        }
    }
}

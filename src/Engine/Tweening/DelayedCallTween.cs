/*
 * Startup has no value to capture, so Render does the work, comparing the position reached with
 * Duration.
 */
namespace Engine.Tweening;

/// <summary>A timer that runs its action when its time is up, before on-complete.</summary>
internal sealed class DelayedCallTween : Tween
{
    private readonly Action _action;
    private bool _called;

    public DelayedCallTween(TweenRunner runner, float seconds, Action action)
        : base(runner, seconds, Ease.Linear)
    {
        ArgumentNullException.ThrowIfNull(action);
        _action = action;
    }

    private protected override void Startup()
    {
    }

    private protected override void Render(double from, double to, bool includeFrom, bool fire)
    {
        // A render without fire leaves the action pending for a later one.
        if (fire && !_called && to >= Duration)
        {
            // Set before the call, so an action that throws or re-enters Render does not run
            // twice.
            _called = true;
            _action();
        }
    }
}

using Engine.Core;

namespace Corvane.Variables;

/// <summary>
/// Kept across scene loads; runs <see cref="QuitEvent"/> when the application loses focus and when it quits.
/// </summary>
public sealed class ApplicationQuitHandler : Component
{
    public Action? QuitEvent { get; set; }

    protected override void OnEnable()
    {
        World.Quitting += OnQuitting;
        World.FocusChanged += OnFocusChanged;
    }

    protected override void OnDisable()
    {
        World.Quitting -= OnQuitting;
        World.FocusChanged -= OnFocusChanged;
    }

    // The world raises both after every component heard the change, so what other focus-loss and quit callbacks
    // wrote is flushed too; answering the component callbacks would flush before some of them had run.
    private void OnFocusChanged(bool hasFocus)
    {
        if (!hasFocus)
        {
            QuitEvent?.Invoke();
        }
    }

    private void OnQuitting() => QuitEvent?.Invoke();
}

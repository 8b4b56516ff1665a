using Engine.Core;

namespace Corvane.Variables;

/// <summary>
/// Kept across scene loads; runs <see cref="QuitEvent"/> when the application loses focus and when it quits.
/// </summary>
public sealed class ApplicationQuitHandler : Component
{
    public Action? QuitEvent { get; set; }

    protected override void OnEnable() => World.Quitting += OnQuitting;

    protected override void OnDisable() => World.Quitting -= OnQuitting;

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (!hasFocus)
        {
            QuitEvent?.Invoke();
        }
    }

    // The world raises Quitting after every component heard the quit, so what other quit callbacks wrote is
    // flushed too; answering OnApplicationQuit would flush before some of them had run.
    private void OnQuitting() => QuitEvent?.Invoke();
}

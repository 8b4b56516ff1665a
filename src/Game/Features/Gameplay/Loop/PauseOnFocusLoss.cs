using Corvane.ApplicationBase;
using Engine.Core;

namespace Gameplay;

/// <summary>
/// Opens the pause menu when the window loses focus during play, so the belt does not run on while the player is
/// elsewhere. A view already open (a result, a prompt, the menu itself) is left as it is.
/// </summary>
public sealed class PauseOnFocusLoss : Component
{
    [Resolved]
    private IGameLoop GameLoop { get; set; } = null!;

    protected override void OnEnable() => World.Events.Subscribe<ApplicationFocusEvent>(this, OnApplicationFocus);

    protected override void OnDisable() => World.Events.Unsubscribe<ApplicationFocusEvent>((Action<ApplicationFocusEvent>)OnApplicationFocus);

    private void OnApplicationFocus(ApplicationFocusEvent focus)
    {
        if (!focus.HasFocus && !GameLoop.IsAnyViewOpened())
        {
            GameLoop.OpenInGameSettingsView();
        }
    }
}

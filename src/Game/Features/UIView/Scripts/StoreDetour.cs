using Economy;
using Engine.Core;
using Engine.Tweening;
using Engine.UI;
using Gameplay;

namespace UI;

/// <summary>
/// A view that sends the player to the shop for coins: it fades out and waits, deactivated, until the shop closes,
/// then comes back as it was.
/// </summary>
public static class StoreDetour
{
    public const float FADE_DURATION = 0.5f;

    private const string FADE_TWEEN = "store-fade";

    public static void Open(UIView view, CanvasGroup container, IGameLoop listener, StoreOpenSource source, Action? onReturn = null)
    {
        var world = view.World;
        world.Tweens.To(() => container.Alpha, a => container.Alpha = a, 0f, FADE_DURATION)
            .SetRealTime()
            .OwnedBy(view, FADE_TWEEN)
            .OnComplete(() =>
            {
                view.PauseView();
                container.Alpha = 1f;
                listener.OpenStore(source, () =>
                {
                    if (view.IsDestroyed || view.IsHidden)
                    {
                        return;
                    }
                    onReturn?.Invoke();
                    view.ResumeView();
                });
            });
    }
}

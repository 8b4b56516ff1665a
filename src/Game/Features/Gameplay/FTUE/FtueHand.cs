using System.Numerics;
using Engine.Core;
using Engine.Tweening;
using Engine.UI;
using UI;

namespace Mechanics;

/// <summary>
/// The pointing hand of a tutorial level, drawn from content/ui/FtueHand.json: its fingertip on the screen point of a
/// board cell, rocking as if it pressed there again and again, with a ring where it presses. It takes no presses:
/// the tap it asks for goes through to the board.
/// </summary>
public sealed class FtueHand : Component
{
    public const string RESOURCE_NAME = "FtueHand";

    /// <summary>Seconds of each half of the press and of the pause after it.</summary>
    public const float HAND_PRESS_DELAY = 0.5f;

    /// <summary>Degrees the hand tilts about the screen's axis while it presses.</summary>
    public const float HAND_ROTATION_Z = 10f;

    private const float PRESSED_SCALE = 0.92f;
    private const float RIPPLE_START_SCALE = 0.35f;
    private const float RIPPLE_END_SCALE = 1.25f;
    private const string HAND_TWEEN = "hand";

    private Vector3 _targetPosition;
    private Vector3 _restScale;

    /// <summary>Placed on the target's screen point; its pivot is the fingertip.</summary>
    public RectTransform HandContainerRect { get; private set; } = null!;

    /// <summary>The hand itself, which tilts inside the container.</summary>
    public RectTransform HandImageRect { get; private set; } = null!;

    /// <summary>The ring under the fingertip.</summary>
    public CanvasGroup Ripple { get; private set; } = null!;

    /// <summary>Builds a hand pointing at <paramref name="targetPosition"/> (a world point) and starts it.</summary>
    /// <exception cref="Engine.Content.ContentException">The hand's layout cannot be read.</exception>
    public static FtueHand Create(World world, Vector3 targetPosition)
    {
        var root = world.CreateObject(RESOURCE_NAME);
        root.SetActive(false);
        FtueHand hand;
        try
        {
            var widgets = ViewTemplates.Of(world).Instantiate(RESOURCE_NAME, root);
            hand = root.AddComponent<FtueHand>();
            hand.HandContainerRect = widgets.Get<RectTransform>("HandContainer");
            hand.HandImageRect = widgets.Get<RectTransform>("HandImage");
            hand.Ripple = widgets.Get<CanvasGroup>("Ripple");
        }
        catch
        {
            world.DestroyImmediate(root);
            throw;
        }
        root.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        root.SetActive(true);
        hand.Init(targetPosition);
        return hand;
    }

    public void Init(Vector3 targetPosition)
    {
        _targetPosition = targetPosition;
        _restScale = HandImageRect.Transform.LocalScale;
        Place();
        AnimateHand();
    }

    public void Hide() => World.Destroy(GameObject);

    /// <summary>The screen point (pixels, origin top left) where the main camera shows a world point.</summary>
    public Vector2 GetScreenPosition(Vector3 targetPosition)
    {
        if (World.MainCamera is not { } camera)
        {
            return Vector2.Zero;
        }
        var screen = camera.WorldToScreenPoint(targetPosition, World.Input.ScreenSize);
        return new Vector2(screen.X, screen.Y);
    }

    /// <summary>
    /// An endless press: tilt and push in, come back, wait; the ring spreads and fades from the fingertip at each
    /// press. It stops with the hand.
    /// </summary>
    public void AnimateHand()
    {
        var image = HandImageRect.Transform;
        var ripple = Ripple.Transform;
        var tilted = new Vector3(image.LocalEulerAngles.X, image.LocalEulerAngles.Y, HAND_ROTATION_Z);
        image.LocalEulerAngles = Vector3.Zero;
        World.Tweens.Sequence()
            .Append(image.LocalRotateTo(tilted, HAND_PRESS_DELAY).SetEase(Ease.OutSine))
            .Join(image.ScaleTo(_restScale * PRESSED_SCALE, HAND_PRESS_DELAY).SetEase(Ease.OutSine))
            .AppendCallback(() => ripple.LocalScale = new Vector3(RIPPLE_START_SCALE, RIPPLE_START_SCALE, 1f))
            .Append(image.LocalRotateTo(Vector3.Zero, HAND_PRESS_DELAY).SetEase(Ease.InOutSine))
            .Join(image.ScaleTo(_restScale, HAND_PRESS_DELAY).SetEase(Ease.InOutSine))
            .Join(ripple.ScaleTo(RIPPLE_END_SCALE, HAND_PRESS_DELAY * 2f).SetEase(Ease.OutQuad))
            .Join(World.Tweens.To(() => 1f, alpha => Ripple.Alpha = alpha, 0f, HAND_PRESS_DELAY * 2f).SetEase(Ease.InQuad))
            .AppendInterval(HAND_PRESS_DELAY)
            .SetLoops(-1)
            .SetRealTime()
            .OwnedBy(this, HAND_TWEEN);
    }

    // The window may change size while the hand shows; the fingertip stays on its cell.
    protected override void LateUpdate() => Place();

    private void Place()
    {
        if (HandContainerRect.Canvas is { } canvas)
        {
            HandContainerRect.AnchoredPosition = canvas.ScreenToCanvas(GetScreenPosition(_targetPosition));
        }
    }
}

using System.Numerics;
using Engine.Core;
using Engine.Tweening;
using Engine.UI;

namespace UI;

/// <summary>
/// The tutorial spotlight: the screen darkened but for a round hole that closes in on a point, then an arrow
/// pointing at it. A press in the hole answers the callback and the spotlight goes away.
/// </summary>
public sealed class InvertedAlpha : Component
{
    public const string VIEW_NAME = "InvertedAlpha";
    public const float HOLE_START_SCALE = 30f;
    public const float SHRINK_DURATION = 0.75f;

    private Action? _callback;

    public RectTransform MaskRect { get; private set; } = null!;

    public GameObject Arrow { get; private set; } = null!;

    public Button Button { get; private set; } = null!;

    /// <summary>
    /// Opens the spotlight with its hole centred at <paramref name="position"/> in canvas units from the canvas's
    /// bottom left corner; a press in the hole calls <paramref name="callback"/>.
    /// </summary>
    /// <exception cref="Engine.Content.ContentException">The layout cannot be read.</exception>
    public static InvertedAlpha Create(World world, Vector2 position, Action? callback)
    {
        var root = world.CreateObject(VIEW_NAME);
        var widgets = ViewTemplates.Of(world).Instantiate(VIEW_NAME, root);
        var spotlight = root.AddComponent<InvertedAlpha>();
        spotlight.MaskRect = widgets.Get<RectTransform>("MaskRect");
        spotlight.Arrow = widgets.Object("Arrow");
        spotlight.Button = widgets.Get<Button>("Button");
        spotlight.Button.Clicked += spotlight.OnPressed;
        spotlight.Init(position, callback);
        return spotlight;
    }

    private void Init(Vector2 position, Action? callback)
    {
        _callback = callback;
        MaskRect.AnchoredPosition = position;
        Arrow.SetActive(false);
        MaskRect.Transform.LocalScale = new Vector3(HOLE_START_SCALE, HOLE_START_SCALE, 1f);
        MaskRect.Transform.ScaleTo(Vector3.One, SHRINK_DURATION)
            .SetEase(Ease.OutSine)
            .SetRealTime()
            .OwnedBy(this)
            .OnComplete(() => Arrow.SetActive(true));
    }

    private void OnPressed()
    {
        var callback = _callback;
        _callback = null;
        callback?.Invoke();
        World.Destroy(GameObject);
    }
}

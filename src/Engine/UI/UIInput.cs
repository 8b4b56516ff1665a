using System.Numerics;
using Engine.Core;
using Engine.Input;

namespace Engine.UI;

/// <summary>
/// The interface's place in the world's <see cref="InputRouter"/>, on the views layer: a press on a graphic that
/// takes the pointer is the interface's, whether or not a handler answers it, so nothing behind a panel hears it.
/// It finds the topmost such graphic across the canvases and sends pointer down, up and click to the nearest
/// handlers at or above it. The headless host's scripted taps and the window's mouse take the same path.
/// </summary>
public sealed class UIInput : IInputHandler
{
    private readonly World _world;
    private readonly List<Canvas> _canvases = [];
    private readonly List<CanvasElement> _elements = [];
    private GameObject? _upTarget;
    private GameObject? _clickTarget;
    private long _hoverFrame = -1;
    private Vector2 _hoverPosition;
    private CanvasHit? _hover;

    private UIInput(World world)
    {
        _world = world;
        Focus = new UIFocus(this);
    }

    /// <summary>The keyboard focus over the interface's buttons and sliders.</summary>
    public UIFocus Focus { get; }

    /// <summary>The enabled canvases in drawing order: ascending sorting order, then the order they were enabled in.</summary>
    public ReadOnlyListView<Canvas> Canvases
    {
        get
        {
            SortCanvases();
            return new(_canvases);
        }
    }

    /// <summary>
    /// The part of the screen clear of notches, as fractions of the screen (origin bottom left); the whole
    /// screen on the desktop.
    /// </summary>
    public Rect SafeArea { get; set; } = new(0f, 0f, 1f, 1f);

    /// <summary>The object of the topmost graphic under the pointer that takes the pointer, or null.</summary>
    public GameObject? ElementUnderPointer => HoverHit()?.Element.Graphic.GameObject;

    /// <summary>True when the pointer is over a graphic that takes the pointer.</summary>
    public bool IsPointerOverUI => HoverHit() is not null;

    /// <inheritdoc />
    public InputLayer Layer => InputLayer.Views;

    /// <summary>The world's interface input, created and routed on first use.</summary>
    public static UIInput Of(World world)
    {
        var input = world.Services.Find<UIInput>();
        if (input is null)
        {
            input = world.Services.Register(new UIInput(world));
            world.InputRouter.Register(input);
        }
        return input;
    }

    /// <summary>The topmost graphic at a screen point that takes the pointer, or null.</summary>
    public GameObject? Raycast(Vector2 screenPoint) => Hit(screenPoint)?.Element.Graphic.GameObject;

    /// <inheritdoc />
    public bool OnPointerDown(Vector2 screenPoint)
    {
        // A press of the pointer ends keyboard use: the focus ring would be left behind where the player no longer looks.
        Focus.Focus(null);
        return PointerDown(screenPoint);
    }

    /// <inheritdoc />
    public void OnPointerUp(Vector2 screenPoint) => PointerUp(screenPoint);

    /// <inheritdoc />
    public bool OnKey(Key key) => Focus.OnKey(key, _world.Input.IsShiftHeld);

    /// <summary>A press and release at a screen point, as a click there would send them.</summary>
    internal void Click(Vector2 screenPoint)
    {
        if (PointerDown(screenPoint))
        {
            PointerUp(screenPoint);
        }
    }

    internal void Register(Canvas canvas)
    {
        if (!_canvases.Contains(canvas))
        {
            _canvases.Add(canvas);
        }
    }

    internal void Unregister(Canvas canvas) => _canvases.Remove(canvas);

    private bool PointerDown(Vector2 screenPoint)
    {
        _upTarget = null;
        _clickTarget = null;
        if (Hit(screenPoint) is not { } hit)
        {
            return false;
        }
        var data = new PointerEventData(screenPoint, hit.CanvasPoint, hit.Element.Graphic.GameObject);
        _upTarget = FindHandler<IPointerUpHandler>(data.Target);
        _clickTarget = FindHandler<IPointerClickHandler>(data.Target);
        if (FindHandler<IPointerDownHandler>(data.Target) is { } down)
        {
            Send<IPointerDownHandler>(down, h => h.OnPointerDown(data));
        }
        return true;
    }

    private void PointerUp(Vector2 screenPoint)
    {
        var hit = Hit(screenPoint);
        var target = hit?.Element.Graphic.GameObject;
        var canvasPoint = hit?.CanvasPoint ?? Vector2.Zero;
        if (_upTarget is { IsDestroyed: false } up)
        {
            var data = new PointerEventData(screenPoint, canvasPoint, target ?? up);
            Send<IPointerUpHandler>(up, h => h.OnPointerUp(data));
        }
        if (_clickTarget is { IsDestroyed: false } pressed && target is not null && FindHandler<IPointerClickHandler>(target) == pressed)
        {
            var data = new PointerEventData(screenPoint, canvasPoint, target);
            Send<IPointerClickHandler>(pressed, h => h.OnPointerClick(data));
        }
        _upTarget = null;
        _clickTarget = null;
    }

    private CanvasHit? HoverHit()
    {
        var input = _world.Input;
        if (_hoverFrame != _world.Time.FrameCount || _hoverPosition != input.PointerPosition)
        {
            _hoverFrame = _world.Time.FrameCount;
            _hoverPosition = input.PointerPosition;
            _hover = Hit(input.PointerPosition);
        }
        return _hover;
    }

    private CanvasHit? Hit(Vector2 screenPoint)
    {
        SortCanvases();
        for (var c = _canvases.Count - 1; c >= 0; c--)
        {
            var canvas = _canvases[c];
            var canvasPoint = canvas.ScreenToCanvas(screenPoint);
            canvas.CollectElements(_elements);
            for (var i = _elements.Count - 1; i >= 0; i--)
            {
                var element = _elements[i];
                if (element.BlocksRaycasts && element.Graphic.RaycastTarget && element.Node.Contains(canvasPoint))
                {
                    return new CanvasHit(element, canvasPoint);
                }
            }
        }
        return null;
    }

    private void SortCanvases()
    {
        // Insertion sort: stable, and the list is short and nearly always in order already.
        for (var i = 1; i < _canvases.Count; i++)
        {
            var canvas = _canvases[i];
            var j = i - 1;
            while (j >= 0 && _canvases[j].SortingOrder > canvas.SortingOrder)
            {
                _canvases[j + 1] = _canvases[j];
                j--;
            }
            _canvases[j + 1] = canvas;
        }
    }

    private static GameObject? FindHandler<T>(GameObject from)
        where T : class
    {
        for (var t = from.Transform; t is not null; t = t.Parent)
        {
            foreach (var component in t.GameObject.Components)
            {
                if (component is T && component.IsActiveAndEnabled)
                {
                    return t.GameObject;
                }
            }
            if (t.GameObject.GetComponent<Canvas>() is not null)
            {
                break;
            }
        }
        return null;
    }

    private static void Send<T>(GameObject target, Action<T> send)
        where T : class
    {
        foreach (var component in target.Components.ToArray())
        {
            if (component is T handler && component.IsActiveAndEnabled)
            {
                send(handler);
            }
        }
    }

    private readonly record struct CanvasHit(CanvasElement Element, Vector2 CanvasPoint);
}

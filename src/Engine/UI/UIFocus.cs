using System.Numerics;
using Engine.Core;
using Engine.Input;

namespace Engine.UI;

/// <summary>
/// Keyboard focus over the interface's buttons and sliders. Tab and Shift+Tab step through the controls a click
/// could reach now (interactable, shown, not under a panel), the topmost canvas's first, each canvas's in reading
/// order; Enter or Space presses the focused button at its centre, so it goes the route a click would. While the
/// focused control's canvas covers the whole screen (a menu, a pop-up) the arrows move between its controls and
/// Left and Right move a slider; over a screen that lets the board show through, the arrows are the board's and
/// take the focus from the buttons.
/// </summary>
public sealed class UIFocus
{
    /// <summary>How far an arrow key moves a focused slider.</summary>
    public const float SLIDER_STEP = 0.1f;

    private readonly UIInput _input;
    private readonly List<CanvasElement> _elements = [];
    private readonly List<Target> _targets = [];
    private Component? _focused;

    internal UIFocus(UIInput input) => _input = input;

    /// <summary>The focused button or slider while a click could still reach it; null otherwise.</summary>
    public Component? Current => _focused is not null && IsReachable(_focused) ? _focused : null;

    /// <summary>The controls Tab steps through now, in the order it visits them.</summary>
    public IReadOnlyList<Component> Targets
    {
        get
        {
            CollectTargets();
            return [.. _targets.Select(static t => t.Control)];
        }
    }

    /// <summary>Moves the focus to <paramref name="control"/> (a button or slider), or clears it with null.</summary>
    public void Focus(Component? control) => _focused = control;

    internal bool OnKey(Key key, bool shift)
    {
        switch (key)
        {
            case Key.Tab:
                return Step(shift ? -1 : 1);
            case Key.Enter or Key.Space:
                return Submit();
            case Key.Up or Key.Down or Key.Left or Key.Right:
                return Arrow(key);
            default:
                return false;
        }
    }

    private bool Step(int direction)
    {
        CollectTargets();
        if (_targets.Count == 0)
        {
            _focused = null;
            return false;
        }
        var index = _targets.FindIndex(t => t.Control == _focused);
        index = index < 0
            ? (direction > 0 ? 0 : _targets.Count - 1)
            : (index + direction + _targets.Count) % _targets.Count;
        _focused = _targets[index].Control;
        return true;
    }

    private bool Submit()
    {
        if (Current is not { } control)
        {
            return false;
        }
        if (control is Button button && button.GetComponent<RectTransform>()?.ScreenCenter is { } centre)
        {
            _input.Click(centre);
        }
        return true;
    }

    private bool Arrow(Key key)
    {
        if (Current is null && FirstTarget() is { } first && CoversScreen(first))
        {
            // Nothing focused yet over a menu: the first arrow shows where the focus starts, as a first Tab would.
            _focused = first;
            return true;
        }
        if (Current is not { } control || !CoversScreen(control))
        {
            // The arrows went to something else (the board's cursor): Enter must not press a button left behind.
            _focused = null;
            return false;
        }
        if (control is Slider slider && key is Key.Left or Key.Right)
        {
            slider.Step(key == Key.Right ? SLIDER_STEP : -SLIDER_STEP);
            return true;
        }
        var direction = key switch
        {
            Key.Up => new Vector2(0f, -1f),
            Key.Down => new Vector2(0f, 1f),
            Key.Left => new Vector2(-1f, 0f),
            _ => new Vector2(1f, 0f),
        };
        MoveToward(control, direction);
        return true;
    }

    private Component? FirstTarget()
    {
        CollectTargets();
        return _targets.Count > 0 ? _targets[0].Control : null;
    }

    // The nearest control that way among those level with it (their boxes overlap across the move), so Down goes
    // to the next row; failing that, the nearest within a cone that way, sideways distance counting double. Nothing
    // there leaves the focus where it is rather than jumping across the screen.
    private void MoveToward(Component from, Vector2 direction)
    {
        CollectTargets();
        var origin = new Target(from, CentreOf(from), SizeOf(from));
        var across = new Vector2(MathF.Abs(direction.Y), MathF.Abs(direction.X));
        var best = (Component?)null;
        var bestLevel = false;
        var bestScore = float.MaxValue;
        foreach (var target in _targets)
        {
            var offset = target.Centre - origin.Centre;
            var ahead = Vector2.Dot(offset, direction);
            if (target.Control == from || ahead <= 0.5f)
            {
                continue;
            }
            var sideways = MathF.Abs(Vector2.Dot(offset, across));
            var level = sideways < Vector2.Dot((target.Size + origin.Size) * 0.5f, across);
            if (!level && sideways > 2f * ahead)
            {
                continue;
            }
            var score = level ? ahead : ahead + (2f * sideways);
            if ((level && !bestLevel) || (level == bestLevel && score < bestScore))
            {
                best = target.Control;
                bestLevel = level;
                bestScore = score;
            }
        }
        if (best is not null)
        {
            _focused = best;
        }
    }

    private void CollectTargets()
    {
        _targets.Clear();
        var canvases = _input.Canvases;
        for (var c = canvases.Count - 1; c >= 0; c--)
        {
            var first = _targets.Count;
            canvases[c].CollectElements(_elements);
            foreach (var element in _elements)
            {
                if (ControlAbove(element.Graphic.GameObject) is { } control && _targets.All(t => t.Control != control) && IsReachable(control))
                {
                    _targets.Add(new Target(control, CentreOf(control), SizeOf(control)));
                }
            }
            SortInReadingOrder(first);
        }
    }

    // Rows first (a control whose centre lies within half the row's first control's height joins that row), then
    // left to right within a row.
    private void SortInReadingOrder(int first)
    {
        var span = _targets.GetRange(first, _targets.Count - first).OrderBy(static t => t.Centre.Y).ToList();
        var ordered = new List<Target>(span.Count);
        var row = new List<Target>();
        var rowTop = 0f;
        var rowReach = 0f;
        foreach (var target in span)
        {
            if (row.Count > 0 && target.Centre.Y > rowTop + rowReach)
            {
                ordered.AddRange(row.OrderBy(static t => t.Centre.X));
                row.Clear();
            }
            if (row.Count == 0)
            {
                rowTop = target.Centre.Y;
                rowReach = target.Size.Y * 0.5f;
            }
            row.Add(target);
        }
        ordered.AddRange(row.OrderBy(static t => t.Centre.X));
        for (var i = 0; i < ordered.Count; i++)
        {
            _targets[first + i] = ordered[i];
        }
    }

    // The control a graphic belongs to: its own object's, or that of the nearest object above it on the canvas (a
    // counter's button sits on a group whose pictures are its children).
    private static Component? ControlAbove(GameObject gameObject)
    {
        for (var t = gameObject.Transform; t is not null; t = t.Parent)
        {
            if (Control(t.GameObject) is { } control)
            {
                return control;
            }
            if (t.GameObject.GetComponent<Canvas>() is not null)
            {
                break;
            }
        }
        return null;
    }

    private static Component? Control(GameObject gameObject) =>
        gameObject.GetComponent<Button>() is { IsInteractable: true } button ? button
        : gameObject.GetComponent<Slider>() is { IsActiveAndEnabled: true } slider && CanvasGroup.AllowsInteraction(gameObject) ? slider
        : null;

    // A control can be focused when a click at its centre would reach it: nothing drawn above covers it.
    private bool IsReachable(Component control)
    {
        if (control.IsDestroyed || Control(control.GameObject) != control || control.GetComponent<RectTransform>()?.ScreenCenter is not { } centre)
        {
            return false;
        }
        for (var t = _input.Raycast(centre)?.Transform; t is not null; t = t.Parent)
        {
            if (t.GameObject == control.GameObject)
            {
                return true;
            }
        }
        return false;
    }

    // A canvas that takes the pointer over the whole screen hides the board: a menu or a pop-up with its shade.
    private bool CoversScreen(Component control)
    {
        if (control.GetComponent<RectTransform>()?.Canvas is not { } canvas)
        {
            return false;
        }
        var size = canvas.Size;
        Vector2[] corners = [new(1f, 1f), new(size.X - 1f, 1f), new(1f, size.Y - 1f), new(size.X - 1f, size.Y - 1f)];
        canvas.CollectElements(_elements);
        return _elements.Any(e => e.BlocksRaycasts && e.Graphic.RaycastTarget && corners.All(e.Node.Contains));
    }

    private static Vector2 CentreOf(Component control) => control.GetComponent<RectTransform>()?.ScreenCenter ?? Vector2.Zero;

    // The box's size in screen pixels.
    private static Vector2 SizeOf(Component control)
    {
        if (control.GetComponent<RectTransform>() is not { Canvas: { } canvas } rect)
        {
            return Vector2.Zero;
        }
        var node = rect.LayoutNode;
        var m = node.ToCanvas;
        var scale = new Vector2(new Vector2(m.M11, m.M12).Length(), new Vector2(m.M21, m.M22).Length());
        return node.Rect.Size * scale * canvas.ScaleFactor;
    }

    private readonly record struct Target(Component Control, Vector2 Centre, Vector2 Size);
}

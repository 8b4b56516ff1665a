using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>
/// A horizontal slider over its own rect: a press sets the value where it lands and dragging moves it, from 0 at
/// the left edge to 1 at the right. The fill image shows the value as its fill amount, and the handle sits at it.
/// </summary>
public sealed class Slider : Component, IPointerDownHandler, IPointerUpHandler
{
    private float _value;
    private bool _dragging;

    /// <summary>The part that fills from the left up to the value.</summary>
    public Image? Fill { get; set; }

    /// <summary>The knob, anchored at the slider's left edge and moved along it.</summary>
    public RectTransform? Handle { get; set; }

    /// <summary>The value from 0 to 1; setting it redraws the slider without raising <see cref="ValueChanged"/>.</summary>
    public float Value
    {
        get => _value;
        set
        {
            _value = Math.Clamp(value, 0f, 1f);
            Redraw();
        }
    }

    /// <summary>True while the pointer that pressed the slider is held.</summary>
    public bool IsDragging => _dragging;

    /// <summary>Raised with the new value whenever a press or a drag changes it.</summary>
    public event Action<float>? ValueChanged;

    /// <inheritdoc />
    public void OnPointerDown(PointerEventData eventData)
    {
        _dragging = true;
        MoveTo(eventData.CanvasPosition);
    }

    /// <inheritdoc />
    public void OnPointerUp(PointerEventData eventData)
    {
        if (_dragging)
        {
            MoveTo(eventData.CanvasPosition);
        }
        _dragging = false;
    }

    /// <summary>Moves the value by <paramref name="delta"/> (the keyboard's step), raising <see cref="ValueChanged"/> when it changes.</summary>
    public void Step(float delta)
    {
        var value = Math.Clamp(_value + delta, 0f, 1f);
        if (value == _value)
        {
            return;
        }
        Value = value;
        ValueChanged?.Invoke(_value);
    }

    /// <inheritdoc />
    protected internal override void Update()
    {
        if (!_dragging)
        {
            return;
        }
        if (!World.Input.PointerHeld)
        {
            _dragging = false;
            return;
        }
        if (GetComponent<RectTransform>()?.Canvas is { } canvas)
        {
            MoveTo(canvas.ScreenToCanvas(World.Input.PointerPosition));
        }
    }

    /// <inheritdoc />
    protected internal override void OnDisable() => _dragging = false;

    private void MoveTo(Vector2 canvasPoint)
    {
        var node = UILayout.Resolve(GameObject);
        if (!Matrix3x2.Invert(node.ToCanvas, out var toLocal) || node.Rect.Width <= 0f)
        {
            return;
        }
        var local = Vector2.Transform(canvasPoint, toLocal);
        var value = Math.Clamp((local.X - node.Rect.X) / node.Rect.Width, 0f, 1f);
        if (value == _value)
        {
            return;
        }
        Value = value;
        ValueChanged?.Invoke(_value);
    }

    private void Redraw()
    {
        if (Fill is not null)
        {
            Fill.FillAmount = _value;
        }
        if (Handle is not null)
        {
            var width = UILayout.Resolve(GameObject).Rect.Width;
            Handle.AnchoredPosition = Handle.AnchoredPosition with { X = _value * width - Handle.SizeDelta.X * 0.5f };
        }
    }
}

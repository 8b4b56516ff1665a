using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.UI;

namespace MainMenu;

/// <summary>
/// Scrolls the menu's path by hand: the mouse wheel and a drag on the path's open ground move a target, and the
/// path eases towards it every frame, so both feel smooth. Presses on anything drawn over the ground (buttons,
/// views opened over the menu) stay theirs.
/// </summary>
public sealed class LevelPathScroller : Component, IInputHandler
{
    private float _target;
    private float _lastPointerY;
    private bool _isDragging;

    /// <summary>The ground the path lies on: presses that hit it start a drag.</summary>
    public GameObject Ground { get; set; } = null!;

    public LevelPathAnimationConfig Config { get; set; } = null!;

    /// <summary>How far the player may scroll down (towards won levels) and up (towards later ones), in canvas units.</summary>
    public float MinOffset { get; set; }

    public float MaxOffset { get; set; }

    /// <summary>The eased offset the path is drawn at; 0 is the path's own position.</summary>
    public float Offset { get; private set; }

    public InputLayer Layer => InputLayer.Views;

    // Above the interface input, which would otherwise take every press on the ground.
    public int Priority => 1;

    public bool OnPointerDown(Vector2 screenPoint)
    {
        if (UIInput.Of(World).Raycast(screenPoint) != Ground)
        {
            return false;
        }
        _isDragging = true;
        _lastPointerY = screenPoint.Y;
        return true;
    }

    public void OnPointerUp(Vector2 screenPoint) => _isDragging = false;

    protected override void OnEnable() => World.InputRouter.Register(this);

    protected override void OnDisable()
    {
        World.InputRouter.Unregister(this);
        _isDragging = false;
    }

    protected override void Update()
    {
        var scale = Ground.GetComponent<RectTransform>()?.Canvas?.ScaleFactor ?? 1f;
        if (_isDragging && World.Input.PointerHeld)
        {
            var y = World.Input.PointerPosition.Y;
            // Screen y grows downwards and canvas y upwards: dragging down pulls the path down with the finger.
            _target -= (y - _lastPointerY) / scale;
            _lastPointerY = y;
        }
        _target -= World.Input.ScrollDelta * Config.WheelStep;
        _target = Math.Clamp(_target, MinOffset, MaxOffset);
        var catchUp = 1f - MathF.Exp(-Config.ScrollSharpness * World.Time.UnscaledDeltaTime);
        Offset += (_target - Offset) * catchUp;
        if (MathF.Abs(_target - Offset) < 0.5f)
        {
            Offset = _target;
        }
    }
}

using Engine.Core;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// A clickable element: raises <see cref="Clicked"/> when the pointer goes down and up on it while it and every
/// canvas group above it are interactable. The press effect is a scale spring and a tint, in real time so it
/// plays while the game is paused.
/// </summary>
public sealed class Button : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    private const float SPRING_STIFFNESS = 900f;
    private const float SPRING_DAMPING = 22f;
    private const float MAX_SPRING_STEP = 1f / 240f;

    private float _scale = 1f;
    private float _scaleVelocity;

    /// <summary>Raised on a click.</summary>
    public event Action? Clicked;

    /// <summary>Whether the button takes clicks.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>The press effects.</summary>
    public ButtonTransition Transition { get; set; } = ButtonTransition.Scale | ButtonTransition.Tint;

    /// <summary>Scale while held down.</summary>
    public float PressedScale { get; set; } = 0.9f;

    /// <summary>Tint while held down.</summary>
    public Color PressedTint { get; set; } = new(0.8f, 0.8f, 0.8f);

    /// <summary>Tint while not interactable.</summary>
    public Color DisabledTint { get; set; } = new(0.6f, 0.6f, 0.6f, 0.7f);

    /// <summary>The graphic the tint goes to; the first graphic on the object unless set.</summary>
    public Graphic? TargetGraphic { get; set; }

    /// <summary>True while the pointer that went down on the button is held.</summary>
    public bool IsPressed { get; private set; }

    /// <summary>Interactable, with every canvas group above it interactable too.</summary>
    public bool IsInteractable => Interactable && IsActiveAndEnabled && CanvasGroup.AllowsInteraction(GameObject);

    void IPointerDownHandler.OnPointerDown(PointerEventData eventData) => IsPressed = IsInteractable;

    void IPointerUpHandler.OnPointerUp(PointerEventData eventData) => IsPressed = false;

    void IPointerClickHandler.OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable)
        {
            Clicked?.Invoke();
        }
    }

    /// <inheritdoc />
    protected internal override void Awake()
    {
        if (GetComponent<RectTransform>() is null)
        {
            GameObject.AddComponent<RectTransform>();
        }
        TargetGraphic ??= GetComponent<Graphic>();
    }

    /// <inheritdoc />
    protected internal override void Update()
    {
        var interactable = IsInteractable;
        if (!interactable)
        {
            IsPressed = false;
        }
        StepScale(World.Time.UnscaledDeltaTime);
        var rect = GetComponent<RectTransform>();
        if (rect is not null)
        {
            rect.DisplayScale = (Transition & ButtonTransition.Scale) != 0 ? _scale : 1f;
        }
        if (TargetGraphic is not null && (Transition & ButtonTransition.Tint) != 0)
        {
            TargetGraphic.Tint = !interactable ? DisabledTint : IsPressed ? PressedTint : Color.White;
        }
    }

    /// <inheritdoc />
    protected internal override void OnDisable()
    {
        IsPressed = false;
        _scale = 1f;
        _scaleVelocity = 0f;
        if (GetComponent<RectTransform>() is { } rect)
        {
            rect.DisplayScale = 1f;
        }
        if (TargetGraphic is not null && (Transition & ButtonTransition.Tint) != 0)
        {
            TargetGraphic.Tint = Color.White;
        }
    }

    private void StepScale(float dt)
    {
        var target = IsPressed ? PressedScale : 1f;
        // A damped spring: it sinks smoothly when pressed and overshoots a little on release, like a punch.
        while (dt > 0f)
        {
            var step = MathF.Min(dt, MAX_SPRING_STEP);
            _scaleVelocity += ((SPRING_STIFFNESS * (target - _scale)) - (SPRING_DAMPING * _scaleVelocity)) * step;
            _scale += _scaleVelocity * step;
            dt -= step;
        }
    }
}

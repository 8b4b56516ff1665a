using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Physics;
using Engine.Tweening;
using Sounds;

namespace Gameplay;

/// <summary>Held down, the belt runs fast; it sinks while pressed and rises when let go.</summary>
public sealed class ConveyorBeltSpeedButton : Component, IInputHandler
{
    public const float SPEED_BUTTON_UP_Y = 0.1f;
    public const float SPEED_BUTTON_DOWN_Y = 0.05f;

    private const float MOVE_DURATION = 0.3f;

    private IConveyorBelt? _listener;
    private bool _isHeld;

    /// <summary>The part that sinks and rises.</summary>
    public Transform ButtonTransform { get; set; } = null!;

    /// <summary>The shape the pointer must hit.</summary>
    public Collider Collider { get; set; } = null!;

    [Resolved]
    private ISoundSystem SoundSystem { get; set; } = null!;

    [Resolved]
    private IHapticsSystem HapticsSystem { get; set; } = null!;

    public void SetListener(IConveyorBelt listener) => _listener = listener;

    public void OnPointerDown()
    {
        if (_listener is null || !_listener.SpeedButtonPressed())
        {
            return;
        }
        SoundSystem.PlayButtonClickSound();
        HapticsSystem.PlayLightHaptic();
        Pressed();
    }

    public void OnPointerUp()
    {
        if (_listener is not null && _listener.SpeedButtonReleased())
        {
            Released();
        }
    }

    /// <summary>Shows the button sunk in; appearance only.</summary>
    public void Pressed() => MoveButton(SPEED_BUTTON_DOWN_Y, Ease.InSine);

    /// <summary>Shows the button raised; appearance only.</summary>
    public void Released() => MoveButton(SPEED_BUTTON_UP_Y, Ease.OutSine);

    /// <summary>A button standing in the scene, over the board.</summary>
    public InputLayer Layer => InputLayer.WorldButtons;

    /// <summary>A press on the button holds it down and goes no further; its release lets go.</summary>
    bool IInputHandler.OnPointerDown(Vector2 screenPoint)
    {
        if (!PointerRay.TryCast(World, screenPoint, out var hit) || hit.Collider != Collider)
        {
            return false;
        }
        _isHeld = true;
        OnPointerDown();
        return true;
    }

    void IInputHandler.OnPointerUp(Vector2 screenPoint)
    {
        if (_isHeld)
        {
            _isHeld = false;
            OnPointerUp();
        }
    }

    protected override void OnEnable() => World.InputRouter.Register(this);

    protected override void OnDisable()
    {
        World.InputRouter.Unregister(this);
        _isHeld = false;
    }

    private void MoveButton(float localY, Ease ease)
    {
        ButtonTransform.LocalMoveYTo(localY, MOVE_DURATION).OwnedBy(this, nameof(MoveButton)).SetEase(ease);
    }
}

using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Physics;
using Sounds;

namespace Gameplay;

/// <summary>The belt's add-slot button, clicked in the 3D scene: it opens the extra-slot offer.</summary>
public sealed class WorldButton : Component, IInputHandler
{
    private IConveyorBelt? _conveyorBeltListener;
    private IGameLoop? _gameLoopListener;

    [Resolved]
    private ISoundSystem SoundSystem { get; set; } = null!;

    [Resolved]
    private IHapticsSystem HapticsSystem { get; set; } = null!;

    /// <summary>The shape the pointer must hit.</summary>
    public Collider Collider { get; set; } = null!;

    public void Init(IConveyorBelt conveyorBelt, IGameLoop gameLoop)
    {
        _conveyorBeltListener = conveyorBelt;
        _gameLoopListener = gameLoop;
    }

    public void Click()
    {
        if (_conveyorBeltListener is null || _gameLoopListener is null)
        {
            return;
        }
        SoundSystem.PlayButtonClickSound();
        HapticsSystem.PlayLightHaptic();
        _gameLoopListener.OpenExtraSlotsView(_conveyorBeltListener);
    }

    /// <summary>A button standing in the scene, over the board.</summary>
    public InputLayer Layer => InputLayer.WorldButtons;

    /// <summary>A press on the button clicks it and goes no further.</summary>
    public bool OnPointerDown(Vector2 screenPoint)
    {
        if (!PointerRay.TryCast(World, screenPoint, out var hit) || hit.Collider != Collider)
        {
            return false;
        }
        Click();
        return true;
    }

    protected override void OnEnable() => World.InputRouter.Register(this);

    protected override void OnDisable() => World.InputRouter.Unregister(this);
}

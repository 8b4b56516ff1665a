using Engine.Core;
using Engine.Physics;
using Sounds;

namespace Gameplay;

/// <summary>The belt's add-slot button, clicked in the 3D scene: it opens the extra-slot offer.</summary>
public sealed class WorldButton : Component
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

    protected override void Update()
    {
        if (World.Input.PointerDown && PointerRay.TryCast(World, out var hit) && hit.Collider == Collider)
        {
            Click();
        }
    }
}

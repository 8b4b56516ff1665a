using Engine.Core;
using Engine.Physics;
using Engine.UI;

namespace Gameplay;

/// <summary>The ray of this frame's pointer from the main camera into the scene.</summary>
public static class PointerRay
{
    /// <summary>
    /// The nearest collider under the pointer on any layer; false without a main camera or a hit, and while the
    /// pointer is over the interface, whose buttons and panels take the press before the scene.
    /// </summary>
    public static bool TryCast(World world, out RaycastHit hit)
    {
        hit = default;
        var camera = world.MainCamera;
        return camera is not null
            && !UIInput.Of(world).IsPointerOverUI
            && world.Physics.RaycastFromScreen(camera, world.Input.PointerPosition, world.Input.ScreenSize, out hit);
    }
}

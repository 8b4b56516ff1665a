using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Gameplay;

/// <summary>The ray of a pointer press from the main camera into the scene.</summary>
public static class PointerRay
{
    /// <summary>The nearest collider under a screen point on any layer; false without a main camera or a hit.</summary>
    public static bool TryCast(World world, Vector2 screenPoint, out RaycastHit hit)
    {
        hit = default;
        var camera = world.MainCamera;
        return camera is not null && world.Physics.RaycastFromScreen(camera, screenPoint, world.Input.ScreenSize, out hit);
    }
}

using System.Numerics;
using Engine.Core;

namespace Game.Tests.Scenes.BootTest;

/// <summary>Turns its object about the world's up axis at a steady rate.</summary>
internal sealed class Spinner : Component
{
    public float DegreesPerSecond { get; set; } = 45f;

    protected override void Update() =>
        Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, DegreesPerSecond * World.Time.DeltaTime * MathF.PI / 180f)
            * Transform.LocalRotation;
}

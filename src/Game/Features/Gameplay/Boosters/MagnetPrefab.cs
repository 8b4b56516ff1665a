using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Boosters;

/// <summary>
/// Builds the magnet: a red horseshoe with steel tips, its opening turned down to the belt and its face leaned
/// towards the camera, big enough to read at a glance over the bucket it pulls.
/// </summary>
public sealed class MagnetPrefab
{
    /// <summary>Height over the belt spot at which the magnet's bend hangs.</summary>
    public const float HEIGHT_OVER_BELT = 1.9f;

    private const float BEND_RADIUS = 0.62f;
    private const float THICKNESS = 0.44f;
    private const float DEPTH = 0.46f;
    private const float ARM_LENGTH = 0.55f;
    private const float TIP_LENGTH = 0.32f;
    private const int BEND_SEGMENTS = 9;
    private const float LEAN_TOWARDS_CAMERA = 40f;
    private const float TOWARDS_CAMERA = -0.35f;

    private static readonly Color _bodyColor = new(0.92f, 0.16f, 0.2f);
    private static readonly Color _tipColor = new(0.86f, 0.88f, 0.93f);

    private readonly Material _bodyMaterial = new(_bodyColor, "MagnetBody");
    private readonly Material _tipMaterial = new(_tipColor, "MagnetTip");

    public Magnet Create(World world, Vector3 spotPosition)
    {
        var root = world.CreateObject("Magnet");
        root.Transform.Position = spotPosition + new Vector3(0f, HEIGHT_OVER_BELT, TOWARDS_CAMERA);
        root.Transform.LocalEulerAngles = new Vector3(LEAN_TOWARDS_CAMERA, 0f, 0f);
        var body = world.CreateObject("MagnetBody", root.Transform).Transform;

        // The bend: short blocks laid round a half circle over the two arms.
        var segmentLength = (MathF.PI * BEND_RADIUS / BEND_SEGMENTS) + 0.06f;
        for (var i = 0; i < BEND_SEGMENTS; i++)
        {
            var angle = MathF.PI * (i + 0.5f) / BEND_SEGMENTS;
            var position = new Vector3(MathF.Cos(angle) * BEND_RADIUS, MathF.Sin(angle) * BEND_RADIUS, 0f);
            var segment = Part(world, $"Bend{i}", body, _bodyMaterial, position, new Vector3(THICKNESS, segmentLength, DEPTH));
            segment.Transform.LocalEulerAngles = new Vector3(0f, 0f, angle * 180f / MathF.PI);
        }
        foreach (var side in new[] { -1f, 1f })
        {
            var name = side < 0f ? "Left" : "Right";
            Part(world, name + "Arm", body, _bodyMaterial, new Vector3(side * BEND_RADIUS, -ARM_LENGTH * 0.5f, 0f), new Vector3(THICKNESS, ARM_LENGTH, DEPTH));
            Part(world, name + "Tip", body, _tipMaterial, new Vector3(side * BEND_RADIUS, -ARM_LENGTH - (TIP_LENGTH * 0.5f), 0f), new Vector3(THICKNESS + 0.02f, TIP_LENGTH, DEPTH + 0.02f));
        }
        var magnet = root.AddComponent<Magnet>();
        magnet.MagnetTransform = body;
        return magnet;
    }

    private static MeshRenderer Part(World world, string name, Transform parent, Material material, Vector3 position, Vector3 scale)
    {
        var renderer = world.CreateObject(name, parent).AddComponent<MeshRenderer>();
        renderer.Mesh = Mesh.Cube;
        renderer.Material = material;
        renderer.Transform.LocalPosition = position;
        renderer.Transform.LocalScale = scale;
        return renderer;
    }
}

using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Boosters;

/// <summary>Builds the magnet: a red horseshoe with steel tips, its opening turned down to the belt.</summary>
public sealed class MagnetPrefab
{
    /// <summary>Height over the belt spot at which the magnet hangs.</summary>
    public const float HEIGHT_OVER_BELT = 1.2f;

    private static readonly Color _bodyColor = new(0.9f, 0.2f, 0.22f);
    private static readonly Color _tipColor = new(0.82f, 0.85f, 0.9f);

    private readonly Material _bodyMaterial = new(_bodyColor, "MagnetBody");
    private readonly Material _tipMaterial = new(_tipColor, "MagnetTip");

    public Magnet Create(World world, Vector3 spotPosition)
    {
        var root = world.CreateObject("Magnet");
        root.Transform.Position = spotPosition + new Vector3(0f, HEIGHT_OVER_BELT, 0f);
        var body = world.CreateObject("MagnetBody", root.Transform).Transform;
        Part(world, "Bridge", body, _bodyMaterial, new Vector3(0f, 0.45f, 0f), new Vector3(0.9f, 0.28f, 0.3f));
        Part(world, "LeftArm", body, _bodyMaterial, new Vector3(-0.31f, 0.1f, 0f), new Vector3(0.28f, 0.6f, 0.3f));
        Part(world, "RightArm", body, _bodyMaterial, new Vector3(0.31f, 0.1f, 0f), new Vector3(0.28f, 0.6f, 0.3f));
        Part(world, "LeftTip", body, _tipMaterial, new Vector3(-0.31f, -0.3f, 0f), new Vector3(0.3f, 0.22f, 0.32f));
        Part(world, "RightTip", body, _tipMaterial, new Vector3(0.31f, -0.3f, 0f), new Vector3(0.3f, 0.22f, 0.32f));
        var magnet = root.AddComponent<Magnet>();
        magnet.MagnetTransform = body;
        return magnet;
    }

    private static void Part(World world, string name, Transform parent, Material material, Vector3 position, Vector3 scale)
    {
        var renderer = world.CreateObject(name, parent).AddComponent<MeshRenderer>();
        renderer.Mesh = Mesh.Cube;
        renderer.Material = material;
        renderer.Transform.LocalPosition = position;
        renderer.Transform.LocalScale = scale;
    }
}

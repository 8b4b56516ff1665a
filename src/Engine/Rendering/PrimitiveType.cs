namespace Engine.Rendering;

/// <summary>The built-in meshes, each of unit size and centred on its origin.</summary>
public enum PrimitiveType
{
    /// <summary>A 1 x 1 x 1 box.</summary>
    Cube,

    /// <summary>A sphere of diameter 1.</summary>
    Sphere,

    /// <summary>A capsule of diameter 1 and height 2 along Y.</summary>
    Capsule,

    /// <summary>A cylinder of diameter 1 and height 1 along Y.</summary>
    Cylinder,

    /// <summary>A 1 x 1 square in the XZ plane facing up (+Y).</summary>
    Plane,

    /// <summary>A 1 x 1 square in the XY plane facing a camera that looks along +Z.</summary>
    Quad,
}

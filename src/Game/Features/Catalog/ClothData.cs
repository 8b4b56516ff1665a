using Engine.Core;

namespace Catalog;

/// <summary>Carried with the level asset; the game does not read it.</summary>
public sealed class ClothData
{
    public Vector2Int pivot { get; set; }

    public int height { get; set; }

    public int width { get; set; }

    public int unlockCount { get; set; }
}

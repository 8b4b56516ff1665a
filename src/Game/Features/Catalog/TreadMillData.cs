using Engine.Core;

namespace Catalog;

/// <summary>Carried with the level asset; the game does not read it.</summary>
public sealed class TreadMillData
{
    public Vector2Int pivot { get; set; }

    public int direction { get; set; }
}

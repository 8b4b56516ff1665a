using Engine.Core;
using Gameplay;

namespace Catalog;

/// <summary>One board cell of a level: what stands in it and that element's parameters.</summary>
public sealed class CellData
{
    public CellData()
    {
    }

    /// <summary>A copy with lists of its own.</summary>
    public CellData(CellData other)
    {
        Index = other.Index;
        type = other.type;
        value = other.value;
        isLock = other.isLock;
        isSticky = other.isSticky;
        isDouble = other.isDouble;
        isSwitch = other.isSwitch;
        isMix = other.isMix;
        direction = other.direction;
        note = other.note;
        UnknownType = other.UnknownType;
        ColorTypes = [.. other.ColorTypes];
        GeneratorColorsList = [.. other.GeneratorColorsList];
    }

    /// <summary>(row, column); row 0 is the exit row.</summary>
    public Vector2Int Index { get; set; }

    public ElementType type { get; set; }

    /// <summary>The type as written when the game knows no such element; the cell then places nothing.</summary>
    public string? UnknownType { get; set; }

    /// <summary>Bucket colour as an index into the level's palette keys (authoring input).</summary>
    public int value { get; set; }

    /// <summary>On a basket: a mystery bucket, colour hidden.</summary>
    public bool isLock { get; set; }

    /// <summary>On a basket: tied by a rope to the bucket one step away in <see cref="direction"/>.</summary>
    public bool isSticky { get; set; }

    public bool isDouble { get; set; }

    /// <summary>On a basket: one of a switch pair whose number is <see cref="note"/>.</summary>
    public bool isSwitch { get; set; }

    public bool isMix { get; set; }

    /// <summary>Rope partner, stack release or pin direction.</summary>
    public Direction direction { get; set; }

    /// <summary>
    /// Per type: ice arrivals, key or lock colour index, switch pair number, or a stack's or chest's
    /// comma-separated palette indices.
    /// </summary>
    public string note { get; set; } = "";

    /// <summary>A bucket's colour; for stacks and chests the colours they release, in order.</summary>
    public List<ColorType> ColorTypes { get; set; } = [];

    /// <summary>Stacks and chests: the palette indices parsed from <see cref="note"/>.</summary>
    public List<int> GeneratorColorsList { get; set; } = [];

    /// <summary>
    /// A bucket, ice bucket, stack or chest: only these carry bucket colours, so only their colours count as buckets
    /// and get capacities. A cell changed to another type keeps no colours of its own.
    /// </summary>
    public bool HoldsBuckets => type is ElementType.Basket or ElementType.Ice or ElementType.Stack or ElementType.BigBasket;

    /// <summary>The colours of the buckets this cell gives: <see cref="ColorTypes"/> when it holds buckets, else none.</summary>
    public IReadOnlyList<ColorType> BucketColors => HoldsBuckets ? ColorTypes : [];

    public void AddColorType(ColorType colorType) => ColorTypes.Add(colorType);
}

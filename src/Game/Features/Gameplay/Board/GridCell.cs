using Catalog;
using Engine.Core;
using Engine.Rendering;
using Engine.Tweening;
using Sounds;

namespace Gameplay;

/// <summary>One board cell: its authored record and the element standing in it.</summary>
public sealed class GridCell : Component
{
    private const float FLASH_SECONDS = 0.5f;

    private CellData _cellData = new();
    private Vector2Int _index;
    private IGrid? _listener;
    private GridElement? _gridElement;
    private Color _color = Color.White;
    private Color _authoredColor = Color.White;

    [Resolved]
    private IHapticsSystem HapticsSystem { get; set; } = null!;

    /// <summary>Height above the cell at which an element stands.</summary>
    public float BucketPosY { get; set; }

    /// <summary>The cell's tile.</summary>
    public MeshRenderer? MeshRenderer { get; set; }

    /// <summary>The tile's colour while high contrast is on.</summary>
    public Color HighContrastColor { get; set; } = Color.White;

    public Vector2Int Index => _index;

    public CellData CellData => _cellData;

    public bool IsOccupied => _gridElement is not null;

    /// <summary>Whatever stands in the cell, of any kind.</summary>
    public GridElement? Element => _gridElement;

    public Wall? Wall => _gridElement as Wall;

    /// <summary>Any bucket, its variants and the generators included.</summary>
    public Bucket? Bucket => _gridElement as Bucket;

    public Chest? Chest => _gridElement as Chest;

    public Pin? Pin => _gridElement as Pin;

    public Lock? Lock => _gridElement as Lock;

    public Key? Key => _gridElement as Key;

    public StickyBucket? StickyBucket => _gridElement as StickyBucket;

    public SwitchBucket? SwitchBucket => _gridElement as SwitchBucket;

    public void Init(IGrid listener, Vector2Int index, CellData cellData)
    {
        _listener = listener;
        _index = index;
        _cellData = cellData;
        _color = _authoredColor = MeshRenderer?.Material.Color ?? Color.White;
    }

    /// <summary>Gives the tile its high-contrast colour or its authored one; a refused tap's flash fades back to it.</summary>
    public void SetHighContrast(bool on)
    {
        _color = on ? HighContrastColor : _authoredColor;
        if (MeshRenderer is { } tile)
        {
            World.Tweens.Kill(this, nameof(Flash));
            tile.Material.Color = _color;
        }
    }

    public bool HasPath() => _listener?.HasPath(_index) ?? false;

    /// <summary>Takes the element only while the cell is free.</summary>
    public void Occupy(GridElement element) => _gridElement ??= element;

    public void Release() => _gridElement = null;

    public void UpdateBucket(Bucket bucket) => _gridElement = bucket;

    /// <summary>The answer to a refused tap: the tile turns red and fades back, and a bucket in it shakes.</summary>
    public void Flash()
    {
        if (MeshRenderer is { } tile)
        {
            tile.Material.Color = Color.Red;
            World.Tweens.To(() => tile.Material.Color, color => tile.Material.Color = color, _color, FLASH_SECONDS)
                .OwnedBy(this, nameof(Flash));
        }
        Bucket?.Shake();
        HapticsSystem.PlayMediumHaptic();
    }
}

using Engine.Core;
using Engine.Rendering;
using Gameplay;

namespace Catalog;

/// <summary>
/// One level: the picture that becomes the sand, the board as one record per cell, the bucket capacities and
/// the tutorial data. Play only reads it; the authoring operations derive its colour data and capacities.
/// </summary>
public sealed partial class LevelConfig
{
    /// <summary>Grains in a level picture: 128 × 128 pixels.</summary>
    public const int GRAIN_COUNT = 16_384;

    /// <summary>The asset's name, the level file's name without ".level.json" ("001").</summary>
    public string Name { get; set; } = "Level";

    /// <summary>(rows, columns) of the board.</summary>
    public Vector2Int GridSize { get; set; }

    public required Texture2D BackgroundTexture { get; set; }

    public DifficultyLevel levelDifficulty { get; set; }

    public TutorialType tutorialType { get; set; }

    public string tutorialText { get; set; } = "";

    public int suctionRowCount { get; set; }

    public int checkRowCount { get; set; }

    public bool isActiveLogicDifficulty { get; set; }

    public bool active_Difficult_Logic_Ver_2_Only_Stack { get; set; }

    public int minLoseStreakToActive { get; set; }

    public CommonData commonData { get; set; } = new();

    public LevelAdditionalData? additionalData { get; set; }

    public List<ClothData> clothData { get; set; } = [];

    public List<TreadMillData> treadMillData { get; set; } = [];

    public Vector2Int chunkGrid { get; set; }

    public int straightMoveStep { get; set; }

    public int diagonallyMoveStep { get; set; }

    public int[] chunks { get; set; } = [];

    public byte chunkSize { get; set; }

    /// <summary>The level's palette; only the keys are read, in stored order, as the list a cell's value indexes.</summary>
    public OrderedDictionary<Color32, int> colors { get; set; } = [];

    public Vector2Int gridSize { get; set; }

    /// <summary>One record per cell, row by row.</summary>
    public CellData[] cellData { get; set; } = [];

    public List<Vector2Int> Chunks { get; set; } = [];

    public List<ColorRatioInfo> RatiosInLevel { get; set; } = [];

    /// <summary>One capacity per bucket the level will ever hold, those released by stacks and chests included.</summary>
    public List<BucketInfo> BucketCapacities { get; set; } = [];

    /// <summary>Texture columns a bucket draws from; 0 leaves it to the sand simulation.</summary>
    public int BucketGridWidth { get; set; }

    /// <summary>Texture rows a bucket draws from; 0 leaves it to the sand simulation.</summary>
    public int BucketGridHeight { get; set; }

    public ColorType FromColor { get; set; }

    public ColorType ToColor { get; set; }

    public Texture2D? ToTexture { get; set; }

    public List<ColorRatioInfo> ToTextureRatios { get; set; } = [];

    public CellData GetCellData(int index) => cellData[index];
}

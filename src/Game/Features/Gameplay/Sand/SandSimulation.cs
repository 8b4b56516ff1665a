using System.Numerics;
using Catalog;
using Engine.Core;
using Engine.Rendering;
using Engine.Services;

namespace Gameplay;

/// <summary>
/// The level picture as falling sand. Each opaque pixel is one grain in a grid of texture cells (x = column from
/// the left, y = row from the bottom, index x + y × width); grains fall towards row 0 and drift towards the
/// vertical centre line, buckets on the belt draw them out of the bottom rows, and the grid is drawn into
/// <see cref="Texture"/>. It advances only when the belt calls <see cref="UpdateSimulation"/>.
/// </summary>
public sealed class SandSimulation : Component
{
    /// <summary>Shows the sand; its main texture becomes <see cref="Texture"/> at <see cref="Init(LevelConfig)"/>.</summary>
    public Material? Material { get; set; }

    /// <summary>Simulation passes per <see cref="UpdateSimulation"/>.</summary>
    public int SimulateSteps { get; set; } = 10;

    /// <summary>Width of the sand grid in cells, read at <see cref="Init(LevelConfig)"/>.</summary>
    public int TextureWidth { get; set; } = 256;

    /// <summary>Height of the sand grid in cells, read at <see cref="Init(LevelConfig)"/>.</summary>
    public int TextureHeight { get; set; } = 256;

    /// <summary>A picture pixel with alpha below this value stays empty.</summary>
    public int AlphaThreshold { get; set; } = 10;

    /// <summary>Brightness jitter of each grain's colour.</summary>
    public int ColorVariance { get; set; } = 30;

    /// <summary>Colour written into a cell that a grain leaves.</summary>
    public Color32 BackgroundColor { get; set; } = new(128, 128, 128, 255);

    /// <summary>
    /// Where set, the colour grains of a colour type are drawn in instead of the picture's own (the high-contrast
    /// palette); null or no colour for a type keeps the picture's.
    /// </summary>
    public Func<ColorType, Color32?>? GrainColors { get; set; }

    /// <summary>Suction window width when the level leaves its own at 0.</summary>
    public int BucketGridWidth { get; set; }

    /// <summary>Suction window height when the level leaves its own at 0.</summary>
    public int BucketGridHeight { get; set; }

    private readonly int[] _colorCounts = new int[COLOR_TYPE_SLOTS];
    private LevelConfig? _levelConfig;
    private RandomSource _random = null!;
    private int _width;
    private int _height;
    private int _wordsPerRow;
    private float _half;
    private ulong _lastWordPadding;

    // Occupancy as bits, _wordsPerRow words per row, so that a row whose grains all rest on full cells is
    // passed over with a few word operations.
    private ulong[] _occupancy = [];
    private Color32[] _pixels = [];
    private ColorType[] _colorTypes = [];
    private float[] _columnCentreDistance = [];
    private int _levelSuctionWidth;
    private int _levelSuctionHeight;
    private int _maxSandHeight;

    // No grain lies above this row. Grains only move down or leave, so it only falls, found again at each pass.
    private int _highestGrainRow;
    private Texture2D? _texture;

    private const int BITS_PER_WORD = 64;
    private const int WORD_SHIFT = 6;
    private const int COLOR_TYPE_SLOTS = (int)ColorType.Golden + 1;
    private const float CENTRE_BAND = 0.2f;
    private const float MIN_CENTRE_FALL_CHANCE = 0.92f;
    private const float BASE_SPREAD_CHANCE = 0.15f;
    private const float SPREAD_CHANCE_RANGE = 0.70000005f;
    private const float SAME_COLOR_SPREAD_FACTOR = 0.45f;
    private const float AWAY_FROM_CENTRE_CHANCE = 0.3f;
    private const float EDGE_COLUMN_DIAGONAL_CHANCE = 0.2f;
    private const int FIRST_EDGE_COLUMN = 5;
    private const int LAST_EDGE_COLUMN = 7;
    private const float SUCTION_EDGE_FALLOFF = 0.75f;

    /// <summary>The drawn sand; made at <see cref="Init(LevelConfig)"/>.</summary>
    public Texture2D? Texture => _texture;

    public int Width => _width;

    public int Height => _height;

    public int SuctionWidth => _levelSuctionWidth != 0 ? _levelSuctionWidth : BucketGridWidth;

    public int SuctionHeight => _levelSuctionHeight != 0 ? _levelSuctionHeight : BucketGridHeight;

    public bool IsAllSandRemoved
    {
        get
        {
            foreach (var count in _colorCounts)
            {
                if (count != 0)
                {
                    return false;
                }
            }
            return true;
        }
    }

    /// <summary>Share of the grid's cells not holding sand, in whole percent (halves to even).</summary>
    public int SandRemovedPercentage
    {
        get
        {
            var cells = _width * _height;
            if (cells == 0)
            {
                return 0;
            }
            return (int)MathF.Round((1f - ((float)RemainingGrains / cells)) * 100f, MidpointRounding.ToEven);
        }
    }

    /// <summary>Grains still in the grid, of every colour.</summary>
    public int RemainingGrains
    {
        get
        {
            var remaining = 0;
            foreach (var count in _colorCounts)
            {
                remaining += count;
            }
            return remaining;
        }
    }

    /// <summary>The level being played; null before <see cref="Init(LevelConfig)"/> or when built from a bare picture.</summary>
    public LevelConfig? LevelConfig => _levelConfig;

    /// <summary>
    /// Builds the sand of a level from its picture, typed by the world's palette, and shows it. Called by the game
    /// loop before the belt and the grid.
    /// </summary>
    /// <exception cref="MissingServiceException">The world has no <see cref="ColorAnalyzer"/>.</exception>
    public void Init(LevelConfig levelConfig)
    {
        ArgumentNullException.ThrowIfNull(levelConfig);
        var colors = World.Services.Get<ColorAnalyzer>();
        Init(levelConfig.BackgroundTexture, colors.GetColorTypeForColor, levelConfig.BucketGridWidth, levelConfig.BucketGridHeight);
        _levelConfig = levelConfig;
    }

    /// <summary>
    /// Builds the grid from a bare picture: its pixels from the lower-left corner become grains, coloured with a
    /// brightness jitter and typed by <paramref name="colorTypeForColor"/>. No picture leaves the grid empty. A
    /// level suction size of 0 falls back to the settings.
    /// </summary>
    public void Init(Texture2D? picture, Func<Color32, ColorType> colorTypeForColor, int levelSuctionWidth, int levelSuctionHeight)
    {
        ArgumentNullException.ThrowIfNull(colorTypeForColor);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(TextureWidth);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(TextureHeight);
        _random = World.Random;
        _levelConfig = null;
        _levelSuctionWidth = levelSuctionWidth;
        _levelSuctionHeight = levelSuctionHeight;
        AllocateGrid(TextureWidth, TextureHeight);
        if (picture is not null)
        {
            InitializeGrid(picture, colorTypeForColor);
        }
        foreach (var (colorType, count) in ColorAnalyzer.CountColorTypes(_colorTypes))
        {
            _colorCounts[(int)colorType] = count;
        }
        if (Material is not null)
        {
            Material.MainTexture = _texture;
        }
        Render();
        GameObject.SetActive(true);
    }

    /// <summary>Runs <see cref="SimulateSteps"/> passes, then draws.</summary>
    public void UpdateSimulation()
    {
        for (var i = 0; i < SimulateSteps; i++)
        {
            Simulate();
        }
        Render();
    }

    /// <summary>Marks the texture for upload: the grid's colours are the texture's own pixels.</summary>
    public void Render() => _texture?.Apply();

    /// <summary>One pass of the automaton: rows from the bottom up, then the settle step.</summary>
    public void Simulate()
    {
        // Rows above the highest grain hold nothing to move, so they are not visited.
        var lastRow = Math.Min(Math.Min(_maxSandHeight + 1, _height - 1), HighestGrainRow());
        for (var y = 1; y <= lastRow; y++)
        {
            SimulateRow(y);
        }
        Settle();
    }

    public bool InBounds(int x, int y) => (uint)x < (uint)_width && (uint)y < (uint)_height;

    public bool IsEmpty(int x, int y) => !InBounds(x, y) || !IsOccupied(x, y);

    public ColorType GetColorTypeAtPos(int x, int y) => InBounds(x, y) ? _colorTypes[x + (y * _width)] : ColorType.None;

    /// <summary>The number of grains of a colour still in the grid.</summary>
    public int GetSandCount(ColorType colorType) =>
        (uint)colorType < COLOR_TYPE_SLOTS ? _colorCounts[(int)colorType] : 0;

    /// <summary>Moves a grain into an empty cell; false when there is no grain or the target is outside or taken.</summary>
    public bool TryMove(int x1, int y1, int x2, int y2)
    {
        if (!InBounds(x2, y2) || IsOccupied(x2, y2) || !InBounds(x1, y1) || !IsOccupied(x1, y1))
        {
            return false;
        }
        MoveGrain(x1, y1, x2, y2);
        if (y2 > _maxSandHeight)
        {
            _maxSandHeight = y2;
        }
        _highestGrainRow = Math.Max(_highestGrainRow, y2);
        return true;
    }

    public void RemoveSandAtPos(int x, int y)
    {
        if (InBounds(x, y) && _colorTypes[x + (y * _width)] != ColorType.None)
        {
            RemoveGrain(x, y);
        }
    }

    /// <summary>The colour with one random brightness offset on R, G and B; opaque.</summary>
    /// <summary>Paints every grain anew in its colour type's colour from <paramref name="colorOf"/>, with the usual jitter; a type without one keeps its grains.</summary>
    public void Recolor(Func<ColorType, Color32?> colorOf)
    {
        for (var i = 0; i < _colorTypes.Length; i++)
        {
            if (_colorTypes[i] != ColorType.None && colorOf(_colorTypes[i]) is { } color)
            {
                _pixels[i] = VaryColor(color);
            }
        }
        Render();
    }

    public Color32 VaryColor(Color32 baseColor)
    {
        var v = World.Random.Range(-ColorVariance, ColorVariance);
        return new Color32(ClampChannel(baseColor.R + v), ClampChannel(baseColor.G + v), ClampChannel(baseColor.B + v), 255);
    }

    /// <summary>
    /// Lets a bucket draw grains of its colour from the suction window around its column, top row first, until it
    /// is full. A grain under its own column is always taken; the chance falls off to 0.25 at half the window's
    /// width from it (the edge columns of an even-width window). True when any was taken.
    /// </summary>
    public bool RemoveSandForBucket(ISandCollector bucket)
    {
        var g = bucket.GridXPosition;
        var colorType = bucket.ColorType;
        if (g < 0 || g >= _width || colorType == ColorType.None)
        {
            return false;
        }
        var suctionWidth = SuctionWidth;
        var firstColumn = Math.Clamp(g - (suctionWidth / 2), 0, _width - 1);
        var lastColumn = Math.Clamp(g + (suctionWidth / 2), 0, _width - 1);
        var topRow = Math.Min(SuctionHeight - 1, _height - 1);
        var halfWindow = suctionWidth * 0.5f;
        var taken = false;
        for (var y = topRow; y >= 0; y--)
        {
            var row = y * _width;
            for (var x = firstColumn; x <= lastColumn; x++)
            {
                if (_colorTypes[row + x] != colorType)
                {
                    continue;
                }
                // Checked before taking, so a bucket that arrives full loses no grain to the void.
                if (bucket.IsFull)
                {
                    return taken;
                }
                if (x == g || _random.NextFloat() < 1f - (SUCTION_EDGE_FALLOFF * MathF.Min(MathF.Abs(x - g) / halfWindow, 1f)))
                {
                    RemoveGrain(x, y);
                    bucket.CollectSand();
                    taken = true;
                }
            }
        }
        return taken;
    }

    /// <summary>Fills a bucket with grains of its colour from anywhere, bottom row first, until it is full.</summary>
    public void PowerUpFillBucket(ISandCollector bucket)
    {
        var colorType = bucket.ColorType;
        if (colorType == ColorType.None)
        {
            return;
        }
        for (var i = 0; i < _colorTypes.Length; i++)
        {
            if (_colorTypes[i] != colorType)
            {
                continue;
            }
            if (bucket.IsFull)
            {
                return;
            }
            RemoveGrain(i % _width, i / _width);
            bucket.CollectSand();
        }
    }

    private void AllocateGrid(int width, int height)
    {
        _width = width;
        _height = height;
        _half = width * 0.5f;
        _wordsPerRow = (width + BITS_PER_WORD - 1) / BITS_PER_WORD;
        var usedBits = width % BITS_PER_WORD;
        _lastWordPadding = usedBits == 0 ? 0 : ulong.MaxValue << usedBits;
        _occupancy = new ulong[_wordsPerRow * height];
        _colorTypes = new ColorType[width * height];
        _columnCentreDistance = new float[width];
        for (var x = 0; x < width; x++)
        {
            _columnCentreDistance[x] = MathF.Abs(x - _half) / _half;
        }
        Array.Clear(_colorCounts);
        _maxSandHeight = 0;
        _highestGrainRow = 0;
        if (_texture is null || _texture.Width != width || _texture.Height != height)
        {
            _texture = new Texture2D(width, height, "Sand");
        }
        else
        {
            Array.Clear(_texture.Pixels);
        }
        // Cells are written straight into the texture, so drawing needs no copy of the grid.
        _pixels = _texture.Pixels;
    }

    private void InitializeGrid(Texture2D picture, Func<Color32, ColorType> colorTypeForColor)
    {
        var rows = Math.Min(_height, picture.Height);
        var columns = Math.Min(_width, picture.Width);
        // Pictures are drawn in patches of one colour: the nearest colour type is looked up once per run of equal pixels.
        var lastPixel = default(Color32);
        var lastColorType = ColorType.None;
        var hasLast = false;
        for (var y = 0; y < rows; y++)
        {
            for (var x = 0; x < columns; x++)
            {
                var pixel = picture.Pixels[x + (y * picture.Width)];
                if (pixel.A < AlphaThreshold)
                {
                    continue;
                }
                if (!hasLast || pixel != lastPixel)
                {
                    lastColorType = colorTypeForColor(pixel);
                    lastPixel = pixel;
                    hasLast = true;
                }
                var colorType = lastColorType;
                if ((uint)colorType >= COLOR_TYPE_SLOTS)
                {
                    throw new ArgumentException($"Colour mapping gave {colorType}, which is no colour type.", nameof(colorTypeForColor));
                }
                var i = x + (y * _width);
                _occupancy[OccupancyWord(x, y)] |= Bit(x);
                _pixels[i] = VaryColor(GrainColors?.Invoke(colorType) ?? pixel);
                _colorTypes[i] = colorType;
                _maxSandHeight = Math.Max(_maxSandHeight, y);
            }
        }
        _highestGrainRow = _maxSandHeight;
    }

    private void SimulateRow(int y)
    {
        var row = y * _wordsPerRow;
        var d = (float)y / _height;
        // Odd rows right to left, even rows left to right, so sideways drift has no built-in bias.
        if ((y & 1) == 0)
        {
            for (var k = 0; k < _wordsPerRow; k++)
            {
                var movable = _occupancy[row + k] & ~BlockedBelow(row - _wordsPerRow, k);
                while (movable != 0)
                {
                    SimulateCell((k << WORD_SHIFT) + BitOperations.TrailingZeroCount(movable), y, d);
                    movable &= movable - 1;
                }
            }
        }
        else
        {
            for (var k = _wordsPerRow - 1; k >= 0; k--)
            {
                var movable = _occupancy[row + k] & ~BlockedBelow(row - _wordsPerRow, k);
                while (movable != 0)
                {
                    var bit = (BITS_PER_WORD - 1) - BitOperations.LeadingZeroCount(movable);
                    SimulateCell((k << WORD_SHIFT) + bit, y, d);
                    movable &= ~(1UL << bit);
                }
            }
        }
    }

    /// <summary>
    /// Bits of word k of a row set where the three cells below (x − 1, x, x + 1) are all taken or outside. A
    /// grain there cannot move, and grains only ever fill the row below during a row's scan, so it stays that way.
    /// </summary>
    private ulong BlockedBelow(int belowRow, int k)
    {
        var last = _wordsPerRow - 1;
        var below = _occupancy[belowRow + k] | (k == last ? _lastWordPadding : 0);
        var fromLeft = k > 0 ? _occupancy[belowRow + k - 1] >> (BITS_PER_WORD - 1) : 1UL;
        var fromRight = k < last ? _occupancy[belowRow + k + 1] << (BITS_PER_WORD - 1) : 1UL << (BITS_PER_WORD - 1);
        return below & ((below << 1) | fromLeft) & ((below >> 1) | fromRight);
    }

    /// <summary>One grain's move; d is its row's relative height.</summary>
    private void SimulateCell(int x, int y, float d)
    {
        var below = y - 1;
        var downFree = !IsOccupied(x, below);
        var leftInside = x > 0;
        var rightInside = x + 1 < _width;
        var leftEmpty = leftInside && !IsOccupied(x - 1, below);
        var rightEmpty = rightInside && !IsOccupied(x + 1, below);
        // Outside the grid counts as free for choosing a move, though a move there fails.
        var leftFree = leftEmpty || !leftInside;
        var rightFree = rightEmpty || !rightInside;
        var c = _columnCentreDistance[x];

        if (c < CENTRE_BAND && downFree && _random.NextFloat() < MathF.Max(1f - d, MIN_CENTRE_FALL_CHANCE))
        {
            MoveGrain(x, y, x, below);
            return;
        }

        if (x >= FIRST_EDGE_COLUMN && x <= LAST_EDGE_COLUMN)
        {
            if (downFree)
            {
                MoveGrain(x, y, x, below);
                return;
            }
            if (x < _half && rightFree)
            {
                if (rightEmpty && _random.NextFloat() < EDGE_COLUMN_DIAGONAL_CHANCE)
                {
                    MoveGrain(x, y, x + 1, below);
                }
                return;
            }
            if (x > _half && leftFree)
            {
                if (leftEmpty && _random.NextFloat() < EDGE_COLUMN_DIAGONAL_CHANCE)
                {
                    MoveGrain(x, y, x - 1, below);
                }
                return;
            }
        }

        var towardsRight = x < _half;
        if (leftFree && rightFree)
        {
            var towardsEmpty = towardsRight ? rightEmpty : leftEmpty;
            var awayEmpty = towardsRight ? leftEmpty : rightEmpty;
            if (!towardsEmpty && !awayEmpty)
            {
                return;
            }
            if (_random.NextFloat() < SpreadChance(x, y, c, d))
            {
                if (towardsEmpty)
                {
                    MoveGrain(x, y, towardsRight ? x + 1 : x - 1, below);
                }
                return;
            }
            if (awayEmpty && _random.NextFloat() < AWAY_FROM_CENTRE_CHANCE)
            {
                MoveGrain(x, y, towardsRight ? x - 1 : x + 1, below);
            }
            return;
        }
        if (rightFree)
        {
            if (rightEmpty && (towardsRight || _random.NextFloat() < SpreadChance(x, y, c, d)))
            {
                MoveGrain(x, y, x + 1, below);
            }
            return;
        }
        if (leftFree)
        {
            if (leftEmpty && (x > _half || _random.NextFloat() < SpreadChance(x, y, c, d)))
            {
                MoveGrain(x, y, x - 1, below);
            }
            return;
        }
        if (downFree)
        {
            MoveGrain(x, y, x, below);
        }
    }

    /// <summary>High, far-out grains spread most; grains beside their own colour spread less.</summary>
    private float SpreadChance(int x, int y, float c, float d)
    {
        var chance = BASE_SPREAD_CHANCE + (SPREAD_CHANCE_RANGE * MathF.Min(c * d, 1f));
        return HasSameColorNeighbour(x, y) ? chance * SAME_COLOR_SPREAD_FACTOR : chance;
    }

    private bool HasSameColorNeighbour(int x, int y)
    {
        var i = x + (y * _width);
        var colorType = _colorTypes[i];
        return (x > 0 && _colorTypes[i - 1] == colorType)
            || (x + 1 < _width && _colorTypes[i + 1] == colorType)
            || (y + 1 < _height && _colorTypes[i + _width] == colorType)
            || (y > 0 && _colorTypes[i - _width] == colorType);
    }

    /// <summary>Drops every grain of the upper half of the sand that has an empty cell straight below it.</summary>
    private void Settle()
    {
        var lastRow = Math.Min(_maxSandHeight - 1, _highestGrainRow);
        for (var y = Math.Max(1, _maxSandHeight / 2); y <= lastRow; y++)
        {
            var row = y * _wordsPerRow;
            var belowRow = row - _wordsPerRow;
            for (var k = 0; k < _wordsPerRow; k++)
            {
                var falling = _occupancy[row + k] & ~_occupancy[belowRow + k];
                while (falling != 0)
                {
                    var x = (k << WORD_SHIFT) + BitOperations.TrailingZeroCount(falling);
                    MoveGrain(x, y, x, y - 1);
                    falling &= falling - 1;
                }
            }
        }
    }

    private void MoveGrain(int x1, int y1, int x2, int y2)
    {
        var from = x1 + (y1 * _width);
        var to = x2 + (y2 * _width);
        _occupancy[OccupancyWord(x1, y1)] &= ~Bit(x1);
        _occupancy[OccupancyWord(x2, y2)] |= Bit(x2);
        _pixels[to] = _pixels[from];
        _pixels[from] = BackgroundColor;
        _colorTypes[to] = _colorTypes[from];
        _colorTypes[from] = ColorType.None;
    }

    private void RemoveGrain(int x, int y)
    {
        var i = x + (y * _width);
        _colorCounts[(int)_colorTypes[i]]--;
        _occupancy[OccupancyWord(x, y)] &= ~Bit(x);
        _pixels[i] = BackgroundColor;
        _colorTypes[i] = ColorType.None;
    }

    private int HighestGrainRow()
    {
        while (_highestGrainRow > 0 && IsRowEmpty(_highestGrainRow))
        {
            _highestGrainRow--;
        }
        return _highestGrainRow;
    }

    private bool IsRowEmpty(int y)
    {
        var row = y * _wordsPerRow;
        for (var k = 0; k < _wordsPerRow; k++)
        {
            if (_occupancy[row + k] != 0)
            {
                return false;
            }
        }
        return true;
    }

    private bool IsOccupied(int x, int y) => (_occupancy[OccupancyWord(x, y)] & Bit(x)) != 0;

    private int OccupancyWord(int x, int y) => (y * _wordsPerRow) + (x >> WORD_SHIFT);

    private static ulong Bit(int x) => 1UL << (x & (BITS_PER_WORD - 1));

    private static byte ClampChannel(int value) => (byte)Math.Clamp(value, 0, 255);
}

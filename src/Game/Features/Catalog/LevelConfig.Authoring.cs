using System.Globalization;
using System.Text;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Rendering;
using Gameplay;
using Utilities;

namespace Catalog;

/// <summary>
/// The designers' operations on a level. None runs during play; together they establish what play relies on,
/// above all that the bucket capacities add up to the grains of the picture.
/// </summary>
public sealed partial class LevelConfig
{
    private const string LOG_AREA = "LevelConfig";

    /// <summary>Pixel counts of two pictures' colours closer than this are taken for the same colour.</summary>
    private const int REPLACE_PIXEL_TOLERANCE = 10;

    /// <summary>The colour of every <see cref="RatiosInLevel"/> entry, in order.</summary>
    public IReadOnlyList<Color32> AllColorsInRatios => [.. RatiosInLevel.Select(ratio => ratio.Color)];

    /// <summary>Gives every record its row-by-row index.</summary>
    public void PopulateGridIndices()
    {
        var columns = GridSize.Y;
        var a = 0;
        var b = 0;
        foreach (var cell in cellData)
        {
            cell.Index = new Vector2Int(a, b);
            if (b + 1 == columns)
            {
                b = 0;
                a++;
            }
            else
            {
                b++;
            }
        }
    }

    /// <summary>Stacks and chests: the palette indices of their comma-separated note.</summary>
    public void PopulateGeneratorColorListFromNote()
    {
        foreach (var cell in cellData)
        {
            if (cell.type is ElementType.Stack or ElementType.BigBasket)
            {
                cell.GeneratorColorsList = [.. cell.note.Split(',').Select(StringConversions.ToInt)];
            }
        }
    }

    /// <summary>Counts the picture's pixels per colour, whatever their alpha; near-equal colours share an entry.</summary>
    public void CalculateColorsInBackgroundTexture()
    {
        RatiosInLevel = [];
        var texture = BackgroundTexture;
        for (var x = 0; x < texture.Width; x++)
        {
            for (var y = 0; y < texture.Height; y++)
            {
                var pixel = texture.GetPixel(x, y);
                var entry = FindRatio(pixel);
                if (entry is null)
                {
                    AddColorInRatios(pixel);
                }
                else
                {
                    entry.PixelsCount++;
                }
            }
        }
    }

    public bool HasColorInRatios(Color32 pixelColor) => FindRatio(pixelColor) is not null;

    public void AddColorInRatios(Color32 pixelColor) => RatiosInLevel.Add(new ColorRatioInfo(pixelColor));

    /// <summary>Derives the cells' colours and counts the buckets of each picture colour (chests not included).</summary>
    public void CalculateBaskets()
    {
        PopulateGeneratorColorListFromNote();
        AssignGlobalColorIds();
        // Counted afresh, so running this twice does not double the counts.
        foreach (var ratio in RatiosInLevel)
        {
            ratio.BucketsCount = 0;
        }
        foreach (var cell in cellData)
        {
            if (cell.type is ElementType.Basket or ElementType.Stack or ElementType.Ice)
            {
                foreach (var colorType in cell.ColorTypes)
                {
                    AddBasketInRatios(colorType);
                }
            }
        }
    }

    /// <summary>Adds a bucket to the first ratio entry of that colour type, if there is one.</summary>
    public void AddBasketInRatios(ColorType colorType)
    {
        var ratio = RatiosInLevel.FirstOrDefault(r => r.ColorType == colorType);
        if (ratio is not null)
        {
            ratio.BucketsCount++;
        }
    }

    /// <summary>Turns the cells' palette indices into colour types.</summary>
    public void AssignGlobalColorIds()
    {
        foreach (var cell in cellData)
        {
            switch (cell.type)
            {
                case ElementType.Basket or ElementType.Ice:
                    cell.ColorTypes = [GetColorTypeForValueIndex(cell.value)];
                    break;
                case ElementType.Stack or ElementType.BigBasket:
                    cell.ColorTypes = [.. cell.GeneratorColorsList.Select(GetColorTypeForValueIndex)];
                    break;
            }
        }
    }

    /// <summary>
    /// The old-palette colour type of the index-th palette key; an index outside the palette reads as opaque black.
    /// </summary>
    public ColorType GetColorTypeForValueIndex(int valueIndex)
    {
        var color = (uint)valueIndex < (uint)colors.Count ? colors.GetAt(valueIndex).Key : new Color32(0, 0, 0, 255);
        return ColorAnalyzer.GetOldColorTypeForColor(color);
    }

    /// <summary>
    /// Shares each colour's pixels among the buckets of that colour: all but the last get an equal share, the last
    /// takes the rest. A colour no bucket takes gets no entry.
    /// </summary>
    public void AssignBucketCapacities()
    {
        BucketCapacities = [];
        foreach (var group in RatiosInLevel.GroupBy(ratio => ratio.ColorType))
        {
            var pixels = group.Sum(ratio => ratio.PixelsCount);
            var buckets = cellData.Sum(cell => cell.ColorTypes.Count(colorType => colorType == group.Key));
            if (buckets == 0)
            {
                continue;
            }
            var share = pixels / buckets;
            for (var i = 0; i < buckets - 1; i++)
            {
                BucketCapacities.Add(new BucketInfo { ColorType = group.Key, Capacity = share });
            }
            BucketCapacities.Add(new BucketInfo { ColorType = group.Key, Capacity = pixels - ((buckets - 1) * share) });
        }
    }

    /// <summary>Checks the level's invariants, logging each failure; true when the level is valid.</summary>
    public bool Validate()
    {
        var distinctColors = new StringBuilder("Distinct colors in grid:\n");
        foreach (var colorType in cellData.SelectMany(cell => cell.ColorTypes).Distinct())
        {
            distinctColors.Append(CultureInfo.InvariantCulture, $"ColorType: {colorType}\n");
        }
        Log.Info(distinctColors.ToString(), LOG_AREA);

        var errors = 0;
        var distinctRatios = RatiosInLevel.Select(ratio => ratio.ColorType).Distinct().Count();
        if (colors.Count != distinctRatios)
        {
            errors++;
            LogInvariantError($"Invalid colors count! | Colors: {colors.Count} | Distinct Ratios: {distinctRatios}");
        }
        // Summed wide: counts from a damaged file can add up past the int range.
        var ratiosSum = RatiosInLevel.Sum(ratio => (long)ratio.PixelsCount);
        if (ratiosSum != GRAIN_COUNT)
        {
            errors++;
            LogInvariantError($"Ratios sum not equal to 16,384! | Sum: {ratiosSum}");
        }
        var buckets = cellData.Sum(cell => cell.ColorTypes.Count);
        if (buckets != BucketCapacities.Count)
        {
            errors++;
            LogInvariantError($"Invalid bucket capacities! | Buckets: {buckets} | Capacities: {BucketCapacities.Count}");
        }
        errors += ValidateCapacityColors();
        errors += ValidateSwitchPairs();
        var capacitiesSum = BucketCapacities.Sum(bucket => (long)bucket.Capacity);
        if (capacitiesSum != GRAIN_COUNT)
        {
            errors++;
            LogInvariantError($"Bucket capacities sum not equal to 16,384! | Sum: {capacitiesSum}");
        }
        else if (errors == 0)
        {
            Log.Info($"{Name} is Valid!", LOG_AREA);
        }
        return errors == 0;
    }

    /// <summary>Recolours every bucket colour entry equal to <see cref="FromColor"/> to <see cref="ToColor"/>.</summary>
    public void ChangeBucketColors()
    {
        var changed = 0;
        foreach (var cell in cellData)
        {
            for (var i = 0; i < cell.ColorTypes.Count; i++)
            {
                if (cell.ColorTypes[i] == FromColor)
                {
                    cell.ColorTypes[i] = ToColor;
                    changed++;
                }
            }
        }
        Log.Info($"Changed color of {changed} buckets from {FromColor} to {ToColor}", LOG_AREA);
    }

    /// <summary>Counts the colours of <see cref="ToTexture"/>; without one there is nothing to count.</summary>
    public void FindColorRatios()
    {
        if (ToTexture is not null)
        {
            ToTextureRatios = FindRatiosInSprite(ToTexture);
        }
    }

    /// <summary>Pixels per nearest colour type, in order of first appearance; an entry's colour is its first pixel's.</summary>
    public List<ColorRatioInfo> FindRatiosInSprite(Texture2D texture)
    {
        var ratios = new List<ColorRatioInfo>();
        for (var x = 0; x < texture.Width; x++)
        {
            for (var y = 0; y < texture.Height; y++)
            {
                var pixel = texture.GetPixel(x, y);
                var colorType = ColorAnalyzer.GetColorTypeForColor(pixel);
                var entry = ratios.Find(ratio => ratio.ColorType == colorType);
                if (entry is null)
                {
                    ratios.Add(new ColorRatioInfo { Color = pixel, ColorType = colorType, PixelsCount = 1 });
                }
                else
                {
                    entry.PixelsCount++;
                }
            }
        }
        return ratios;
    }

    /// <summary>
    /// Takes <see cref="ToTexture"/> as the picture, moving every bucket colour to the new picture's colour with
    /// (almost) the same pixel count. Returns false when the new picture was not taken.
    /// </summary>
    public bool ReplaceBucketColors()
    {
        if (ToTexture is null || ToTextureRatios.Count == 0)
        {
            return false;
        }
        if (ToTextureRatios.Count != RatiosInLevel.Count)
        {
            Log.Error("Old and New texture have a different number of colors!", LOG_AREA);
            return false;
        }
        // Written into a copy while reading the originals, so a colour moved once is never moved again.
        var replacedCells = cellData.Select(cell => new CellData(cell)).ToArray();
        var replaced = 0;
        foreach (var ratio in RatiosInLevel)
        {
            var match = ToTextureRatios.FirstOrDefault(r => Math.Abs(r.PixelsCount - ratio.PixelsCount) < REPLACE_PIXEL_TOLERANCE);
            if (match is null)
            {
                continue;
            }
            for (var i = 0; i < cellData.Length; i++)
            {
                var colorTypes = cellData[i].ColorTypes;
                for (var j = 0; j < colorTypes.Count; j++)
                {
                    if (colorTypes[j] == ratio.ColorType)
                    {
                        replacedCells[i].ColorTypes[j] = match.ColorType;
                        replaced++;
                    }
                }
            }
        }
        if (replaced == 0)
        {
            Log.Error("No buckets replaced!", LOG_AREA);
        }
        cellData = replacedCells;
        BackgroundTexture = ToTexture;
        Log.Info($"Replaced {replaced} buckets!", LOG_AREA);
        return true;
    }

    private ColorRatioInfo? FindRatio(Color32 pixelColor) =>
        RatiosInLevel.FirstOrDefault(ratio => ColorAnalyzer.IsSameColor(ratio.Color, pixelColor));

    /// <summary>
    /// Every colour has as many capacities as buckets: a bucket whose colour has no sand, or sand that no bucket
    /// of its colour takes, leaves the level unfinishable even when the totals agree.
    /// </summary>
    private int ValidateCapacityColors()
    {
        var errors = 0;
        var buckets = cellData.SelectMany(cell => cell.ColorTypes).CountBy(colorType => colorType).ToDictionary();
        var capacities = BucketCapacities.CountBy(bucket => bucket.ColorType).ToDictionary();
        foreach (var colorType in buckets.Keys.Union(capacities.Keys))
        {
            var bucketCount = buckets.GetValueOrDefault(colorType);
            var capacityCount = capacities.GetValueOrDefault(colorType);
            if (bucketCount != capacityCount)
            {
                errors++;
                LogInvariantError($"Bucket colors do not match capacities! | ColorType: {colorType} | Buckets: {bucketCount} | Capacities: {capacityCount}");
            }
        }
        return errors;
    }

    /// <summary>Every switch bucket's note is a pair number, and each pair number is on exactly two cells.</summary>
    private int ValidateSwitchPairs()
    {
        var errors = 0;
        var pairs = new Dictionary<int, int>();
        foreach (var cell in cellData)
        {
            if (cell.type != ElementType.Basket || !cell.isSwitch || cell.isLock || cell.isSticky)
            {
                continue;
            }
            if (int.TryParse(cell.note, NumberStyles.Integer, CultureInfo.InvariantCulture, out var pair))
            {
                pairs[pair] = pairs.GetValueOrDefault(pair) + 1;
            }
            else
            {
                errors++;
                LogInvariantError($"Invalid switch note! | Cell: {cell.Index} | Note: {cell.note}");
            }
        }
        foreach (var (pair, count) in pairs)
        {
            if (count != 2)
            {
                errors++;
                LogInvariantError($"Invalid switch pair! | Pair: {pair} | Cells: {count}");
            }
        }
        return errors;
    }

    // Every invariant error names its level, so a run over a whole folder says which file to open.
    private void LogInvariantError(string message) => Log.Error($"{message} | Level: {Name}", LOG_AREA);
}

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
    public void CalculateColorsInBackgroundTexture(ColorAnalyzer colorAnalyzer)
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
                    AddColorInRatios(pixel, colorAnalyzer);
                }
                else
                {
                    entry.PixelsCount++;
                }
            }
        }
    }

    public bool HasColorInRatios(Color32 pixelColor) => FindRatio(pixelColor) is not null;

    private void AddColorInRatios(Color32 pixelColor, ColorAnalyzer colorAnalyzer) =>
        RatiosInLevel.Add(new ColorRatioInfo(pixelColor, colorAnalyzer.GetColorTypeForColor(pixelColor)));

    /// <summary>Derives the cells' colours and counts the buckets of each picture colour (chests not included).</summary>
    public void CalculateBaskets(ColorAnalyzer colorAnalyzer)
    {
        PopulateGeneratorColorListFromNote();
        AssignGlobalColorIds(colorAnalyzer);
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
    private void AddBasketInRatios(ColorType colorType)
    {
        var ratio = RatiosInLevel.FirstOrDefault(r => r.ColorType == colorType);
        if (ratio is not null)
        {
            ratio.BucketsCount++;
        }
    }

    /// <summary>Turns the cells' palette indices into colour types.</summary>
    private void AssignGlobalColorIds(ColorAnalyzer colorAnalyzer)
    {
        foreach (var cell in cellData)
        {
            switch (cell.type)
            {
                case ElementType.Basket or ElementType.Ice:
                    cell.ColorTypes = [GetColorTypeForValueIndex(cell.value, colorAnalyzer)];
                    break;
                case ElementType.Stack or ElementType.BigBasket:
                    cell.ColorTypes = [.. cell.GeneratorColorsList.Select(index => GetColorTypeForValueIndex(index, colorAnalyzer))];
                    break;
                default:
                    cell.ColorTypes = [];
                    break;
            }
        }
    }

    /// <summary>
    /// The old-palette colour type of the index-th palette key; an index outside the palette reads as opaque black.
    /// </summary>
    public ColorType GetColorTypeForValueIndex(int valueIndex, ColorAnalyzer colorAnalyzer)
    {
        var color = (uint)valueIndex < (uint)colors.Count ? colors.GetAt(valueIndex).Key : new Color32(0, 0, 0, 255);
        return colorAnalyzer.GetOldColorTypeForColor(color);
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
            var buckets = cellData.Sum(cell => cell.BucketColors.Count(colorType => colorType == group.Key));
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

    /// <summary>Recolours every bucket colour entry equal to <see cref="FromColor"/> to <see cref="ToColor"/>.</summary>
    public void ChangeBucketColors()
    {
        var changed = 0;
        foreach (var cell in cellData.Where(cell => cell.HoldsBuckets))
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
    public void FindColorRatios(ColorAnalyzer colorAnalyzer)
    {
        if (ToTexture is not null)
        {
            ToTextureRatios = FindRatiosInSprite(ToTexture, colorAnalyzer);
        }
    }

    /// <summary>Pixels per nearest colour type, in order of first appearance; an entry's colour is its first pixel's.</summary>
    public List<ColorRatioInfo> FindRatiosInSprite(Texture2D texture, ColorAnalyzer colorAnalyzer)
    {
        var ratios = new List<ColorRatioInfo>();
        for (var x = 0; x < texture.Width; x++)
        {
            for (var y = 0; y < texture.Height; y++)
            {
                var pixel = texture.GetPixel(x, y);
                var colorType = colorAnalyzer.GetColorTypeForColor(pixel);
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
    /// (almost) the same pixel count, each old colour to a different new one. The palette keys move with them, so
    /// deriving the bucket colours again gives the same colours. Returns false, changing nothing, when the new
    /// picture cannot stand in for the old one.
    /// </summary>
    public bool ReplaceBucketColors(ColorAnalyzer colorAnalyzer)
    {
        if (ToTexture is null || ToTextureRatios.Count == 0)
        {
            return false;
        }
        var oldColors = RatiosInLevel.GroupBy(ratio => ratio.ColorType)
            .Select(group => (ColorType: group.Key, Pixels: group.Sum(ratio => ratio.PixelsCount)))
            .ToList();
        if (ToTextureRatios.Count != oldColors.Count)
        {
            Log.Error("Old and New texture have a different number of colors!", LOG_AREA);
            return false;
        }
        var mapping = MatchNewColors(oldColors);
        if (mapping is null)
        {
            return false;
        }
        var keys = new List<(Color32 Color, int Value)>();
        foreach (var (key, value) in colors)
        {
            var oldType = colorAnalyzer.GetOldColorTypeForColor(key);
            if (mapping.TryGetValue(oldType, out var newRatio))
            {
                if (colorAnalyzer.GetOldColorTypeForColor(newRatio.Color) != newRatio.ColorType)
                {
                    Log.Error($"The new picture's {newRatio.ColorType} ({newRatio.Color}) would read as another colour when the buckets are derived again", LOG_AREA);
                    return false;
                }
                keys.Add((newRatio.Color, value));
            }
            else
            {
                keys.Add((key, value));
            }
        }
        if (keys.Select(key => key.Color).Distinct().Count() != keys.Count)
        {
            Log.Error("Two palette colours would become one; the new picture needs a colour of its own for each", LOG_AREA);
            return false;
        }

        // Written into a copy while reading the originals, so a colour moved once is never moved again.
        var replacedCells = cellData.Select(cell => new CellData(cell)).ToArray();
        var replaced = 0;
        for (var i = 0; i < cellData.Length; i++)
        {
            var colorTypes = cellData[i].BucketColors;
            for (var j = 0; j < colorTypes.Count; j++)
            {
                if (mapping.TryGetValue(colorTypes[j], out var newRatio))
                {
                    replacedCells[i].ColorTypes[j] = newRatio.ColorType;
                    replaced++;
                }
            }
        }
        if (replaced == 0)
        {
            Log.Error("No buckets replaced!", LOG_AREA);
        }
        cellData = replacedCells;
        colors = new OrderedDictionary<Color32, int>(keys.Select(key => KeyValuePair.Create(key.Color, key.Value)));
        BackgroundTexture = ToTexture;
        Log.Info($"Replaced {replaced} buckets!", LOG_AREA);
        return true;
    }

    /// <summary>
    /// Each old colour type's new colour: among the new colours not taken yet, the one whose pixel count is
    /// nearest and within the tolerance. Null, with the colour named, when one finds none.
    /// </summary>
    private Dictionary<ColorType, ColorRatioInfo>? MatchNewColors(List<(ColorType ColorType, int Pixels)> oldColors)
    {
        var mapping = new Dictionary<ColorType, ColorRatioInfo>();
        var taken = new HashSet<ColorRatioInfo>();
        foreach (var (colorType, pixels) in oldColors)
        {
            var match = ToTextureRatios
                .Where(ratio => !taken.Contains(ratio) && Math.Abs(ratio.PixelsCount - pixels) < REPLACE_PIXEL_TOLERANCE)
                .MinBy(ratio => Math.Abs(ratio.PixelsCount - pixels));
            if (match is null)
            {
                Log.Error($"No colour of the new picture is left with about {pixels} pixels for {colorType}", LOG_AREA);
                return null;
            }
            taken.Add(match);
            mapping[colorType] = match;
        }
        return mapping;
    }

    private ColorRatioInfo? FindRatio(Color32 pixelColor) =>
        RatiosInLevel.FirstOrDefault(ratio => ColorAnalyzer.IsSameColor(ratio.Color, pixelColor));
}

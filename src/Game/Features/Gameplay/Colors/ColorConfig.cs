using Engine.Rendering;

namespace Gameplay;

/// <summary>The palette: one look per colour type, and the earlier palette that old level palettes are matched to.</summary>
public sealed class ColorConfig
{
    private List<Color32>? _colorsList;

    /// <summary>The palette used in play; entries and order are authored.</summary>
    public List<ColorInfo> ColorInfos { get; init; } = [];

    /// <summary>The earlier palette, used only when authoring levels whose cells name colours by palette index.</summary>
    public List<ColorInfo> OldColorInfos { get; init; } = [];

    /// <summary>The reference colour of every <see cref="ColorInfos"/> entry, in order.</summary>
    public IReadOnlyList<Color32> ColorsList => _colorsList ??= [.. ColorInfos.Select(info => info.Color)];

    /// <summary>The first entry of that colour type, or null.</summary>
    public ColorInfo? GetInfoForColorType(ColorType colorType) =>
        ColorInfos.FirstOrDefault(info => info.ColorType == colorType);

    public ColorType GetColorTypeForColor(Color32 color) => GetColorInfoForColor(color)?.ColorType ?? ColorType.None;

    /// <summary>The nearest entry of <see cref="ColorInfos"/>; null only when the palette is empty.</summary>
    public ColorInfo? GetColorInfoForColor(Color32 color) =>
        ColorAnalyzer.GetNearestColorInfoFromList(color, ColorInfos) ?? ColorInfos.FirstOrDefault();

    public ColorType GetOldColorTypeForColor(Color32 color) => GetOldColorInfoForColor(color)?.ColorType ?? ColorType.None;

    /// <summary>The nearest entry of <see cref="OldColorInfos"/>, or the first play entry when there is no old palette.</summary>
    private ColorInfo? GetOldColorInfoForColor(Color32 color) =>
        ColorAnalyzer.GetNearestColorInfoFromList(color, OldColorInfos) ?? ColorInfos.FirstOrDefault();

    /// <summary>
    /// Authoring: each colour goes to the entry of the colour type it names (its nearest earlier-palette colour, as
    /// the levels' cells read it), never to another entry by position. Of two colours naming one type the first is
    /// kept. Entries no colour names keep theirs.
    /// </summary>
    public void SetColors(IReadOnlyList<Color32> colors)
    {
        var named = new HashSet<ColorType>();
        foreach (var color in colors)
        {
            var colorType = GetOldColorTypeForColor(color);
            if (named.Add(colorType) && GetInfoForColorType(colorType) is { } info)
            {
                info.Color = color;
            }
        }
        _colorsList = null;
    }
}

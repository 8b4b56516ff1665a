using Engine.Content;
using Engine.Rendering;

namespace Gameplay;

/// <summary>
/// The high-contrast palette (content/config/HighContrastPalette.json): one colour per colour type, spread further
/// apart in lightness and hue than the authored looks, so that neighbouring shades (a level's purples and pinks, its
/// whites and creams) are told apart at a glance. Buckets and sand take their looks from it while the switch is on.
/// </summary>
public sealed class HighContrastPalette
{
    public const string CONTENT_NAME = "config/HighContrastPalette";

    private const float SAND_LIGHT = 0.25f;
    private const float SAND_DARK = 0.2f;
    private const float BUCKET_SAND_LIGHT = 0.15f;
    private const float HANDLE_DARK = 0.4f;

    private readonly Dictionary<ColorType, Color32> _colors;
    private readonly Dictionary<ColorInfo, AuthoredLook> _authored = [];

    private HighContrastPalette(Dictionary<ColorType, Color32> colors) => _colors = colors;

    /// <summary>The colour of a colour type; <see cref="ColorType.None"/> has none.</summary>
    public Color32? For(ColorType colorType) => _colors.TryGetValue(colorType, out var color) ? color : null;

    /// <summary>Throws <see cref="ContentException"/> when the file cannot be read or a colour lacks a colour of its own.</summary>
    public static HighContrastPalette Load(ContentLibrary content) =>
        From(content.LoadJson<HighContrastPaletteFile>(CONTENT_NAME).Colors, content.PathOf(CONTENT_NAME, ContentLibrary.JSON_EXTENSION));

    /// <summary>Checks the entries: every real colour once, no two alike; <paramref name="source"/> names them in errors.</summary>
    public static HighContrastPalette From(IReadOnlyList<HighContrastEntry> entries, string source)
    {
        var colors = new Dictionary<ColorType, Color32>();
        foreach (var entry in entries)
        {
            if (entry.ColorType == ColorType.None)
            {
                throw new ContentException(source, "an entry needs a real colour type");
            }
            if (colors.FirstOrDefault(pair => pair.Value == entry.Color) is { Key: not ColorType.None } taken)
            {
                throw new ContentException(source, $"{entry.ColorType} and {taken.Key} share the colour {entry.Color}");
            }
            if (!colors.TryAdd(entry.ColorType, entry.Color))
            {
                throw new ContentException(source, $"{entry.ColorType} is given twice");
            }
        }
        var missing = Enum.GetValues<ColorType>().Where(type => type != ColorType.None && !colors.ContainsKey(type)).ToList();
        if (missing.Count > 0)
        {
            throw new ContentException(source, $"no colour for {string.Join(", ", missing)}");
        }
        return new HighContrastPalette(colors);
    }

    /// <summary>
    /// Gives <paramref name="info"/> the looks of its colour type's palette colour: body, sand, handle and grains. The
    /// looks it had are kept for <see cref="Restore"/>; painting twice keeps the first.
    /// </summary>
    public void Paint(ColorInfo info)
    {
        if (For(info.ColorType) is not { } color)
        {
            return;
        }
        _authored.TryAdd(info, new AuthoredLook(info.BucketMaterial, info.BucketSandColor, info.BucketHandleMaterial, info.SandGradient));
        var c = color.ToColor();
        info.BucketMaterial = color;
        info.BucketSandColor = Lighten(c, BUCKET_SAND_LIGHT);
        info.BucketHandleMaterial = Darken(c, HANDLE_DARK);
        info.SandGradient = new ColorGradient([new(0f, Darken(c, SAND_DARK)), new(0.5f, color), new(1f, Lighten(c, SAND_LIGHT))]);
    }

    /// <summary>Gives a painted <paramref name="info"/> back the looks it had; one never painted is left as it is.</summary>
    public void Restore(ColorInfo info)
    {
        if (_authored.Remove(info, out var look))
        {
            info.BucketMaterial = look.Body;
            info.BucketSandColor = look.Sand;
            info.BucketHandleMaterial = look.Handle;
            info.SandGradient = look.Grains;
        }
    }

    private static Color32 Lighten(Color c, float amount) => Color.Lerp(c, Color.White, amount).ToColor32();

    private static Color32 Darken(Color c, float amount) => Color.Lerp(c, Color.Black, amount).ToColor32();

    private readonly record struct AuthoredLook(Color32 Body, Color32 Sand, Color32 Handle, ColorGradient Grains);

    /// <summary>The file's shape.</summary>
    public sealed class HighContrastPaletteFile
    {
        public required List<HighContrastEntry> Colors { get; init; }
    }
}

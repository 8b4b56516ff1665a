using Catalog;
using Gameplay;

namespace Game.Tests.Gameplay.Colors;

/// <summary>The palette the game ships, and one colour analyser over it that the tests hand to the level operations.</summary>
internal static class ShippedPalette
{
    private static readonly Lazy<ColorConfig> _config = new(() =>
        ColorConfigFile.Load(FilePath));

    private static readonly Lazy<ColorAnalyzer> _colors = new(() => new ColorAnalyzer(Config));

    public static string FilePath => Path.Combine(AppContext.BaseDirectory, "content", "config", "ColorConfig.json");

    public static ColorConfig Config => _config.Value;

    public static ColorAnalyzer Colors => _colors.Value;
}

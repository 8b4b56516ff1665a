using Catalog;
using Gameplay;

namespace Game.Tests.Gameplay.Colors;

/// <summary>The palette the game ships, handed to the colour analyser as the splash state does.</summary>
internal static class ShippedPalette
{
    private static readonly Lazy<ColorConfig> _config = new(() =>
        ColorConfigFile.Load(FilePath));

    public static string FilePath => Path.Combine(AppContext.BaseDirectory, "content", "config", "ColorConfig.json");

    public static ColorConfig Config => _config.Value;

    /// <summary>Every test installs this same instance, so tests running side by side agree on the palette.</summary>
    public static ColorConfig Install()
    {
        ColorAnalyzer.Init(Config);
        return Config;
    }
}

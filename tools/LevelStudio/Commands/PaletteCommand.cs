using Catalog;
using Gameplay;

namespace LevelStudio;

/// <summary>
/// Writes the levels' palette colours into the colour config, each into the entry of the colour it names. A change
/// that would make some level read a palette or picture colour as another colour is refused, naming the levels.
/// </summary>
internal sealed class PaletteCommand : IStudioCommand
{
    public string Name => "palette";

    public string Usage => "DIR [--config COLORCONFIG]";

    public string Summary => "writes the levels' palette colours into the colour config entries they name; refuses a change that would alter a level's colours";

    public int Run(StudioArguments arguments, Studio studio)
    {
        arguments.AllowOnly();
        var palette = studio.Palette;
        var (loader, _) = studio.LoadFolder(arguments, requireIndices: false);
        loader.PopulateColorsList();
        studio.Out.WriteLine($"{loader.ColorsList.Count} palette colours: {string.Join(", ", loader.ColorsList.Select(ColorHex.Format))}");

        var clashes = loader.ColorsList.GroupBy(palette.GetOldColorTypeForColor).Where(group => group.Count() > 1).ToList();
        foreach (var clash in clashes)
        {
            var levels = loader.Levels.Where(level => level.colors.Keys.Any(clash.Contains)).Select(level => level.Name);
            studio.Error.WriteLine($"palette: {clash.Key} is given as {string.Join(" and ", clash.Select(ColorHex.Format))} in levels {string.Join(", ", levels)}; make them one colour");
        }
        var trial = ColorConfigFile.Load(studio.ConfigPath);
        trial.SetColors(loader.ColorsList);
        var altered = loader.Levels.Where(level => Reading(level, palette) != Reading(level, trial)).Select(level => level.Name).ToList();
        if (altered.Count > 0)
        {
            studio.Error.WriteLine($"palette: refused; the new colours would change what these levels' colours read as: {string.Join(", ", altered)}");
        }
        if (clashes.Count > 0 || altered.Count > 0)
        {
            return 1;
        }

        var before = ColorConfigFile.Serialize(palette);
        palette.SetColors(loader.ColorsList);
        if (ColorConfigFile.Serialize(palette) == before)
        {
            studio.Out.WriteLine($"{studio.ConfigPath}: unchanged");
        }
        else
        {
            ColorConfigFile.Save(palette, studio.ConfigPath);
            studio.Out.WriteLine($"{studio.ConfigPath}: written");
        }
        return loader.SkippedLevels.Count == 0 ? 0 : 1;
    }

    /// <summary>What a palette makes of a level: the colour type of each palette key and of each picture colour.</summary>
    private static string Reading(LevelConfig level, ColorConfig palette)
    {
        var keys = level.colors.Keys.Select(key => $"{palette.GetOldColorTypeForColor(key)}/{palette.GetColorTypeForColor(key)}");
        var picture = level.BackgroundTexture.Pixels.Distinct().Select(palette.GetColorTypeForColor);
        return $"{string.Join(",", keys)}|{string.Join(",", picture)}";
    }
}

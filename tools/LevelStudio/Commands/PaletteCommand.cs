using Catalog;

namespace LevelStudio;

internal sealed class PaletteCommand : IStudioCommand
{
    public string Name => "palette";

    public string Usage => "DIR [--config COLORCONFIG]";

    public string Summary => "gathers the palette colours of all levels and writes them into the colour config";

    public int Run(StudioArguments arguments, Studio studio)
    {
        arguments.AllowOnly();
        var (loader, _) = studio.LoadFolder(arguments, requireIndices: false);
        loader.ColorConfig = studio.Palette;
        loader.PopulateColorsList();
        studio.Out.WriteLine($"{loader.ColorsList.Count} palette colours: {string.Join(", ", loader.ColorsList.Select(ColorHex.Format))}");
        if (loader.ColorsList.Count != studio.Palette.ColorInfos.Count)
        {
            studio.Out.WriteLine($"The colour config has {studio.Palette.ColorInfos.Count} entries; entries past the gathered colours keep theirs.");
        }
        ColorConfigFile.Save(studio.Palette, studio.ConfigPath);
        studio.Out.WriteLine($"{studio.ConfigPath}: written");
        return loader.SkippedLevels.Count == 0 ? 0 : 1;
    }
}

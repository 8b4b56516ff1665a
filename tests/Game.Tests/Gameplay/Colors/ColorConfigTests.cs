/*
 * Covers the two palettes of ColorConfig: the play entries in ColorInfos and the old ones in
 * OldColorInfos. Lookups go by type or by nearest colour, and SetColors uses the old palette to
 * decide which play entry a new colour belongs to.
 */
using Engine.Rendering;
using Gameplay;

namespace Game.Tests.Gameplay.Colors;

public sealed class ColorConfigTests
{
    private static ColorInfo Info(ColorType type, byte r, byte g, byte b) => new() { ColorType = type, Color = new Color32(r, g, b, 255) };

    [Fact]
    public void InfoForAColourTypeIsItsFirstEntry()
    {
        var first = Info(ColorType.Red, 200, 0, 0);
        var config = new ColorConfig { ColorInfos = [Info(ColorType.Blue, 0, 0, 200), first, Info(ColorType.Red, 100, 0, 0)] };

        Assert.Same(first, config.GetInfoForColorType(ColorType.Red));
        Assert.Null(config.GetInfoForColorType(ColorType.Golden));
    }

    [Fact]
    public void WithoutAnOldPaletteOldLookUpsFallBackToTheFirstPlayEntry()
    {
        var config = new ColorConfig { ColorInfos = [Info(ColorType.Teal, 0, 120, 120), Info(ColorType.Red, 200, 0, 0)] };

        // (210, 0, 0) is nearest to red, yet the old lookup gives teal: the fallback takes the
        // first entry without matching colours.
        Assert.Equal(ColorType.Teal, config.GetOldColorTypeForColor(new Color32(210, 0, 0, 255)));
        Assert.Equal(ColorType.Red, config.GetColorTypeForColor(new Color32(210, 0, 0, 255)));
    }

    [Fact]
    public void OldLookUpsUseTheOldPalette()
    {
        var config = new ColorConfig
        {
            ColorInfos = [Info(ColorType.Red, 200, 0, 0)],
            OldColorInfos = [Info(ColorType.Blue, 0, 0, 200), Info(ColorType.Pink, 210, 10, 10)],
        };

        // The colour equals the play red exactly, but among the old entries pink is nearest, at 3
        // × 10² = 300.
        Assert.Equal(ColorType.Pink, config.GetOldColorTypeForColor(new Color32(200, 0, 0, 255)));
    }

    [Fact]
    public void AnEmptyPaletteMapsToNoColour()
    {
        var config = new ColorConfig();

        Assert.Null(config.GetColorInfoForColor(new Color32(1, 2, 3, 255)));
        Assert.Equal(ColorType.None, config.GetColorTypeForColor(new Color32(1, 2, 3, 255)));
    }

    [Fact]
    public void SetColorsPutsEachColourInTheEntryItNamesAndRefreshesTheColourList()
    {
        var config = new ColorConfig
        {
            ColorInfos = [Info(ColorType.Red, 1, 1, 1), Info(ColorType.Blue, 2, 2, 2), Info(ColorType.Green, 3, 3, 3)],
            OldColorInfos = [Info(ColorType.Red, 200, 0, 0), Info(ColorType.Blue, 0, 0, 200), Info(ColorType.Green, 0, 200, 0)],
        };
        // Reading the list before the change makes the later check fail if a list built once were
        // simply kept.
        Assert.Equal(new Color32(1, 1, 1, 255), config.ColorsList[0]);

        // The second colour also names Blue: the first one given keeps the entry.
        config.SetColors([new Color32(0, 0, 190, 255), new Color32(0, 10, 180, 255), new Color32(190, 10, 0, 255)]);

        // The result follows the order of the entries, not of the given colours. No given colour
        // is nearest to the old green, so that entry keeps (3, 3, 3).
        Assert.Equal([new Color32(190, 10, 0, 255), new Color32(0, 0, 190, 255), new Color32(3, 3, 3, 255)], config.ColorsList);
    }
}

using Catalog;
using Engine.Content;
using Engine.Rendering;
using Game.Tests.Gameplay.Colors;
using Gameplay;

namespace Game.Tests.Catalog;

/// <summary>Small levels built in code, with the shipped palette installed.</summary>
internal static class LevelFixtures
{
    public static Color32 ColorOf(ColorType colorType) => ShippedPalette.Config.GetInfoForColorType(colorType)!.Color;

    public static Texture2D Picture(string name, Func<int, int, Color32> paint, int width = 128, int height = 128)
    {
        var picture = new Texture2D(width, height, name);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                picture.SetPixel(x, y, paint(x, y));
            }
        }
        picture.Apply();
        return picture;
    }

    public static CellData Basket(int paletteIndex) => new() { type = ElementType.Basket, value = paletteIndex };

    public static CellData Wall() => new() { type = ElementType.Wall };

    public static CellData Empty() => new() { type = ElementType.None };

    /// <summary>
    /// A valid 2 × 3 level: left half of the picture red, right half blue; two red and one blue bucket, a wall
    /// and two empty cells, prepared as the designers' tool prepares a level.
    /// </summary>
    public static LevelConfig Valid(string name = "001")
    {
        var red = ColorOf(ColorType.Red);
        var blue = ColorOf(ColorType.Blue);
        var level = new LevelConfig
        {
            Name = name,
            GridSize = new(2, 3),
            BackgroundTexture = Picture(name, (x, _) => x < 64 ? red : blue),
            cellData = [Basket(0), Wall(), Basket(1), Empty(), Basket(0), Empty()],
        };
        level.colors.Add(red, 0);
        level.colors.Add(blue, 1);
        level.CalculateColorsInBackgroundTexture(ShippedPalette.Colors);
        level.PopulateGridIndices();
        level.CalculateBaskets(ShippedPalette.Colors);
        level.AssignBucketCapacities();
        return level;
    }

    /// <summary>Writes the level and its picture into a folder; returns the level file's path.</summary>
    public static string Write(string folder, LevelConfig level)
    {
        var path = Path.Combine(folder, level.Name + LevelFile.EXTENSION);
        PngFile.Save(level.BackgroundTexture, LevelFile.PicturePath(path, level.BackgroundTexture));
        LevelFile.Save(level, path);
        return path;
    }
}

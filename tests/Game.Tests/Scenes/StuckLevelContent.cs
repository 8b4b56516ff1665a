using Catalog;
using Game.Tests.Gameplay.Colors;
using Engine.Core;
using Game.Tests.Catalog;
using Gameplay;
using static Game.Tests.Catalog.LevelFixtures;

namespace Game.Tests.Scenes;

/// <summary>A content folder whose only level gets stuck: the shipped configuration and view layouts, and a valid first level none of whose free buckets finds its sand.</summary>
internal static class StuckLevelContent
{
    // Yellow sand lies along the bottom under the sky; the only yellow buckets stand frozen behind two rows of sky
    // buckets until nine buckets have reached the belt, so the five sky buckets that fill the belt find nothing.
    public static void Write(TempFolder folder)
    {
        var shipped = new World().Content.RootPath;
        foreach (var shippedFolder in (string[])["config", "ui"])
        {
            Directory.CreateDirectory(folder.File(shippedFolder));
            foreach (var file in Directory.GetFiles(Path.Combine(shipped, shippedFolder)))
            {
                File.Copy(file, folder.File(Path.Combine(shippedFolder, Path.GetFileName(file))));
            }
        }
        Directory.CreateDirectory(folder.File("levels"));
        var sky = ColorOf(ColorType.LightBlue);
        var sun = ColorOf(ColorType.Yellow);
        CellData Frozen() => new() { type = ElementType.Ice, value = 1, note = "9" };
        var level = new LevelConfig
        {
            Name = "001",
            GridSize = new(4, 5),
            BackgroundTexture = Picture("001", (_, y) => y < 32 ? sun : sky),
            cellData =
            [
                Basket(0), Basket(0), Basket(0), Basket(0), Basket(0),
                Basket(0), Basket(0), Basket(0), Basket(0), Basket(0),
                Empty(), Frozen(), Empty(), Frozen(), Empty(),
                Empty(), Empty(), Empty(), Empty(), Empty(),
            ],
        };
        level.colors.Add(sky, 0);
        level.colors.Add(sun, 1);
        level.CalculateColorsInBackgroundTexture(ShippedPalette.Colors);
        level.PopulateGridIndices();
        level.CalculateBaskets(ShippedPalette.Colors);
        level.AssignBucketCapacities();
        LevelFixtures.Write(folder.File("levels"), level);
    }
}

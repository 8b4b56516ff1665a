/*
 * Builds sand simulations for tests and counts what is left in them. A colour function is drawn
 * into a picture, and Init turns the picture back into colour types through ColorTypeOf, so
 * Picture and ColorTypeOf must agree on the encoding. The counts read the grid cell by cell, which
 * lets tests compare them with the simulation's own GetSandCount.
 */
using Engine.Core;
using Engine.Rendering;
using Gameplay;

namespace Game.Tests.Gameplay.Sand;

/// <summary>Sand grids built from pictures drawn in code; a pixel's red channel names its colour type.</summary>
internal static class SandFixture
{
    public static SandSimulation Create(int width, int height, Texture2D? picture, int seed = 1, int levelSuctionWidth = 0, int levelSuctionHeight = 0)
    {
        var world = new World(seed);
        var sand = world.CreateObject("Sand").AddComponent<SandSimulation>();
        // The size is set before Init, which is given only the picture, the colour lookup and the
        // level's suction size.
        sand.TextureWidth = width;
        sand.TextureHeight = height;
        sand.Init(picture, ColorTypeOf, levelSuctionWidth, levelSuctionHeight);
        return sand;
    }

    /// <summary>A sand grid of the picture's size where <paramref name="colorAt"/> gives each cell's grain or None.</summary>
    public static SandSimulation Create(int width, int height, Func<int, int, ColorType> colorAt, int seed = 1) =>
        Create(width, height, Picture(width, height, colorAt), seed);

    public static Texture2D Picture(int width, int height, Func<int, int, ColorType> colorAt)
    {
        var picture = new Texture2D(width, height);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var colorType = colorAt(x, y);
                // Row y starts at y * width, and y = 0 is the bottom row of the sand. The type's
                // number must fit in a byte to survive the round trip: type 5 is stored as red 5
                // and read back as type 5.
                picture.Pixels[x + (y * width)] = colorType == ColorType.None
                    ? Color32.Clear
                    : new Color32((byte)colorType, 100, 150, 255);
            }
        }
        return picture;
    }

    public static ColorType ColorTypeOf(Color32 color) => (ColorType)color.R;

    public static int CountGrains(SandSimulation sand, ColorType colorType)
    {
        var count = 0;
        for (var y = 0; y < sand.Height; y++)
        {
            for (var x = 0; x < sand.Width; x++)
            {
                // Emptiness is tested first, so an empty cell is not counted whichever type is
                // asked for.
                if (!sand.IsEmpty(x, y) && sand.GetColorTypeAtPos(x, y) == colorType)
                {
                    count++;
                }
            }
        }
        return count;
    }

    public static int CountGrains(SandSimulation sand)
    {
        var count = 0;
        for (var y = 0; y < sand.Height; y++)
        {
            for (var x = 0; x < sand.Width; x++)
            {
                count += sand.IsEmpty(x, y) ? 0 : 1;
            }
        }
        return count;
    }
}

/*
 * Builds a sand simulation over a painted picture and puts it back to its starting state on
 * request. The picture is painted once and shared by every simulation made here. Create sets the
 * grid sizes before handing over to Restart, which does the first fill as well as later ones, so
 * both go through the same steps.
 */
using Engine.Core;
using Engine.Rendering;
using Gameplay;

namespace Sandbelt.Bench.Sand;

/// <summary>
/// A level-sized sand grid as the game scene authors it (128 × 128, suction window 9 × 6) over a full picture of
/// colour patches.
/// </summary>
internal static class SandBenchLevel
{
    public const int SIZE = 128;
    public const int SUCTION_WIDTH = 9;
    public const int SUCTION_HEIGHT = 6;
    private const int SEED = 20240601;
    private const int PALETTE_SIZE = 8;

    private static readonly Texture2D _picture = PaintPicture();

    public static SandSimulation Create()
    {
        var world = new World(SEED);
        var sand = world.CreateObject("Sand").AddComponent<SandSimulation>();
        sand.TextureWidth = SIZE;
        sand.TextureHeight = SIZE;
        sand.BucketGridWidth = SUCTION_WIDTH;
        sand.BucketGridHeight = SUCTION_HEIGHT;
        Restart(sand);
        return sand;
    }

    public static void Restart(SandSimulation sand)
    {
        // Reseeded before the fill, so that each restart draws the same random numbers from there
        // on.
        sand.World.Random.Reseed(SEED);
        sand.Init(_picture, ColorTypeOf, 0, 0);
    }

    /// <summary>
    /// Reads back the colour type that PaintPicture stores in the red channel; the two must change
    /// together.
    /// </summary>
    private static ColorType ColorTypeOf(Color32 color) => (ColorType)color.R;

    /// <summary>Blobs of eight colours, like the drawn shapes of a level picture.</summary>
    private static Texture2D PaintPicture()
    {
        var picture = new Texture2D(SIZE, SIZE, "BenchPicture");
        for (var y = 0; y < SIZE; y++)
        {
            for (var x = 0; x < SIZE; x++)
            {
                // At x = 64, y = 50 the ring is 0 and the band (3 + 2) % 3 = 2, giving type 3.
                var ring = (int)(MathF.Sqrt(((x - 64) * (x - 64)) + ((y - 50) * (y - 50))) / 9);
                var band = ((x / 21) + (y / 17)) % 3;
                var colorType = 1 + ((ring + band) % PALETTE_SIZE);
                picture.Pixels[x + (y * SIZE)] = new Color32((byte)colorType, (byte)(colorType * 30), (byte)(200 - (colorType * 20)), 255);
            }
        }
        return picture;
    }
}

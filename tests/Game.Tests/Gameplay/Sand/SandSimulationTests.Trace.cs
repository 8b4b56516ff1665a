using System.Security.Cryptography;
using Catalog;
using Engine.Content;
using Engine.Core;
using Engine.Rendering;
using Gameplay;

namespace Game.Tests.Gameplay.Sand;

public sealed partial class SandSimulationTests
{
    private const int TRACE_BUCKETS = 5;
    private const int TRACE_CAPACITY = 240;
    private const int TRACE_STEPS = 400;

    /// <summary>
    /// Shipped pictures drained by buckets riding under them, with the game's sand settings: the grains, their
    /// colours and the random sequence after the run are those recorded when the automaton was last changed on
    /// purpose. A faster pass must leave every grain where it was and draw the same random values in the same order.
    /// </summary>
    [Theory]
    [InlineData("001", 1, "6ECD8728CD2A6196")]
    [InlineData("008", 1, "6934CA81DDF94349")]
    [InlineData("008", 7, "7A969A4FAF9AA624")]
    [InlineData("032", 3, "DC2210D6F946F40D")]
    public void ShippedPicturesDrainExactlyAsRecorded(string level, int seed, string expected)
    {
        var content = new ContentLibrary(Path.Combine(AppContext.BaseDirectory, "content"));
        var picture = LevelFile.Load(content.PathOf("levels/" + level, LevelFile.EXTENSION)).BackgroundTexture;
        var sand = new World(seed).CreateObject("Sand").AddComponent<SandSimulation>();
        SandSettings.Load(content).ApplyTo(sand);
        sand.Init(picture, ColorTypeOfPixel, 0, 0);

        var buckets = new TestBucket?[TRACE_BUCKETS];
        for (var step = 0; step < TRACE_STEPS; step++)
        {
            for (var i = 0; i < buckets.Length; i++)
            {
                var column = ((step * 2) + (i * sand.Width / TRACE_BUCKETS)) % sand.Width;
                if (buckets[i] is not { IsFull: false } bucket || !Draw(sand, bucket, column))
                {
                    buckets[i] = new TestBucket(ColorAtBottom(sand, column), column, TRACE_CAPACITY);
                }
            }
            sand.UpdateSimulation();
        }

        Assert.Equal(expected, StateHash(sand));
    }

    // Any mapping that keeps equal colours together serves: the automaton only compares colour types.
    private static ColorType ColorTypeOfPixel(Color32 pixel) => (ColorType)(1 + (((pixel.R * 7) + (pixel.G * 3) + pixel.B) % (int)ColorType.Golden));

    private static bool Draw(SandSimulation sand, TestBucket bucket, int column)
    {
        bucket.GridXPosition = column;
        return sand.RemoveSandForBucket(bucket);
    }

    private static ColorType ColorAtBottom(SandSimulation sand, int column)
    {
        for (var y = 0; y < sand.Height; y++)
        {
            if (sand.GetColorTypeAtPos(column, y) is not ColorType.None and var colorType)
            {
                return colorType;
            }
        }
        return ColorType.Red;
    }

    private static string StateHash(SandSimulation sand)
    {
        var state = new List<byte>();
        for (var y = 0; y < sand.Height; y++)
        {
            for (var x = 0; x < sand.Width; x++)
            {
                state.Add(sand.IsEmpty(x, y) ? (byte)0 : (byte)1);
                state.Add((byte)sand.GetColorTypeAtPos(x, y));
            }
        }
        foreach (var pixel in sand.Texture!.Pixels)
        {
            state.AddRange([pixel.R, pixel.G, pixel.B, pixel.A]);
        }
        state.AddRange(BitConverter.GetBytes(sand.World.Random.NextUInt()));
        return Convert.ToHexString(SHA256.HashData(state.ToArray()))[..16];
    }
}

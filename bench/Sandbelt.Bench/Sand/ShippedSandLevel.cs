/*
 * Builds the sand of a named level from the content folder and refills it between measurements.
 * Create registers the colour analyzer and applies the settings before the level is loaded into
 * the sand. Restart relies on that, since it reuses the level the sand already holds.
 */
using Catalog;
using Engine.Content;
using Engine.Core;
using Gameplay;

namespace Sandbelt.Bench.Sand;

/// <summary>The sand of a shipped level, with the game scene's sand settings and palette.</summary>
internal static class ShippedSandLevel
{
    private const int SEED = 1;

    private static readonly ContentLibrary _content = new(ContentLibrary.DefaultRoot);

    /// <summary>The names of content/levels in play order.</summary>
    public static IEnumerable<string> Names() =>
        Directory.GetFiles(_content.PathOf("levels", ""), "*" + LevelFile.EXTENSION)
            .Select(LevelFile.NameOf)
            .Order(StringComparer.Ordinal);

    public static SandSimulation Create(string name)
    {
        var world = new World(SEED);
        world.Services.Register(new ColorAnalyzer(ColorConfigFile.Load(_content)));
        var sand = world.CreateObject("Sand").AddComponent<SandSimulation>();
        SandSettings.Load(_content).ApplyTo(sand);
        sand.Init(LevelFile.Load(_content.PathOf("levels/" + name, LevelFile.EXTENSION)));
        return sand;
    }

    public static void Restart(SandSimulation sand)
    {
        // The seed Create gives its world, so a refill starts from the same random state as the
        // first fill.
        sand.World.Random.Reseed(SEED);
        sand.Init(sand.LevelConfig!);
    }
}

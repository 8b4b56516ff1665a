using Catalog;
using Corvane.Variables;
using Engine.Content;
using Engine.Core;
using Engine.Hosting;
using Game.Scenes;
using Gameplay;

namespace Sandbelt.Bench.Game;

/// <summary>
/// The game scene on one shipped level in the headless host, played by the built-in player through pointer taps,
/// as `--headless --autoplay` plays it. Taps are decided and queued by <see cref="PrepareFrame"/>, apart from the
/// frame that carries them out.
/// </summary>
internal sealed class BenchGame
{
    public const int SEED = 1;

    // A tap every fifth of a second at most, as the autoplay's player taps.
    private const int FRAMES_BETWEEN_TAPS = 12;
    private const int WELL_IN_PLAY_REMOVED_PERCENT = 90;

    private readonly CarefulPlayer _player = new();
    private int _sinceTap = FRAMES_BETWEEN_TAPS;

    public BenchGame(string levelName)
    {
        var content = new ContentLibrary(ContentLibrary.DefaultRoot);
        var level = LevelFile.Load(content.PathOf("levels/" + levelName, LevelFile.EXTENSION));
        World = new World(SEED) { Content = content };
        Level.SetValue(1);
        if (GameScene.Build(World, new LevelLoader([level], Level.GetValue), Level) is null)
        {
            throw new InvalidOperationException($"The game scene could not be built for level {levelName}.");
        }
        Host = new HeadlessHost(World);
        Autoplay = new LevelAutoplay(Host, _player);
    }

    public World World { get; }

    public HeadlessHost Host { get; }

    public LevelAutoplay Autoplay { get; }

    public Int Level { get; } = new();

    /// <summary>The level is still being played: not won, the belt not stuck.</summary>
    public bool InPlay => Level.GetValue() == 1 && !Autoplay.GameLoop.GameState.IsAnyViewOpened();

    /// <summary>
    /// In play with a tenth of the sand or more still there, so that the next frames cannot be the one of the win,
    /// which builds the next level.
    /// </summary>
    public bool WellInPlay => InPlay && Autoplay.GameLoop.SandSimulation.SandRemovedPercentage < WELL_IN_PLAY_REMOVED_PERCENT;

    /// <summary>Queues the player's next tap, if one is due, for the next frame.</summary>
    public void PrepareFrame()
    {
        var loop = Autoplay.GameLoop;
        if (_sinceTap >= FRAMES_BETWEEN_TAPS && _player.ChooseBucket(loop.Grid, loop.ConveyorBelt, loop.SandSimulation) is { } bucket)
        {
            Autoplay.TapBucket(bucket);
            _sinceTap = 0;
        }
        _sinceTap++;
    }
}

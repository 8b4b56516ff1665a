using ApplicationFlow;
using Corvane.Variables;
using Economy;
using Engine.Content;
using Engine.Core;
using Engine.Hosting;
using Engine.Services;
using Game.Scenes;
using Game.Tests.Lives;
using Gameplay;
using UI;

namespace Game.Tests.ApplicationFlow;

/// <summary>
/// The game scene with the run's coins and lives in place, as the game starts it, over a store of its own and a
/// clock the test moves; played in a headless host.
/// </summary>
internal sealed class MetaGameFixture
{
    private const int FRAMES_BETWEEN_TAPS = 30;

    private readonly SimpleTapper _player = new();

    /// <summary><paramref name="beforeLevel"/> sets the player's state up before the first level starts.</summary>
    public MetaGameFixture(ContentLibrary? content = null, Action<MetaGameFixture>? beforeLevel = null, int seed = 3, ILevelPlayer? player = null)
    {
        World = new World(seed) { Settings = Store, Clock = Clock };
        if (content is not null)
        {
            World.Content = content;
        }
        DBManager.Init(World);
        var variables = GameVariables.Load(World.Content);
        Meta = MetaProgression.Create(World, variables);
        World.Services.Register(Meta);
        Level = variables.Get<DBInt>(GameVariables.LEVEL);
        beforeLevel?.Invoke(this);
        GameScene.Build(World, Level);
        Host = new HeadlessHost(World);
        Autoplay = new LevelAutoplay(Host, player ?? _player);
    }

    public MemorySettingsStore Store { get; } = new();

    public ManualClock Clock { get; } = new(LivesFixture.Start);

    public World World { get; }

    public MetaProgression Meta { get; }

    public DBInt Level { get; }

    public HeadlessHost Host { get; }

    public LevelAutoplay Autoplay { get; }

    /// <summary>The out-of-slots offer while it is open.</summary>
    public OutOfSlotsView? Offer => World.FindObjectsOfType<OutOfSlotsView>().FirstOrDefault(view => !view.IsHidden);

    /// <summary>The loss screen while it is open.</summary>
    public LevelFailView? LossScreen => World.FindObjectsOfType<LevelFailView>().FirstOrDefault(view => !view.IsHidden);

    /// <summary>The scene's own listener, which plays here without the application.</summary>
    public InterimGameLoop State => (InterimGameLoop)Autoplay.GameLoop.GameState;

    public int Views<T>()
        where T : Component => World.FindObjectsOfType<T>().Count;

    /// <summary>Taps the best bucket now and then until the belt is stuck and the offer's buttons take presses.</summary>
    public bool RunUntilStuck()
    {
        var loop = Autoplay.GameLoop;
        for (var frame = 0; frame < 60 * 60; frame++)
        {
            if (Offer is { CloseButton.IsInteractable: true })
            {
                Host.RunSeconds(PopUp.POP_DURATION + 0.1f);
                return true;
            }
            if (frame % FRAMES_BETWEEN_TAPS == 0 && _player.ChooseBucket(loop.Grid, loop.ConveyorBelt, loop.SandSimulation) is { } bucket)
            {
                Autoplay.TapBucket(bucket);
            }
            Host.Step();
        }
        return false;
    }
}

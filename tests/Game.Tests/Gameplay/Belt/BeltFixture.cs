/*
 * Builds a small playable board, sand picture and belt for tests, without the full game scene. The
 * constructor creates the sand and belt while BoardFixture sets up its world, then initialises the
 * picture, the belt and the grid in that order. Tests take buckets with BucketAt, send them onto
 * the belt with Ride or shift a spot with PlaceSpot, and advance time with Run or RunUntil.
 * GameLoop and Analytics record what the belt reports, so tests can read it afterwards.
 */
using Analytics;
using Boosters;
using Catalog;
using Engine.Core;
using Engine.Rendering;
using Engine.Tweening;
using Game.Tests.Gameplay.Board;
using Game.Tests.Gameplay.Sand;
using Gameplay;

namespace Game.Tests.Gameplay.Belt;

/// <summary>
/// A board drawn as text (see <see cref="BoardFixture"/>), a sand picture drawn in code and the belt between them,
/// in one world. The picture spans world x 0 to <see cref="PICTURE_WIDTH"/>, one unit per texture column, and the
/// spots stand still unless a test gives them a speed.
/// </summary>
internal sealed class BeltFixture
{
    public const int PICTURE_WIDTH = 16;
    public const int PICTURE_HEIGHT = 8;
    /// <summary>
    /// Also the SpotCount of the layout, so it is the limit that AddSpot runs into.
    /// </summary>
    public const int MAX_SPOTS = 6;

    private readonly BoardFixture _board;

    public BeltFixture(
        string board,
        Func<int, int, ColorType> sandAt,
        BucketInfo[] capacities,
        ConveyorBeltAnimationConfig? config = null,
        int suctionWidth = 1,
        int suctionHeight = 1,
        int seed = 7)
        : this(BoardFixture.Level(board, capacities), sandAt, config, suctionWidth, suctionHeight, seed)
    {
    }

    /// <summary>A level built in code; with <paramref name="obstacles"/> the grid can hold pins, keys, locks, generators and chests.</summary>
    public BeltFixture(
        LevelConfig level,
        Func<int, int, ColorType> sandAt,
        ConveyorBeltAnimationConfig? config = null,
        int suctionWidth = 1,
        int suctionHeight = 1,
        int seed = 7,
        ObstacleSetup? obstacles = null,
        Action<World>? alongside = null)
    {
        // Set first, because the callback below reads Config to create the belt.
        Config = config ?? TestConfig();
        SandSimulation? sand = null;
        ConveyorBelt? belt = null;
        // The callback runs while BoardFixture is being constructed, when _board is still unset.
        // It therefore has to use its world argument, not the World property, and hands the sand
        // and belt out through locals.
        _board = new BoardFixture(seed, world =>
        {
            world.Services.Register(Boosters);
            world.Services.Register<IAnalyticsTracker>(Analytics);
            sand = world.Services.Register(world.CreateObject("Sand").AddComponent<SandSimulation>());
            belt = world.Services.Register(new ConveyorBeltPrefab(Layout, Config).Create(world));
            // Runs after the sand and belt are registered, so it can look them up as services.
            alongside?.Invoke(world);
        });
        Sand = sand!;
        Belt = belt!;
        // The grid needs its obstacle support before Grid.Init below builds a level that may
        // contain obstacles.
        obstacles?.Equip(Grid);
        GameLoop = new RecordingGameLoop(World);

        // The size is set before Init and matches the picture passed to it.
        Sand.TextureWidth = PICTURE_WIDTH;
        Sand.TextureHeight = PICTURE_HEIGHT;
        Sand.Init(SandFixture.Picture(PICTURE_WIDTH, PICTURE_HEIGHT, sandAt), SandFixture.ColorTypeOf, suctionWidth, suctionHeight);

        Belt.Init(GameLoop);
        Grid.Init(GameLoop, level);
    }

    /// <summary>
    /// The belt runs from x -2 to 22, a loop of 24 units, so six spots stand 4 apart. The picture
    /// covers 0 to 16, which leaves free belt on both sides of it. The instance is shared between
    /// fixtures, so a change made in one test would reach the others.
    /// </summary>
    public static ConveyorBeltLayout Layout { get; } = new()
    {
        StartPointX = -2f,
        EndPointX = 22f,
        PositionZ = 1.5f,
        SurfaceY = 0.2f,
        SurfaceWidth = 1f,
        LedgeDepth = 0.5f,
        CounterX = -1f,
        SpeedButtonX = 17f,
        SpotCount = MAX_SPOTS,
        PictureHeight = 4f,
        PictureTilt = 0f,
        FrameColor = Color.FromHex("#202020"),
        SurfaceColor = Color.FromHex("#303030"),
        SurfaceStripeColor = Color.FromHex("#404040"),
        CoverColor = Color.FromHex("#505050"),
        SpotColor = Color.FromHex("#606060"),
        ButtonColor = Color.FromHex("#00A000"),
        FullStateColor = Color.FromHex("#FFC000"),
        LabelColor = Color.FromHex("#FFFFFF"),
    };

    public static BoostersAnimationConfig Boosters { get; } = new()
    {
        ClearExecuteDelay = 0.5f,
        MagnetExecuteDelay = 0.5f,
        MagnetScaleDuration = 0.1f,
        MagnetScaleUpEase = Ease.Linear,
        MagnetScaleDownEase = Ease.Linear,
        MagnetScaleDownDelay = 0.1f,
        MagnetShakeDuration = 0.1f,
        MagnetShakeStrength = 1f,
        MagnetShakeVibrato = 1,
        MagnetShakeRandomness = 0f,
        ShuffleActivateDelay = 0.1f,
        ShuffleExecuteDelay = 0.1f,
    };

    public World World => _board.World;

    public Grid Grid => _board.Grid;

    public SandSimulation Sand { get; }

    public ConveyorBelt Belt { get; }

    public ConveyorBeltAnimationConfig Config { get; }

    public RecordingGameLoop GameLoop { get; }

    public RecordingAnalytics Analytics { get; } = new();

    /// <summary>
    /// Makes a new config on each call, so a test can have its own timing without affecting others.
    /// At the default speed of 0 the spots stay where PlaceSpot puts them.
    /// </summary>
    public static ConveyorBeltAnimationConfig TestConfig(
        float spotSpeed = 0f, float levelFailTimeOut = 3f, float levelCompleteDelay = 1f, float fastSpeedFactor = 3f) => new()
    {
        ImageStartPointX = 0f,
        ImageEndPointX = PICTURE_WIDTH,
        SpotOffset = 0.5f,
        SpotSpeed = spotSpeed,
        BeltSpeed = 0.5f,
        FastSpeedFactor = fastSpeedFactor,
        SandSoundDelay = 0.3f,
        LevelCompleteDelay = levelCompleteDelay,
        LevelFailTimeOut = levelFailTimeOut,
        FlashColor = Color.Red,
        FlashDuration = 0.2f,
        FlashEase = Ease.Linear,
        SpeedDuration = 0.1f,
        SpeedUpEase = Ease.Linear,
        SpeedDownEase = Ease.Linear,
        SpotGlideDuration = 0.5f,
        SpotGlideEase = Ease.InOutSine,
    };

    public Bucket BucketAt(int x, int y) => _board.BucketAt(x, y);

    public ConveyorBeltSpot Spot(int index) => Belt.Spots[index];

    /// <summary>Moves a spot to a world x, as if the belt had carried it there.</summary>
    public ConveyorBeltSpot PlaceSpot(int index, float x)
    {
        var spot = Belt.Spots[index];
        // Replaces only X and keeps the spot's height and depth. No frame is run here, so the belt
        // first reacts to the new place in the next one.
        spot.Transform.Position = spot.Transform.Position with { X = x };
        return spot;
    }

    /// <summary>Sends a bucket straight onto the belt (as a tap does once its path move ends) and lets it land.</summary>
    public ConveyorBeltSpot Ride(Bucket bucket)
    {
        // BookSpot returns null on a full belt. Throwing here stops a test at its setup instead of
        // at a later assert.
        var spot = Belt.BookSpot(bucket, nearCenter: false) ?? throw new InvalidOperationException("No spot is free.");
        Belt.AddBucket(bucket, spot, isMagnet: false);
        // Waits at most 2 s for the landing and returns the spot either way.
        RunUntil(() => !bucket.IsAnimating, 2f);
        return spot;
    }

    /// <summary>Runs frames of 1/60 s for at least the given seconds.</summary>
    public void Run(float seconds) => _board.Run(seconds);

    /// <summary>
    /// The condition is checked before each frame and once more after the last, so one that already
    /// holds costs no frame, and a limit of 0 still checks it. A condition with side effects can
    /// thus serve as a probe that runs once per frame.
    /// </summary>
    public bool RunUntil(Func<bool> condition, float maxSeconds)
    {
        for (var elapsed = 0f; elapsed < maxSeconds; elapsed += BoardFixture.FRAME_SECONDS)
        {
            if (condition())
            {
                return true;
            }
            World.Frame(BoardFixture.FRAME_SECONDS);
        }
        return condition();
    }
}

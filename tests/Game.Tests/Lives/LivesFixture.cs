/*
 * Wires a LifeSystem by hand from stored variables, a booster and refill rules, so that tests can
 * reach the parts separately. The constructor hands the world to DBManager first, then enables the
 * variables and passes them on. After that a test changes time through Advance and reads it
 * through Now.
 */
using Corvane.Variables;
using Engine.Core;
using Engine.Services;
using Lives;

namespace Game.Tests.Lives;

/// <summary>A life system over a store of its own and a clock the test moves; one life takes 1800 seconds.</summary>
internal sealed class LivesFixture
{
    public const string REFILL_KEY = "LivesRefillTime";

    // Local wall clock at 2026-06-01 12:00:00.
    public static readonly DateTimeOffset Start = new(2026, 6, 1, 12, 0, 0, TimeSpan.Zero);

    public LivesFixture(int level = 1, LivesRefillInfo? refillInfo = null, DateTimeOffset? start = null)
    {
        Clock = new ManualClock(start ?? Start);
        World = new World { Clock = Clock, Settings = Store };
        DBManager.Init(World);
        RefillTime = Persisted(new DBLong { Key = REFILL_KEY });
        var freeRefill = new DBBool { Key = "UsedFreeLivesRefill" };
        freeRefill.OnEnable();
        // The level goes in as the default value: the new store holds nothing under this key, so
        // the variable falls back to it.
        var levelVariable = new DBInt { Key = "Level", DefaultValue = level };
        levelVariable.OnEnable();
        Booster = new InfiniteLivesBooster(World, Persisted(new DBLong { Key = "InfiniteStart" }), Persisted(new DBLong { Key = "InfiniteExpire" }));
        Lives = new LifeSystem(RefillTime, freeRefill, levelVariable, Booster, new LivesRefillConfig(refillInfo ?? new LivesRefillInfo()));
    }

    /// <summary>
    /// Initialized before the constructor body runs, which is why the world can already take it as
    /// its settings.
    /// </summary>
    public MemorySettingsStore Store { get; } = new();

    public ManualClock Clock { get; }

    public World World { get; }

    public DBLong RefillTime { get; }

    public InfiniteLivesBooster Booster { get; }

    public LifeSystem Lives { get; }

    /// <summary>
    /// Taken from the life system itself, so expected times use the same clock reading and unit as
    /// the stored ones.
    /// </summary>
    public long Now => Lives.CurrentTime;

    /// <summary>
    /// Negative seconds turn the clock back, which the tests on clock changes rely on.
    /// </summary>
    public void Advance(int seconds) => Clock.Advance(TimeSpan.FromSeconds(seconds));

    /// <summary>
    /// Enables the variable before it is handed on, so that the life system and the booster start
    /// from its stored value.
    /// </summary>
    private static DBLong Persisted(DBLong variable)
    {
        variable.OnEnable();
        return variable;
    }
}

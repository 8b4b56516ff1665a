using Economy;
using Engine.Core;
using Engine.Hosting;
using Engine.UI;
using Game.Tests.Lives;
using Sounds;

namespace Game.Tests.Economy;

/// <summary>The two counters on a bar, the economy animations that fly to them, and a headless host to step them.</summary>
internal sealed class EconomyViewFixture
{
    public EconomyViewFixture(int coins = 0)
    {
        Lives = new LivesFixture();
        Coin = new Coin { Key = CoinFixture.KEY };
        Coin.OnEnable();
        Coin.SetValue(coins);
        var bar = World.CreateObject("Bar").AddComponent<Canvas>();
        CoinCounter = CoinCounter.Create(World, bar.Transform, Coin, new CoinCounterProductionConfig(), Events);
        LivesCounter = LivesCounter.Create(World, bar.Transform, Lives.Lives, Events);
        Animations = new EconomyAnimations(World, new CoinsAnimationConfig(), new LivesRefillAnimConfig(), new EconomyAnimationLayout(), Events, new Feedbacks(), new HapticsSystem());
        Animations.PlaceCounters(CoinCounter, LivesCounter);
        Events.PlayCoinCounterJumpAnim += () => CoinJumps++;
        Events.PlayLivesCounterJumpAnim += () => LivesJumps++;
        Events.PlayButtonPunchAnim += () => ButtonPunches++;
        Host = new HeadlessHost(World);
        Host.Step();
    }

    public LivesFixture Lives { get; }

    public World World => Lives.World;

    public Coin Coin { get; }

    public EconomyAnimationEvents Events { get; } = new();

    public CoinCounter CoinCounter { get; }

    public LivesCounter LivesCounter { get; }

    public EconomyAnimations Animations { get; }

    public HeadlessHost Host { get; }

    public int CoinJumps { get; private set; }

    public int LivesJumps { get; private set; }

    public int ButtonPunches { get; private set; }

    public string CoinLabel => CoinCounter.AmountText.Value;

    public int Views<T>()
        where T : Component => World.FindObjectsOfType<T>().Count;
}

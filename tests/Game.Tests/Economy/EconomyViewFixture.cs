/*
 * Puts a coin variable, a set of lives, their two counters and the economy animations into one
 * world and tallies the CounterAnimationEvent notifications raised there. A test starts an
 * animation through Animations, or raises a notification with Raise, steps Host and reads the
 * tallies. The world belongs to the lives fixture, so that is built first. The recording sound and
 * haptics services are registered before the counters are created, and the counters are placed
 * before a test can start a flight.
 */
using Economy;
using Engine.Core;
using Engine.Hosting;
using Engine.UI;
using Game.Tests.Lives;
using Game.Tests.Sound;
using Sounds;

namespace Game.Tests.Economy;

/// <summary>The two counters on a bar, the economy animations that fly to them, and a headless host to step them.</summary>
internal sealed class EconomyViewFixture
{
    public EconomyViewFixture(int coins = 0)
    {
        // World is read through Lives, so this assignment must stay ahead of everything that
        // touches World.
        Lives = new LivesFixture();
        Coin = new Coin { Key = CoinFixture.KEY };
        // The variable is made with new, so it is enabled by hand before its value is set.
        Coin.OnEnable();
        Coin.SetValue(coins);
        var audio = GameAudio.Install(World, variables: null);
        // The counters' press feedback is counted rather than played.
        World.Services.Register<ISoundSystem>(Feedback);
        World.Services.Register<IHapticsSystem>(Feedback);
        var bar = World.CreateObject("Bar").AddComponent<Canvas>();
        CoinCounter = CoinCounter.Create(World, bar.Transform, Coin, new CoinCounterProductionConfig());
        LivesCounter = LivesCounter.Create(World, bar.Transform, Lives.Lives);
        Feedbacks = audio.Feedbacks;
        Animations = new EconomyAnimations(World, new CoinsAnimationConfig(), new LivesRefillAnimConfig(), new EconomyAnimationLayout(), audio.Feedbacks, audio.Haptics);
        Animations.PlaceCounters(CoinCounter, LivesCounter);
        // Subscribed before the first step, so notifications raised during that step are already
        // tallied.
        World.Events.Subscribe<CounterAnimationEvent>(this, Count);
        Host = new HeadlessHost(World);
        Host.Step();
    }

    public LivesFixture Lives { get; }

    public World World => Lives.World;

    public Coin Coin { get; }

    public CoinCounter CoinCounter { get; }

    public LivesCounter LivesCounter { get; }

    public EconomyAnimations Animations { get; }

    public Feedbacks Feedbacks { get; }

    public FeedbackRecorder Feedback { get; } = new();

    public HeadlessHost Host { get; }

    /// <summary>Coin flights started and not yet over.</summary>
    public int CoinFlightsRunning { get; private set; }

    public int CoinJumps { get; private set; }

    public int LivesJumps { get; private set; }

    public int ButtonPunches { get; private set; }

    public string CoinLabel => CoinCounter.AmountText.Value;

    /// <summary>Raises a counter notification on the world, as a landing coin or heart does.</summary>
    public void Raise(CounterAnimation animation) => World.Events.Raise(new CounterAnimationEvent(animation));

    /// <summary>
    /// Counts the components found at the moment of the call, so 0 after a run means that the view
    /// has gone.
    /// </summary>
    public int Views<T>()
        where T : Component => World.FindObjectsOfType<T>().Count;

    private void Count(CounterAnimationEvent e)
    {
        // Other notifications change no tally, for example PlayLivesCounterLoseAnim.
        switch (e.Animation)
        {
            case CounterAnimation.PlayCoinCounterJumpAnim:
                CoinJumps++;
                break;
            case CounterAnimation.PlayLivesCounterJumpAnim:
                LivesJumps++;
                break;
            case CounterAnimation.PlayButtonPunchAnim:
                ButtonPunches++;
                break;
            case CounterAnimation.CoinFlightStarted:
                // This tally goes up and down while the others only rise, so 0 means that as many
                // flights ended as started.
                CoinFlightsRunning++;
                break;
            case CounterAnimation.CoinFlightEnded:
                CoinFlightsRunning--;
                break;
        }
    }
}

/*
 * Checks how events travel from Raise or Queue to subscribed listeners, within one world and
 * through the static facade. Listeners append to _heard, so comparing that list proves both who
 * was called and in what order. xUnit builds a new instance for each test, which gives every test
 * a fresh world and an empty list. The two nested components cover subscriptions owned by a
 * component and events queued during an update.
 */
using Engine.Core;
using Engine.Diagnostics;
using Engine.Events;

namespace Engine.Tests.Events;

public sealed class WorldEventsTests
{
    private readonly World _world = new();
    private readonly List<string> _heard = [];

    [Fact]
    public void AThrowingListenerIsLoggedAndTheOthersStillHearTheEvent()
    {
        using var log = Log.Capture();
        _world.Events.Subscribe<Ping>(this, p => _heard.Add("first " + p.Value));
        // Passed as a method group, so the log line can be checked for the name of the failing
        // handler. It sits between two working listeners to show that the one after it is still
        // called.
        _world.Events.Subscribe<Ping>(this, Throw);
        _world.Events.Subscribe<Ping>(this, p => _heard.Add("last " + p.Value));

        _world.Events.Raise(new Ping(1));

        Assert.Equal(["first 1", "last 1"], _heard);
        Assert.Contains(log.Lines, line => line.StartsWith("[ERR][Events]", StringComparison.Ordinal) && line.Contains(nameof(Throw)));
    }

    [Fact]
    public void ADestroyedComponentsSubscriptionsGoWithIt()
    {
        var listener = _world.CreateObject("listener").AddComponent<Listener>();
        listener.Heard = _heard;
        _world.Events.Raise(new Ping(1));

        listener.GameObject.Destroy();
        // The frame runs between Destroy and the second Raise, so the removal is checked once the
        // world has had a frame to carry it out.
        _world.Frame(0.016f);
        _world.Events.Raise(new Ping(2));

        Assert.Equal(["1"], _heard);
        Assert.Equal(0, _world.Events.CountListeners<Ping>());
    }

    [Fact]
    public void UnsubscribingRemovesTheCopySubscribedLastAndAnUnknownHandlerIsIgnored()
    {
        void Hear(Ping p) => _heard.Add("hear " + p.Value);
        _world.Events.Subscribe<Ping>(this, Hear);
        _world.Events.Subscribe<Ping>(this, Hear);
        // Hear is converted to a new delegate here, yet it matches, because delegates are equal
        // when target and method are. One of the two copies goes, so one "hear 1" remains.
        _world.Events.Unsubscribe<Ping>((Action<Ping>)Hear);
        _world.Events.Unsubscribe<Ping>((Action)(() => { }));

        _world.Events.Raise(new Ping(1));

        Assert.Equal(["hear 1"], _heard);
    }

    [Fact]
    public void AQueuedEventArrivesAfterTheFramesUpdatesInQueueOrder()
    {
        var source = _world.CreateObject("source").AddComponent<QueueingSource>();
        source.Heard = _heard;
        _world.Events.Subscribe<Ping>(this, p => _heard.Add("heard " + p.Value));

        _world.Frame(0.016f);

        Assert.Equal(["update", "late update", "heard 1", "heard 2"], _heard);
        Assert.Equal(0, _world.Events.QueuedCount);
    }

    [Fact]
    public void TwoWorldsNeverHearEachOther()
    {
        var other = new World();
        _world.Events.Subscribe<Ping>(this, p => _heard.Add("here " + p.Value));
        other.Events.Subscribe<Ping>(this, p => _heard.Add("there " + p.Value));

        other.Events.Raise(new Ping(2));
        _world.Events.Raise(new Ping(1));

        Assert.Equal(["there 2", "here 1"], _heard);
    }

    [Fact]
    public void TheFacadeSubscribesAndRaisesOnTheWorldCurrentOnThisThread()
    {
        var other = new World();
        void Hear() => _heard.Add("heard");
        other.MakeCurrent();
        // The first argument is the key that Unsubscribe is later given; the second is the wrapper
        // that is called with the event.
        EventFacade.Subscribe<Ping>((Action)Hear, _ => Hear());
        _world.MakeCurrent();

        EventFacade.Raise(new Ping(1));
        Assert.Empty(_heard);

        // Creating an object in the other world makes it current again, so the next Raise reaches
        // its listener without a call to MakeCurrent.
        other.CreateObject("work here");
        EventFacade.Raise(new Ping(2));
        EventFacade.Unsubscribe<Ping>((Action)Hear);
        EventFacade.Raise(new Ping(3));

        Assert.Equal(["heard"], _heard);
    }

    private static void Throw(Ping ping) => throw new InvalidOperationException("broken listener");

    private readonly record struct Ping(int Value);

    private sealed class Listener : Component
    {
        public List<string> Heard { get; set; } = [];

        /// <summary>
        /// The lambda reads Heard when the event arrives, not when it subscribes, so a test can
        /// swap the list after Awake has run.
        /// </summary>
        protected internal override void Awake() => World.Events.Subscribe<Ping>(this, p => Heard.Add(p.Value.ToString(System.Globalization.CultureInfo.InvariantCulture)));
    }

    private sealed class QueueingSource : Component
    {
        public List<string> Heard { get; set; } = [];

        protected internal override void Update()
        {
            World.Events.Queue(new Ping(1));
            World.Events.Queue(new Ping(2));
            Heard.Add("update");
        }

        protected internal override void LateUpdate() => Heard.Add("late update");
    }
}

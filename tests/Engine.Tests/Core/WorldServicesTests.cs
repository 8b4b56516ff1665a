/*
 * Covers the world's service registry and how components receive services through members marked
 * Resolved. Those members are filled when a component attaches, before Awake, and a missing
 * required service makes the attachment fail. Compose delays both resolving and waking until its
 * callback has finished, so that components which need each other can be built together. The small
 * private components at the end record what they saw in Awake for the tests to compare.
 */
using Engine.Core;

namespace Engine.Tests.Core;

public sealed class WorldServicesTests
{
    private readonly World _world = new();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AMissingServiceFailsWhenTheComponentAttachesNamingItsType(bool activeObject)
    {
        var gameObject = _world.CreateObject("needy");
        // A component on an inactive object would not wake yet, but the missing service is still
        // reported at once, since resolving belongs to attaching and not to Awake.
        gameObject.SetActive(activeObject);

        var error = Assert.Throws<MissingServiceException>(() => gameObject.AddComponent<NeedsClock>());

        Assert.Equal(typeof(Clock), error.ServiceType);
        Assert.Contains("NeedsClock", error.Message);
        Assert.Contains("Clock service", error.Message);
        // The failed component must not stay behind on the object.
        Assert.Null(gameObject.GetComponent<NeedsClock>());
    }

    [Fact]
    public void RegisteredServicesAreResolvedBeforeAwakeAndOptionalOnesMayBeMissing()
    {
        var clock = _world.Services.Register(new Clock());

        var needy = _world.CreateObject("needy").AddComponent<NeedsClock>();

        Assert.Same(clock, needy.ClockSeenInAwake);
        Assert.Null(needy.Optional);
    }

    [Fact]
    public void AServiceRegisteredAgainReplacesTheFirstAndUnregisteringAnOlderOneKeepsIt()
    {
        var first = _world.Services.Register(new Clock());
        var second = _world.Services.Register(new Clock());

        // Unregistering takes effect only for the instance currently registered, so passing the
        // replaced clock changes nothing.
        _world.Services.Unregister(first);

        Assert.Same(second, _world.Services.Get<Clock>());
        // The factory must not be used while a clock is registered.
        Assert.Same(second, _world.Services.GetOrRegister(() => new Clock()));
        _world.Services.Unregister(second);
        Assert.Null(_world.Services.Find<Clock>());
        Assert.Throws<MissingServiceException>(() => _world.Services.Get<Clock>());
    }

    [Fact]
    public void AComponentRegisteredAsAServiceIsForgottenWhenDestroyedAndOtherServicesStay()
    {
        var clock = _world.Services.Register(new Clock());
        var plain = _world.Services.Register(_world.CreateObject("scene piece").AddComponent<Plain>());

        plain.GameObject.Destroy();
        // Destroy is deferred, so the registration goes only once a frame has run.
        _world.Frame(0.016f);

        Assert.Null(_world.Services.Find<Plain>());
        Assert.Same(clock, _world.Services.Get<Clock>());
    }

    [Fact]
    public void ComponentsComposedTogetherFindEachOtherBeforeAnyOfThemWakes()
    {
        // Left needs Right and Right needs Left, so attaching either one alone would throw for
        // want of the other. Inside Compose both are registered before either is resolved.
        var (left, right) = _world.Compose(() =>
        {
            var l = _world.Services.Register(_world.CreateObject("left").AddComponent<Left>());
            var r = _world.Services.Register(_world.CreateObject("right").AddComponent<Right>());
            Assert.False(l.Awoken);
            return (l, r);
        });

        Assert.Same(right, left.SeenInAwake);
        Assert.Same(left, right.SeenInAwake);
    }

    [Fact]
    public void ACompositionThatMissesAServiceFailsAndWakesNothingOfIt()
    {
        Left? left = null;

        // The local is assigned inside the callback because Compose throws and returns nothing.
        // That it is set at all shows AddComponent succeeded and the failure came when the
        // composition closed.
        Assert.Throws<MissingServiceException>(() => _world.Compose(() => left = _world.CreateObject("left").AddComponent<Left>()));

        Assert.False(left!.Awoken);
        var later = _world.CreateObject("later").AddComponent<Plain>();
        // A new component wakes at once, so the failed composition did not leave waking suspended.
        Assert.True(later.Awoken);
    }

    [Fact]
    public void AFailedBuildInsideACompositionLeavesTheWorldWakingAsBefore()
    {
        Plain? plain = null;

        // The type argument is spelled out because a lambda that only throws gives the compiler no
        // return type to infer.
        Assert.Throws<InvalidDataException>(() => _world.Compose<int>(() =>
        {
            plain = _world.CreateObject("half built").AddComponent<Plain>();
            throw new InvalidDataException();
        }));

        Assert.False(plain!.Awoken);
        Assert.True(_world.CreateObject("after").AddComponent<Plain>().Awoken);
    }

    private sealed class Clock;

    private sealed class Plain : Component
    {
        public bool Awoken { get; private set; }

        protected internal override void Awake() => Awoken = true;
    }

    /// <summary>
    /// Awake copies the resolved clock into a public property, which shows that it was there by
    /// then and not merely filled in afterwards.
    /// </summary>
    private sealed class NeedsClock : Component
    {
        [Resolved]
        private Clock _clock = null!;

        public Clock? ClockSeenInAwake { get; private set; }

        [Resolved(Optional = true)]
        public Plain? Optional { get; private set; }

        protected internal override void Awake() => ClockSeenInAwake = _clock;
    }

    private sealed class Left : Component
    {
        [Resolved]
        private Right Right { get; set; } = null!;

        public bool Awoken { get; private set; }

        public Right? SeenInAwake { get; private set; }

        protected internal override void Awake()
        {
            Awoken = true;
            SeenInAwake = Right;
        }
    }

    private sealed class Right : Component
    {
        [Resolved]
        private Left Left { get; set; } = null!;

        public Left? SeenInAwake { get; private set; }

        protected internal override void Awake() => SeenInAwake = Left;
    }
}

/*
 * Fixes the order and timing of component callbacks as a world runs frames. Recording components
 * append "name.callback" entries to one shared list, and each test drives the world by hand and
 * compares that list with the exact sequence it expects. Waking, enabling and disabling happen
 * inside the call that causes them, while Start and the update passes need a frame. Many tests
 * clear the list after a warm-up frame, so that only the calls under test remain.
 */
using Engine.Core;
using Engine.Tests.Fixtures;
using Engine.Time;

namespace Engine.Tests.Core;

public sealed class LifecycleTests
{
    // One frame of exactly one fixed step keeps the expected call lists short and exact.
    private const float FRAME = WorldTime.FIXED_DELTA_TIME;

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so the world and the call list
    /// start out empty every time.
    /// </summary>
    private readonly World _world = new();
    private readonly List<string> _calls = [];

    [Fact]
    public void CallbacksRunInEngineOrder()
    {
        RecordingComponent.AddTo(_world.CreateObject("a"), _calls);
        // Awake and OnEnable have already run inside AddTo, before any frame.
        Assert.Equal(["a.Awake", "a.OnEnable"], _calls);

        _world.Frame(FRAME);
        _world.Frame(FRAME);

        // Start appears only in the first of the two frames, ahead of that frame's fixed step.
        Assert.Equal(
        [
            "a.Awake", "a.OnEnable",
            "a.Start", "a.FixedUpdate", "a.Update", "a.LateUpdate",
            "a.FixedUpdate", "a.Update", "a.LateUpdate",
        ], _calls);
    }

    [Fact]
    public void ObjectCreatedDuringUpdateWakesAtOnceAndStartsNextFrame()
    {
        var spawner = RecordingComponent.AddTo(_world.CreateObject("spawner"), _calls);
        _world.Frame(FRAME);
        _calls.Clear();
        spawner.OnUpdate = _ =>
        {
            RecordingComponent.AddTo(_world.CreateObject("spawned"), _calls);
            // The hook removes itself, otherwise the second frame would spawn another object.
            spawner.OnUpdate = null;
        };
        _world.Frame(FRAME);
        _world.Frame(FRAME);

        // The new object appears in the middle of the first frame's Update pass, so it gets Awake
        // and OnEnable there but neither Update nor LateUpdate. Its Start opens the next frame,
        // before the fixed step. From then on each pass visits the spawner first and the spawned
        // object second.
        Assert.Equal(
        [
            "spawner.FixedUpdate", "spawner.Update", "spawned.Awake", "spawned.OnEnable", "spawner.LateUpdate",
            "spawned.Start",
            "spawner.FixedUpdate", "spawned.FixedUpdate",
            "spawner.Update", "spawned.Update",
            "spawner.LateUpdate", "spawned.LateUpdate",
        ], _calls);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ComponentOnInactiveObjectWakesOnlyOnceActive(bool inactiveParent)
    {
        var parent = _world.CreateObject("parent");
        var target = _world.CreateObject("a", parent.Transform);
        // Switching off either the object or its parent leaves the target inactive in the
        // hierarchy, and both cases must give the same calls.
        var switched = inactiveParent ? parent : target;
        switched.SetActive(false);

        RecordingComponent.AddTo(target, _calls);
        _world.Frame(FRAME);
        Assert.Empty(_calls);

        switched.SetActive(true);
        Assert.Equal(["a.Awake", "a.OnEnable"], _calls);
        _world.Frame(FRAME);
        Assert.Equal(["a.Awake", "a.OnEnable", "a.Start", "a.FixedUpdate", "a.Update", "a.LateUpdate"], _calls);
    }

    [Fact]
    public void DisabledComponentWakesButWaitsForEnableToStart()
    {
        // Awake depends only on the object being active, while OnEnable and Start also need the
        // component enabled. That is why the first frame leaves a single entry.
        var component = RecordingComponent.AddTo(_world.CreateObject("a"), _calls, enabled: false);
        _world.Frame(FRAME);
        Assert.Equal(["a.Awake"], _calls);

        component.Enabled = true;
        _world.Frame(FRAME);
        Assert.Equal(["a.Awake", "a.OnEnable", "a.Start", "a.FixedUpdate", "a.Update", "a.LateUpdate"], _calls);
    }

    [Fact]
    public void ObjectHiddenBeforeItsStartStartsWhenShownInItsFirstEnableOrder()
    {
        var first = _world.CreateObject("first");
        RecordingComponent.AddTo(first, _calls);
        // Hidden after OnEnable but before any frame, so Start is still owed. The two frames that
        // follow must not deliver it.
        first.SetActive(false);
        _world.Frame(FRAME);
        _world.Frame(FRAME);
        RecordingComponent.AddTo(_world.CreateObject("second"), _calls);
        var third = _world.CreateObject("third");
        RecordingComponent.AddTo(third, _calls);
        third.SetActive(false);
        _calls.Clear();

        // Shown in the reverse of their creation order, to separate two rules: OnEnable follows
        // the SetActive calls, while Start and the update passes keep the order in which the
        // components were first enabled.
        third.SetActive(true);
        first.SetActive(true);
        _world.Frame(FRAME);

        Assert.Equal(
        [
            "third.OnEnable", "first.OnEnable",
            "first.Start", "second.Start", "third.Start",
            "first.FixedUpdate", "second.FixedUpdate", "third.FixedUpdate",
            "first.Update", "second.Update", "third.Update",
            "first.LateUpdate", "second.LateUpdate", "third.LateUpdate",
        ], _calls);
    }

    [Fact]
    public void SetActiveOnParentDisablesAndReenablesTheSubtreeWithoutRestarting()
    {
        var parent = _world.CreateObject("parent");
        var child = _world.CreateObject("child", parent.Transform);
        var offChild = _world.CreateObject("off", parent.Transform);
        RecordingComponent.AddTo(parent, _calls);
        RecordingComponent.AddTo(child, _calls);
        RecordingComponent.AddTo(offChild, _calls);
        // This child is switched off by itself, so toggling the parent must neither disable it a
        // second time nor bring it back.
        offChild.SetActive(false);
        _world.Frame(FRAME);
        _calls.Clear();

        parent.SetActive(false);
        Assert.Equal(["parent.OnDisable", "child.OnDisable"], _calls);
        Assert.False(child.ActiveInHierarchy);
        // The child's own flag stays true while its parent is off. That flag is what lets it
        // return when the parent is shown again.
        Assert.True(child.ActiveSelf);
        _world.Frame(FRAME);
        // Still the two OnDisable entries: a frame adds nothing for a disabled subtree.
        Assert.Equal(2, _calls.Count);

        parent.SetActive(true);
        _world.Frame(FRAME);
        // Start is absent after the parent returns, because both components already started in the
        // warm-up frame.
        Assert.Equal(
        [
            "parent.OnDisable", "child.OnDisable",
            "parent.OnEnable", "child.OnEnable",
            "parent.FixedUpdate", "child.FixedUpdate", "parent.Update", "child.Update", "parent.LateUpdate", "child.LateUpdate",
        ], _calls);
        Assert.False(offChild.ActiveInHierarchy);
    }

    [Fact]
    public void ReparentingUnderInactiveObjectDisablesComponents()
    {
        var inactive = _world.CreateObject("inactive");
        inactive.SetActive(false);
        var moved = _world.CreateObject("a");
        RecordingComponent.AddTo(moved, _calls);

        moved.Transform.SetParent(inactive.Transform);
        // Moving under an inactive parent disables at once, without a frame, and leaving it
        // enables again without a second Awake.
        Assert.Equal(["a.Awake", "a.OnEnable", "a.OnDisable"], _calls);
        moved.Transform.SetParent(null);
        Assert.Equal(["a.Awake", "a.OnEnable", "a.OnDisable", "a.OnEnable"], _calls);
    }

    [Fact]
    public void DestroyTakesEffectAtTheEndOfTheFrame()
    {
        var a = RecordingComponent.AddTo(_world.CreateObject("a"), _calls);
        var b = RecordingComponent.AddTo(_world.CreateObject("b"), _calls);
        _world.Frame(FRAME);
        _calls.Clear();

        a.OnUpdate = _ =>
        {
            // Destroy only marks the object here, so it still counts as alive on the next line and
            // b still receives its Update and LateUpdate in this frame. OnDisable and OnDestroy
            // come after the last LateUpdate.
            b.GameObject.Destroy();
            Assert.False(b.GameObject.IsDestroyed);
        };
        _world.Frame(FRAME);
        Assert.Equal(
        [
            "a.FixedUpdate", "b.FixedUpdate", "a.Update", "b.Update", "a.LateUpdate", "b.LateUpdate",
            "b.OnDisable", "b.OnDestroy",
        ], _calls);
        Assert.True(b.GameObject.IsDestroyed);
        Assert.True(b.IsDestroyed);

        // Removed so that the next frame does not call Destroy on an object that is already gone.
        a.OnUpdate = null;
        _calls.Clear();
        _world.Frame(FRAME);
        Assert.Equal(["a.FixedUpdate", "a.Update", "a.LateUpdate"], _calls);
        Assert.Equal(1, _world.ComponentCount);
    }

    [Fact]
    public void DestroyImmediateDuringUpdateLeavesTheOtherComponentsUpdating()
    {
        var a = RecordingComponent.AddTo(_world.CreateObject("a"), _calls);
        var b = RecordingComponent.AddTo(_world.CreateObject("b"), _calls);
        RecordingComponent.AddTo(_world.CreateObject("c"), _calls);
        _world.Frame(FRAME);
        _calls.Clear();

        // Unlike Destroy, this removes b in the middle of the Update pass. Its OnDisable and
        // OnDestroy land between a.Update and c.Update, b gets no Update of its own, and c must
        // not be skipped when the set of components shrinks during the pass.
        a.OnUpdate = _ => _world.DestroyImmediate(b.GameObject);
        _world.Frame(FRAME);

        Assert.Equal(
        [
            "a.FixedUpdate", "b.FixedUpdate", "c.FixedUpdate",
            "a.Update", "b.OnDisable", "b.OnDestroy", "c.Update",
            "a.LateUpdate", "c.LateUpdate",
        ], _calls);
        Assert.Equal(2, _world.ComponentCount);
    }

    [Fact]
    public void DestroyingAParentDestroysItsWholeSubtree()
    {
        var parent = _world.CreateObject("parent");
        var child = _world.CreateObject("child", parent.Transform);
        // The child between parent and grandchild carries no component, so destruction has to
        // follow the transform hierarchy and not the components.
        var grandchild = _world.CreateObject("grandchild", child.Transform);
        RecordingComponent.AddTo(parent, _calls);
        RecordingComponent.AddTo(grandchild, _calls);

        parent.Destroy();
        _world.Frame(FRAME);

        Assert.True(parent.IsDestroyed);
        Assert.True(child.IsDestroyed);
        Assert.True(grandchild.IsDestroyed);
        Assert.Contains("grandchild.OnDestroy", _calls);
        Assert.Empty(_world.Scenes.ActiveScene.Objects);
        Assert.Equal(0, _world.ComponentCount);
    }

    [Fact]
    public void ComponentThatNeverWokeGetsNoDestroyCallback()
    {
        var sleeping = _world.CreateObject("a");
        sleeping.SetActive(false);
        RecordingComponent.AddTo(sleeping, _calls);

        sleeping.Destroy();
        _world.Frame(FRAME);

        Assert.True(sleeping.IsDestroyed);
        // OnDestroy is paired with Awake: a component that never woke disappears without any
        // callback.
        Assert.Empty(_calls);
    }

    [Fact]
    public void DestroyingAComponentKeepsItsObject()
    {
        var gameObject = _world.CreateObject("a");
        var component = RecordingComponent.AddTo(gameObject, _calls);

        // Destroying a component is deferred just like destroying an object, so it still starts
        // and runs the whole frame before OnDisable and OnDestroy.
        _world.Destroy(component);
        _world.Frame(FRAME);

        Assert.Equal(
            ["a.Awake", "a.OnEnable", "a.Start", "a.FixedUpdate", "a.Update", "a.LateUpdate", "a.OnDisable", "a.OnDestroy"],
            _calls);
        Assert.Null(gameObject.GetComponent<RecordingComponent>());
        Assert.False(gameObject.IsDestroyed);
        Assert.Empty(gameObject.Components);
    }

    [Fact]
    public void DisablingAComponentStopsItsUpdatesUntilReenabled()
    {
        var component = RecordingComponent.AddTo(_world.CreateObject("a"), _calls);
        _world.Frame(FRAME);
        _calls.Clear();

        component.Enabled = false;
        _world.Frame(FRAME);
        component.Enabled = true;
        _world.Frame(FRAME);

        // The frame run while disabled leaves no entry, and enabling again does not repeat Start.
        Assert.Equal(["a.OnDisable", "a.OnEnable", "a.FixedUpdate", "a.Update", "a.LateUpdate"], _calls);
    }

    [Fact]
    public void AddingComponentToDestroyedObjectThrows()
    {
        var gameObject = _world.CreateObject("a");
        _world.DestroyImmediate(gameObject);

        Assert.Throws<InvalidOperationException>(() => RecordingComponent.AddTo(gameObject, _calls));
    }

    [Fact]
    public void FailingCallbacksAreLoggedAndTheFrameGoesOn()
    {
        var failing = RecordingComponent.AddTo(_world.CreateObject("failing"), _calls);
        RecordingComponent.AddTo(_world.CreateObject("next"), _calls);
        // Three failures are set up for one frame: a component's Update, a routine and a delayed
        // action. The doomed object and the pressed pointer are there to prove that the work after
        // those failures, destroying objects and clearing input, still happens.
        failing.OnUpdate = _ => throw new InvalidOperationException("boom");
        _world.Routines.Start(Failing());
        _world.Scheduler.Delay(0f, () => throw new InvalidOperationException("late boom"));
        var doomed = _world.CreateObject("doomed");
        doomed.Destroy();
        _world.Input.PressPointer(new System.Numerics.Vector2(1, 1));

        using var log = Engine.Diagnostics.Log.Capture();
        _world.Frame(FRAME);

        Assert.Contains("next.Update", _calls);
        Assert.Contains("next.LateUpdate", _calls);
        Assert.True(doomed.IsDestroyed);
        Assert.False(_world.Input.PointerDown);
        // One error line for each of the three failures, so none is swallowed and none is reported
        // twice.
        Assert.Equal(3, log.Lines.Count(l => l.StartsWith("[ERR][Engine]", StringComparison.Ordinal)));
    }

    private static System.Collections.IEnumerator Failing()
    {
        // An iterator runs only as far as its next yield, so the exception comes when the routine
        // is resumed and not on its first step.
        yield return null;
        throw new InvalidOperationException("routine boom");
    }
}

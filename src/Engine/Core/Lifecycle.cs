using Engine.Diagnostics;

namespace Engine.Core;

/// <summary>Runs the component callbacks of one world in their engine order.</summary>
internal sealed class Lifecycle
{
    private readonly List<Component> _update = [];
    private readonly List<Component> _fixedUpdate = [];
    private readonly List<Component> _lateUpdate = [];
    private readonly List<Component> _all = [];
    // Components waiting for their start, in the order they were first enabled. One hidden before its start
    // leaves the list (it costs nothing while hidden) and goes back to its old place when shown again.
    private readonly List<Component> _pendingStart = [];
    private readonly List<GameObject> _destroyObjects = [];
    private readonly List<Component> _destroyComponents = [];
    private readonly List<Component> _held = [];
    private readonly World _world;
    private long _nextStartOrder = 1;
    private int _startPassIndex = -1;
    private bool _hasDestroyedComponents;
    private int _holdDepth;

    public Lifecycle(World world) => _world = world;

    public int ComponentCount => _all.Count(static c => !c.IsDestroyed);

    public void OnComponentAdded(Component component)
    {
        _world.MakeCurrent();
        var wakesNow = component.GameObject.ActiveInHierarchy;
        if (_holdDepth == 0)
        {
            // Resolved before the component joins any list, so a missing service leaves nothing half attached.
            Resolve(component);
        }
        _all.Add(component);
        var callbacks = ComponentCallbacks.Of(component.GetType());
        if (callbacks.HasUpdate)
        {
            _update.Add(component);
        }
        if (callbacks.HasFixedUpdate)
        {
            _fixedUpdate.Add(component);
        }
        if (callbacks.HasLateUpdate)
        {
            _lateUpdate.Add(component);
        }
        if (HoldsBack(component))
        {
            return;
        }
        if (wakesNow)
        {
            Wake(component);
            if (component.Enabled && !component.IsDestroyed)
            {
                Enable(component);
            }
        }
    }

    public void OnEnabledChanged(Component component, bool enabled)
    {
        _world.MakeCurrent();
        if (enabled && HoldsBack(component))
        {
            return;
        }
        if (enabled)
        {
            Wake(component);
            Enable(component);
        }
        else
        {
            Disable(component);
        }
    }

    public void OnActiveChanged(GameObject gameObject, bool wasActive)
    {
        _world.MakeCurrent();
        var nowActive = gameObject.ActiveInHierarchy;
        if (wasActive != nowActive)
        {
            Propagate(gameObject, nowActive);
        }
    }

    /// <summary>From now until the matching <see cref="ReleaseWakes"/>, components that would wake wait instead.</summary>
    public void HoldWakes() => _holdDepth++;

    /// <summary>
    /// Ends a hold; at the outermost one, every component attached or activated meanwhile resolves its services first
    /// (so a missing one fails before any of them woke), then each one still active wakes and is enabled, in order.
    /// </summary>
    public void ReleaseWakes()
    {
        if (_holdDepth == 0 || --_holdDepth > 0)
        {
            return;
        }
        _world.MakeCurrent();
        var waiting = _held.ToArray();
        _held.Clear();
        foreach (var component in waiting)
        {
            if (!component.IsDestroyed)
            {
                Resolve(component);
            }
        }
        foreach (var component in waiting)
        {
            if (component.IsDestroyed || !component.GameObject.ActiveInHierarchy)
            {
                continue;
            }
            Wake(component);
            if (component.Enabled && !component.IsDestroyed)
            {
                Enable(component);
            }
        }
    }

    /// <summary>Ends a hold whose build failed: the components that waited never wake.</summary>
    public void AbandonWakes()
    {
        if (_holdDepth > 0 && --_holdDepth == 0)
        {
            _held.Clear();
        }
    }

    public void RunPendingStarts()
    {
        if (_pendingStart.Count == 0)
        {
            return;
        }
        // Starts may create objects whose own starts then wait for the next pass.
        var passLimit = _nextStartOrder;
        for (_startPassIndex = 0; _startPassIndex < _pendingStart.Count; _startPassIndex++)
        {
            var component = _pendingStart[_startPassIndex];
            if (component.StartOrder >= passLimit)
            {
                break;
            }
            if (!component.PendingStart || component.IsDestroyed || !component.IsActiveAndEnabled)
            {
                continue;
            }
            component.PendingStart = false;
            component.HasStarted = true;
            Guard(component, static c => c.Start());
        }
        _startPassIndex = -1;
        var kept = 0;
        for (var i = 0; i < _pendingStart.Count; i++)
        {
            var component = _pendingStart[i];
            if (component.PendingStart && !component.IsDestroyed)
            {
                _pendingStart[kept++] = component;
            }
            else
            {
                component.InPendingStarts = false;
            }
        }
        _pendingStart.RemoveRange(kept, _pendingStart.Count - kept);
    }

    public void FixedUpdate() => Run(_fixedUpdate, static c => c.FixedUpdate());

    public void Update() => Run(_update, static c => c.Update());

    public void LateUpdate() => Run(_lateUpdate, static c => c.LateUpdate());

    public void SendFocus(bool hasFocus) => RunActive(c => c.OnApplicationFocus(hasFocus));

    public void SendPause(bool paused) => RunActive(c => c.OnApplicationPause(paused));

    public void SendQuit() => RunActive(static c => c.OnApplicationQuit());

    public void QueueDestroy(GameObject gameObject)
    {
        if (!_destroyObjects.Contains(gameObject))
        {
            _destroyObjects.Add(gameObject);
        }
    }

    public void QueueDestroy(Component component)
    {
        if (!_destroyComponents.Contains(component))
        {
            _destroyComponents.Add(component);
        }
    }

    public void ProcessDestroyQueue()
    {
        while (_destroyObjects.Count > 0 || _destroyComponents.Count > 0)
        {
            var objects = _destroyObjects.ToArray();
            var components = _destroyComponents.ToArray();
            _destroyObjects.Clear();
            _destroyComponents.Clear();
            foreach (var component in components)
            {
                DestroyComponent(component);
                component.GameObject.RemoveComponent(component);
            }
            foreach (var gameObject in objects)
            {
                DestroyNow(gameObject);
            }
        }
        Compact();
    }

    public void DestroyNow(GameObject gameObject)
    {
        if (gameObject.IsDestroyed)
        {
            return;
        }
        // Children first go down with the parent: disable the whole subtree, then destroy it.
        var subtree = new List<GameObject>();
        Collect(gameObject, subtree);
        foreach (var node in subtree)
        {
            foreach (var component in node.Components)
            {
                Disable(component);
            }
        }
        foreach (var node in subtree)
        {
            foreach (var component in node.Components.ToArray())
            {
                DestroyComponent(component);
            }
            node.IsDestroyed = true;
            node.Scene.RemoveObject(node);
        }
        gameObject.Transform.DetachFromParent();
        // No compaction here: an update pass may be walking the lists; the end of the frame compacts them.
    }

    private void DestroyComponent(Component component)
    {
        if (component.IsDestroyed)
        {
            return;
        }
        Disable(component);
        component.IsDestroyed = true;
        _hasDestroyedComponents = true;
        StopOwnedWork(component);
        _world.Events.UnsubscribeAll(component);
        _world.Services.Forget(component);
        if (component.HasAwoken)
        {
            Guard(component, static c => c.OnDestroy());
        }
    }

    private static void Collect(GameObject gameObject, List<GameObject> into)
    {
        into.Add(gameObject);
        foreach (var child in gameObject.Transform.Children)
        {
            Collect(child.GameObject, into);
        }
    }

    private void Propagate(GameObject gameObject, bool active)
    {
        foreach (var component in gameObject.Components.ToArray())
        {
            if (component.IsDestroyed)
            {
                continue;
            }
            if (active && HoldsBack(component))
            {
                continue;
            }
            if (active)
            {
                Wake(component);
                if (component.Enabled && gameObject.ActiveInHierarchy)
                {
                    Enable(component);
                }
            }
            else
            {
                Disable(component);
            }
        }
        foreach (var child in gameObject.Transform.Children.ToArray())
        {
            if (child.GameObject.ActiveSelf)
            {
                Propagate(child.GameObject, active);
            }
        }
    }

    private void Wake(Component component)
    {
        if (component.HasAwoken)
        {
            return;
        }
        Resolve(component);
        component.HasAwoken = true;
        Guard(component, static c => c.Awake());
    }

    private void Enable(Component component)
    {
        if (component.IsEnabledCalled || component.IsDestroyed || !component.IsActiveAndEnabled)
        {
            return;
        }
        component.IsEnabledCalled = true;
        if (!component.HasStarted && !component.PendingStart)
        {
            QueueStart(component);
        }
        Guard(component, static c => c.OnEnable());
    }

    private void Disable(Component component)
    {
        if (!component.IsEnabledCalled)
        {
            return;
        }
        component.IsEnabledCalled = false;
        // Parked: the next pass drops it from the list, and enabling it again queues it anew.
        component.PendingStart = false;
        StopOwnedWork(component);
        Guard(component, static c => c.OnDisable());
    }

    // What a component started stops with it: routines, scheduled calls and tweens.
    private void StopOwnedWork(Component component)
    {
        _world.Routines.StopAll(component);
        _world.Scheduler.CancelOwnedBy(component);
        _world.Tweens.KillOwnedBy(component);
    }

    private void QueueStart(Component component)
    {
        component.PendingStart = true;
        if (component.InPendingStarts)
        {
            return;
        }
        component.InPendingStarts = true;
        if (component.StartOrder == 0)
        {
            component.StartOrder = _nextStartOrder++;
            _pendingStart.Add(component);
            return;
        }
        // Back into its first-enable place, so that the order of starts does not depend on hiding and showing.
        var index = _pendingStart.Count;
        while (index > 0 && _pendingStart[index - 1].StartOrder > component.StartOrder)
        {
            index--;
        }
        _pendingStart.Insert(index, component);
        if (_startPassIndex >= 0 && index <= _startPassIndex)
        {
            _startPassIndex++;
        }
    }

    private bool HoldsBack(Component component)
    {
        if (_holdDepth == 0)
        {
            return false;
        }
        _held.Add(component);
        return true;
    }

    // Not guarded: a missing service is a wiring fault and fails the call that attached or activated the component.
    private void Resolve(Component component)
    {
        if (!component.IsResolved)
        {
            ServiceInjector.Inject(component, _world.Services);
            component.IsResolved = true;
        }
    }

    private static void Run(List<Component> list, Action<Component> call)
    {
        // Components added during the pass wait for their start on the next frame.
        var count = list.Count;
        for (var i = 0; i < count; i++)
        {
            var component = list[i];
            if (component.HasStarted && component.IsEnabledCalled && !component.IsDestroyed)
            {
                Guard(component, call);
            }
        }
    }

    private void RunActive(Action<Component> call)
    {
        foreach (var component in _all.ToArray())
        {
            if (component.IsActiveAndEnabled)
            {
                Guard(component, call);
            }
        }
    }

    // A fault in one component is logged and the frame goes on, as players expect of a game.
    private static void Guard(Component component, Action<Component> call)
    {
        try
        {
            call(component);
        }
        catch (Exception e)
        {
            Log.Error($"{component.GetType().Name} on '{component.Name}' failed: {e}", "Engine");
        }
    }

    private void Compact()
    {
        if (!_hasDestroyedComponents)
        {
            return;
        }
        _hasDestroyedComponents = false;
        _all.RemoveAll(static c => c.IsDestroyed);
        _update.RemoveAll(static c => c.IsDestroyed);
        _fixedUpdate.RemoveAll(static c => c.IsDestroyed);
        _lateUpdate.RemoveAll(static c => c.IsDestroyed);
    }
}

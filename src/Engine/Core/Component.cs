using System.Collections;
using Engine.Diagnostics;
using Engine.Time;

namespace Engine.Core;

/// <summary>
/// Behaviour attached to a scene object. The world calls, in this order: <see cref="Awake"/> when the object is
/// first active, <see cref="OnEnable"/>, <see cref="Start"/> before the first update, then <see cref="FixedUpdate"/>,
/// <see cref="Update"/> and <see cref="LateUpdate"/> while enabled and active, <see cref="OnDisable"/>, and
/// <see cref="OnDestroy"/> at the end of the frame it was destroyed in (only when it had woken).
/// </summary>
public abstract class Component
{
    private bool _enabled = true;

    /// <summary>The object this component is attached to.</summary>
    public GameObject GameObject { get; internal set; } = null!;

    /// <summary>The object's transform.</summary>
    public Transform Transform => GameObject.Transform;

    /// <summary>The world the object lives in.</summary>
    public World World => GameObject.World;

    /// <summary>The object's name.</summary>
    public string Name => GameObject.Name;

    /// <summary>Whether the component runs; a disabled component gets no updates.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value || IsDestroyed)
            {
                return;
            }
            _enabled = value;
            // A component may be switched off before it is attached; AddComponent then wakes it without enabling.
            if (GameObject is not null && GameObject.ActiveInHierarchy)
            {
                World.Lifecycle.OnEnabledChanged(this, value);
            }
        }
    }

    /// <summary>Enabled and on an object that is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => _enabled && !IsDestroyed && GameObject.ActiveInHierarchy;

    /// <summary>True once the destroy took effect, at the end of the frame it was asked in.</summary>
    public bool IsDestroyed { get; internal set; }

    internal bool HasAwoken { get; set; }

    internal bool IsResolved { get; set; }

    internal bool HasStarted { get; set; }

    internal bool IsEnabledCalled { get; set; }

    internal bool PendingStart { get; set; }

    internal bool InPendingStarts { get; set; }

    internal long StartOrder { get; set; }

    /// <summary>The first component of a type on the same object.</summary>
    public T? GetComponent<T>()
        where T : class => GameObject.GetComponent<T>();

    /// <summary>
    /// Starts a timed routine owned by this component; it stops when the component is disabled or destroyed.
    /// An inactive or disabled component starts nothing (a warning is logged) and gets a finished routine back.
    /// </summary>
    public Routine StartRoutine(IEnumerator body)
    {
        if (!IsActiveAndEnabled)
        {
            // Its routines stop only on disable and destroy, so one started now would run on unowned.
            Log.Warn($"'{Name}' is inactive or disabled; its routine was not started.", "Routine");
            return Routine.Refused(body, this);
        }
        return World.Routines.Start(body, this);
    }

    /// <summary>Stops a routine.</summary>
    public void StopRoutine(Routine? routine) => World.Routines.Stop(routine);

    /// <summary>Stops every routine of this component.</summary>
    public void StopAllRoutines() => World.Routines.StopAll(this);

    /// <summary>Called once, when the object is first active in the hierarchy.</summary>
    protected internal virtual void Awake()
    {
    }

    /// <summary>Called each time the component becomes enabled and active.</summary>
    protected internal virtual void OnEnable()
    {
    }

    /// <summary>Called once before the component's first update.</summary>
    protected internal virtual void Start()
    {
    }

    /// <summary>Called every frame while enabled and active.</summary>
    protected internal virtual void Update()
    {
    }

    /// <summary>Called every fixed step (0.02 s of scaled time) while enabled and active.</summary>
    protected internal virtual void FixedUpdate()
    {
    }

    /// <summary>Called every frame after all updates, routines and tweens.</summary>
    protected internal virtual void LateUpdate()
    {
    }

    /// <summary>Called each time the component stops being enabled and active.</summary>
    protected internal virtual void OnDisable()
    {
    }

    /// <summary>Called once when the component or its object is destroyed.</summary>
    protected internal virtual void OnDestroy()
    {
    }

    /// <summary>Called when the application gains (true) or loses (false) focus.</summary>
    protected internal virtual void OnApplicationFocus(bool hasFocus)
    {
    }

    /// <summary>Called when the application is paused (true) or resumed (false).</summary>
    protected internal virtual void OnApplicationPause(bool paused)
    {
    }

    /// <summary>Called once when the application quits.</summary>
    protected internal virtual void OnApplicationQuit()
    {
    }
}

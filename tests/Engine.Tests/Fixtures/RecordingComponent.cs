/*
 * Records life-cycle calls as text, so a test can compare the order of callbacks across several
 * objects with one expected list. Each override passes its name to Record, which puts the
 * component's name in front and appends to Calls.
 */
using Engine.Core;

namespace Engine.Tests.Fixtures;

/// <summary>Writes "name.Callback" into a shared list for every life-cycle call it receives.</summary>
internal sealed class RecordingComponent : Component
{
    public List<string> Calls { get; init; } = [];

    /// <summary>
    /// Runs after "Update" has been recorded, so whatever the action causes appears later in the
    /// list. Null means no extra work.
    /// </summary>
    public Action<RecordingComponent>? OnUpdate { get; set; }

    /// <summary>Adds a recorder writing into <paramref name="calls"/>; the list is in place before Awake runs.</summary>
    public static RecordingComponent AddTo(GameObject gameObject, List<string> calls, bool enabled = true) =>
        gameObject.AddComponent(new RecordingComponent { Calls = calls, Enabled = enabled });

    protected internal override void Awake() => Record(nameof(Awake));

    protected internal override void OnEnable() => Record(nameof(OnEnable));

    protected internal override void Start() => Record(nameof(Start));

    protected internal override void Update()
    {
        Record(nameof(Update));
        OnUpdate?.Invoke(this);
    }

    protected internal override void FixedUpdate() => Record(nameof(FixedUpdate));

    protected internal override void LateUpdate() => Record(nameof(LateUpdate));

    protected internal override void OnDisable() => Record(nameof(OnDisable));

    protected internal override void OnDestroy() => Record(nameof(OnDestroy));

    /// <summary>
    /// The application callbacks use short labels, so expected lists must say "Focus(True)",
    /// "Pause(False)" or "Quit", not the method names.
    /// </summary>
    protected internal override void OnApplicationFocus(bool hasFocus) => Record($"Focus({hasFocus})");

    protected internal override void OnApplicationPause(bool paused) => Record($"Pause({paused})");

    protected internal override void OnApplicationQuit() => Record("Quit");

    private void Record(string call) => Calls.Add($"{Name}.{call}");
}

using Corvane.Events;

namespace Corvane.Variables;

/// <summary>A persisted bool that raises <see cref="ValueChanged"/> on every set, changed or not.</summary>
public class DBBoolWithEvent : DBBool
{
    public GameEvent ValueChanged { get; } = new();

    public override void SetValue(bool value)
    {
        base.SetValue(value);
        ValueChanged.Invoke();
    }

    public override void SetValue(Bool other)
    {
        base.SetValue(other);
        ValueChanged.Invoke();
    }

    public void AddListener(GameEventHandler callback) => ValueChanged.Handler += callback;

    public void RemoveListener(GameEventHandler callback) => ValueChanged.Handler -= callback;
}

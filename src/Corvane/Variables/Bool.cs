namespace Corvane.Variables;

/// <summary>A shared bool kept in memory.</summary>
public class Bool : VariableObject
{
    public bool Value { get; protected set; }

    public bool DefaultValue { get; set; }

    public bool ResetToDefaultOnPlay { get; set; } = true;

    public static implicit operator bool(Bool variable) => variable.Value;

    public override void OnEnable()
    {
        if (ResetToDefaultOnPlay)
        {
            Value = DefaultValue;
        }
    }

    public override string ToString() => Value.ToString();

    public bool GetValue() => Value;

    public virtual void SetValue(bool value) => Value = value;

    /// <summary>Goes through the virtual <see cref="SetValue(bool)"/>, so a persisted variable also stores it.</summary>
    public virtual void ResetToDefaultValue() => SetValue(DefaultValue);

    public virtual void SetValue(Bool other) => Value = other.Value;
}

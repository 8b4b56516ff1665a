namespace Corvane.Variables;

/// <summary>A shared string kept in memory.</summary>
public class String : VariableObject
{
    public string Value { get; protected set; } = "";

    public string DefaultValue { get; set; } = "";

    public bool ResetToDefaultOnPlay { get; set; } = true;

    public static implicit operator string(String variable) => variable.Value;

    public override void OnEnable()
    {
        if (ResetToDefaultOnPlay)
        {
            Value = DefaultValue;
        }
    }

    public override string ToString() => Value;

    public string GetValue() => Value;

    public virtual void SetValue(string value) => Value = value;

    public virtual void SetValue(String other) => Value = other.Value;

    /// <summary>Assigns the default without storing it, even on a persisted string.</summary>
    public virtual void ResetToDefault() => Value = DefaultValue;

    /// <summary>Appends the text.</summary>
    public virtual void ApplyChange(string text) => Value += text;

    /// <summary>Appends the other variable's text.</summary>
    public virtual void ApplyChange(String other) => Value += other.Value;
}

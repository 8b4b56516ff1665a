/*
 * Holds one float that systems share by reference; the setters and ApplyChange are virtual, so a
 * derived kind can add work to each change.
 */
using System.Globalization;

namespace Corvane.Variables;

/// <summary>A shared float32 kept in memory.</summary>
public class Float : VariableObject
{
    public float Value { get; protected set; }

    public float DefaultValue { get; set; }

    public bool ResetToDefaultOnPlay { get; set; } = true;

    public static implicit operator float(Float variable) => variable.Value;

    public override void OnEnable()
    {
        // With the flag off, Value stays as it was, which is 0 on an object nothing has written
        // to.
        if (ResetToDefaultOnPlay)
        {
            Value = DefaultValue;
        }
    }

    public override string ToString() => Value.ToString(CultureInfo.InvariantCulture);

    public virtual float GetValue() => Value;

    public virtual void SetValue(float value) => Value = value;

    public virtual void SetValue(Float other) => Value = other.Value;

    public virtual void ApplyChange(float amount) => Value += amount;

    public virtual void ApplyChange(Float amount) => Value += amount.Value;
}

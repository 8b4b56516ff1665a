/*
 * Holds one int that systems share by reference, with a default beside it that OnEnable or
 * ResetToDefaultValue copies into Value; the changing methods are virtual, so a derived kind can
 * add work to each change.
 */
using System.Globalization;

namespace Corvane.Variables;

/// <summary>A shared int32 kept in memory.</summary>
public class Int : VariableObject
{
    public int Value { get; protected set; }

    public int DefaultValue { get; set; }

    public bool ResetToDefaultOnPlay { get; set; } = true;

    public static implicit operator int(Int variable) => variable.Value;

    public override void OnEnable()
    {
        if (ResetToDefaultOnPlay)
        {
            Value = DefaultValue;
        }
    }

    public override string ToString() => Value.ToString(CultureInfo.InvariantCulture);

    public virtual int GetValue() => Value;

    public virtual void SetValue(int value) => Value = value;

    public virtual void SetValue(Int other) => Value = other.Value;

    /// <summary>
    /// Value stays as it is: with Value 3, setting the default to 5 shows only after
    /// ResetToDefaultValue, or an OnEnable with the flag set.
    /// </summary>
    public virtual void SetDefaultValue(int value) => DefaultValue = value;

    public virtual void SetDefaultValue(Int other) => DefaultValue = other.Value;

    /// <summary>Goes through the virtual <see cref="SetValue(int)"/>, so a persisted variable also stores it.</summary>
    public virtual void ResetToDefaultValue() => SetValue(DefaultValue);

    public virtual void ApplyChange(int amount) => Value += amount;

    public virtual void ApplyChange(Int amount) => Value += amount.Value;
}

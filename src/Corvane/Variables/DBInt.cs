using Engine.Diagnostics;

namespace Corvane.Variables;

/// <summary>An int32 mirrored in the stored settings under its key; every change is written through at once.</summary>
public class DBInt : Int, IDBVariable, IPersistedVariableConfig
{
    private const string LOG_AREA = "DBM";

    public DBCollection DBCollection { get; set; }

    public string Key { get; set; } = "";

    /// <summary>
    /// Flushed to disk by every change, for values a player would mind losing; the others wait for the batched
    /// flush.
    /// </summary>
    public bool WriteThrough { get; set; }

    public bool DirtyState { get; private set; }

    /// <summary>The lowest value the variable holds; a stored value below it is damage, and a change stops at it.</summary>
    public int Minimum { get; set; } = int.MinValue;

    /// <summary>The highest value the variable holds, as <see cref="Minimum"/> is the lowest.</summary>
    public int Maximum { get; set; } = int.MaxValue;

    public string GetKey => Key;

    public override void OnEnable() => Load();

    public override void SetValue(int value)
    {
        base.SetValue(value);
        Save();
    }

    public override void SetValue(Int other)
    {
        base.SetValue(other);
        Save();
    }

    /// <summary>Changes the default; with nothing stored yet the new default is also stored as the value.</summary>
    public override void SetDefaultValue(int value)
    {
        base.SetDefaultValue(value);
        StoreDefaultWhenNothingStored();
    }

    public override void SetDefaultValue(Int other)
    {
        base.SetDefaultValue(other);
        StoreDefaultWhenNothingStored();
    }

    /// <summary>Adds the amount and stores the sum; it stops at the variable's range instead of wrapping round.</summary>
    public override void ApplyChange(int amount)
    {
        Value = (int)Math.Clamp((long)Value + amount, Minimum, Maximum);
        Save();
    }

    public override void ApplyChange(Int amount) => ApplyChange(amount.Value);

    public DBCollection GetCollection() => DBCollection;

    /// <summary>Takes int32 or int64 (which must fit); anything else writes the current value again.</summary>
    public void Update(object? value)
    {
        switch (value)
        {
            case int i:
                SetValue(i);
                break;
            case long l:
                SetValue(checked((int)l));
                break;
            default:
                SetValue(Value);
                break;
        }
    }

    object IDBVariable.GetValue() => GetValue();

    public bool GetDirtyState() => DirtyState;

    public void DataSaved() => DirtyState = false;

    /// <summary>
    /// Takes the stored value; with nothing stored, the default when <see cref="Int.ResetToDefaultOnPlay"/> is set
    /// and 0 otherwise. A stored value outside the range (or stored as another kind, which reads as 0) is logged
    /// and the default taken instead, so a damaged entry cannot put a player on a level that does not exist.
    /// Stores nothing.
    /// </summary>
    public virtual void Load()
    {
        if (Key.Length > 0 && DBManager.HasKey(this, Key))
        {
            var stored = DBManager.GetInt(this, Key);
            if (stored >= Minimum && stored <= Maximum)
            {
                Value = stored;
                return;
            }
            Log.Error($"the stored {Key} ({stored}) is not a whole number from {Minimum} to {Maximum}; "
                + $"{DefaultValue} is used instead", LOG_AREA);
            Value = DefaultValue;
        }
        else
        {
            Value = ResetToDefaultOnPlay ? DefaultValue : 0;
        }
    }

    public void Refresh() => Load();

    protected void Save()
    {
        DirtyState = true;
        DBManager.SetInt(this, Key, Value);
        if (WriteThrough)
        {
            DBManager.SaveDirtyVariables();
        }
    }

    private void StoreDefaultWhenNothingStored()
    {
        if (!DBManager.HasKey(this, Key))
        {
            SetValue(DefaultValue);
        }
    }
}

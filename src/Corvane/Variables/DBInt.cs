namespace Corvane.Variables;

/// <summary>An int32 mirrored in the stored settings under its key; every change is written through at once.</summary>
public class DBInt : Int, IDBVariable, IPersistedVariableConfig
{
    public DBCollection DBCollection { get; set; }

    public string Key { get; set; } = "";

    public bool DirtyState { get; private set; }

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

    public override void ApplyChange(int amount)
    {
        base.ApplyChange(amount);
        Save();
    }

    public override void ApplyChange(Int amount)
    {
        base.ApplyChange(amount);
        Save();
    }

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
    /// and 0 otherwise. Stores nothing.
    /// </summary>
    public virtual void Load()
    {
        if (Key.Length > 0 && DBManager.HasKey(this, Key))
        {
            Value = DBManager.GetInt(this, Key);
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
    }

    private void StoreDefaultWhenNothingStored()
    {
        if (!DBManager.HasKey(this, Key))
        {
            SetValue(DefaultValue);
        }
    }
}

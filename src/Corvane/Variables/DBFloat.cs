namespace Corvane.Variables;

/// <summary>A float32 mirrored in the stored settings under its key; every change is written through at once.</summary>
public class DBFloat : Float, IDBVariable, IPersistedVariableConfig
{
    public DBCollection DBCollection { get; set; }

    public string Key { get; set; } = "";

    /// <summary>
    /// Flushed to disk by every change, for values a player would mind losing; the others wait for the batched
    /// flush.
    /// </summary>
    public bool WriteThrough { get; set; }

    public bool DirtyState { get; private set; }

    public string GetKey => Key;

    public override void OnEnable() => Load();

    public override void SetValue(float value)
    {
        base.SetValue(value);
        Save();
    }

    public override void SetValue(Float other)
    {
        base.SetValue(other);
        Save();
    }

    public override void ApplyChange(float amount)
    {
        base.ApplyChange(amount);
        Save();
    }

    public override void ApplyChange(Float amount)
    {
        base.ApplyChange(amount);
        Save();
    }

    public DBCollection GetCollection() => DBCollection;

    /// <summary>Takes float, double or int32; anything else, int64 included, leaves the variable alone.</summary>
    public void Update(object? value)
    {
        switch (value)
        {
            case float f:
                SetValue(f);
                break;
            case double d:
                SetValue((float)d);
                break;
            case int i:
                SetValue(i);
                break;
        }
    }

    object IDBVariable.GetValue() => GetValue();

    public bool GetDirtyState() => DirtyState;

    public void DataSaved() => DirtyState = false;

    /// <summary>Takes the stored value; with nothing stored, the default or 0 as for <see cref="DBInt.Load"/>.</summary>
    public void Load()
    {
        if (Key.Length > 0 && DBManager.HasKey(this, Key))
        {
            Value = DBManager.GetFloat(this, Key);
        }
        else
        {
            Value = ResetToDefaultOnPlay ? DefaultValue : 0f;
        }
    }

    protected void Save()
    {
        DirtyState = true;
        DBManager.SetFloat(this, Key, Value);
        if (WriteThrough)
        {
            DBManager.SaveDirtyVariables();
        }
    }
}

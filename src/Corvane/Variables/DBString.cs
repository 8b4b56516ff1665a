namespace Corvane.Variables;

/// <summary>A string mirrored in the stored settings under its key; every change is written through at once.</summary>
public class DBString : String, IDBVariable, IPersistedVariableConfig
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

    public override void SetValue(string value)
    {
        base.SetValue(value);
        Save();
    }

    public override void SetValue(String other)
    {
        base.SetValue(other);
        Save();
    }

    public override void ApplyChange(string text)
    {
        base.ApplyChange(text);
        Save();
    }

    public override void ApplyChange(String other)
    {
        base.ApplyChange(other);
        Save();
    }

    public DBCollection GetCollection() => DBCollection;

    /// <summary>Takes a string; anything else leaves the variable alone.</summary>
    public void Update(object? value)
    {
        if (value is string text)
        {
            SetValue(text);
        }
    }

    object IDBVariable.GetValue() => Value;

    public bool GetDirtyState() => DirtyState;

    public void DataSaved() => DirtyState = false;

    /// <summary>Takes the stored value; with nothing stored, the default or "" as for <see cref="DBInt.Load"/>.</summary>
    public virtual void Load()
    {
        if (Key.Length > 0 && DBManager.HasKey(this, Key))
        {
            Value = DBManager.GetString(this, Key);
        }
        else
        {
            Value = ResetToDefaultOnPlay ? DefaultValue : "";
        }
    }

    public void Refresh() => Load();

    protected virtual void Save()
    {
        DirtyState = true;
        DBManager.SetString(this, Key, Value);
        if (WriteThrough)
        {
            DBManager.SaveDirtyVariables();
        }
    }
}

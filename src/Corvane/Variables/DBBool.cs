namespace Corvane.Variables;

/// <summary>A bool mirrored in the stored settings as 1 or 0; every change is written through at once.</summary>
public class DBBool : Bool, IDBVariable, IPersistedVariableConfig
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

    public override void SetValue(bool value)
    {
        base.SetValue(value);
        Save();
    }

    public override void SetValue(Bool other)
    {
        base.SetValue(other);
        Save();
    }

    public DBCollection GetCollection() => DBCollection;

    /// <summary>Takes a bool, or an int32/int64 that is true only when 1; anything else writes the current value again.</summary>
    public void Update(object? value)
    {
        switch (value)
        {
            case int i:
                SetValue(i == 1);
                break;
            case long l:
                SetValue(l == 1);
                break;
            case bool b:
                SetValue(b);
                break;
            default:
                SetValue(Value);
                break;
        }
    }

    /// <summary>An int32 1 or 0, as the value is stored.</summary>
    object IDBVariable.GetValue() => Value ? 1 : 0;

    public bool GetDirtyState() => DirtyState;

    public void DataSaved() => DirtyState = false;

    /// <summary>Takes the stored value; with nothing stored, the default or false as for <see cref="DBInt.Load"/>.</summary>
    public void Load()
    {
        if (Key.Length > 0 && DBManager.HasKey(this, Key))
        {
            Value = DBManager.GetBool(this, Key);
        }
        else
        {
            Value = ResetToDefaultOnPlay && DefaultValue;
        }
    }

    protected void Save()
    {
        DirtyState = true;
        DBManager.SetBool(this, Key, Value);
        if (WriteThrough)
        {
            DBManager.SaveDirtyVariables();
        }
    }
}

using System.Globalization;

namespace Corvane.Variables;

/// <summary>
/// An int64 mirrored in the stored settings under its key; every change is written through at once. A value that
/// fits 32 bits is stored as an int, so saves written while the value was a <see cref="DBInt"/> read back unchanged;
/// a larger one (a time after January 2038) is stored as its decimal text under the same key.
/// </summary>
public class DBLong : VariableObject, IDBVariable, IPersistedVariableConfig
{
    public long Value { get; private set; }

    public long DefaultValue { get; set; }

    public bool ResetToDefaultOnPlay { get; set; } = true;

    public DBCollection DBCollection { get; set; }

    public string Key { get; set; } = "";

    /// <summary>Flushed to disk by every change, as <see cref="DBInt.WriteThrough"/>.</summary>
    public bool WriteThrough { get; set; }

    public bool DirtyState { get; private set; }

    public static implicit operator long(DBLong variable) => variable.Value;

    public override void OnEnable() => Load();

    public override string ToString() => Value.ToString(CultureInfo.InvariantCulture);

    public long GetValue() => Value;

    public void SetValue(long value)
    {
        Value = value;
        Save();
    }

    public DBCollection GetCollection() => DBCollection;

    /// <summary>Takes an int32, an int64 or a decimal text; anything else writes the current value again.</summary>
    public void Update(object? value)
    {
        switch (value)
        {
            case int i:
                SetValue(i);
                break;
            case long l:
                SetValue(l);
                break;
            case string text when long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var parsed):
                SetValue(parsed);
                break;
            default:
                SetValue(Value);
                break;
        }
    }

    object IDBVariable.GetValue() => Value;

    public bool GetDirtyState() => DirtyState;

    public void DataSaved() => DirtyState = false;

    /// <summary>
    /// Takes the stored int or decimal text; with nothing stored, or a text that is no number, the default when
    /// <see cref="ResetToDefaultOnPlay"/> is set and 0 otherwise. Stores nothing.
    /// </summary>
    public void Load()
    {
        var fallback = ResetToDefaultOnPlay ? DefaultValue : 0;
        if (Key.Length == 0 || !DBManager.HasKey(this, Key))
        {
            Value = fallback;
            return;
        }
        var text = DBManager.GetString(this, Key);
        if (text.Length == 0)
        {
            Value = DBManager.GetInt(this, Key);
            return;
        }
        Value = long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var parsed) ? parsed : fallback;
    }

    private void Save()
    {
        DirtyState = true;
        if (Value is >= int.MinValue and <= int.MaxValue)
        {
            DBManager.SetInt(this, Key, (int)Value);
        }
        else
        {
            DBManager.SetString(this, Key, Value.ToString(CultureInfo.InvariantCulture));
        }
        if (WriteThrough)
        {
            DBManager.SaveDirtyVariables();
        }
    }
}

namespace Corvane.Variables;

/// <summary>A variable mirrored in the stored settings, as <see cref="DBManager"/> tracks it.</summary>
public interface IDBVariable
{
    DBCollection GetCollection();

    /// <summary>Takes a value from an imported document; each kind accepts its own value types.</summary>
    void Update(object? value);

    /// <summary>The value boxed for a JSON document.</summary>
    object GetValue();

    /// <summary>True from the variable's last write until the next flush.</summary>
    bool GetDirtyState();

    /// <summary>Clears the dirty state after a flush.</summary>
    void DataSaved();
}

namespace Corvane.Variables;

/// <summary>The storage settings every persisted kind takes from configuration.</summary>
internal interface IPersistedVariableConfig
{
    DBCollection DBCollection { get; set; }

    string Key { get; set; }

    bool WriteThrough { get; set; }
}

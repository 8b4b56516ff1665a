namespace Corvane.Variables;

/// <summary>
/// A variable configuration object: created once from configuration and handed by reference to every system
/// that reads or writes it.
/// </summary>
public abstract class VariableObject
{
    /// <summary>The name systems ask for it by.</summary>
    public string Name { get; set; } = "";

    /// <summary>Runs once when the object is loaded, before any system reads it.</summary>
    public abstract void OnEnable();
}

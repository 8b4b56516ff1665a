namespace Engine.Core;

/// <summary>
/// Marks a component field (or property with a setter) that is filled from the world's services, by its declared
/// type, just before the component first wakes. A required service that is missing fails at once, naming its type;
/// an optional one is left null.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class ResolvedAttribute : Attribute
{
    /// <summary>Leaves the member null instead of failing when no such service is registered.</summary>
    public bool Optional { get; init; }
}

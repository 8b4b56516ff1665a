/*
 * Reflects over a component type once and caches which of the three frame methods it overrides, so
 * that Lifecycle enlists a component only in the passes it needs.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Engine.Core;

/// <summary>Which per-frame callbacks a component type overrides, so the others are never called.</summary>
internal sealed record ComponentCallbacks(bool HasUpdate, bool HasFixedUpdate, bool HasLateUpdate)
{
    private static readonly ConcurrentDictionary<Type, ComponentCallbacks> _byType = new();

    public static ComponentCallbacks Of(Type type) => _byType.GetOrAdd(type, static t => new ComponentCallbacks(
        Overrides(t, nameof(Component.Update)),
        Overrides(t, nameof(Component.FixedUpdate)),
        Overrides(t, nameof(Component.LateUpdate))));

    private static bool Overrides(Type type, string name)
    {
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        // An override inherited from an intermediate base class counts too; the base definition
        // check rules out a method that merely hides Component's with the same name.
        return method is not null && method.GetBaseDefinition().DeclaringType == typeof(Component) && method.DeclaringType != typeof(Component);
    }
}

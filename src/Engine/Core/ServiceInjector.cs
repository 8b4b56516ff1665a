/*
 * Lifecycle calls Inject before a component wakes: it walks the needs cached for the runtime type,
 * looks up each service in the world and writes it through the stored setter. FindNeeds builds
 * that list by reflection when a type is first seen.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Engine.Core;

/// <summary>Fills the <see cref="ResolvedAttribute"/> members of components; the members of each type are found once.</summary>
internal static class ServiceInjector
{
    private const BindingFlags MEMBERS = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, Need[]> _needsByType = new();

    public static void Inject(Component component, WorldServices services)
    {
        foreach (var need in _needsByType.GetOrAdd(component.GetType(), FindNeeds))
        {
            var service = need.Optional ? services.Find(need.Type) : services.Get(need.Type, component);
            need.Set(component, service);
        }
    }

    private static Need[] FindNeeds(Type type)
    {
        var needs = new List<Need>();
        // Reflection on a derived type leaves out the private fields of its bases, so each level
        // is searched by itself. For B : A : Component, B's needs come first, then A's.
        for (var t = type; t is not null && t != typeof(Component); t = t.BaseType)
        {
            foreach (var field in t.GetFields(MEMBERS))
            {
                if (field.GetCustomAttribute<ResolvedAttribute>() is { } resolved)
                {
                    needs.Add(new Need(field.FieldType, resolved.Optional, field.SetValue));
                }
            }
            foreach (var property in t.GetProperties(MEMBERS))
            {
                if (property.GetCustomAttribute<ResolvedAttribute>() is { } resolved)
                {
                    // SetMethod also returns a private setter and is null only without one. The
                    // throw leaves nothing cached, so the next component of this type fails again.
                    var setter = property.SetMethod
                        ?? throw new InvalidOperationException($"{t.Name}.{property.Name} is resolved but has no setter.");
                    needs.Add(new Need(property.PropertyType, resolved.Optional, (target, value) => setter.Invoke(target, [value])));
                }
            }
        }
        return [.. needs];
    }

    private sealed record Need(Type Type, bool Optional, Action<object, object?> Set);
}

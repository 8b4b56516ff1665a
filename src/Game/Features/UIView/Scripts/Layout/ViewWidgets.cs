using Engine.Content;
using Engine.Core;

namespace UI;

/// <summary>The objects one instance of a layout built, by widget name; a view's code finds its parts here.</summary>
public sealed class ViewWidgets
{
    private readonly ViewLayout _layout;
    private readonly Dictionary<string, GameObject> _byName = new(StringComparer.Ordinal);

    internal ViewWidgets(ViewLayout layout) => _layout = layout;

    /// <summary>The object of a widget.</summary>
    /// <exception cref="ContentException">The layout has no such widget; the message names the file.</exception>
    public GameObject Object(string name) =>
        _byName.TryGetValue(name, out var gameObject)
            ? gameObject
            : throw new ContentException(_layout.Path, $"no widget named '{name}', which the {_layout.Name} needs");

    /// <summary>A component of a widget's object.</summary>
    /// <exception cref="ContentException">The widget is missing or is not of a kind that has one.</exception>
    public T Get<T>(string name)
        where T : Component =>
        Object(name).GetComponent<T>()
            ?? throw new ContentException(_layout.Path, $"widget '{name}' has no {typeof(T).Name}, which the {_layout.Name} needs");

    internal void Add(string name, GameObject gameObject) => _byName.Add(name, gameObject);
}

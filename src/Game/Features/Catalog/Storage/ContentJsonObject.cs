using System.Text.Json;

namespace Catalog;

/// <summary>
/// A JSON object of a content file, read field by field. A field the reader does not take is an error, so a
/// misspelt name is reported instead of silently falling back to a default.
/// </summary>
internal sealed class ContentJsonObject
{
    private readonly ContentJsonValue _value;
    private readonly Dictionary<string, JsonElement> _fields = new(StringComparer.Ordinal);
    private readonly HashSet<string> _taken = new(StringComparer.Ordinal);

    public ContentJsonObject(ContentJsonValue value)
    {
        if (value.Element.ValueKind != JsonValueKind.Object)
        {
            throw value.Fail($"expected an object, got {(value.IsNull ? "null" : value.Element.ValueKind.ToString().ToLowerInvariant())}");
        }
        _value = value;
        foreach (var property in value.Element.EnumerateObject())
        {
            string name;
            try
            {
                name = property.Name;
            }
            catch (InvalidOperationException)
            {
                throw value.Fail("a field name is not valid Unicode (a lone surrogate escape or bytes that are not UTF-8)");
            }
            if (!_fields.TryAdd(name, property.Value))
            {
                throw new ContentFieldException(FieldPath(name), "field appears twice");
            }
        }
    }

    /// <summary>All fields in stored order, for objects used as maps.</summary>
    public IEnumerable<(string Name, ContentJsonValue Value)> Fields
    {
        get
        {
            foreach (var (name, element) in _fields)
            {
                _taken.Add(name);
                yield return (name, new ContentJsonValue(element, FieldPath(name)));
            }
        }
    }

    private string FieldPath(string name) => _value.Path.Length == 0 ? name : $"{_value.Path}.{name}";

    public ContentJsonValue Required(string name) => TryTake(name, out var value)
        ? value
        : throw new ContentFieldException(FieldPath(name), "missing");

    /// <summary>The field read with <paramref name="read"/>, or <paramref name="fallback"/> when it is absent.</summary>
    public T Optional<T>(string name, Func<ContentJsonValue, T> read, T fallback) =>
        TryTake(name, out var value) ? read(value) : fallback;

    public void RejectUnknownFields()
    {
        foreach (var name in _fields.Keys)
        {
            if (!_taken.Contains(name))
            {
                throw new ContentFieldException(FieldPath(name), "unknown field");
            }
        }
    }

    private bool TryTake(string name, out ContentJsonValue value)
    {
        if (_fields.TryGetValue(name, out var element))
        {
            _taken.Add(name);
            value = new ContentJsonValue(element, FieldPath(name));
            return true;
        }
        value = default;
        return false;
    }
}

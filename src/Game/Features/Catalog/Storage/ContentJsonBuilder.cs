using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Engine.Core;
using Engine.Rendering;

namespace Catalog;

/// <summary>
/// Writes a content file: objects and lists one member per line, indented by two, while small records (pairs,
/// cells, ratios, gradient stops) stay on one line each so that a level file reads well and diffs stay small.
/// </summary>
internal sealed class ContentJsonBuilder
{
    private static readonly JsonWriterOptions _compact = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    private readonly StringBuilder _text = new();
    private readonly Stack<bool> _hasMembers = new();

    public void StartObject(string? name = null) => Open(name, '{');

    public void EndObject() => Close('}');

    public void StartArray(string? name = null) => Open(name, '[');

    public void EndArray() => Close(']');

    /// <summary>A member whose value is written on one line; <paramref name="name"/> is null inside a list.</summary>
    public void Value(string? name, Action<Utf8JsonWriter> write)
    {
        BeginMember(name);
        _text.Append(Compact(write));
    }

    public void String(string name, string? value) => Value(name, w =>
    {
        if (value is null)
        {
            w.WriteNullValue();
        }
        else
        {
            w.WriteStringValue(value);
        }
    });

    public void Number(string name, int value) => Value(name, w => w.WriteNumberValue(value));

    public void Boolean(string name, bool value) => Value(name, w => w.WriteBooleanValue(value));

    public void Null(string name) => Value(name, w => w.WriteNullValue());

    public void Vector2Int(string name, Vector2Int value) => Value(name, w => w.WriteVector2IntValue(value));

    public void Color(string name, Color32 color) => String(name, ColorHex.Format(color));

    public void Enum<TEnum>(string name, TEnum value) where TEnum : struct, Enum => Value(name, w => w.WriteEnumValue(value));

    /// <summary>A list with one record per line.</summary>
    public void List<T>(string name, IEnumerable<T> items, Action<Utf8JsonWriter, T> write)
    {
        StartArray(name);
        foreach (var item in items)
        {
            Value(null, w => write(w, item));
        }
        EndArray();
    }

    /// <summary>The finished text, ending with a line break.</summary>
    public override string ToString() => _text.ToString() + "\n";

    private void Open(string? name, char bracket)
    {
        if (_hasMembers.Count > 0)
        {
            BeginMember(name);
        }
        _text.Append(bracket);
        _hasMembers.Push(false);
    }

    private void Close(char bracket)
    {
        if (_hasMembers.Pop())
        {
            NewLine(_hasMembers.Count);
        }
        _text.Append(bracket);
    }

    private void BeginMember(string? name)
    {
        if (_hasMembers.Pop())
        {
            _text.Append(',');
        }
        _hasMembers.Push(true);
        NewLine(_hasMembers.Count);
        if (name is not null)
        {
            _text.Append(Compact(w => w.WriteStringValue(name))).Append(": ");
        }
    }

    private void NewLine(int depth) => _text.Append('\n').Append(' ', depth * 2);

    private static string Compact(Action<Utf8JsonWriter> write)
    {
        using var stream = new MemoryStream();
        using (var writer = new Utf8JsonWriter(stream, _compact))
        {
            write(writer);
        }
        return Encoding.UTF8.GetString(stream.ToArray());
    }
}

using System.Text;
using System.Text.Json;
using Engine.Core;
using Engine.Rendering;

namespace Catalog;

/// <summary>
/// Writing content files: indented objects, with small records (pairs, cells, ratios) kept on one line each so
/// that a level file stays readable and diffs stay small.
/// </summary>
internal static class ContentJsonWriting
{
    private static readonly JsonWriterOptions _indented = new() { Indented = true, IndentSize = 2, NewLine = "\n" };

    public static string Write(Action<Utf8JsonWriter> write)
    {
        using var stream = new MemoryStream();
        using (var writer = new Utf8JsonWriter(stream, _indented))
        {
            write(writer);
        }
        return Encoding.UTF8.GetString(stream.ToArray()) + "\n";
    }

    /// <summary>Writes a value on a single line inside an indented document.</summary>
    public static void WriteCompact(this Utf8JsonWriter writer, Action<Utf8JsonWriter> write)
    {
        using var stream = new MemoryStream();
        using (var compact = new Utf8JsonWriter(stream))
        {
            write(compact);
        }
        writer.WriteRawValue(stream.ToArray());
    }

    public static void WriteCompactList<T>(this Utf8JsonWriter writer, string name, IEnumerable<T> items, Action<Utf8JsonWriter, T> write)
    {
        writer.WriteStartArray(name);
        foreach (var item in items)
        {
            writer.WriteCompact(w => write(w, item));
        }
        writer.WriteEndArray();
    }

    public static void WriteVector2Int(this Utf8JsonWriter writer, string name, Vector2Int value)
    {
        writer.WritePropertyName(name);
        writer.WriteVector2IntValue(value);
    }

    public static void WriteVector2IntValue(this Utf8JsonWriter writer, Vector2Int value) =>
        writer.WriteCompact(w =>
        {
            w.WriteStartArray();
            w.WriteNumberValue(value.X);
            w.WriteNumberValue(value.Y);
            w.WriteEndArray();
        });

    public static void WriteColor(this Utf8JsonWriter writer, string name, Color32 color) =>
        writer.WriteString(name, ColorHex.Format(color));

    public static void WriteEnum<TEnum>(this Utf8JsonWriter writer, string name, TEnum value) where TEnum : struct, Enum
    {
        writer.WritePropertyName(name);
        writer.WriteEnumValue(value);
    }

    /// <summary>A member's name; a value without a name is kept as its number.</summary>
    public static void WriteEnumValue<TEnum>(this Utf8JsonWriter writer, TEnum value) where TEnum : struct, Enum
    {
        if (Enum.IsDefined(value))
        {
            writer.WriteStringValue(value.ToString());
        }
        else
        {
            writer.WriteNumberValue(Convert.ToInt32(value, System.Globalization.CultureInfo.InvariantCulture));
        }
    }
}

using System.Globalization;
using System.Text.Json;
using Engine.Core;
using Engine.Rendering;

namespace Catalog;

/// <summary>How content files write the values they share: pairs as [x, y], colours as hex, enumerations by name.</summary>
internal static class ContentJsonValues
{
    public static void WriteVector2IntValue(this Utf8JsonWriter writer, Vector2Int value)
    {
        writer.WriteStartArray();
        writer.WriteNumberValue(value.X);
        writer.WriteNumberValue(value.Y);
        writer.WriteEndArray();
    }

    public static void WriteVector2Int(this Utf8JsonWriter writer, string name, Vector2Int value)
    {
        writer.WritePropertyName(name);
        writer.WriteVector2IntValue(value);
    }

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
            writer.WriteNumberValue(Convert.ToInt32(value, CultureInfo.InvariantCulture));
        }
    }
}

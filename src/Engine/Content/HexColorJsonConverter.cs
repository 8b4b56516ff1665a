/*
 * Converts colours between JSON strings and Color, leaving hex parsing to Color.FromHex and going
 * through Color32 to write.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using Engine.Rendering;

namespace Engine.Content;

/// <summary>Reads and writes a colour as "#RRGGBB" or "#RRGGBBAA", the way configuration files author colours.</summary>
public sealed class HexColorJsonConverter : JsonConverter<Color>
{
    /// <inheritdoc />
    public override Color Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        var text = reader.TokenType == JsonTokenType.String
            ? reader.GetString()!
            : throw new JsonException("a colour is written as a string \"#RRGGBB\" or \"#RRGGBBAA\"");
        try
        {
            return Color.FromHex(text);
        }
        catch (FormatException e)
        {
            // ContentLibrary.ParseJson catches only JsonException, so an escaping FormatException
            // would reach callers without the file, line and field.
            throw new JsonException(e.Message, e);
        }
    }

    /// <inheritdoc />
    public override void Write(Utf8JsonWriter writer, Color value, JsonSerializerOptions options)
    {
        var c = value.ToColor32();
        // Alpha is written even when opaque, and X2 pads each channel: 255, 10, 0, 255 gives
        // "#FF0A00FF".
        writer.WriteStringValue($"#{c.R:X2}{c.G:X2}{c.B:X2}{c.A:X2}");
    }
}

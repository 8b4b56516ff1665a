using System.Text.Json;
using System.Text.Json.Serialization;
using Engine.Rendering;

namespace Engine.Content;

/// <summary>Reads and writes a 32-bit colour as "#RRGGBB" or "#RRGGBBAA", the way palettes author colours.</summary>
public sealed class HexColor32JsonConverter : JsonConverter<Color32>
{
    private static readonly HexColorJsonConverter _color = new();

    /// <inheritdoc />
    public override Color32 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        _color.Read(ref reader, typeof(Color), options).ToColor32();

    /// <inheritdoc />
    public override void Write(Utf8JsonWriter writer, Color32 value, JsonSerializerOptions options) =>
        _color.Write(writer, value.ToColor(), options);
}

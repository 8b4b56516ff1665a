/*
 * Converts a Vector3 to and from a JSON array of exactly three numbers; Read refuses other shapes
 * with a JsonException, and Write emits the components in the order Read takes them.
 */
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Utilities;

/// <summary>Reads and writes a vector as three numbers, [x, y, z], the way configuration files author them.</summary>
public sealed class Vector3JsonConverter : JsonConverter<Vector3>
{
    public override Vector3 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.StartArray)
        {
            throw new JsonException("a vector is written as three numbers, [x, y, z]");
        }
        Span<float> values = stackalloc float[3];
        var count = 0;
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
        {
            // Tested before the store, so the fourth number of [1, 2, 3, 4] throws here instead of
            // indexing past the buffer.
            if (reader.TokenType != JsonTokenType.Number || count == values.Length)
            {
                throw new JsonException("a vector is written as three numbers, [x, y, z]");
            }
            values[count++] = reader.GetSingle();
        }
        // Only short arrays get here: [1, 2] leaves count at 2.
        if (count != values.Length)
        {
            throw new JsonException($"a vector needs three numbers, [x, y, z]; {count} given");
        }
        // The reader now stands on the closing bracket, where the serializer requires a converter
        // to stop.
        return new Vector3(values[0], values[1], values[2]);
    }

    public override void Write(Utf8JsonWriter writer, Vector3 value, JsonSerializerOptions options)
    {
        writer.WriteStartArray();
        writer.WriteNumberValue(value.X);
        writer.WriteNumberValue(value.Y);
        writer.WriteNumberValue(value.Z);
        writer.WriteEndArray();
    }
}

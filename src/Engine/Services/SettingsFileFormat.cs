using System.Buffers.Binary;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Engine.Content;

namespace Engine.Services;

/// <summary>
/// The settings file: a JSON object with the entries grouped by type ("ints", "floats", "strings"), so an int
/// never comes back as a float, and a SHA-256 over the entries ("sha256") that catches files changed or cut
/// short on disk. Keys are written in ordinal order so equal settings give equal files.
/// </summary>
internal static class SettingsFileFormat
{
    public const int VERSION = 1;

    private const string INTS = "ints";
    private const string FLOATS = "floats";
    private const string STRINGS = "strings";
    private const string CHECKSUM = "sha256";

    // The file is read by people and by this class, never by a browser: keep quotes and letters as they are.
    private static readonly JsonWriterOptions _writerOptions = new()
    {
        Indented = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    /// <summary>Encodes entries whose values are int, float or string.</summary>
    public static byte[] Write(IReadOnlyDictionary<string, object> entries)
    {
        var sorted = entries.OrderBy(e => e.Key, StringComparer.Ordinal).ToList();
        using var stream = new MemoryStream();
        using (var writer = new Utf8JsonWriter(stream, _writerOptions))
        {
            writer.WriteStartObject();
            writer.WriteNumber("version", VERSION);
            writer.WriteStartObject(INTS);
            foreach (var (key, value) in sorted)
            {
                if (value is int i)
                {
                    writer.WriteNumber(key, i);
                }
            }
            writer.WriteEndObject();
            writer.WriteStartObject(FLOATS);
            foreach (var (key, value) in sorted)
            {
                if (value is float f)
                {
                    WriteFloat(writer, key, f);
                }
            }
            writer.WriteEndObject();
            writer.WriteStartObject(STRINGS);
            foreach (var (key, value) in sorted)
            {
                if (value is string s)
                {
                    writer.WriteString(key, s);
                }
            }
            writer.WriteEndObject();
            writer.WriteString(CHECKSUM, Convert.ToHexStringLower(Checksum(sorted)));
            writer.WriteEndObject();
        }
        return stream.ToArray();
    }

    /// <summary>Decodes a file; throws <see cref="InvalidDataException"/> saying what is wrong with it.</summary>
    public static Dictionary<string, object> Read(byte[] bytes)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(Utf8Text.WithoutByteOrderMark(bytes));
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"not valid JSON at line {(e.LineNumber ?? 0) + 1}", e);
        }
        try
        {
            return ReadEntries(document);
        }
        catch (InvalidOperationException e)
        {
            // A key or text holding bytes that are not UTF-8, or a lone surrogate escape such as \uD800.
            throw new InvalidDataException("a key or text is not valid Unicode", e);
        }
    }

    private static Dictionary<string, object> ReadEntries(JsonDocument document)
    {
        using (document)
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                throw new InvalidDataException("not a settings object");
            }
            var version = Property(root, "version", JsonValueKind.Number);
            if (!version.TryGetInt32(out var v) || v != VERSION)
            {
                throw new InvalidDataException($"unknown format version {version.GetRawText()}");
            }
            var entries = new Dictionary<string, object>(StringComparer.Ordinal);
            foreach (var entry in Property(root, INTS, JsonValueKind.Object).EnumerateObject())
            {
                if (entry.Value.ValueKind != JsonValueKind.Number || !entry.Value.TryGetInt32(out var i))
                {
                    throw new InvalidDataException($"{INTS}.{entry.Name} is not a 32-bit integer");
                }
                Add(entries, entry.Name, i);
            }
            foreach (var entry in Property(root, FLOATS, JsonValueKind.Object).EnumerateObject())
            {
                Add(entries, entry.Name, ReadFloat(entry));
            }
            foreach (var entry in Property(root, STRINGS, JsonValueKind.Object).EnumerateObject())
            {
                if (entry.Value.ValueKind != JsonValueKind.String)
                {
                    throw new InvalidDataException($"{STRINGS}.{entry.Name} is not a string");
                }
                Add(entries, entry.Name, entry.Value.GetString()!);
            }
            var stored = Property(root, CHECKSUM, JsonValueKind.String).GetString()!;
            var expected = Checksum(entries.OrderBy(e => e.Key, StringComparer.Ordinal));
            if (!IsHex(stored) || !Convert.FromHexString(stored).AsSpan().SequenceEqual(expected))
            {
                throw new InvalidDataException("checksum mismatch");
            }
            return entries;
        }
    }

    private static JsonElement Property(JsonElement root, string name, JsonValueKind kind)
    {
        if (!root.TryGetProperty(name, out var value))
        {
            throw new InvalidDataException($"\"{name}\" is missing");
        }
        if (value.ValueKind != kind)
        {
            throw new InvalidDataException($"\"{name}\" is not of kind {kind}");
        }
        return value;
    }

    private static void Add(Dictionary<string, object> entries, string key, object value)
    {
        if (!entries.TryAdd(key, value))
        {
            throw new InvalidDataException($"key \"{key}\" appears twice");
        }
    }

    // JSON numbers cannot hold NaN or the infinities, so those are written as the names .NET parses back.
    private static void WriteFloat(Utf8JsonWriter writer, string key, float value)
    {
        if (float.IsFinite(value))
        {
            writer.WriteNumber(key, value);
        }
        else
        {
            writer.WriteString(key, value.ToString(CultureInfo.InvariantCulture));
        }
    }

    private static float ReadFloat(JsonProperty entry)
    {
        if (entry.Value.ValueKind == JsonValueKind.Number && entry.Value.TryGetSingle(out var number))
        {
            return number;
        }
        if (entry.Value.ValueKind == JsonValueKind.String
            && float.TryParse(entry.Value.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out var named)
            && !float.IsFinite(named))
        {
            return named;
        }
        throw new InvalidDataException($"{FLOATS}.{entry.Name} is not a float");
    }

    private static bool IsHex(string text) => text.Length == SHA256.HashSizeInBytes * 2 && text.All(char.IsAsciiHexDigit);

    // The checksum covers an exact binary form of the entries (type tag, length-prefixed key, raw value bits),
    // so it does not depend on how the JSON text spells numbers.
    private static byte[] Checksum(IEnumerable<KeyValuePair<string, object>> sortedEntries)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        Span<byte> number = stackalloc byte[4];
        BinaryPrimitives.WriteInt32LittleEndian(number, VERSION);
        hash.AppendData(number);
        foreach (var (key, value) in sortedEntries)
        {
            var (tag, bits) = value switch
            {
                int i => ((byte)'i', i),
                // Every NaN reads back as the same NaN; hash them alike.
                float f => ((byte)'f', BitConverter.SingleToInt32Bits(float.IsNaN(f) ? float.NaN : f)),
                _ => ((byte)'s', 0),
            };
            hash.AppendData([tag]);
            AppendText(hash, key);
            if (value is string s)
            {
                AppendText(hash, s);
            }
            else
            {
                BinaryPrimitives.WriteInt32LittleEndian(number, bits);
                hash.AppendData(number);
            }
        }
        return hash.GetHashAndReset();
    }

    private static void AppendText(IncrementalHash hash, string text)
    {
        var bytes = Encoding.UTF8.GetBytes(text);
        Span<byte> length = stackalloc byte[4];
        BinaryPrimitives.WriteInt32LittleEndian(length, bytes.Length);
        hash.AppendData(length);
        hash.AppendData(bytes);
    }
}

/*
 * Wraps a JSON element together with its field path and converts it strictly: each getter checks
 * the element's kind first and throws a ContentFieldException carrying the path on a mismatch, so
 * nothing is coerced or defaulted. Lists and pairs wrap their items in new values with an index
 * added to the path, and GetObject hands over to ContentJsonObject, which does the same with field
 * names. An error deep in a file thus names its exact place.
 */
using System.Text.Json;
using Engine.Core;
using Engine.Rendering;

namespace Catalog;

/// <summary>A JSON value of a content file with the field path that names it in errors ("cellData[3].type").</summary>
internal readonly struct ContentJsonValue(JsonElement element, string path)
{
    /// <summary>
    /// Reads from its JsonDocument, so the value is usable only until that document is disposed.
    /// </summary>
    public JsonElement Element { get; } = element;

    public string Path { get; } = path;

    public bool IsNull => Element.ValueKind == JsonValueKind.Null;

    public ContentFieldException Fail(string problem) => new(Path, problem);

    /// <summary>
    /// The kind is tested first because TryGetInt32 throws on anything but a number; it returns
    /// false for 1.5 or 3000000000, which then fail here.
    /// </summary>
    public int GetInt32() => Element.ValueKind == JsonValueKind.Number && Element.TryGetInt32(out var v)
        ? v
        : throw Fail($"expected a whole number, got {Describe()}");

    public byte GetByte() => Element.ValueKind == JsonValueKind.Number && Element.TryGetByte(out var v)
        ? v
        : throw Fail($"expected a whole number from 0 to 255, got {Describe()}");

    /// <summary>
    /// A number too large for a float, such as 1e40, can parse as infinity, so finiteness is
    /// checked separately.
    /// </summary>
    public float GetSingle() => Element.ValueKind == JsonValueKind.Number && Element.TryGetSingle(out var v) && float.IsFinite(v)
        ? v
        : throw Fail($"expected a number, got {Describe()}");

    public bool GetBoolean() => Element.ValueKind switch
    {
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        _ => throw Fail($"expected true or false, got {Describe()}"),
    };

    public string GetString()
    {
        if (Element.ValueKind != JsonValueKind.String)
        {
            throw Fail($"expected a text, got {Describe()}");
        }
        try
        {
            return Element.GetString()!;
        }
        catch (InvalidOperationException)
        {
            throw Fail("the text is not valid Unicode (a lone surrogate escape or bytes that are not UTF-8)");
        }
    }

    public string? GetStringOrNull() => IsNull ? null : GetString();

    /// <summary>An enumeration member by its exact name, or by a number that is one of its values.</summary>
    public TEnum GetEnum<TEnum>() where TEnum : struct, Enum
    {
        var typeName = typeof(TEnum).Name;
        if (Element.ValueKind == JsonValueKind.String)
        {
            var name = Element.GetString()!;
            foreach (var member in Enum.GetValues<TEnum>())
            {
                // The comparison is case-sensitive and covers names only, so a number in quotes is
                // refused.
                if (member.ToString() == name)
                {
                    return member;
                }
            }
            throw Fail($"unknown {typeName} \"{name}\"; known: {string.Join(", ", Enum.GetNames<TEnum>())}");
        }
        if (Element.ValueKind == JsonValueKind.Number && Element.TryGetInt32(out var number))
        {
            foreach (var member in Enum.GetValues<TEnum>())
            {
                // Searching the declared values, rather than casting, keeps out a number that no
                // member has.
                if (Convert.ToInt32(member, System.Globalization.CultureInfo.InvariantCulture) == number)
                {
                    return member;
                }
            }
            throw Fail($"unknown {typeName} value {number}");
        }
        throw Fail($"expected a {typeName} name, got {Describe()}");
    }

    /// <summary>A pair written as [x, y].</summary>
    public Vector2Int GetVector2Int()
    {
        if (Element.ValueKind != JsonValueKind.Array || Element.GetArrayLength() != 2)
        {
            throw Fail($"expected a pair [x, y], got {Describe()}");
        }
        return new Vector2Int(Item(0).GetInt32(), Item(1).GetInt32());
    }

    public Color32 GetColor()
    {
        var text = GetString();
        return ColorHex.TryParse(text, out var color)
            ? color
            : throw Fail($"\"{text}\" is not a colour in #RRGGBB or #RRGGBBAA form");
    }

    public List<T> GetList<T>(Func<ContentJsonValue, T> read)
    {
        if (Element.ValueKind != JsonValueKind.Array)
        {
            throw Fail($"expected a list, got {Describe()}");
        }
        // Enumerated, not indexed: finding item i of a list of objects walks the list from its start.
        var list = new List<T>(Element.GetArrayLength());
        foreach (var item in Element.EnumerateArray())
        {
            // The count before the add is the item's index, so the first item of "cellData" gets
            // the path "cellData[0]".
            list.Add(read(new ContentJsonValue(item, $"{Path}[{list.Count}]")));
        }
        return list;
    }

    /// <summary>
    /// Throws for a non-object or a repeated field; unknown fields are reported only once the
    /// caller has read its fields and calls RejectUnknownFields.
    /// </summary>
    public ContentJsonObject GetObject() => new(this);

    private ContentJsonValue Item(int i) => new(Element[i], $"{Path}[{i}]");

    /// <summary>
    /// Scalars are quoted as the file writes them, text with its quotation marks; objects and lists
    /// are only named, which keeps messages short.
    /// </summary>
    private string Describe() => Element.ValueKind switch
    {
        JsonValueKind.Null => "null",
        JsonValueKind.Object => "an object",
        JsonValueKind.Array => "a list",
        _ => Element.GetRawText(),
    };
}

/*
 * Turns layout JSON into typed widget specs with defaults filled in, which ViewLayout then builds
 * from. ViewTemplates.Load calls the static Parse, which makes a reader for that one text;
 * ReadLayout checks the top level, ReadWidgets walks an array, and ReadWidget handles one element
 * and goes back to ReadWidgets for its children. The levels share one set of used names. Typed
 * reads go through Fields, where null means the field is absent and ReadWidget picks the default.
 * The first problem ends the read with an exception, so no partial layout comes back. Texture and
 * hole names are only carried along here and get resolved on instantiation.
 */
using System.Numerics;
using System.Text.Json;
using Engine.Content;
using Engine.Rendering;

namespace UI;

/// <summary>
/// Reads a view's layout file: a JSON object with an optional "sortingOrder", an optional analytics "uiName"
/// and a "widgets" array of elements,
/// each with a "type", a unique "name", an "anchor", a "size" and the fields of its kind, and "children" of its
/// own. Colours are "#RRGGBB", "#RRGGBBAA" or "@name" from the palette. Anything it does not know (a widget type, a
/// field, an anchor, a colour name) and any field a widget needs but lacks is a <see cref="ContentException"/> that
/// names the file and the widget, so a designer's typo never draws silently wrong.
/// </summary>
internal sealed class ViewLayoutReader
{
    /// <summary>
    /// Accepted on every kind. A new field needs an entry here or in _kindFields as well as a read
    /// in ReadWidget; with the read alone, files that use it are rejected as having an unknown
    /// field.
    /// </summary>
    private static readonly string[] _commonFields =
        ["type", "name", "anchor", "pivot", "position", "size", "scale", "rotation", "active", "alpha", "children"];

    /// <summary>
    /// Indexed directly by kind in ReadWidget, so each WidgetKind needs an entry here and in
    /// _requiredFields, even an empty one. A field listed for one kind is still refused on another:
    /// "fill" works on a panel but not on a button.
    /// </summary>
    private static readonly Dictionary<WidgetKind, string[]> _kindFields = new()
    {
        [WidgetKind.Group] = [],
        [WidgetKind.Panel] = ["color", "radius", "outline", "outlineColor", "fill"],
        [WidgetKind.Image] = ["texture", "color"],
        [WidgetKind.Text] = ["text", "fontSize", "color", "align", "style", "wrap", "shadow", "shadowColor"],
        [WidgetKind.Button] = ["color", "radius", "outline", "outlineColor", "clickTween", "sound", "haptic", "cta"],
        [WidgetKind.Mask] = ["color", "hole"],
        [WidgetKind.RvButton] = ["color", "radius", "outline", "outlineColor", "text", "fontSize", "placement", "cta"],
    };

    /// <summary>
    /// Only presence is checked from this table; the typed reads in ReadWidget check the values.
    /// </summary>
    private static readonly Dictionary<WidgetKind, string[]> _requiredFields = new()
    {
        [WidgetKind.Group] = [],
        [WidgetKind.Panel] = ["color"],
        [WidgetKind.Image] = ["texture"],
        [WidgetKind.Text] = ["text", "fontSize"],
        [WidgetKind.Button] = ["color"],
        [WidgetKind.Mask] = ["color", "hole"],
        [WidgetKind.RvButton] = ["color"],
    };

    // Anchor presets: the anchored point or span in the parent's box, and the pivot that goes with it.
    private static readonly Dictionary<string, (Vector2 Min, Vector2 Max, Vector2 Pivot)> _anchors = new()
    {
        ["center"] = (new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f)),
        ["top"] = (new(0.5f, 1f), new(0.5f, 1f), new(0.5f, 1f)),
        ["bottom"] = (new(0.5f, 0f), new(0.5f, 0f), new(0.5f, 0f)),
        ["left"] = (new(0f, 0.5f), new(0f, 0.5f), new(0f, 0.5f)),
        ["right"] = (new(1f, 0.5f), new(1f, 0.5f), new(1f, 0.5f)),
        ["top-left"] = (new(0f, 1f), new(0f, 1f), new(0f, 1f)),
        ["top-right"] = (new(1f, 1f), new(1f, 1f), new(1f, 1f)),
        ["bottom-left"] = (new(0f, 0f), new(0f, 0f), new(0f, 0f)),
        ["bottom-right"] = (new(1f, 0f), new(1f, 0f), new(1f, 0f)),
        ["stretch"] = (new(0f, 0f), new(1f, 1f), new(0.5f, 0.5f)),
        ["top-stretch"] = (new(0f, 1f), new(1f, 1f), new(0.5f, 1f)),
        ["bottom-stretch"] = (new(0f, 0f), new(1f, 0f), new(0.5f, 0f)),
        ["middle-stretch"] = (new(0f, 0.5f), new(1f, 0.5f), new(0.5f, 0.5f)),
        ["left-stretch"] = (new(0f, 0f), new(0f, 1f), new(0f, 0.5f)),
        ["right-stretch"] = (new(1f, 0f), new(1f, 1f), new(1f, 0.5f)),
        ["center-stretch"] = (new(0.5f, 0f), new(0.5f, 1f), new(0.5f, 0.5f)),
    };

    /// <summary>
    /// The spellings "align" accepts; the keys are also listed in the error for an unknown one.
    /// </summary>
    private static readonly Dictionary<string, TextAlignment> _alignments = new()
    {
        ["top-left"] = TextAlignment.TopLeft,
        ["top"] = TextAlignment.Top,
        ["top-right"] = TextAlignment.TopRight,
        ["left"] = TextAlignment.Left,
        ["center"] = TextAlignment.Center,
        ["right"] = TextAlignment.Right,
        ["bottom-left"] = TextAlignment.BottomLeft,
        ["bottom"] = TextAlignment.Bottom,
        ["bottom-right"] = TextAlignment.BottomRight,
    };

    private readonly string _path;
    private readonly IReadOnlyDictionary<string, Color> _palette;
    /// <summary>
    /// Filled across the whole tree, not per parent, because ViewWidgets keeps one flat dictionary
    /// by name whose Add throws on a duplicate.
    /// </summary>
    private readonly HashSet<string> _names = new(StringComparer.Ordinal);

    /// <summary>
    /// Private so that a reader serves a single Parse: names left over from an earlier file would
    /// be reported as duplicates.
    /// </summary>
    private ViewLayoutReader(string path, IReadOnlyDictionary<string, Color> palette)
    {
        _path = path;
        _palette = palette;
    }

    /// <summary>Parses the text of the layout file at <paramref name="path"/> (used in messages only).</summary>
    /// <exception cref="ContentException">The file is not a valid layout.</exception>
    public static ViewLayout Parse(string name, string path, string json, IReadOnlyDictionary<string, Color> palette)
    {
        JsonDocument document;
        try
        {
            // Layout files may hold comments and trailing commas, which strict JSON forbids.
            document = JsonDocument.Parse(json, new JsonDocumentOptions
            {
                CommentHandling = JsonCommentHandling.Skip,
                AllowTrailingCommas = true,
            });
        }
        catch (JsonException e)
        {
            throw new ContentException(path, "not valid JSON: " + e.Message.Split(" LineNumber")[0], e,
                e.LineNumber is { } line ? (int)line + 1 : null);
        }
        // Elements are views into the document and stop working once it is disposed. ReadLayout
        // therefore finishes the whole tree inside this block, and the specs keep strings and
        // numbers, not elements.
        using (document)
        {
            return new ViewLayoutReader(path, palette).ReadLayout(name, document.RootElement);
        }
    }

    private ViewLayout ReadLayout(string name, JsonElement root)
    {
        if (root.ValueKind != JsonValueKind.Object)
        {
            throw Error("the file must hold one JSON object with a \"widgets\" array");
        }
        // Runs before the check for "widgets", so a misspelling such as "widget" is reported as an
        // unknown field rather than as a missing one.
        foreach (var property in root.EnumerateObject())
        {
            if (property.Name is not ("sortingOrder" or "uiName" or "widgets"))
            {
                throw Error($"unknown field '{property.Name}' at the top (known: sortingOrder, uiName, widgets)");
            }
        }
        if (!root.TryGetProperty("widgets", out var widgets) || widgets.ValueKind != JsonValueKind.Array)
        {
            throw Error("missing field 'widgets' (an array of widgets)");
        }
        var sortingOrder = 0;
        if (root.TryGetProperty("sortingOrder", out var order))
        {
            if (!order.TryGetInt32(out sortingOrder))
            {
                throw Error("field 'sortingOrder' must be a whole number");
            }
        }
        // The view's name stands in only when the field is absent; an empty text is an error, not
        // a request for the default.
        var uiName = name;
        if (root.TryGetProperty("uiName", out var uiNameElement))
        {
            uiName = uiNameElement.ValueKind == JsonValueKind.String && uiNameElement.GetString() is { Length: > 0 } text
                ? text
                : throw Error("field 'uiName' must be a text that is not empty");
        }
        return new ViewLayout(name, uiName, _path, sortingOrder, ReadWidgets(widgets, ""));
    }

    /// <summary>
    /// Keeps file order, which is the drawing order, and reads eagerly. An empty array gives an
    /// empty list. The parser's default nesting limit of 64 also bounds the recursion through
    /// children.
    /// </summary>
    private List<WidgetSpec> ReadWidgets(JsonElement array, string parentPath)
    {
        var list = new List<WidgetSpec>();
        var index = 0;
        foreach (var element in array.EnumerateArray())
        {
            list.Add(ReadWidget(element, parentPath, index++));
        }
        return list;
    }

    private WidgetSpec ReadWidget(JsonElement element, string parentPath, int index)
    {
        // Until the name is known, messages locate the widget by position, counted from one: index
        // 1 inside 'Footer' reads "widget 2 under 'Footer'". The parentPath is just the parent's
        // name, empty at the top level.
        var at = parentPath.Length == 0 ? $"widget {index + 1}" : $"widget {index + 1} under '{parentPath}'";
        if (element.ValueKind != JsonValueKind.Object)
        {
            throw Error($"{at} is not an object");
        }
        // Read by hand because Fields needs the name for its own messages. A name that is not a
        // text is reported as missing too.
        var name = element.TryGetProperty("name", out var nameElement) && nameElement.ValueKind == JsonValueKind.String
            ? nameElement.GetString()!
            : throw Error($"{at}: missing field 'name'");
        // Add returns false for a name already used anywhere in the file. The parent registers
        // before its children are read, so a child cannot reuse its name.
        if (name.Length == 0 || !_names.Add(name))
        {
            throw Error(name.Length == 0 ? $"{at}: empty name" : $"two widgets are named '{name}'");
        }
        var fields = new Fields(this, element, name);
        // The kind has to come first, since it selects which fields are allowed and required.
        var kind = ReadKind(fields.RequiredString("type"), name);
        var known = _commonFields.Concat(_kindFields[kind]).ToHashSet(StringComparer.Ordinal);
        foreach (var property in element.EnumerateObject())
        {
            if (!known.Contains(property.Name))
            {
                throw Error($"widget '{name}' ({Lower(kind)}): unknown field '{property.Name}' (known: {string.Join(", ", known.Order(StringComparer.Ordinal))})");
            }
        }
        // Comes after the unknown-field check, so a mistyped required field is reported under the
        // spelling the file has.
        foreach (var required in _requiredFields[kind])
        {
            fields.Require(required);
        }

        var anchorName = fields.String("anchor") ?? "center";
        if (!_anchors.TryGetValue(anchorName, out var anchor))
        {
            throw Error($"widget '{name}': unknown anchor '{anchorName}' (known: {string.Join(", ", _anchors.Keys)})");
        }
        // Only "stretch" spans the parent on both axes. The others have equal anchors on at least
        // one axis, such as y = 1 and 1 for "top-stretch", which leaves that extent undefined
        // without a size.
        if (anchorName != "stretch")
        {
            fields.Require("size");
        }
        var children = element.TryGetProperty("children", out var childArray)
            ? childArray.ValueKind == JsonValueKind.Array
                ? ReadWidgets(childArray, name)
                : throw Error($"widget '{name}': field 'children' must be an array")
            : [];

        // Fields of other kinds were refused above, so they take their defaults here. Alpha alone
        // stays null when absent, which tells ViewLayout to add no CanvasGroup, while an explicit
        // 1 adds one. A "pivot" in the file replaces the one of the anchor preset.
        return new WidgetSpec
        {
            Kind = kind,
            Name = name,
            AnchorMin = anchor.Min,
            AnchorMax = anchor.Max,
            Pivot = fields.Vector("pivot") ?? anchor.Pivot,
            Position = fields.Vector("position") ?? Vector2.Zero,
            Size = fields.Vector("size") ?? Vector2.Zero,
            Scale = fields.Number("scale") ?? 1f,
            Rotation = fields.Number("rotation") ?? 0f,
            Active = fields.Bool("active") ?? true,
            Alpha = fields.Number("alpha"),
            Color = fields.Color("color") ?? Color.White,
            Radius = fields.Number("radius") ?? 0f,
            OutlineWidth = fields.Number("outline") ?? 0f,
            OutlineColor = fields.Color("outlineColor") ?? Color.White,
            Fill = fields.Number("fill") ?? 1f,
            Text = fields.String("text") ?? "",
            FontSize = fields.Number("fontSize") ?? 0f,
            Align = ReadAlignment(fields.String("align"), name),
            Style = ReadStyle(fields.String("style"), name),
            Wrap = fields.Bool("wrap") ?? false,
            Shadow = fields.Vector("shadow") ?? Vector2.Zero,
            ShadowColor = fields.Color("shadowColor") ?? new Color(0f, 0f, 0f, 0.35f),
            Texture = fields.String("texture") ?? "",
            Hole = fields.String("hole") ?? "",
            ClickTween = fields.Bool("clickTween") ?? true,
            Sound = fields.Bool("sound") ?? true,
            Haptic = fields.Bool("haptic") ?? true,
            Cta = fields.Bool("cta") ?? false,
            Placement = fields.String("placement") ?? "",
            Children = children,
        };
    }

    /// <summary>
    /// Compares with the lowercased enum names, so the member name defines the file's spelling:
    /// RvButton is written "rvbutton", and "Panel" with a capital is refused. Renaming a member
    /// breaks the files that use it.
    /// </summary>
    private WidgetKind ReadKind(string type, string name)
    {
        foreach (var kind in Enum.GetValues<WidgetKind>())
        {
            if (Lower(kind) == type)
            {
                return kind;
            }
        }
        throw Error($"widget '{name}': unknown widget type '{type}' (known: {string.Join(", ", Enum.GetValues<WidgetKind>().Select(Lower))})");
    }

    /// <summary>
    /// No "align" means centred, also for kinds that have no such field.
    /// </summary>
    private TextAlignment ReadAlignment(string? align, string name) =>
        align is null ? TextAlignment.Center
        : _alignments.TryGetValue(align, out var alignment) ? alignment
        : throw Error($"widget '{name}': unknown alignment '{align}' (known: {string.Join(", ", _alignments.Keys)})");

    /// <summary>
    /// Text is bold unless the file says "regular".
    /// </summary>
    private FontStyle ReadStyle(string? style, string name) => style switch
    {
        null or "bold" => FontStyle.Bold,
        "regular" => FontStyle.Regular,
        _ => throw Error($"widget '{name}': unknown style '{style}' (known: bold, regular)"),
    };

    private static string Lower(WidgetKind kind) => kind.ToString().ToLowerInvariant();

    /// <summary>
    /// Returns the exception instead of throwing it, so callers can write throw inside conditional
    /// and switch expressions.
    /// </summary>
    private ContentException Error(string problem) => new(_path, problem);

    /// <summary>Typed reads of one widget's fields, each failing with the widget's name and the field's.</summary>
    private readonly struct Fields(ViewLayoutReader reader, JsonElement element, string name)
    {
        /// <summary>
        /// A JSON null counts as present here; the typed read then refuses it for not being of the
        /// expected type.
        /// </summary>
        public void Require(string field)
        {
            if (!element.TryGetProperty(field, out _))
            {
                throw reader.Error($"widget '{name}': missing field '{field}'");
            }
        }

        public string RequiredString(string field)
        {
            Require(field);
            // Cannot be null: Require has thrown if the field is absent, and String throws if it
            // is not a text.
            return String(field)!;
        }

        /// <summary>
        /// Null means absent and nothing else, which lets callers put a default after ?? without
        /// hiding a wrong value.
        /// </summary>
        public string? String(string field) =>
            !element.TryGetProperty(field, out var value) ? null
            : value.ValueKind == JsonValueKind.String ? value.GetString()
            : throw Wrong(field, "a text");

        /// <summary>
        /// The finite check catches numbers too large for a float: 1e40 is valid JSON but reads as
        /// infinity.
        /// </summary>
        public float? Number(string field) =>
            !element.TryGetProperty(field, out var value) ? null
            : value.ValueKind == JsonValueKind.Number && float.IsFinite(value.GetSingle()) ? value.GetSingle()
            : throw Wrong(field, "a number");

        public bool? Bool(string field) =>
            !element.TryGetProperty(field, out var value) ? null
            : value.ValueKind is JsonValueKind.True or JsonValueKind.False ? value.GetBoolean()
            : throw Wrong(field, "true or false");

        public Vector2? Vector(string field)
        {
            if (!element.TryGetProperty(field, out var value))
            {
                return null;
            }
            // The kind is tested first because GetArrayLength throws on anything but an array.
            if (value.ValueKind != JsonValueKind.Array || value.GetArrayLength() != 2
                || value.EnumerateArray().Any(v => v.ValueKind != JsonValueKind.Number))
            {
                throw Wrong(field, "two numbers [x, y]");
            }
            return new Vector2(value[0].GetSingle(), value[1].GetSingle());
        }

        public Color? Color(string field)
        {
            if (String(field) is not { } text)
            {
                return null;
            }
            if (text.StartsWith('@'))
            {
                return reader._palette.TryGetValue(text[1..], out var named)
                    ? named
                    : throw reader.Error($"widget '{name}': field '{field}' names colour '{text}', which the palette lacks");
            }
            try
            {
                // Written with its namespace because the plain name Color means this method here.
                // The FormatException for a bad hex text is turned into an error naming the widget
                // and field.
                return Engine.Rendering.Color.FromHex(text);
            }
            catch (FormatException)
            {
                throw Wrong(field, "a colour (#RRGGBB, #RRGGBBAA or @name)");
            }
        }

        private ContentException Wrong(string field, string expected) =>
            reader.Error($"widget '{name}': field '{field}' must be {expected}");
    }
}

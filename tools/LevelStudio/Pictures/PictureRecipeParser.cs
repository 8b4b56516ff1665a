/*
 * Turns recipe text into a PictureRecipe, or fails with the path and usually the line number. Load
 * reads the file and hands the text to Parse, which strips comments, splits a line into words and
 * either takes the title or calls ReadLayer. ReadLayer consumes the words strictly from left to
 * right: shape name, shape numbers, paint word, then options gathered in a dictionary. The Take
 * helpers remove an option as they use it, so whatever is left at the end is an option the layer
 * does not know. Helpers report bad input as FormatException, which Parse turns into
 * PictureRecipeException.
 */
using System.Globalization;
using System.Numerics;
using Gameplay;
using LevelStudio.Pictures.Paints;
using LevelStudio.Pictures.Shapes;

namespace LevelStudio.Pictures;

/// <summary>
/// Reads a picture recipe: one layer per line, drawn in order; '#' starts a comment. Coordinates run from 0 to 128,
/// x to the right and y down; angles are degrees from +x turning clockwise.
/// <code>
/// title Strawberry
/// background gradient:LightBlue,White
/// circle 64 70 40 Red outline=DarkBrown stroke=3
/// rect X Y W H PAINT [round=R]        circle CX CY R PAINT        ellipse CX CY RX RY PAINT
/// polygon X,Y X,Y X,Y... PAINT        line X,Y X,Y WIDTH PAINT    star CX CY OUTER INNER TIPS PAINT
/// arc CX CY R WIDTH FROM TO PAINT
/// PAINT: COLOUR | stripes:A,B,... [band=N angle=DEG] | checker:A,B [band=N] | gradient:A,B,... [angle=DEG] | radial:A,B,...
///        ("-" in a list leaves a gap)
/// every layer: outline=COLOUR stroke=N hollow=N rotate=DEG mirror clip=X,Y,W,H
/// </code>
/// </summary>
internal static class PictureRecipeParser
{
    /// <summary>
    /// Used by stripes and checker when the line has no band option.
    /// </summary>
    private const float DEFAULT_BAND = 8f;
    /// <summary>
    /// Degrees, shared by stripes and gradient; 90 points down the picture, so by default the
    /// colours change from top to bottom.
    /// </summary>
    private const float DEFAULT_ANGLE = 90f;

    /// <exception cref="PictureRecipeException">The file cannot be read, or a line is wrong.</exception>
    public static PictureRecipe Load(string path)
    {
        string text;
        try
        {
            // Only I/O and access failures become recipe errors here; other exceptions pass
            // through unchanged.
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new PictureRecipeException($"{path}: recipe cannot be read ({e.Message})");
        }
        return Parse(text, path);
    }

    /// <exception cref="PictureRecipeException">A line is wrong, or the recipe draws nothing.</exception>
    public static PictureRecipe Parse(string text, string path)
    {
        var title = "";
        var layers = new List<PictureLayer>();
        // Windows line ends work too: the '\r' left at the end of a line counts as white space and
        // is dropped by the split into words.
        var lines = text.Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            var content = lines[i];
            // The first '#' cuts the line wherever it stands, even in a title: "title Cake #2"
            // gives "Cake".
            var comment = content.IndexOf('#', StringComparison.Ordinal);
            var words = (comment >= 0 ? content[..comment] : content).Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            if (words.Length == 0)
            {
                continue;
            }
            try
            {
                var line = new RecipeLine(words);
                // The keyword must match exactly; "Title" would go on to ReadLayer and fail as an
                // unknown shape.
                if (line.Peek == "title")
                {
                    // Steps past the keyword so that Rest returns only the words after it. They
                    // are joined by single spaces, and a later title line replaces an earlier one.
                    line.Word("title");
                    title = line.Rest();
                }
                else
                {
                    layers.Add(ReadLayer(line));
                }
            }
            catch (FormatException e)
            {
                // The helpers do not know where they are in the file, so the position is added
                // here; i counts from 0 and the reported lines from 1.
                throw PictureRecipeException.AtLine(path, i + 1, e.Message);
            }
        }
        // Reached by an empty recipe, or by one holding only comments and a title.
        if (layers.Count == 0)
        {
            throw new PictureRecipeException($"{path}: the recipe draws nothing");
        }
        return new PictureRecipe { Name = PictureRecipe.NameOf(path), Title = title, Layers = layers };
    }

    /// <summary>
    /// The order of the reads is the grammar of a line. The paint word is kept as text until the
    /// options are known, because band and angle follow it on the line but are needed to build the
    /// paint.
    /// </summary>
    private static PictureLayer ReadLayer(RecipeLine line)
    {
        var kind = line.Word("shape");
        var shape = ReadShape(kind, line, out var takesRound);
        var paintWord = line.Word("paint");
        var options = ReadOptions(line);
        // Only a rectangle takes the round option; with another shape it stays in the dictionary
        // and is rejected below.
        if (takesRound)
        {
            // Rounded corners belong to the rectangle's geometry, so the shape is built again with them.
            var box = shape.Bounds;
            shape = new BoxShape(box.Min, box.Size, TakeNumber(options, "round", 0f));
        }
        var layer = new PictureLayer
        {
            Shape = shape,
            Paint = ReadPaint(paintWord, options),
            Outline = options.Remove("outline", out var outline) ? RecipeLine.ParseColor(outline) : null,
            Stroke = TakeNumber(options, "stroke", PictureLayer.DEFAULT_STROKE),
            Hollow = options.ContainsKey("hollow") ? TakeNumber(options, "hollow", 0f) : null,
            Rotation = TakeNumber(options, "rotate", 0f),
            Mirror = options.Remove("mirror"),
            Clip = options.Remove("clip", out var clip) ? ReadClip(clip) : null,
        };
        // Must come after the layer is built, as that removes the known options. "circle 64 64 10
        // Red band=4" fails here, since a solid colour never takes band.
        if (options.Count > 0)
        {
            throw new FormatException($"{kind} does not take {string.Join(", ", options.Keys.Select(key => key + "="))}");
        }
        return layer;
    }

    /// <summary>
    /// Reads just the words that belong to the shape and leaves the line at the paint word.
    /// Arguments are evaluated from left to right, so their order in these calls must match the
    /// order in the recipe.
    /// </summary>
    private static IPictureShape ReadShape(string kind, RecipeLine line, out bool takesRound)
    {
        takesRound = false;
        switch (kind)
        {
            case "background":
                // Takes no numbers: the box spans the whole picture, from 0,0 to 128,128.
                return new BoxShape(Vector2.Zero, new Vector2(PictureRecipe.SIZE), 0f);
            case "rect":
                takesRound = true;
                return new BoxShape(
                    new Vector2(line.Number("x"), line.Number("y")),
                    new Vector2(line.Positive("width"), line.Positive("height")),
                    0f);
            case "circle":
                return new CircleShape(new Vector2(line.Number("centre x"), line.Number("centre y")), line.Positive("radius"));
            case "ellipse":
                return new EllipseShape(
                    new Vector2(line.Number("centre x"), line.Number("centre y")),
                    new Vector2(line.Positive("x radius"), line.Positive("y radius")));
            case "polygon":
                var corners = new List<Vector2>();
                // The number of corners is open, so reading goes on while the next word looks like
                // X,Y. A paint such as "stripes:Red,White" also has a comma, but its colon ends
                // the loop.
                while (line.NextIsPoint)
                {
                    corners.Add(line.Point("corner"));
                }
                return corners.Count >= 3
                    ? new PolygonShape(corners)
                    : throw new FormatException($"a polygon needs at least 3 corners X,Y, got {corners.Count}");
            case "line":
                return new SegmentShape(line.Point("start"), line.Point("end"), line.Positive("width"));
            case "arc":
                return new ArcShape(
                    new Vector2(line.Number("centre x"), line.Number("centre y")),
                    line.Positive("radius"),
                    line.Positive("width"),
                    line.Number("start angle"),
                    line.Number("end angle"));
            case "star":
                var center = new Vector2(line.Number("centre x"), line.Number("centre y"));
                var outer = line.Positive("outer radius");
                var inner = line.Positive("inner radius");
                var tips = line.Number("tips");
                // Numbers are read as floats, so 5.5 has to be refused here before the cast would
                // cut it to 5.
                return tips >= 3 && tips == MathF.Floor(tips)
                    ? PolygonShape.Star(center, outer, inner, (int)tips)
                    : throw new FormatException($"tips: expected a whole number of at least 3, got {tips.ToString(CultureInfo.InvariantCulture)}");
            default:
                throw new FormatException($"unknown shape \"{kind}\" (background, rect, circle, ellipse, polygon, line, arc, star, title)");
        }
    }

    private static IPicturePaint ReadPaint(string word, Dictionary<string, string> options)
    {
        // Without a colon the word is a single colour; with one, the part before it names the
        // pattern and the part after it lists the entries.
        var colon = word.IndexOf(':', StringComparison.Ordinal);
        if (colon < 0)
        {
            return new SolidPaint(RecipeLine.ParseColor(word));
        }
        var kind = word[..colon];
        var colors = word[(colon + 1)..].Split(',')
            .Select(entry => entry == BandedPaint.GAP ? (ColorType?)null : RecipeLine.ParseColor(entry))
            .ToList();
        // A list of gaps alone, such as "stripes:-,-", would paint nothing.
        if (colors.Count(color => color is not null) == 0)
        {
            throw new FormatException($"{kind} needs at least one colour");
        }
        // Gaps count as entries here, so "stripes:Red,-" is accepted.
        if (colors.Count < 2)
        {
            throw new FormatException($"{kind} needs at least 2 colours, got {colors.Count}");
        }
        // Each pattern removes only the options it uses, so "radial:Red,White angle=45" leaves
        // angle behind for ReadLayer to reject.
        return kind switch
        {
            "stripes" => new StripesPaint(colors, TakePositive(options, "band", DEFAULT_BAND), TakeNumber(options, "angle", DEFAULT_ANGLE)),
            "checker" => new CheckerPaint(colors, TakePositive(options, "band", DEFAULT_BAND)),
            "gradient" => new GradientPaint(colors, TakeNumber(options, "angle", DEFAULT_ANGLE)),
            "radial" => new RadialPaint(colors),
            _ => throw new FormatException($"unknown paint \"{kind}\" (a colour, stripes:, checker:, gradient:, radial:)"),
        };
    }

    private static Dictionary<string, string> ReadOptions(RecipeLine line)
    {
        var options = new Dictionary<string, string>(StringComparer.Ordinal);
        while (line.HasMore)
        {
            var word = line.Word("option");
            var equals = word.IndexOf('=', StringComparison.Ordinal);
            var (key, value) = equals < 0 ? (word, "") : (word[..equals], word[(equals + 1)..]);
            // True when exactly one side holds: a word without '=' that is not mirror, or mirror
            // written with a value. Both are errors.
            if ((equals < 0) != (key == "mirror"))
            {
                throw new FormatException(key == "mirror" ? "mirror takes no value" : $"expected an option NAME=VALUE, got \"{word}\"");
            }
            if (!options.TryAdd(key, value))
            {
                throw new FormatException($"option {key} is given twice");
            }
        }
        return options;
    }

    /// <summary>
    /// Turns a corner and a size into two corners: "10,20,30,40" gives a box from 10,20 to 40,60. A
    /// part that is not a number becomes null and fails the pattern, as does a wrong count.
    /// </summary>
    private static PictureBounds ReadClip(string text)
    {
        var values = text.Split(',').Select(RecipeLine.TryNumber).ToList();
        if (values is [{ } x, { } y, { } width, { } height] && width > 0f && height > 0f)
        {
            return new PictureBounds(new Vector2(x, y), new Vector2(x + width, y + height));
        }
        throw new FormatException($"clip: expected X,Y,W,H with W and H above 0, got \"{text}\"");
    }

    /// <summary>
    /// Removing the option marks it as used. The fallback applies only when the option is absent; a
    /// value that cannot be read throws.
    /// </summary>
    private static float TakeNumber(Dictionary<string, string> options, string key, float fallback)
    {
        if (!options.Remove(key, out var text))
        {
            return fallback;
        }
        return RecipeLine.TryNumber(text) ?? throw new FormatException($"{key}: expected a number, got \"{text}\"");
    }

    /// <summary>
    /// The fallback goes through the same check, so it must be above 0 as well.
    /// </summary>
    private static float TakePositive(Dictionary<string, string> options, string key, float fallback)
    {
        var value = TakeNumber(options, key, fallback);
        return value > 0f ? value : throw new FormatException($"{key}: expected a number above 0");
    }
}

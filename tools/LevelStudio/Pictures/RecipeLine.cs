/*
 * Keeps a cursor over the words of a line; Word moves it on by one, and Number, Positive and Point
 * go through Word, so calls must follow the order of the words. The what argument only names the
 * missing or wrong value in the error. The static parsers leave the cursor alone and also serve
 * option values.
 */
using System.Globalization;
using System.Numerics;
using Gameplay;

namespace LevelStudio.Pictures;

/// <summary>The words of one recipe line, read from the left; a word that does not fit throws <see cref="FormatException"/>.</summary>
internal sealed class RecipeLine(IReadOnlyList<string> words)
{
    /// <summary>
    /// Index of the next unread word; it never passes words.Count.
    /// </summary>
    private int _next;

    public bool HasMore => _next < words.Count;

    /// <summary>
    /// Empty at the end of the line, so callers can compare it without checking HasMore.
    /// </summary>
    public string Peek => HasMore ? words[_next] : "";

    public string Word(string what) =>
        HasMore ? words[_next++] : throw new FormatException($"missing {what}");

    public float Number(string what)
    {
        var word = Word(what);
        return TryNumber(word) ?? throw new FormatException($"{what}: expected a number, got \"{word}\"");
    }

    public float Positive(string what)
    {
        var value = Number(what);
        return value > 0f ? value : throw new FormatException($"{what}: expected a number above 0, got {value.ToString(CultureInfo.InvariantCulture)}");
    }

    public Vector2 Point(string what) => ParsePoint(Word(what), what);

    /// <summary>
    /// Only looks at the commas and colon; Point still checks the numbers, so "5,x" passes here and
    /// throws there.
    /// </summary>
    public bool NextIsPoint => HasMore && Peek.Contains(',', StringComparison.Ordinal) && !Peek.Contains(':', StringComparison.Ordinal);

    /// <summary>The rest of the line as one text (a title).</summary>
    public string Rest()
    {
        var rest = string.Join(' ', words.Skip(_next));
        _next = words.Count;
        return rest;
    }

    /// <summary>A finite number in invariant spelling, or null.</summary>
    public static float? TryNumber(string word) =>
        float.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && float.IsFinite(value) ? value : null;

    public static Vector2 ParsePoint(string word, string what)
    {
        // Matches exactly two readable numbers; "1,2,3" and "1," both throw.
        if (word.Split(',').Select(TryNumber).ToList() is [{ } x, { } y])
        {
            return new Vector2(x, y);
        }
        throw new FormatException($"{what}: expected a point X,Y, got \"{word}\"");
    }

    public static ColorType ParseColor(string word)
    {
        // Enum.TryParse also accepts numbers as text, so a word like "3" is refused separately;
        // None is no paintable colour.
        if (Enum.TryParse<ColorType>(word, ignoreCase: true, out var color) && color != ColorType.None
            && !int.TryParse(word, NumberStyles.Integer, CultureInfo.InvariantCulture, out _))
        {
            return color;
        }
        throw new FormatException($"\"{word}\" is not a palette colour name (Red, LightBlue, DarkBrown, ...)");
    }
}

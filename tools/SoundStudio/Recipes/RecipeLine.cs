namespace SoundStudio.Recipes;

/// <summary>One meaningful line of a recipe: a keyword and its arguments, with where it stood.</summary>
internal sealed class RecipeLine(string source, int number, string keyword, string[] arguments)
{
    public string Keyword { get; } = keyword;

    public IReadOnlyList<string> Arguments { get; } = arguments;

    /// <summary>Reads a recipe: one keyword and its arguments a line; '#' starts a comment; blank lines do not count.</summary>
    public static List<RecipeLine> ReadAll(string source, string text)
    {
        var lines = new List<RecipeLine>();
        var number = 0;
        foreach (var raw in text.Split('\n'))
        {
            number++;
            var comment = raw.IndexOf('#');
            var content = (comment >= 0 ? raw[..comment] : raw).Trim();
            if (content.Length == 0)
            {
                continue;
            }
            var words = content.Split((char[])[' ', '\t'], StringSplitOptions.RemoveEmptyEntries);
            lines.Add(new RecipeLine(source, number, words[0].ToLowerInvariant(), words[1..]));
        }
        return lines;
    }

    public RecipeException Error(string message) => new(source, number, message);

    public void ExpectCount(int min, int max)
    {
        if (Arguments.Count < min || Arguments.Count > max)
        {
            var wanted = min == max ? $"{min}" : $"{min} to {max}";
            throw Error($"'{Keyword}' takes {wanted} values, not {Arguments.Count}");
        }
    }

    public float Number(int index, float min = float.MinValue, float max = float.MaxValue)
    {
        var text = Arguments[index];
        if (!float.TryParse(text, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out var value)
            || !float.IsFinite(value))
        {
            throw Error($"'{text}' is not a number");
        }
        if (value < min || value > max)
        {
            throw Error($"'{Keyword}' value {text} is outside {min} to {max}");
        }
        return value;
    }

    public float NumberOr(int index, float fallback, float min = float.MinValue, float max = float.MaxValue) =>
        index < Arguments.Count ? Number(index, min, max) : fallback;

    /// <summary>A frequency in hertz or a note name such as A4, C#5 or Bb2.</summary>
    public float Frequency(int index)
    {
        var text = Arguments[index];
        if (NoteNames.TryParse(text, out var frequency))
        {
            return frequency;
        }
        return Number(index, 1f, 20000f);
    }
}

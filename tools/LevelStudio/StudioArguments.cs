/*
 * Splits a command's words into positional arguments and named options once, in the constructor;
 * the other members only query the result. Names are stored without their dashes, so callers ask
 * for "o" or "name", and Spelling puts the dashes back for error messages. Mistakes in the words
 * surface as UsageException.
 */
namespace LevelStudio;

/// <summary>A command's words: positional arguments, and "--name value" or one-letter "-o value" options.</summary>
internal sealed class StudioArguments
{
    private readonly Dictionary<string, string> _options = new(StringComparer.Ordinal);

    public StudioArguments(IEnumerable<string> words)
    {
        var positional = new List<string>();
        using var word = words.GetEnumerator();
        while (word.MoveNext())
        {
            if (OptionName(word.Current) is { } name)
            {
                var option = word.Current;
                if (!word.MoveNext())
                {
                    throw new UsageException($"option {option} needs a value");
                }
                // The word after an option is its value even if it starts with a dash, so "-o --x"
                // stores "--x" under "o". A repeated option keeps its last value.
                _options[name] = word.Current;
            }
            else
            {
                positional.Add(word.Current);
            }
        }
        Positional = positional;
    }

    public IReadOnlyList<string> Positional { get; }

    public string? Option(string name) => _options.GetValueOrDefault(name);

    public string RequiredOption(string name) => Option(name) ?? throw new UsageException($"missing {Spelling(name)}");

    /// <summary>Fails on an option the command does not take, so a misspelt one is not silently ignored.</summary>
    public void AllowOnly(params string[] names)
    {
        foreach (var name in _options.Keys)
        {
            if (!names.Contains(name))
            {
                throw new UsageException($"unknown option {Spelling(name)}");
            }
        }
    }

    /// <summary>
    /// A single dash counts only before one ASCII letter, so "-5" and "-abc" stay positional.
    /// </summary>
    private static string? OptionName(string word) =>
        word.StartsWith("--", StringComparison.Ordinal) ? word[2..]
        : word.Length == 2 && word[0] == '-' && char.IsAsciiLetter(word[1]) ? word[1..]
        : null;

    private static string Spelling(string name) => (name.Length == 1 ? "-" : "--") + name;
}

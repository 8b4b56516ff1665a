namespace LevelStudio;

/// <summary>A command's words: positional arguments and "--name value" options.</summary>
internal sealed class StudioArguments
{
    private readonly Dictionary<string, string> _options = new(StringComparer.Ordinal);

    public StudioArguments(IEnumerable<string> words)
    {
        var positional = new List<string>();
        using var word = words.GetEnumerator();
        while (word.MoveNext())
        {
            if (word.Current.StartsWith("--", StringComparison.Ordinal))
            {
                var name = word.Current[2..];
                if (!word.MoveNext())
                {
                    throw new UsageException($"option --{name} needs a value");
                }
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

    public string RequiredOption(string name) => Option(name) ?? throw new UsageException($"missing --{name}");

    /// <summary>Fails on an option the command does not take, so a misspelt one is not silently ignored.</summary>
    public void AllowOnly(params string[] names)
    {
        foreach (var name in _options.Keys)
        {
            if (!names.Contains(name))
            {
                throw new UsageException($"unknown option --{name}");
            }
        }
    }
}

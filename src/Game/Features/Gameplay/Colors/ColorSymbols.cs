using Engine.Content;

namespace Gameplay;

/// <summary>
/// The symbol of each colour (content/config/ColorSymbols.json), so that colours that look alike to some players
/// are still told apart. Every real colour must have one, and no two the same.
/// </summary>
public sealed class ColorSymbols
{
    public const string CONTENT_NAME = "config/ColorSymbols";

    private readonly Dictionary<ColorType, string> _symbols;

    private ColorSymbols(Dictionary<ColorType, string> symbols) => _symbols = symbols;

    /// <summary>The symbol of a colour; empty for <see cref="ColorType.None"/>.</summary>
    public string For(ColorType colorType) => _symbols.GetValueOrDefault(colorType, "");

    /// <summary>Throws <see cref="ContentException"/> when the file cannot be read or a colour lacks a distinct symbol.</summary>
    public static ColorSymbols Load(ContentLibrary content) =>
        From(content.LoadJson<ColorSymbolsFile>(CONTENT_NAME).Symbols, content.PathOf(CONTENT_NAME, ContentLibrary.JSON_EXTENSION));

    /// <summary>Checks the entries; <paramref name="source"/> names them in errors.</summary>
    public static ColorSymbols From(IReadOnlyList<ColorSymbolEntry> entries, string source)
    {
        var symbols = new Dictionary<ColorType, string>();
        foreach (var entry in entries)
        {
            if (entry.ColorType == ColorType.None || string.IsNullOrWhiteSpace(entry.Symbol))
            {
                throw new ContentException(source, $"{entry.ColorType} needs a real colour and a symbol");
            }
            if (symbols.FirstOrDefault(pair => pair.Value == entry.Symbol) is { Value: not null } taken)
            {
                throw new ContentException(source, $"{entry.ColorType} and {taken.Key} share the symbol {entry.Symbol}");
            }
            if (!symbols.TryAdd(entry.ColorType, entry.Symbol))
            {
                throw new ContentException(source, $"{entry.ColorType} has two symbols");
            }
        }
        var missing = Enum.GetValues<ColorType>().Where(type => type != ColorType.None && !symbols.ContainsKey(type)).ToList();
        if (missing.Count > 0)
        {
            throw new ContentException(source, $"no symbol for {string.Join(", ", missing)}");
        }
        return new ColorSymbols(symbols);
    }

    /// <summary>The file's shape.</summary>
    private sealed class ColorSymbolsFile
    {
        public required List<ColorSymbolEntry> Symbols { get; init; }
    }
}

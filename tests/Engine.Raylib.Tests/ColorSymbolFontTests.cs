/*
 * Checks that FontSet's code points cover the symbol of each colour except None, since a character
 * that isn't loaded has no glyph to draw.
 */
using Engine.Content;
using Engine.Raylib;
using Gameplay;

namespace Engine.Raylib.Tests;

public sealed class ColorSymbolFontTests
{
    [Fact]
    public void TheFontsAreLoadedWithEveryColourSymbol()
    {
        var symbols = ColorSymbols.Load(new ContentLibrary(ContentLibrary.DefaultRoot));
        var loaded = FontSet.Codepoints().ToHashSet();

        foreach (var type in Enum.GetValues<ColorType>().Where(type => type != ColorType.None))
        {
            var symbol = symbols.For(type);
            // Runes are whole code points, so a surrogate pair counts as one.
            Assert.True(symbol.EnumerateRunes().All(rune => loaded.Contains(rune.Value)), $"{type}'s symbol {symbol} is not in the fonts");
        }
    }
}

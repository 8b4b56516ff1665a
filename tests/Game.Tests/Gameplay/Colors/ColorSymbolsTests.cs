/*
 * Tests the table that gives each colour a symbol for colour-blind play, and the badge that shows
 * it. The shipped table must be complete and free of duplicates, and From must refuse a faulty one
 * with a ContentException. The badge finds the switches and symbols through the world's services
 * and updates as frames run.
 */
using System.Numerics;
using Engine.Content;
using Engine.Core;
using Gameplay;
using UI;

namespace Game.Tests.Gameplay.Colors;

public sealed class ColorSymbolsTests
{
    private static ColorSymbols Shipped => ColorSymbols.Load(new ContentLibrary(ContentLibrary.DefaultRoot));

    [Fact]
    public void EveryRealColourHasItsOwnSymbol()
    {
        var symbols = Shipped;
        var real = Enum.GetValues<ColorType>().Where(type => type != ColorType.None).ToList();

        Assert.Equal(27, real.Count);
        Assert.All(real, type => Assert.False(string.IsNullOrWhiteSpace(symbols.For(type))));
        Assert.Equal(real.Count, real.Select(symbols.For).Distinct().Count());
        Assert.Equal("", symbols.For(ColorType.None));
    }

    /// <summary>
    /// The first value is a piece of the expected message. The tables with duplicates also leave
    /// most colours out, so the error has to mention the duplicate and not just the missing
    /// colours.
    /// </summary>
    public static TheoryData<string, string> BrokenTables => new()
    {
        { "share the symbol", "Red=●,Blue=●" },
        { "two symbols", "Red=●,Red=■" },
        { "no symbol for", "Red=●" },
        { "needs a real colour", "None=●" },
        { "needs a real colour", "Red= " },
    };

    [Theory]
    [MemberData(nameof(BrokenTables))]
    public void ABrokenTableIsRefusedNamingTheFault(string problem, string table)
    {
        var entries = table.Split(',').Select(pair => pair.Split('='))
            .Select(pair => new ColorSymbolEntry { ColorType = Enum.Parse<ColorType>(pair[0]), Symbol = pair[1] }).ToList();

        var error = Assert.Throws<ContentException>(() => ColorSymbols.From(entries, "symbols.json"));

        Assert.Contains(problem, error.Message);
        Assert.Contains("symbols.json", error.Message);
    }

    [Fact]
    public void ABadgeShowsTheSymbolOnlyWhileTheSwitchIsOnAndTheColourIsKnown()
    {
        var world = new World(5);
        var switches = world.Services.Register(OptionSwitches.AllOn());
        var symbols = world.Services.Register(Shipped);
        var colour = ColorType.Cream;
        // The lambda reads the local variable anew, so assigning None to it below changes what the
        // badge sees in the next frame.
        var badge = ColorSymbol.Attach(world.CreateObject("Owner").Transform, Vector3.Zero, 0.3f, () => colour);
        world.Frame(0.02f);
        Assert.Equal("", badge.Shown);

        switches.ColorBlind.SetValue(true);
        world.Frame(0.02f);
        Assert.Equal(symbols.For(ColorType.Cream), badge.Shown);
        Assert.True(badge.Plate.ActiveSelf);

        colour = ColorType.None;
        world.Frame(0.02f);
        Assert.Equal("", badge.Shown);
        Assert.False(badge.Plate.ActiveSelf);
    }
}

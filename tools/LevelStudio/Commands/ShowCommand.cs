/*
 * Loads one level and writes it as text. Render first gives each visible bucket colour a letter,
 * then draws the grid, the legend and the capacity summary. The letter map and the table of kind
 * marks serve both Mark and the legend, so the two agree.
 */
using System.Text;
using Catalog;
using Gameplay;

namespace LevelStudio;

/// <summary>Prints a board as text, exit row first: one character per cell, buckets by their colour's letter.</summary>
internal sealed class ShowCommand : IStudioCommand
{
    /// <summary>
    /// No mark here is a letter, so none can clash with a bucket's colour. Mark and the legend
    /// index the table directly, so a cell type other than Basket that has no entry would throw; a
    /// new element type needs a mark here.
    /// </summary>
    private static readonly Dictionary<ElementType, char> _kindMarks = new()
    {
        [ElementType.None] = '.',
        [ElementType.Wall] = '#',
        [ElementType.Stack] = '^',
        [ElementType.Ice] = '*',
        [ElementType.PinControl] = '>',
        [ElementType.PinWall] = '|',
        [ElementType.Lock] = '%',
        [ElementType.Key] = '~',
        [ElementType.Bomb] = '!',
        [ElementType.Cloth] = '=',
        [ElementType.BigBasket] = '$',
        [ElementType.Chain] = '&',
        [ElementType.KeyChain] = '-',
        [ElementType.TreadMill] = '+',
    };

    public string Name => "show";

    public string Usage => "PATH";

    public string Summary => "prints the board as text with the capacity summary";

    public int Run(StudioArguments arguments, Studio studio)
    {
        arguments.AllowOnly();
        if (arguments.Positional.Count != 1)
        {
            throw new UsageException("name one level file");
        }
        var level = studio.TryLoad(arguments.Positional[0], requireIndices: false);
        if (level is null)
        {
            return 1;
        }
        studio.Out.Write(Render(level));
        return 0;
    }

    public static string Render(LevelConfig level)
    {
        // Locked buckets are left out, so a colour found only in them gets no letter and the
        // legend does not give it away.
        var letters = ColorLetters(level.cellData.Where(IsPlainBucket).Select(c => c.ColorTypes.FirstOrDefault()));
        var text = new StringBuilder();
        var (rows, columns) = (level.GridSize.X, level.GridSize.Y);
        text.AppendLine($"{level.Name}: {rows} x {columns}, {level.levelDifficulty}; row 0 is the exit row");
        // The four spaces match the width of the row label below. Column numbers are cut to their
        // last digit to stay one character wide: column 12 shows as 2.
        text.Append("    ").AppendJoin(' ', Enumerable.Range(0, columns).Select(c => (c % 10).ToString(System.Globalization.CultureInfo.InvariantCulture))).AppendLine();
        for (var row = 0; row < rows; row++)
        {
            text.Append($"{row,3} ");
            for (var column = 0; column < columns; column++)
            {
                // Cells are stored row by row. A cell array shorter than the grid leaves blanks at
                // the end instead of failing.
                var index = (row * columns) + column;
                text.Append(index < level.cellData.Length ? Mark(level.cellData[index], letters) : ' ');
                text.Append(column + 1 < columns ? " " : "");
            }
            text.AppendLine();
        }

        var legend = letters.Select(pair => $"{pair.Value} {pair.Key}")
            .Concat(level.cellData.Select(c => c.type).Distinct().Where(t => t != ElementType.Basket).Select(t => $"{_kindMarks[t]} {t}"));
        // Mystery buckets need their own entry, because the legend's type list skips Basket and
        // the letters skip locked cells.
        if (level.cellData.Any(c => c.type == ElementType.Basket && c.isLock))
        {
            legend = legend.Append("? mystery bucket");
        }
        text.AppendLine("Legend: " + string.Join(", ", legend));
        AppendCapacities(text, level);
        return text.ToString();
    }

    private static bool IsPlainBucket(CellData cell) => cell.type == ElementType.Basket && !cell.isLock;

    private static char Mark(CellData cell, Dictionary<ColorType, char> letters) => cell.type switch
    {
        ElementType.Basket when cell.isLock => '?',
        ElementType.Basket => letters.GetValueOrDefault(cell.ColorTypes.FirstOrDefault(), 'o'),
        _ => _kindMarks[cell.type],
    };

    /// <summary>A distinct letter per colour: its initial, else another capital or letter of its name.</summary>
    private static Dictionary<ColorType, char> ColorLetters(IEnumerable<ColorType> colors)
    {
        var letters = new Dictionary<ColorType, char>();
        // Sorting by enum value makes the letters depend on which colours are present, not on
        // where they stand on the board.
        foreach (var color in colors.Distinct().Order())
        {
            var name = color.ToString();
            // Capitals of the name come first, then its other letters, then the alphabet.
            // DarkGreen tries D, then G; if both are taken it gets A. First throws when every
            // candidate is used.
            var candidates = name.Where(char.IsUpper).Concat(name.Select(char.ToUpperInvariant)).Concat("ABCDEFGHIJKLMNOPQRSTUVWXYZ");
            letters[color] = candidates.First(c => char.IsLetter(c) && !letters.ContainsValue(c));
        }
        return letters;
    }

    /// <summary>
    /// Lists only colours that have a capacity entry, and sets the number of capacities beside the
    /// number of buckets so a mismatch shows. Buckets are counted from BucketColors, not from
    /// cells, as one cell can add several.
    /// </summary>
    private static void AppendCapacities(StringBuilder text, LevelConfig level)
    {
        text.AppendLine("Capacities:");
        foreach (var group in level.BucketCapacities.GroupBy(b => b.ColorType))
        {
            var buckets = level.cellData.Sum(c => c.BucketColors.Count(t => t == group.Key));
            text.AppendLine($"  {group.Key,-12} {group.Count()} capacities for {buckets} buckets: {string.Join(" ", group.Select(b => b.Capacity))} (sum {group.Sum(b => b.Capacity)})");
        }
        var total = level.BucketCapacities.Sum(b => b.Capacity);
        var pixels = level.RatiosInLevel.Sum(r => r.PixelsCount);
        text.AppendLine($"  total {total} of {LevelConfig.GRAIN_COUNT} grains; picture colours count {pixels} pixels");
    }
}

/*
 * Checks a level and turns each broken rule into one line of text; nothing here repairs the level.
 * Validate logs what FindProblems collects, and FindProblems passes a single list through the
 * separate checks, so one run can report many faults. Totals, colours, switch pairs and the
 * picture are compared first, since they need no board positions. The cell checks follow only when
 * the records fill the grid, because CellAt computes an array position from GridSize. They read
 * cell.Index as the cell's row and column, so indices must be populated before validating.
 */
using System.Globalization;
using System.Text;
using Engine.Core;
using Engine.Diagnostics;
using Gameplay;

namespace Catalog;

/// <summary>
/// What makes a level valid: the totals that play relies on, and the cells without which the level could never be
/// finished. The designers' tool and the game's level list run the same checks.
/// </summary>
public sealed partial class LevelConfig
{
    /// <summary>
    /// Alpha of a fully opaque pixel; CheckPicture counts every other alpha value, however close,
    /// as not opaque.
    /// </summary>
    private const byte OPAQUE = 255;

    /// <summary>Cell types that load but that the board gives no element to.</summary>
    private static readonly ElementType[] _typesWithoutBehaviour =
        [ElementType.Bomb, ElementType.Cloth, ElementType.Chain, ElementType.KeyChain, ElementType.TreadMill];

    /// <summary>Logs the bucket colours and then each problem as an error; true when the level is valid.</summary>
    public bool Validate(ColorAnalyzer colorAnalyzer)
    {
        // The colour list is built as one text and logged once, before the checks, so it appears
        // for valid and invalid levels alike. Colours stand in the order in which the cells first
        // use them.
        var distinctColors = new StringBuilder("Distinct colors in grid:\n");
        foreach (var colorType in cellData.SelectMany(cell => cell.BucketColors).Distinct())
        {
            distinctColors.Append(CultureInfo.InvariantCulture, $"ColorType: {colorType}\n");
        }
        Log.Info(distinctColors.ToString(), LOG_AREA);

        var problems = FindProblems(colorAnalyzer);
        foreach (var problem in problems)
        {
            Log.Error(problem, LOG_AREA);
        }
        if (problems.Count == 0)
        {
            Log.Info($"{Name} is Valid!", LOG_AREA);
        }
        return problems.Count == 0;
    }

    /// <summary>Every reason the level is not valid, in the order they are checked; empty for a valid level.</summary>
    public List<string> FindProblems(ColorAnalyzer colorAnalyzer)
    {
        var problems = new List<string>();
        // Distinct colour types are counted, not entries, because several entries of near shades
        // can share one type. Four entries of types A, A, B and C give 3, so the palette must hold
        // 3 keys.
        var distinctRatios = RatiosInLevel.Select(ratio => ratio.ColorType).Distinct().Count();
        if (colors.Count != distinctRatios)
        {
            problems.Add($"Invalid colors count! | Level: {Name} | Colors: {colors.Count} | Distinct Ratios: {distinctRatios}");
        }
        // Summed wide: counts from a damaged file can add up past the int range.
        var ratiosSum = RatiosInLevel.Sum(ratio => (long)ratio.PixelsCount);
        if (ratiosSum != GRAIN_COUNT)
        {
            problems.Add($"Ratios sum not equal to 16,384! | Level: {Name} | Sum: {ratiosSum}");
        }
        var buckets = cellData.Sum(cell => cell.BucketColors.Count);
        if (buckets != BucketCapacities.Count)
        {
            problems.Add($"Invalid bucket capacities! | Level: {Name} | Buckets: {buckets} | Capacities: {BucketCapacities.Count}");
        }
        var capacitiesSum = BucketCapacities.Sum(bucket => (long)bucket.Capacity);
        if (capacitiesSum != GRAIN_COUNT)
        {
            problems.Add($"Bucket capacities sum not equal to 16,384! | Level: {Name} | Sum: {capacitiesSum}");
        }
        // Equal totals do not prove equal colours: two red buckets and one blue against one red
        // capacity and two blue ones make 3 on both sides, and only this check notices.
        CheckCapacityColors(problems);
        CheckSwitchPairs(problems);
        CheckPicture(problems, colorAnalyzer);
        CheckBucketWindow(problems);
        // A board of 5 rows and 4 columns needs exactly 20 records. With any other number CellAt
        // could read the wrong cell or run past the array, so the method returns here with the
        // problems found so far and skips the cell, key and lock checks.
        if (cellData.Length != GridSize.X * GridSize.Y)
        {
            problems.Add($"Cell records do not fill the board! | Level: {Name} | Records: {cellData.Length} | GridSize: {GridSize}");
            return problems;
        }
        CheckCells(problems);
        CheckKeysAndLocks(problems);
        return problems;
    }

    /// <summary>
    /// Every colour has as many capacities as buckets: a bucket whose colour has no sand, or sand that no bucket
    /// of its colour takes, leaves the level unfinishable even when the totals agree.
    /// </summary>
    private void CheckCapacityColors(List<string> problems)
    {
        var buckets = cellData.SelectMany(cell => cell.BucketColors).CountBy(colorType => colorType).ToDictionary();
        var capacities = BucketCapacities.CountBy(bucket => bucket.ColorType).ToDictionary();
        // The union brings in colours known to one side only; the side that lacks the colour reads
        // as 0, so the difference is still reported.
        foreach (var colorType in buckets.Keys.Union(capacities.Keys))
        {
            var bucketCount = buckets.GetValueOrDefault(colorType);
            var capacityCount = capacities.GetValueOrDefault(colorType);
            if (bucketCount != capacityCount)
            {
                problems.Add($"Bucket colors do not match capacities! | Level: {Name} | ColorType: {colorType} | Buckets: {bucketCount} | Capacities: {capacityCount}");
            }
        }
    }

    /// <summary>Every switch bucket's note is a pair number, and each pair number is on exactly two cells.</summary>
    private void CheckSwitchPairs(List<string> problems)
    {
        var pairs = new Dictionary<int, int>();
        foreach (var cell in cellData)
        {
            // Mystery (isLock) and rope (isSticky) buckets are left out even when isSwitch is set,
            // so their notes are neither read as pair numbers nor counted towards a pair.
            if (cell.type != ElementType.Basket || !cell.isSwitch || cell.isLock || cell.isSticky)
            {
                continue;
            }
            if (CellNote.TryReadInteger(cell.note, out var pair))
            {
                pairs[pair] = pairs.GetValueOrDefault(pair) + 1;
            }
            else
            {
                // A bucket with an unreadable note joins no pair, so the cell meant to be its
                // partner is usually reported too, with a count of 1.
                problems.Add($"Invalid switch note! | Level: {Name} | Cell: {cell.Index} | Note: {cell.note}");
            }
        }
        foreach (var (pair, count) in pairs)
        {
            // One cell has nothing to switch with and three leave the partner unclear, so only a
            // count of exactly 2 passes.
            if (count != 2)
            {
                problems.Add($"Invalid switch pair! | Level: {Name} | Pair: {pair} | Cells: {count}");
            }
        }
    }

    /// <summary>
    /// Every pixel of the picture is an opaque grain, and the sand of each colour is what the ratios say and what
    /// the capacities of that colour hold.
    /// </summary>
    private void CheckPicture(List<string> problems, ColorAnalyzer colorAnalyzer)
    {
        var pixels = BackgroundTexture.Pixels;
        var notOpaque = pixels.Count(pixel => pixel.A != OPAQUE);
        // With no opaque pixel there is no sand to compare, so the colour comparison is skipped
        // rather than adding a problem per colour. A picture without pixels also ends here, as 0
        // equals 0.
        if (notOpaque == pixels.Length)
        {
            problems.Add($"Picture is fully transparent! | Level: {Name}");
            return;
        }
        if (notOpaque > 0)
        {
            problems.Add($"Picture has pixels that are not opaque! | Level: {Name} | Pixels: {notOpaque}");
        }
        // Pixels are counted by exact colour first, so the analyzer is asked once per distinct
        // colour instead of once per pixel; the counts of colours with the same type are then
        // added up.
        var sand = pixels.CountBy(pixel => pixel)
            .GroupBy(entry => colorAnalyzer.GetColorTypeForColor(entry.Key))
            .ToDictionary(group => group.Key, group => (long)group.Sum(entry => entry.Value));
        var ratios = RatiosInLevel.GroupBy(ratio => ratio.ColorType).ToDictionary(group => group.Key, group => group.Sum(ratio => (long)ratio.PixelsCount));
        var capacities = BucketCapacities.GroupBy(bucket => bucket.ColorType).ToDictionary(group => group.Key, group => group.Sum(bucket => (long)bucket.Capacity));
        // All three sources supply colours, so one missing from the picture, the ratios or the
        // capacities is compared as 0. Sorting keeps the order of the messages the same from run
        // to run.
        foreach (var colorType in sand.Keys.Union(ratios.Keys).Union(capacities.Keys).Order())
        {
            var grains = sand.GetValueOrDefault(colorType);
            var counted = ratios.GetValueOrDefault(colorType);
            var held = capacities.GetValueOrDefault(colorType);
            if (grains != counted)
            {
                problems.Add($"Picture differs from RatiosInLevel! | Level: {Name} | ColorType: {colorType} | Picture: {grains} | Ratios: {counted}");
            }
            // Compared apart from the ratios, since capacities can go stale on their own. 4000 red
            // pixels shared by three buckets are 1333 + 1333 + 1334; lowering the last to 1333
            // makes 3999 and is reported here, while the ratios still agree.
            if (grains != held)
            {
                problems.Add($"Picture differs from the buckets! | Level: {Name} | ColorType: {colorType} | Picture: {grains} | Capacities: {held}");
            }
        }
    }

    /// <summary>
    /// Zero passes in either dimension because it leaves the choice to the sand simulation; only
    /// negative sizes are rejected.
    /// </summary>
    private void CheckBucketWindow(List<string> problems)
    {
        if (BucketGridWidth < 0 || BucketGridHeight < 0)
        {
            problems.Add($"Negative bucket window! | Level: {Name} | BucketGridWidth: {BucketGridWidth} | BucketGridHeight: {BucketGridHeight}");
        }
    }

    private void CheckCells(List<string> problems)
    {
        // Counts every bucket colour on the board, including the buckets still inside stacks and
        // chests, as the upper limit for the ice check below.
        var arrivals = cellData.Sum(cell => cell.BucketColors.Count);
        foreach (var cell in cellData)
        {
            var at = $"Level: {Name} | Cell: {cell.Index}";
            // A cell of unknown type gets this one message and no others, as the checks below all
            // depend on its type.
            if (cell.UnknownType is not null)
            {
                problems.Add($"Unknown element type! | {at} | Type: {cell.UnknownType}");
                continue;
            }
            if (_typesWithoutBehaviour.Contains(cell.type))
            {
                problems.Add($"Element type has no behaviour in the game! | {at} | Type: {cell.type}");
                continue;
            }
            switch (cell.type)
            {
                // The order of the cases matters: a bucket that is both isLock and isSticky is
                // checked as a mystery bucket only. A bucket with neither flag matches no case
                // here; switch buckets have their own check.
                case ElementType.Basket when cell.isLock:
                    if (!Neighbours(cell.Index).Any(neighbour => neighbour.type is ElementType.Basket or ElementType.Ice))
                    {
                        problems.Add($"Mystery bucket has no neighbour bucket to reveal it! | {at}");
                    }
                    break;
                case ElementType.Basket when cell.isSticky:
                    CheckRopePartner(cell, at, problems);
                    break;
                case ElementType.Ice:
                    var hits = CellNote.ReadIntegerOrZero(cell.note);
                    // The ice cell's own bucket is subtracted because it cannot arrive while
                    // frozen. In a level of 10 buckets a note of 9 passes and 10 is reported. A
                    // note that is no integer counts as 0 hits.
                    if (hits > arrivals - 1)
                    {
                        problems.Add($"Ice needs more arrivals than the level has buckets! | {at} | Hits: {hits} | Other buckets: {arrivals - 1}");
                    }
                    break;
                case ElementType.Stack:
                    CheckReleasedColors(cell, at, "Stack", problems);
                    var spawn = cell.Index + cell.direction.ToIndexStep();
                    // The board test comes first because CellAt must not be called off the board.
                    // A stack at (3, 2) facing Up releases into (2, 2), while one in row 0 facing
                    // Up has no spawn cell. A direction outside the enum gives a zero step, so the
                    // stack finds itself and is reported.
                    if (!IsOnBoard(spawn) || CellAt(spawn).type is ElementType.Wall or ElementType.Stack)
                    {
                        problems.Add($"Stack has no cell to release into! | {at} | Spawn cell: {spawn}{(IsOnBoard(spawn) ? " " + CellAt(spawn).type : " off the board")}");
                    }
                    break;
                case ElementType.BigBasket:
                    CheckReleasedColors(cell, at, "Chest", problems);
                    break;
                case ElementType.PinControl:
                    CheckPinControl(cell, at, problems);
                    break;
            }
        }
    }

    private void CheckRopePartner(CellData cell, string at, List<string> problems)
    {
        var partner = cell.Index + cell.direction.ToIndexStep();
        // Being off the board is tested on its own, so that CellAt in the next branch only sees an
        // index it can read.
        if (!IsOnBoard(partner))
        {
            problems.Add($"Rope partner is off the board! | {at} | Partner: {partner}");
        }
        else if (CellAt(partner) is not { type: ElementType.Basket, isSticky: true, isLock: false })
        {
            problems.Add($"Rope partner is not a rope bucket! | {at} | Partner: {partner} {CellAt(partner).type}");
        }
    }

    /// <summary>A stack's or chest's note names at least one colour, each a palette index.</summary>
    private void CheckReleasedColors(CellData cell, string at, string what, List<string> problems)
    {
        if (string.IsNullOrWhiteSpace(cell.note))
        {
            problems.Add($"{what} has no colours in its note! | {at}");
            return;
        }
        foreach (var part in cell.note.Split(','))
        {
            // The cast to uint turns a negative index into a huge number, so one comparison
            // rejects both ends. With 5 palette colours "0, 4" passes, while "5", "-1" and the
            // empty part in "1,,2" fail. The first bad part ends the check, giving one problem per
            // note.
            if (!CellNote.TryReadInteger(part.Trim(), out var index) || (uint)index >= (uint)colors.Count)
            {
                problems.Add($"{what} note names no palette colour! | {at} | Note: {cell.note} | Palette colours: {colors.Count}");
                return;
            }
        }
    }

    /// <summary>A control pin watches the cell behind it and pulls the pins ahead of it.</summary>
    private void CheckPinControl(CellData cell, string at, List<string> problems)
    {
        var step = cell.direction.ToIndexStep();
        // Returning here also protects the scan below: with a zero step it would stay on the same
        // cell and never end.
        if (step == Vector2Int.Zero)
        {
            problems.Add($"Pin control has no direction! | {at}");
            return;
        }
        // For a control at (2, 1) facing Right the step is (0, 1), so it watches (2, 0) and scans
        // (2, 2), (2, 3) and on to the edge of the board.
        var watched = cell.Index - step;
        if (!IsOnBoard(watched) || CellAt(watched).type == ElementType.Wall)
        {
            problems.Add($"Pin control watches a cell that never frees! | {at} | Watched: {watched}{(IsOnBoard(watched) ? " Wall" : " off the board")}");
        }
        var pins = 0;
        // The scan runs to the edge whatever stands between, so a wall or a gap does not stop it,
        // and other controls count as pins too.
        for (var ahead = cell.Index + step; IsOnBoard(ahead); ahead += step)
        {
            if (CellAt(ahead).type is ElementType.PinWall or ElementType.PinControl)
            {
                pins++;
            }
        }
        if (pins == 0)
        {
            problems.Add($"Pin control has no pins! | {at} | Direction: {cell.direction}");
        }
    }

    /// <summary>Each key colour opens as many locks as there are keys of it; a key or lock needs a colour.</summary>
    private void CheckKeysAndLocks(List<string> problems)
    {
        // Both tables map a colour number to its cells in board order, which lets the messages
        // below name a particular cell.
        var keys = new Dictionary<int, List<Vector2Int>>();
        var locks = new Dictionary<int, List<Vector2Int>>();
        foreach (var cell in cellData)
        {
            if (cell.type is not (ElementType.Key or ElementType.Lock))
            {
                continue;
            }
            var what = cell.type == ElementType.Key ? "Key" : "Lock";
            // A key or lock with an unreadable note is reported once and left out of the tables,
            // so it cannot balance any colour.
            if (!CellNote.TryReadInteger(cell.note, out var colorIndex))
            {
                problems.Add($"{what} has no colour in its note! | Level: {Name} | Cell: {cell.Index} | Note: {cell.note}");
                continue;
            }
            var cells = cell.type == ElementType.Key ? keys : locks;
            if (!cells.TryGetValue(colorIndex, out var list))
            {
                cells[colorIndex] = list = [];
            }
            list.Add(cell.Index);
        }
        foreach (var colorIndex in keys.Keys.Union(locks.Keys).Order())
        {
            var keyCells = keys.GetValueOrDefault(colorIndex) ?? [];
            var lockCells = locks.GetValueOrDefault(colorIndex) ?? [];
            if (lockCells.Count == 0)
            {
                problems.Add($"Key without a lock! | Level: {Name} | Cell: {keyCells[0]} | Colour: {colorIndex}");
            }
            else if (keyCells.Count == 0)
            {
                problems.Add($"Lock without a key! | Level: {Name} | Cell: {lockCells[0]} | Colour: {colorIndex}");
            }
            else if (lockCells.Count > keyCells.Count)
            {
                // Locks are matched to keys by number, so the cell named is the first lock left
                // over: with 2 keys and 3 locks it is lockCells[2], the third. Spare keys are
                // accepted.
                problems.Add($"More locks than keys! | Level: {Name} | Cell: {lockCells[keyCells.Count]} | Colour: {colorIndex} | Keys: {keyCells.Count} | Locks: {lockCells.Count}");
            }
        }
    }

    /// <summary>
    /// The casts make negative rows and columns huge, so a single comparison for each covers both
    /// edges.
    /// </summary>
    private bool IsOnBoard(Vector2Int index) => (uint)index.X < (uint)GridSize.X && (uint)index.Y < (uint)GridSize.Y;

    /// <summary>
    /// Records lie row by row and GridSize.Y is the column count, so (2, 3) on a board of 5 columns
    /// is record 13. Callers must check IsOnBoard first, as a column past the edge would silently
    /// land in the next row.
    /// </summary>
    private CellData CellAt(Vector2Int index) => cellData[(index.X * GridSize.Y) + index.Y];

    /// <summary>
    /// Gives only the neighbours sharing a side, not diagonals, and drops those off the board
    /// before CellAt reads them; a corner cell of a larger board yields two.
    /// </summary>
    private IEnumerable<CellData> Neighbours(Vector2Int index) =>
        new[] { new Vector2Int(0, 1), new Vector2Int(0, -1), new Vector2Int(-1, 0), new Vector2Int(1, 0) }
            .Select(step => index + step)
            .Where(IsOnBoard)
            .Select(CellAt);
}

using Catalog;
using Corvane.CustomExtensions;
using Engine.Core;
using Engine.Services;

namespace LevelStudio.Generation;

/// <summary>
/// Turns plain buckets of a generated board into the planned mechanics, each placed where it can work: a mystery
/// bucket beside a plain one that can reveal it, ice that thaws within the level, rope pairs side by side, switch
/// pairs of two colours, stacks and chests holding buckets taken from the back rows, a lock between the exit and
/// the buckets behind it with its key further back, a pin line across a column held by a control pin. A bucket
/// whose colour has no other bucket is never taken away. Mechanics that find no place are left out.
/// </summary>
internal sealed class MechanicPlacer
{
    private const int RELEASED_BUCKETS = 3;
    private const int MIN_ICE = 2;
    private const int MAX_ICE = 6;

    private readonly LevelConfig _level;
    private readonly RandomSource _random;
    private readonly int _rows;
    private readonly int _columns;
    private readonly HashSet<int> _kept = [];

    private MechanicPlacer(LevelConfig level, RandomSource random)
    {
        _level = level;
        _random = random;
        _rows = level.GridSize.X;
        _columns = level.GridSize.Y;
    }

    /// <summary>Places what it can of <paramref name="mechanics"/>.</summary>
    public static void Place(LevelConfig level, PlannedMechanics mechanics, RandomSource random)
    {
        var placer = new MechanicPlacer(level, random);
        // Those that take buckets off the board first, while the most plain buckets are left to choose from.
        placer.Repeat(mechanics.Stack, placer.PlaceReleaser(ElementType.Stack));
        placer.Repeat(mechanics.Chest, placer.PlaceReleaser(ElementType.BigBasket));
        placer.Repeat(mechanics.Key, placer.PlaceKeyAndLock);
        placer.Repeat(mechanics.Pin, placer.PlacePinLine);
        placer.Repeat(mechanics.Rope, placer.PlaceRope);
        placer.Repeat(mechanics.Switch, placer.PlaceSwitch);
        placer.Repeat(mechanics.Mystery, placer.PlaceMystery);
        placer.Repeat(mechanics.Ice, placer.PlaceIce);
    }

    private void Repeat(int count, Func<int, bool> place)
    {
        for (var i = 0; i < count; i++)
        {
            place(i);
        }
    }

    private Func<int, bool> PlaceReleaser(ElementType type) => _ =>
    {
        // Deepest first: a stack never leaves its cell, so at the back it blocks no one. A chest opens as soon as it
        // has a way out, so one that has to be dug out comes first.
        var home = Shuffled(PlainBuckets().Where(i => Row(i) >= 1 && (type == ElementType.BigBasket || UpIsOpen(i))))
            .OrderBy(i => type == ElementType.BigBasket && HasWayOut(i) ? 1 : 0)
            .ThenByDescending(Row)
            .FirstOrDefault(-1);
        if (home < 0)
        {
            return false;
        }
        var others = Shuffled(PlainBuckets().Where(i => i != home && CanTakeAway(i))).OrderByDescending(Row).ToList();
        var values = new List<int> { Cell(home).value };
        foreach (var other in others.Take(RELEASED_BUCKETS - 1))
        {
            values.Add(Cell(other).value);
            _level.cellData[other] = Fresh(other, ElementType.None);
        }
        var cell = Fresh(home, type);
        cell.note = string.Join(",", values);
        cell.direction = Direction.Up;
        _level.cellData[home] = cell;
        return true;
    };

    private bool PlaceKeyAndLock(int colorIndex)
    {
        var locks = Shuffled(PlainBuckets().Where(i => Row(i) is 1 or 2 && CanTakeAway(i)));
        foreach (var lockCell in locks)
        {
            var value = Cell(lockCell).value;
            // A key flies as soon as it has a way out: one the player has to free comes first.
            var key = Shuffled(PlainBuckets().Where(i => Row(i) > Row(lockCell) && Column(i) != Column(lockCell)
                    && (Cell(i).value != value || CountOf(value) > 2) && CanTakeAway(i)))
                .OrderBy(i => HasWayOut(i) ? 1 : 0)
                .FirstOrDefault(-1);
            if (key < 0)
            {
                continue;
            }
            _level.cellData[lockCell] = Fresh(lockCell, ElementType.Lock, colorIndex.ToString(System.Globalization.CultureInfo.InvariantCulture));
            _level.cellData[key] = Fresh(key, ElementType.Key, colorIndex.ToString(System.Globalization.CultureInfo.InvariantCulture));
            return true;
        }
        return false;
    }

    /// <summary>
    /// Pins across a column from the exit row, the control pin behind them, and behind that a bucket whose leaving
    /// pulls the line.
    /// </summary>
    private bool PlacePinLine(int _)
    {
        foreach (var depth in new[] { 1, 2 })
        {
            foreach (var column in Shuffled(Enumerable.Range(0, _columns)))
            {
                var line = Enumerable.Range(0, depth + 1).Select(row => Index(row, column)).ToList();
                var watched = Index(depth + 1, column);
                if (depth + 2 > _rows || !IsPlain(watched) || _kept.Contains(watched) || !line.All(IsTakeable)
                    || line.Where(IsPlain).GroupBy(i => Cell(i).value).Any(group => CountOf(group.Key) <= group.Count())
                    || !CanReachExitAvoiding(watched, line))
                {
                    continue;
                }
                foreach (var pin in line.Take(depth))
                {
                    _level.cellData[pin] = Fresh(pin, ElementType.PinWall);
                }
                _level.cellData[line[depth]] = Fresh(line[depth], ElementType.PinControl);
                _kept.Add(watched);
                return true;
            }
        }
        return false;
    }

    private bool PlaceRope(int _)
    {
        foreach (var left in Shuffled(PlainBuckets().Where(i => Column(i) + 1 < _columns)))
        {
            var right = left + 1;
            if (!IsPlain(right) || _kept.Contains(right) || _kept.Contains(left))
            {
                continue;
            }
            Cell(left).isSticky = true;
            Cell(left).direction = Direction.Right;
            Cell(right).isSticky = true;
            Cell(right).direction = Direction.Left;
            _kept.Add(left);
            _kept.Add(right);
            return true;
        }
        return false;
    }

    private bool PlaceSwitch(int pair)
    {
        var candidates = Shuffled(PlainBuckets().Where(i => Row(i) >= 1 && !_kept.Contains(i)));
        foreach (var first in candidates)
        {
            var second = candidates.FirstOrDefault(i => i != first && Cell(i).value != Cell(first).value && !_kept.Contains(i), -1);
            if (second < 0)
            {
                continue;
            }
            foreach (var cell in new[] { first, second })
            {
                Cell(cell).isSwitch = true;
                Cell(cell).note = (pair + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
                _kept.Add(cell);
            }
            return true;
        }
        return false;
    }

    private bool PlaceMystery(int _)
    {
        foreach (var cell in Shuffled(PlainBuckets().Where(i => Row(i) >= 1 && !_kept.Contains(i))))
        {
            var revealer = Neighbours(cell).Where(IsPlain).FirstOrDefault(-1);
            if (revealer < 0)
            {
                continue;
            }
            Cell(cell).isLock = true;
            _kept.Add(cell);
            _kept.Add(revealer);
            return true;
        }
        return false;
    }

    private bool PlaceIce(int _)
    {
        var buckets = _level.cellData.Count(cell => cell.type == ElementType.Basket);
        foreach (var cell in Shuffled(PlainBuckets().Where(i => Row(i) >= 1 && !_kept.Contains(i))))
        {
            var hits = Math.Min(_random.Range(MIN_ICE, MAX_ICE + 1), Math.Max(1, buckets / 3));
            _level.cellData[cell] = Fresh(cell, ElementType.Ice, hits.ToString(System.Globalization.CultureInfo.InvariantCulture));
            _kept.Add(cell);
            return true;
        }
        return false;
    }

    /// <summary>Whether the cell has a way to the exit row now, through empty cells only.</summary>
    private bool HasWayOut(int start)
    {
        if (Row(start) == 0)
        {
            return true;
        }
        var seen = new HashSet<int> { start };
        var queue = new Queue<int>([start]);
        while (queue.TryDequeue(out var cell))
        {
            foreach (var next in Neighbours(cell))
            {
                if (Cell(next).type == ElementType.None && seen.Add(next))
                {
                    if (Row(next) == 0)
                    {
                        return true;
                    }
                    queue.Enqueue(next);
                }
            }
        }
        return false;
    }

    /// <summary>Whether the cell has a way to the exit row once buckets have left, not crossing <paramref name="blocked"/>.</summary>
    private bool CanReachExitAvoiding(int start, IReadOnlyCollection<int> blocked)
    {
        var seen = new HashSet<int> { start };
        var queue = new Queue<int>([start]);
        while (queue.TryDequeue(out var cell))
        {
            if (Row(cell) == 0)
            {
                return true;
            }
            foreach (var next in Neighbours(cell))
            {
                if (!blocked.Contains(next) && Cell(next).type is ElementType.None or ElementType.Basket or ElementType.Ice && seen.Add(next))
                {
                    queue.Enqueue(next);
                }
            }
        }
        return false;
    }

    private IEnumerable<int> PlainBuckets() => Enumerable.Range(0, _level.cellData.Length).Where(i => IsPlain(i) && !_kept.Contains(i));

    private bool IsPlain(int index) =>
        index >= 0 && index < _level.cellData.Length
        && _level.cellData[index] is { type: ElementType.Basket, isLock: false, isSticky: false, isSwitch: false };

    private bool IsTakeable(int index) =>
        !_kept.Contains(index) && (Cell(index).type == ElementType.None || (IsPlain(index) && CanTakeAway(index)));

    // A bucket taken off the board must leave another of its colour behind.
    private bool CanTakeAway(int index) => CountOf(Cell(index).value) >= 2;

    private int CountOf(int value) => _level.cellData.Count(cell => cell.type == ElementType.Basket && cell.value == value);

    private bool UpIsOpen(int index) => Row(index) >= 1 && Cell(index - _columns).type is not (ElementType.Wall or ElementType.Stack);

    private IEnumerable<int> Neighbours(int index)
    {
        var (x, y) = (Row(index), Column(index));
        if (y + 1 < _columns) yield return index + 1;
        if (y > 0) yield return index - 1;
        if (x > 0) yield return index - _columns;
        if (x + 1 < _rows) yield return index + _columns;
    }

    private List<int> Shuffled(IEnumerable<int> cells)
    {
        var list = cells.ToList();
        list.Shuffle(_random);
        return list;
    }

    private CellData Fresh(int index, ElementType type, string note = "") =>
        new() { Index = new Vector2Int(Row(index), Column(index)), type = type, value = type == ElementType.Ice ? Cell(index).value : 0, note = note };

    private CellData Cell(int index) => _level.cellData[index];

    private int Row(int index) => index / _columns;

    private int Column(int index) => index % _columns;

    private int Index(int row, int column) => (row * _columns) + column;
}

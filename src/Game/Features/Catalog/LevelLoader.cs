using Engine.Core;
using Engine.Diagnostics;
using Engine.Rendering;
using Gameplay;
using Engine.Content;

namespace Catalog;

/// <summary>
/// The ordered list of all levels. Play asks it for the current level's configuration; the list wraps around,
/// so the level number can grow without end. It also offers the designers' batch operations over all levels.
/// </summary>
public sealed class LevelLoader
{
    private const string LOG_AREA = "LevelLoader";

    private readonly Func<int> _level;

    // The play order: a level, or null where a skipped file keeps its place.
    private readonly List<LevelConfig?> _places;

    /// <param name="levels">The levels in play order.</param>
    /// <param name="level">Reads the player's current level number (the persisted <c>Level</c>, counting from 1).</param>
    /// <param name="skippedLevels">Level files that keep their place in the order but are not played.</param>
    public LevelLoader(IEnumerable<LevelConfig> levels, Func<int> level, IEnumerable<SkippedLevel>? skippedLevels = null)
    {
        Levels = [.. levels];
        _level = level;
        SkippedLevels = [.. skippedLevels ?? []];
        _places = [.. Levels];
        foreach (var skipped in SkippedLevels.Where(skipped => skipped.Position <= _places.Count).OrderBy(skipped => skipped.Position))
        {
            _places.Insert(skipped.Position, null);
        }
    }

    public List<LevelConfig> Levels { get; }

    public IReadOnlyList<LevelConfig> LevelsList => Levels;

    /// <summary>The files left out of the list, each with its error.</summary>
    public IReadOnlyList<SkippedLevel> SkippedLevels { get; }

    /// <summary>The palette that <see cref="PopulateColorsList"/> writes the gathered colours into.</summary>
    public ColorConfig? ColorConfig { get; set; }

    /// <summary>The palette colours gathered from all levels (authoring result).</summary>
    public List<Color32> ColorsList { get; } = [];

    /// <summary>
    /// Reads every level file of a folder, ordered by file name. A file that cannot be read, or (with
    /// <paramref name="checkLevels"/>, which needs the palette) that could never be finished, is logged by name and
    /// listed in <see cref="SkippedLevels"/>; it keeps its place, so every later level keeps its number.
    /// </summary>
    public static LevelLoader LoadDirectory(string directory, Func<int> level, bool requireIndices = true, bool checkLevels = false)
    {
        var levels = new List<LevelConfig>();
        var skipped = new List<SkippedLevel>();
        string[] files;
        try
        {
            files = Directory.GetFiles(directory, "*" + LevelFile.EXTENSION);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"No levels read from {directory}: {e.Message}", LOG_AREA);
            return new LevelLoader(levels, level, skipped);
        }
        Array.Sort(files, StringComparer.Ordinal);
        for (var position = 0; position < files.Length; position++)
        {
            var file = files[position];
            try
            {
                var config = LevelFile.Load(file, requireIndices);
                WarnAboutPlainSwitchCells(config);
                var problems = checkLevels ? config.FindProblems() : [];
                if (problems.Count == 0)
                {
                    levels.Add(config);
                    continue;
                }
                foreach (var problem in problems)
                {
                    Log.Error($"Skipped level {config.Name}: {problem}", LOG_AREA);
                }
                skipped.Add(new SkippedLevel(file, string.Join("; ", problems), position));
            }
            catch (ContentException e)
            {
                Log.Error($"Skipped level {LevelFile.NameOf(file)}: {e.Message}", LOG_AREA);
                skipped.Add(new SkippedLevel(file, e.Message, position));
            }
        }
        return new LevelLoader(levels, level, skipped);
    }

    /// <summary>The configuration of the player's current level.</summary>
    public LevelConfig GetCurrentLevelConfig() => GetLevelConfig(_level());

    /// <summary>
    /// Level 1 is the first; after the last level the list starts again from the first. A skipped file's place
    /// gives the next level that can be played.
    /// </summary>
    public LevelConfig GetLevelConfig(int level)
    {
        if (Levels.Count == 0)
        {
            throw new InvalidOperationException("The level list is empty.");
        }
        var index = (level - 1) % _places.Count;
        index = index < 0 ? index + _places.Count : index;
        while (_places[index] is null)
        {
            index = (index + 1) % _places.Count;
        }
        return _places[index]!;
    }

    /// <summary>
    /// Past the last level the list starts again; this names the level a number past the end plays, or is null
    /// for a number inside the list.
    /// </summary>
    public string? WrapNotice(int level)
    {
        if (level <= _places.Count || Levels.Count == 0)
        {
            return null;
        }
        var config = GetLevelConfig(level);
        var number = _places.IndexOf(config) + 1;
        return $"Every one of the {_places.Count} levels is played: level {level} goes on with level {number}, \"{config.commonData.name}\", again";
    }

    /// <summary>Prepares every level's colour data: picture colours, indices, bucket colours and counts.</summary>
    public void InitialiseLevels()
    {
        foreach (var level in Levels)
        {
            level.CalculateColorsInBackgroundTexture();
            level.PopulateGridIndices();
            level.CalculateBaskets();
        }
    }

    public void PopulateGeneratorColors()
    {
        foreach (var level in Levels)
        {
            level.PopulateGeneratorColorListFromNote();
        }
    }

    /// <summary>Gathers the distinct palette colours of all levels, in order, and writes them into the palette.</summary>
    public void PopulateColorsList()
    {
        ColorsList.Clear();
        foreach (var level in Levels)
        {
            foreach (var color in level.colors.Keys)
            {
                if (!ColorsList.Contains(color))
                {
                    ColorsList.Add(color);
                }
            }
        }
        ColorConfig?.SetColors(ColorsList);
    }

    public void FixIndices()
    {
        foreach (var level in Levels)
        {
            level.PopulateGridIndices();
        }
    }

    /// <summary>Swaps rows and columns of every level's board size.</summary>
    public void FlipGridSize()
    {
        foreach (var level in Levels)
        {
            level.GridSize = new Vector2Int(level.GridSize.Y, level.GridSize.X);
        }
    }

    /// <summary>Logs every level with a stack that has no colours to release.</summary>
    public void PrintGeneratorLevels()
    {
        foreach (var level in Levels)
        {
            if (level.cellData.Any(cell => cell.type == ElementType.Stack && cell.ColorTypes.Count == 0))
            {
                Log.Error($"Level {level.Name}", LOG_AREA);
            }
        }
    }

    // The board plays such a cell as a plain bucket; the level still loads.
    private static void WarnAboutPlainSwitchCells(LevelConfig level)
    {
        foreach (var cell in level.cellData)
        {
            if (cell is { type: ElementType.Basket, isSwitch: true, isLock: false, isSticky: false } && !CellNote.TryReadInteger(cell.note, out _))
            {
                Log.Warn($"Level {level.Name}: switch cell {cell.Index} has note \"{cell.note}\", not a pair number; it plays as a plain bucket", LOG_AREA);
            }
        }
    }
}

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

    // The play order: each place holds a level, a file still to be read, or a file that cannot be played.
    private readonly List<LevelPlace> _places;
    private readonly List<SkippedLevel> _skipped;
    private readonly ColorAnalyzer? _checkAgainst;

    /// <param name="levels">The levels in play order.</param>
    /// <param name="level">Reads the player's current level number (the persisted <c>Level</c>, counting from 1).</param>
    /// <param name="skippedLevels">Level files that keep their place in the order but are not played.</param>
    public LevelLoader(IEnumerable<LevelConfig> levels, Func<int> level, IEnumerable<SkippedLevel>? skippedLevels = null)
    {
        Levels = [.. levels];
        _level = level;
        _skipped = [.. skippedLevels ?? []];
        _places = [.. Levels.Select(config => new LevelPlace { Level = config })];
        foreach (var skipped in _skipped.Where(skipped => skipped.Position <= _places.Count).OrderBy(skipped => skipped.Position))
        {
            _places.Insert(skipped.Position, new LevelPlace { IsSkipped = true });
        }
    }

    private LevelLoader(IEnumerable<string> files, Func<int> level, ColorAnalyzer? checkAgainst)
    {
        Levels = [];
        _level = level;
        _skipped = [];
        _places = [.. files.Select(file => new LevelPlace { File = file })];
        _checkAgainst = checkAgainst;
    }

    /// <summary>The levels read, in play order; a list made with <see cref="IndexDirectory"/> holds those played so far.</summary>
    public List<LevelConfig> Levels { get; }

    public IReadOnlyList<LevelConfig> LevelsList => Levels;

    /// <summary>The files left out of the list, each with its error.</summary>
    public IReadOnlyList<SkippedLevel> SkippedLevels => _skipped;

    /// <summary>Places in the play order, the skipped files' included.</summary>
    public int Count => _places.Count;

    /// <summary>The palette that <see cref="PopulateColorsList"/> writes the gathered colours into.</summary>
    public ColorConfig? ColorConfig { get; set; }

    /// <summary>The palette colours gathered from all levels (authoring result).</summary>
    public List<Color32> ColorsList { get; } = [];

    /// <summary>
    /// Reads every level file of a folder, ordered by file name. A file that cannot be read, or (checked against
    /// the palette of <paramref name="checkAgainst"/>) that could never be finished, is logged by name and listed in
    /// <see cref="SkippedLevels"/>; it keeps its place, so every later level keeps its number.
    /// </summary>
    public static LevelLoader LoadDirectory(string directory, Func<int> level, bool requireIndices = true, ColorAnalyzer? checkAgainst = null)
    {
        var levels = new List<LevelConfig>();
        var skipped = new List<SkippedLevel>();
        var files = ListFiles(directory);
        for (var position = 0; position < files.Length; position++)
        {
            if (Accept(files[position], position, Read(files[position], requireIndices), checkAgainst, skipped) is { } config)
            {
                levels.Add(config);
            }
        }
        return new LevelLoader(levels, level, skipped);
    }

    /// <summary>
    /// The level files of a folder in play order, for the game: only the names are read now. A level's file and
    /// picture are read when it is first played, and the level after it is read in the background meanwhile. A
    /// file that turns out unplayable is logged and skipped as <see cref="LoadDirectory"/> skips it.
    /// </summary>
    public static LevelLoader IndexDirectory(string directory, Func<int> level, ColorAnalyzer? checkAgainst = null) =>
        new(ListFiles(directory), level, checkAgainst);

    /// <summary>The configuration of the player's current level.</summary>
    public LevelConfig GetCurrentLevelConfig() => GetLevelConfig(_level());

    /// <summary>
    /// Level 1 is the first; after the last level the list starts again from the first. A skipped file's place
    /// gives the next level that can be played.
    /// </summary>
    /// <exception cref="InvalidOperationException">No place holds a level that can be played.</exception>
    public LevelConfig GetLevelConfig(int level)
    {
        var count = _places.Count;
        if (count > 0)
        {
            var index = (level - 1) % count;
            index = index < 0 ? index + count : index;
            for (var tried = 0; tried < count; tried++, index = (index + 1) % count)
            {
                if (Take(index) is { } config)
                {
                    PrepareAfter(index);
                    return config;
                }
            }
        }
        throw new InvalidOperationException("The level list is empty.");
    }

    /// <summary>
    /// Past the last level the list starts again; this names the level a number past the end plays, or is null
    /// for a number inside the list.
    /// </summary>
    public LevelListWrap? WrapOf(int level)
    {
        if (level <= _places.Count)
        {
            return null;
        }
        var config = GetLevelConfig(level);
        var number = _places.FindIndex(place => place.Level == config) + 1;
        return new LevelListWrap(_places.Count, level, number, config.commonData.name);
    }

    /// <summary>Prepares every level's colour data: picture colours, indices, bucket colours and counts.</summary>
    public void InitialiseLevels(ColorAnalyzer colorAnalyzer)
    {
        foreach (var level in Levels)
        {
            level.CalculateColorsInBackgroundTexture(colorAnalyzer);
            level.PopulateGridIndices();
            level.CalculateBaskets(colorAnalyzer);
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

    private static string[] ListFiles(string directory)
    {
        string[] files;
        try
        {
            files = Directory.GetFiles(directory, "*" + LevelFile.EXTENSION);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"No levels read from {directory}: {e.Message}", LOG_AREA);
            return [];
        }
        Array.Sort(files, StringComparer.Ordinal);
        return files;
    }

    /// <summary>The one read of a level file: the level, or what makes the file unreadable.</summary>
    private static (LevelConfig? Level, ContentException? Error) Read(string file, bool requireIndices = true)
    {
        try
        {
            return (LevelFile.Load(file, requireIndices), null);
        }
        catch (ContentException e)
        {
            return (null, e);
        }
    }

    /// <summary>A file's read level if it can be played; otherwise logged by name, listed as skipped, and null.</summary>
    private static LevelConfig? Accept(string file, int position, (LevelConfig? Level, ContentException? Error) read, ColorAnalyzer? checkAgainst, List<SkippedLevel> skipped)
    {
        if (read.Error is { } error)
        {
            Log.Error($"Skipped level {LevelFile.NameOf(file)}: {error.Message}", LOG_AREA);
            skipped.Add(new SkippedLevel(file, error.Message, position));
            return null;
        }
        var config = read.Level!;
        WarnAboutPlainSwitchCells(config);
        var problems = checkAgainst is null ? [] : config.FindProblems(checkAgainst);
        if (problems.Count == 0)
        {
            return config;
        }
        foreach (var problem in problems)
        {
            Log.Error($"Skipped level {config.Name}: {problem}", LOG_AREA);
        }
        skipped.Add(new SkippedLevel(file, string.Join("; ", problems), position));
        return null;
    }

    /// <summary>The level of a place, reading its file (or taking the background read of it) the first time.</summary>
    private LevelConfig? Take(int index)
    {
        var place = _places[index];
        if (place.Level is not null || place.IsSkipped || place.File is null)
        {
            return place.Level;
        }
        var read = place.Preparing is { } preparing ? preparing.GetAwaiter().GetResult() : Read(place.File);
        place.Preparing = null;
        place.Level = Accept(place.File, index, read, _checkAgainst, _skipped);
        place.IsSkipped = place.Level is null;
        if (place.Level is { } config)
        {
            Levels.Insert(_places.Take(index).Count(other => other.Level is not null), config);
        }
        return place.Level;
    }

    // Reading is all the background does; logging and checks stay on the game's thread when the level is taken.
    private void PrepareAfter(int index)
    {
        var next = _places[(index + 1) % _places.Count];
        if (next is { Level: null, IsSkipped: false, Preparing: null, File: { } file })
        {
            next.Preparing = Task.Run(() => Read(file));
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

    private sealed class LevelPlace
    {
        public string? File { get; init; }

        public LevelConfig? Level { get; set; }

        public bool IsSkipped { get; set; }

        public Task<(LevelConfig? Level, ContentException? Error)>? Preparing { get; set; }
    }
}

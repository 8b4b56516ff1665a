/*
 * Answers one question about a level by building the real game board without a screen. Run parses
 * the cell, loads the level, sets up a World with the board's content and registered players,
 * fills a grid from the level and asks it for the path. The status is 0 when the question was
 * answered, 1 when the level or content did not load and 2 when the cell is off the board.
 */
using System.Globalization;
using Engine.Content;
using Engine.Core;
using Game.Scenes;
using Gameplay;

namespace LevelStudio;

/// <summary>`path LEVEL X Y`: the way out of one cell, as the board in play finds it.</summary>
internal sealed class PathCommand : IStudioCommand
{
    public string Name => "path";

    public string Usage => "LEVEL X Y";

    public string Summary => "prints the path from cell (X, Y) to the exit row as a list of cells, or \"no path\"";

    public int Run(StudioArguments arguments, Studio studio)
    {
        arguments.AllowOnly();
        if (arguments.Positional.Count != 3)
        {
            throw new UsageException("name a level file and a cell's row and column");
        }
        // X is the row and Y the column, as the usage error above says, not the across-and-down
        // order of a picture.
        var index = new Vector2Int(Coordinate(arguments.Positional[1], "X"), Coordinate(arguments.Positional[2], "Y"));
        var level = studio.TryLoad(arguments.Positional[0]);
        if (level is null)
        {
            return 1;
        }
        var world = new World();
        BoardSetup setup;
        try
        {
            setup = BoardSetup.Load(world.Content);
        }
        catch (ContentException e)
        {
            studio.Error.WriteLine(e.Message);
            return 1;
        }
        GameScenePlay.RegisterPlayers(world);
        var grid = setup.CreateGrid(world, colors: null);
        grid.Init(level);
        // Asked after Init, so the bounds are those of this level's board.
        if (!grid.IsInBounds(index))
        {
            studio.Error.WriteLine($"{level.Name}: {index} is outside the {grid.Width} x {grid.Height} board");
            return 2;
        }
        var path = grid.GetPath(index);
        // A null path is an answer, not a failure: "no path" goes to normal output and the status
        // stays 0.
        studio.Out.WriteLine(path is null ? "no path" : string.Join(", ", path.Select(cell => cell.Index.ToString())));
        return 0;
    }

    /// <summary>
    /// A sign is allowed, so -1 parses here and is left to the bounds check, while "1.5" or "a" is
    /// a usage error.
    /// </summary>
    private static int Coordinate(string text, string name) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw new UsageException($"{name} must be a whole number, not '{text}'");
}

/*
 * Swaps the picture of one existing level while keeping its board. The work is done on the level
 * in memory: the picture is copied in, bucket colours are moved to its colours, the derived data
 * is computed again, and the result must pass FindProblems and then be won by LevelSolver. Files
 * are written only after the last check, so each refusal returns 1 with the level on disk
 * unchanged.
 */
using Catalog;
using Engine.Content;
using Engine.Rendering;
using LevelStudio.Solving;

namespace LevelStudio;

internal sealed class RepictureCommand : IStudioCommand
{
    /// <summary>
    /// Fixed so that the same level and picture are judged with the same seed each time; the
    /// messages name it because the win is shown for this seed alone.
    /// </summary>
    private const int SOLVER_SEED = 1;

    public string Name => "repicture";

    public string Usage => "PATH --picture PNG";

    public string Summary => "gives the level a new picture, moving bucket colours to the new picture's colours; refuses unless the result is valid and won by the solver";

    public int Run(StudioArguments arguments, Studio studio)
    {
        arguments.AllowOnly("picture");
        if (arguments.Positional.Count != 1)
        {
            throw new UsageException("name one level file");
        }
        var path = arguments.Positional[0];
        var picturePath = arguments.RequiredOption("picture");
        var colors = studio.Colors;
        var level = studio.TryLoad(path);
        if (level is null)
        {
            return 1;
        }
        Texture2D picture;
        try
        {
            picture = PngFile.Load(picturePath);
        }
        catch (InvalidDataException e)
        {
            studio.Error.WriteLine(e.Message);
            return 1;
        }
        if (picture.Width != LevelFile.PICTURE_SIZE || picture.Height != LevelFile.PICTURE_SIZE)
        {
            studio.Error.WriteLine($"{picturePath}: picture is {picture.Width} x {picture.Height}; a level picture is {LevelFile.PICTURE_SIZE} x {LevelFile.PICTURE_SIZE}");
            return 1;
        }

        // The new pixels go into the level's own picture file, so the level stays self-contained.
        var ownPicture = new Texture2D(picture.Width, picture.Height, level.BackgroundTexture.Name);
        // The pixels are copied into a texture that bears the old picture's name, and the path
        // saved to below is built from the level's texture, not from the --picture argument.
        Array.Copy(picture.Pixels, ownPicture.Pixels, picture.Pixels.Length);
        ownPicture.Apply();
        level.ToTexture = ownPicture;
        // The new picture must be set as ToTexture and its colours counted before bucket colours
        // can be replaced. When the replacement reports false, the half-changed level is simply
        // dropped.
        level.FindColorRatios(colors);
        if (!level.ReplaceBucketColors(colors))
        {
            studio.Error.WriteLine($"{level.Name}: picture not replaced; nothing written");
            return 1;
        }
        // Derived again from the moved palette, the buckets keep their new colours and the capacities follow
        // the new picture's counts.
        level.CalculateColorsInBackgroundTexture(colors);
        level.PopulateGridIndices();
        level.CalculateBaskets(colors);
        level.AssignBucketCapacities();
        // Runs before the solver, so a level that breaks a rule is refused with its problems
        // listed and no play-through is spent on it.
        var problems = level.FindProblems(colors);
        if (problems.Count > 0)
        {
            foreach (var problem in problems)
            {
                studio.Error.WriteLine($"{level.Name}: {problem}");
            }
            studio.Error.WriteLine($"{level.Name}: picture not replaced, the level would not be valid; nothing written");
            return 1;
        }
        // The game content is looked up from the level's own folder, so the working directory does
        // not matter.
        var contentRoot = Studio.GameContentFor(Path.GetDirectoryName(Path.GetFullPath(path)) ?? ".");
        RunResult best;
        // The game log is quieted only while the solver plays and comes back when the block ends,
        // before the result is printed.
        using (studio.QuietGameLog())
        {
            // The replay is given the changed level object itself, so the new picture is tried
            // before anything is saved.
            best = new LevelSolver(new PlanReplay(contentRoot, level, SOLVER_SEED, SolveCommand.MAX_PLAY_SECONDS)).Solve(SolveCommand.DEFAULT_TRIES).Best;
        }
        if (!best.IsWon)
        {
            studio.Error.WriteLine($"{level.Name}: picture not replaced, the solver does not win the level with it for seed {SOLVER_SEED} ({SolveCommand.Describe(best)}); nothing written");
            return 1;
        }
        // The picture is written first and the level file second; both must be kept together,
        // since the level's bucket colours and capacities now follow the new picture.
        PngFile.Save(level.BackgroundTexture, LevelFile.PicturePath(path, level.BackgroundTexture));
        studio.Save(level, path);
        studio.Out.WriteLine($"{level.Name}: picture replaced; valid, and won by the solver for seed {SOLVER_SEED} ({SolveCommand.Describe(best)})");
        return 0;
    }
}

/*
 * Turns pictures into playable levels, either one picture with a profile and seed or all the
 * entries of a plan file. Run sorts out which form was asked for and both end in Generate, which
 * loads the picture, has LevelGenerator lay out the board, prints a summary line, validates and
 * saves. Generate reports failures as status 1 instead of throwing for the expected kinds, and
 * RunPlan relies on that to go on to the next entry.
 */
using System.Globalization;
using Catalog;
using Engine.Content;
using Engine.Core;
using LevelStudio.Generation;
using LevelStudio.Pictures;

namespace LevelStudio;

internal sealed class GenerateCommand : IStudioCommand
{
    public string Name => "generate";

    public string Usage => "PICTURE --profile NAME [--seed S] | --plan PLAN";

    public string Summary =>
        $"lays out a board for NNN.png and writes NNN.level.json beside it, capacities assigned and validated; a plan does every level it lists (profiles: {DifficultyProfiles.Names})";

    public int Run(StudioArguments arguments, Studio studio)
    {
        arguments.AllowOnly("profile", "seed", "plan");
        if (arguments.Option("plan") is { } planPath)
        {
            // Refused, not ignored, since a profile or seed given beside a plan would have no
            // effect on its entries.
            if (arguments.Positional.Count > 0 || arguments.Option("profile") is not null || arguments.Option("seed") is not null)
            {
                throw new UsageException("a plan names its own pictures, profiles and seeds");
            }
            return RunPlan(planPath, studio);
        }
        if (arguments.Positional.Count != 1)
        {
            throw new UsageException("name one picture");
        }
        var profileName = arguments.RequiredOption("profile");
        var profile = DifficultyProfiles.Find(profileName)
            ?? throw new UsageException($"unknown profile \"{profileName}\" ({DifficultyProfiles.Names})");
        // Leaving out --seed is the same as giving --seed 1, so repeated runs use the same seed.
        var seedText = arguments.Option("seed") ?? "1";
        if (!int.TryParse(seedText, NumberStyles.Integer, CultureInfo.InvariantCulture, out var seed))
        {
            throw new UsageException($"--seed {seedText} is not a whole number");
        }
        var picture = arguments.Positional[0];
        // Only the folder and the bare name go on: pics/007.png becomes the full path of pics and
        // "007", from which Generate builds the names of the picture, the recipe and the level.
        return Generate(Path.GetDirectoryName(Path.GetFullPath(picture)) ?? ".", Path.GetFileNameWithoutExtension(picture), profile, seed, studio);
    }

    private static int RunPlan(string planPath, Studio studio)
    {
        IReadOnlyList<GenerationPlan.Entry> plan;
        try
        {
            // The whole plan is parsed before anything is generated, so a malformed entry stops
            // the run with no level written.
            plan = GenerationPlan.Parse(File.ReadAllText(planPath), planPath);
        }
        catch (FormatException e)
        {
            studio.Error.WriteLine(e.Message);
            return 1;
        }
        var folder = Path.GetDirectoryName(Path.GetFullPath(planPath)) ?? ".";
        var status = 0;
        foreach (var entry in plan)
        {
            // Each call gives 0 or 1, so the maximum stays 1 once any entry has failed while the
            // later entries are still generated.
            status = Math.Max(status, Generate(folder, entry.Name, entry.Profile, entry.Seed, studio, entry.Mechanics, entry.TutorialCell));
        }
        return status;
    }

    /// <summary>
    /// Makes one level from files that share a name in one folder. Mechanics and tutorialCell come
    /// only from a plan; for a single picture both stay null.
    /// </summary>
    private static int Generate(
        string folder, string name, DifficultyProfile profile, int seed, Studio studio, PlannedMechanics? mechanics = null, Vector2Int? tutorialCell = null)
    {
        var colors = studio.Colors;
        var picturePath = Path.Combine(folder, name + ".png");
        var recipePath = Path.Combine(folder, name + PictureRecipe.EXTENSION);
        try
        {
            var picture = PngFile.Load(picturePath);
            if (picture.Width != LevelFile.PICTURE_SIZE || picture.Height != LevelFile.PICTURE_SIZE)
            {
                studio.Error.WriteLine($"{picturePath}: picture is {picture.Width} x {picture.Height}; a level picture is {LevelFile.PICTURE_SIZE} x {LevelFile.PICTURE_SIZE}");
                return 1;
            }
            // The recipe is optional and gives only the title; without one the title is empty. A
            // recipe that is there but faulty throws and fails the level in the catch below.
            var title = File.Exists(recipePath) ? PictureRecipeParser.Load(recipePath).Title : "";
            var level = LevelGenerator.Generate(name, picture, title, profile, seed, colors, mechanics);
            if (tutorialCell is { } cell)
            {
                // The check has to wait for the generated board, whose size is not known earlier.
                // Cells count from 0, so on a 6 x 7 board 5,6 is the last cell and an X of 6 is
                // already off.
                if (cell.X >= level.GridSize.X || cell.Y >= level.GridSize.Y)
                {
                    studio.Error.WriteLine($"{name}: the first-time hand's cell {cell.X},{cell.Y} is off the {level.GridSize.X} x {level.GridSize.Y} board; nothing is written");
                    return 1;
                }
                level.additionalData = new LevelAdditionalData { HasTutorial = true, IsGridPosition = true, TutorialPosition = cell };
            }
            var buckets = level.BucketCapacities;
            studio.Out.WriteLine(
                $"{name}: {profile.Name} seed {seed}, {level.GridSize.X} x {level.GridSize.Y} board, {buckets.Count} buckets of {buckets.Min(b => b.Capacity)} to {buckets.Max(b => b.Capacity)} grains, "
                + $"{level.cellData.Count(cell => cell.type == ElementType.Wall)} walls, {level.levelDifficulty}{Mechanics(level)}");
            // The level is saved whether or not it is valid, so a status of 1 does not mean that
            // no file was written.
            var valid = level.Validate(colors);
            studio.Save(level, Path.Combine(folder, name + LevelFile.EXTENSION));
            return valid ? 0 : 1;
        }
        catch (Exception e) when (e is InvalidDataException or PictureRecipeException or ArgumentException)
        {
            studio.Error.WriteLine($"{name}: {e.Message}");
            return 1;
        }
    }

    /// <summary>The mechanics that found a place on the board, as ", mystery 2, key 1".</summary>
    private static string Mechanics(LevelConfig level)
    {
        // The first matching arm wins, so a basket that is both isLock and isSticky counts once,
        // as mystery. Plain baskets, walls and other cells give null, which OfType drops.
        var counts = level.cellData
            .Select(cell => cell switch
            {
                { type: ElementType.Basket, isLock: true } => "mystery",
                { type: ElementType.Basket, isSticky: true } => "rope bucket",
                { type: ElementType.Basket, isSwitch: true } => "switch bucket",
                { type: ElementType.Ice } => "ice",
                { type: ElementType.Stack } => "stack",
                { type: ElementType.BigBasket } => "chest",
                { type: ElementType.Key } => "key",
                { type: ElementType.PinControl } => "pin line",
                _ => null,
            })
            .OfType<string>()
            .CountBy(name => name);
        // Each entry brings its own leading comma, so the text can follow the difficulty directly
        // and is empty when no mechanic was placed.
        return string.Concat(counts.Select(pair => $", {pair.Key} {pair.Value}"));
    }
}

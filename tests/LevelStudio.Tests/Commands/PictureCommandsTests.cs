/*
 * Runs the picture, contact-sheet and generate commands on small recipe files and checks the exit
 * status, the console text and the files left in the studio folder. Recipe writes the input files,
 * _studio.Run carries out one command line and returns its status, output and error, and the tests
 * then read the results back from disk. The order of commands matters where levels are generated:
 * picture has to draw the PNG files before a plan that names them can be used. Status 1 stands for
 * work that failed and status 2 for a wrongly used command line.
 */
using Catalog;
using Engine.Content;
using Engine.Core;

namespace LevelStudio.Tests.Commands;

/// <summary>picture and contact-sheet draw recipes; generate turns the pictures into levels.</summary>
public sealed class PictureCommandsTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so a test works with its own
    /// StudioRun, and Dispose releases it even when an assertion has failed.
    /// </summary>
    private readonly StudioRun _studio = new();

    public void Dispose() => _studio.Dispose();

    /// <summary>
    /// The name is given without extension because it links the files of one level: recipe
    /// 050.picture is drawn as 050.png, and a plan line starting with 050 refers to that picture.
    /// </summary>
    private string Recipe(string name, string text)
    {
        var path = Path.Combine(_studio.Folder, name + ".picture");
        File.WriteAllText(path, text);
        return path;
    }

    [Fact]
    public void AFolderOfRecipesIsDrawnBesideThemAndABrokenRecipeFailsTheRunAlone()
    {
        Recipe("050", "title Flag\nbackground gradient:Blue,White,Blue\ncircle 64 64 20 Golden\n");
        Recipe("051", "title Broken\nbackground White\ncircle 64 64 Red\n");

        var (status, output, error) = _studio.Run("picture", _studio.Folder);

        Assert.Equal(1, status);
        var picture = PngFile.Load(Path.Combine(_studio.Folder, "050.png"));
        Assert.Equal((128, 128), (picture.Width, picture.Height));
        // Blue stands twice in the gradient but counts once, which leaves Blue, White and Golden.
        Assert.Contains("050.png: 3 colours: Blue ", output, StringComparison.Ordinal);
        Assert.Contains("051.picture:3: radius: expected a number, got \"Red\"", error, StringComparison.Ordinal);
        Assert.False(File.Exists(Path.Combine(_studio.Folder, "051.png")));
    }

    [Fact]
    public void OneOutputFileTakesOneRecipeOnly()
    {
        Recipe("050", "background Red\nrect 0 0 64 128 Blue\n");
        Recipe("051", "background Red\nrect 0 0 64 128 Blue\n");

        // The folder holds two recipes while -o names a single file, so this is a usage error
        // (status 2) rather than a failed drawing (status 1).
        var (status, _, error) = _studio.Run("picture", _studio.Folder, "-o", Path.Combine(_studio.Folder, "x.png"));

        Assert.Equal(2, status);
        Assert.Contains("-o names the picture of one recipe", error, StringComparison.Ordinal);
    }

    [Fact]
    public void TheContactSheetShowsEveryRecipeOfTheFolder()
    {
        Recipe("050", "background Red\nrect 0 0 64 128 Blue\n");
        Recipe("051", "background Green\nrect 0 0 64 128 White\n");
        var sheet = Path.Combine(_studio.Folder, "sheet.png");

        var (status, output, _) = _studio.Run("contact-sheet", _studio.Folder, "-o", sheet);

        Assert.Equal(0, status);
        Assert.Contains("sheet.png: 2 pictures", output, StringComparison.Ordinal);
        // Two cells of 128 pixels plus an 8 pixel gap, and one more margin of 8, make a sheet 280
        // pixels wide.
        Assert.Equal((2 * 136) + 8, PngFile.Load(sheet).Width);
    }

    [Fact]
    public void APlanGeneratesValidLevelsForItsPictures()
    {
        Recipe("050", "title Flag\nbackground gradient:Blue,White,Blue\ncircle 64 64 20 Golden\n");
        Recipe("051", "title Field\nbackground LightBlue\nrect 0 80 128 48 Green\ncircle 30 30 14 Yellow\n");
        Assert.Equal(0, _studio.Run("picture", _studio.Folder).Status);
        var plan = Path.Combine(_studio.Folder, "levels.plan");
        File.WriteAllText(plan, "050 intro 1\n051 hard 2\n");

        var (status, output, _) = _studio.Run("generate", "--plan", plan);

        Assert.Equal(0, status);
        Assert.Contains("050: intro seed 1, ", output, StringComparison.Ordinal);
        Assert.Contains("051: hard seed 2, ", output, StringComparison.Ordinal);
        // The generated files go through the validate command as well, so their validity does not
        // rest on what generate reports about its own work.
        var validate = _studio.Run("validate", _studio.Level("050"), _studio.Level("051"));
        Assert.Equal(0, validate.Status);
        // The plan names only 051, so the title Field can reach the level only from the recipe.
        Assert.Contains("\"name\": \"Field\"", File.ReadAllText(_studio.Level("051")), StringComparison.Ordinal);
        Assert.Contains("\"levelDifficulty\": \"Hard\"", File.ReadAllText(_studio.Level("051")), StringComparison.Ordinal);
    }

    [Fact]
    public void APlannedFirstTimeHandIsWrittenAndKeptWhenThePlanIsMadeAgain()
    {
        Recipe("050", "title Flag\nbackground gradient:Blue,White,Blue\ncircle 64 64 20 Golden\n");
        Recipe("051", "title Field\nbackground LightBlue\nrect 0 80 128 48 Green\ncircle 30 30 14 Yellow\n");
        Assert.Equal(0, _studio.Run("picture", _studio.Folder).Status);
        var plan = Path.Combine(_studio.Folder, "levels.plan");
        File.WriteAllText(plan, "050 gentle 1 tutorial=1,2\n051 gentle 2\n");

        Assert.Equal(0, _studio.Run("generate", "--plan", plan).Status);
        var first = File.ReadAllText(_studio.Level("050"));
        Assert.Equal(0, _studio.Run("generate", "--plan", plan).Status);

        var level = LevelFile.Load(_studio.Level("050"));
        // The cell is read in the order written, so tutorial=1,2 becomes X 1 and Y 2. Level 051
        // has no such word in its plan line and must end up without any additional data.
        Assert.Equal((true, true, new Vector2Int(1, 2)),
            (level.additionalData!.HasTutorial, level.additionalData.IsGridPosition, level.additionalData.TutorialPosition));
        Assert.Null(LevelFile.Load(_studio.Level("051")).additionalData);
        // The second run meets a level file that already exists; equal text shows that repeating
        // the plan neither drops the hand nor changes the board.
        Assert.Equal(first, File.ReadAllText(_studio.Level("050")));
    }

    [Fact]
    public void AFirstTimeHandOffTheBoardIsRefusedAndNothingIsWritten()
    {
        Recipe("050", "title Flag\nbackground gradient:Blue,White,Blue\ncircle 64 64 20 Golden\n");
        Assert.Equal(0, _studio.Run("picture", _studio.Folder).Status);
        var plan = Path.Combine(_studio.Folder, "levels.plan");
        // The line is well formed, so the plan parses; the cell can be judged only against the
        // board, and the error therefore starts with the level's name instead of a plan line
        // number.
        File.WriteAllText(plan, "050 gentle 1 tutorial=40,2\n");

        var (status, _, error) = _studio.Run("generate", "--plan", plan);

        Assert.Equal(1, status);
        Assert.Contains("050: the first-time hand's cell 40,2 is off the ", error, StringComparison.Ordinal);
        Assert.False(File.Exists(_studio.Level("050")));
    }

    [Fact]
    public void AnUnknownProfileShowsTheUsage()
    {
        // This test draws no picture for 050, yet expects the usage error, so the profile name has
        // to be rejected before a missing picture is.
        var (status, _, error) = _studio.Run("generate", _studio.Level("050").Replace(".level.json", ".png", StringComparison.Ordinal), "--profile", "brutal");

        Assert.Equal(2, status);
        Assert.Contains("unknown profile \"brutal\" (intro, gentle,", error, StringComparison.Ordinal);
    }
}

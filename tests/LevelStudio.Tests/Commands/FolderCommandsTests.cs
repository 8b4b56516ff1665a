/*
 * Runs the commands that take a folder of levels and checks exit status, printed text and the
 * files left on disk. StudioRun supplies the folder and its levels; a test edits a level by
 * replacing text, runs the command, then reads the files again. The palette tests call Program.Run
 * directly so that --config can name their own copy of the colour configuration. Status 0 means
 * success and 1 a run that failed on its data.
 */
namespace LevelStudio.Tests.Commands;

/// <summary>fix-indices, flip-grid, print-generators and palette work on a whole folder of levels.</summary>
public sealed class FolderCommandsTests : IDisposable
{
    private readonly StudioRun _studio = new();

    public void Dispose() => _studio.Dispose();

    [Fact]
    public void FixIndicesRepairsWhatTheGameWouldRefuseAndLeavesTheRestUntouched()
    {
        var broken = _studio.Level("002");
        var original = File.ReadAllText(broken);
        // The cell at [1,1] now claims to be at [7,7]. The comparison below expects the whole file
        // back character for character, so the repair may not reformat anything else.
        File.WriteAllText(broken, original.Replace("\"Index\":[1,1]", "\"Index\":[7,7]", StringComparison.Ordinal));
        // Taken before the run: an equal time afterwards shows that the valid level was not even
        // rewritten with the same text.
        var untouched = File.GetLastWriteTimeUtc(_studio.Level("001"));

        var (status, output, _) = _studio.Run("fix-indices", _studio.Folder);

        Assert.Equal(0, status);
        Assert.Equal(original, File.ReadAllText(broken));
        Assert.Contains($"{_studio.Level("001")}: unchanged", output, StringComparison.Ordinal);
        Assert.Equal(untouched, File.GetLastWriteTimeUtc(_studio.Level("001")));
    }

    [Fact]
    public void FlipGridSwapsTheBoardSizeOfEveryLevel()
    {
        var (status, _, _) = _studio.Run("flip-grid", _studio.Folder);

        Assert.Equal(0, status);
        // Level 001 is a 4 by 5 board, so swapping its sides gives [5,4].
        Assert.Contains("\"GridSize\": [5,4]", File.ReadAllText(_studio.Level("001")), StringComparison.Ordinal);
        Assert.Contains("\"GridSize\": [7,6]", File.ReadAllText(_studio.Level("003")), StringComparison.Ordinal);
    }

    [Fact]
    public void PrintGeneratorsNamesLevelsWithAnEmptyStackAndABrokenFileFailsTheRun()
    {
        var level = _studio.Level("003");
        // Cell (0,2) becomes a stack while nothing is put in it, which is the state this command
        // reports.
        File.WriteAllText(level, File.ReadAllText(level).Replace(
            "{\"Index\":[0,2],\"type\":\"None\"", "{\"Index\":[0,2],\"type\":\"Stack\"", StringComparison.Ordinal));
        // This is valid JSON but an array instead of a level object, so the file parses and still
        // cannot be loaded.
        File.WriteAllText(_studio.Level("004"), "[]");

        var (status, _, error) = _studio.Run("print-generators", _studio.Folder);

        // The unreadable level 004 fails the run, yet the finding for level 003 is still printed,
        // and level 001, which has no empty stack, is not mentioned.
        Assert.Equal(1, status);
        Assert.Contains("[ERR][LevelLoader] Level 003", error, StringComparison.Ordinal);
        Assert.DoesNotContain("Level 001", error, StringComparison.Ordinal);
        Assert.Contains("[ERR][LevelLoader] Skipped level 004", error, StringComparison.Ordinal);
    }

    [Fact]
    public void PaletteMovesNoColourToAnotherEntryAndTheLevelsStayValid()
    {
        var config = Path.Combine(_studio.Folder, "ColorConfig.json");
        // The palette command rewrites the configuration it is given, so it works on a copy and
        // the shared one stays as it is.
        File.Copy(StudioRun.Config, config);
        var level = _studio.Level("001");
        // A designer's own yellow for level 001: it names Yellow, so only the Yellow entry takes it.
        File.WriteAllText(level, File.ReadAllText(level).Replace("\"#FFFF1F\"", "\"#F0F020\"", StringComparison.Ordinal));
        var output = new StringWriter();

        var status = Program.Run(["--config", config, "palette", _studio.Folder], output, new StringWriter());

        Assert.Equal(0, status);
        Assert.Contains("9 palette colours: #F0F020, #78B4FE, #AD1A4C", output.ToString(), StringComparison.Ordinal);
        var text = File.ReadAllText(config);
        // Colours are matched to entries by the name a level gives them. Yellow and LightBlue take
        // the levels' values, while Lavender keeps #9A95C3.
        Assert.Contains("\"ColorType\": \"Lavender\",\n      \"Color\": \"#9A95C3\"", text, StringComparison.Ordinal);
        Assert.Contains("\"ColorType\": \"Yellow\",\n      \"Color\": \"#F0F020\"", text, StringComparison.Ordinal);
        Assert.Contains("\"ColorType\": \"LightBlue\",\n      \"Color\": \"#78B4FE\"", text, StringComparison.Ordinal);
        // The edited level is initialised again under the new palette before the folder is
        // validated; the names printed below show that #F0F020 is now read as Yellow.
        Assert.Equal(0, Program.Run(["--config", config, "init", level], new StringWriter(), new StringWriter()));
        var validate = new StringWriter();
        Assert.Equal(0, Program.Run(["--config", config, "validate", _studio.Folder], validate, new StringWriter()));
        Assert.Contains("ColorType: Yellow\nColorType: LightBlue\n", validate.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void APaletteChangeGivingOneColourTwoValuesIsRefusedWithTheLevelsNamed()
    {
        var config = Path.Combine(_studio.Folder, "ColorConfig.json");
        File.Copy(StudioRun.Config, config);
        var before = File.ReadAllText(config);
        var level = _studio.Level("003");
        // Level 003 now uses #78B4FF where level 001 has #78B4FE. They differ by one step of blue,
        // but one palette entry cannot hold both.
        File.WriteAllText(level, File.ReadAllText(level).Replace("\"#4CE3FF\"", "\"#78B4FF\"", StringComparison.Ordinal));
        var error = new StringWriter();

        var status = Program.Run(["--config", config, "palette", _studio.Folder], new StringWriter(), error);

        Assert.Equal(1, status);
        Assert.Contains("palette: LightBlue is given as #78B4FE and #78B4FF in levels 001, 003", error.ToString(), StringComparison.Ordinal);
        // The refusal must come before anything is written, so the configuration is compared as a
        // whole.
        Assert.Equal(before, File.ReadAllText(config));
    }
}

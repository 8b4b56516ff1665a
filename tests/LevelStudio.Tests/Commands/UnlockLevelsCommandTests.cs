/*
 * Checks that unlock-levels scans a folder of levels and writes the number of the first level with
 * a mechanic into the config file. The constructor prepares both inputs before each test: the
 * config, and a level 002 with one locked bucket. One test follows a successful run and repeats
 * it, the other adds an unreadable level and expects the config to stay untouched.
 */
namespace LevelStudio.Tests.Commands;

/// <summary>unlock-levels writes the first level holding each mechanic into the mechanic config.</summary>
public sealed class UnlockLevelsCommandTests : IDisposable
{
    /// <summary>
    /// Both mechanics start at level 1, which is neither of the expected results, so a value left
    /// unwritten cannot pass for a correct one.
    /// </summary>
    private const string MECHANICS = """
        {
          "SaveVariable": "UnlockedMechanicsJson",
          "Mechanics": [
            { "Name": "Mystery", "UnlockLevel": 1, "MechanicType": "Mystery", "Sprite": "MysteryIcon", "Description": "" },
            { "Name": "Ice", "UnlockLevel": 1, "MechanicType": "Ice", "Sprite": "IceIcon", "Description": "" }
          ]
        }
        """;

    private readonly StudioRun _studio = new();
    private readonly string _mechanics;

    public UnlockLevelsCommandTests()
    {
        _mechanics = Path.Combine(_studio.Folder, "MechanicLevelConfig.json");
        File.WriteAllText(_mechanics, MECHANICS);
        var level = _studio.Level("002");
        // The isLock flag is what the test expects to be found as Mystery in level 2. Replace
        // returns the text unchanged when it finds no match, so this fragment must follow the
        // fixture's field order and spacing exactly.
        File.WriteAllText(level, File.ReadAllText(level).Replace(
            "{\"Index\":[1,1],\"type\":\"Basket\",\"value\":2,\"isLock\":false",
            "{\"Index\":[1,1],\"type\":\"Basket\",\"value\":2,\"isLock\":true",
            StringComparison.Ordinal));
    }

    public void Dispose() => _studio.Dispose();

    [Fact]
    public void EachMechanicUnlocksAtTheFirstLevelHoldingItAndOneNoLevelHoldsNever()
    {
        var (status, output, _) = _studio.Run("unlock-levels", _studio.Folder, "--mechanics", _mechanics);

        Assert.Equal(0, status);
        Assert.Contains("Mystery: level 2", output, StringComparison.Ordinal);
        // A mechanic without a level gets 10000 instead of keeping its old number, which would
        // unlock it at level 1.
        Assert.Contains("Ice: no level holds it (10000)", output, StringComparison.Ordinal);
        var written = File.ReadAllText(_mechanics);
        Assert.Contains("\"UnlockLevel\": 2,", written, StringComparison.Ordinal);
        Assert.Contains("\"UnlockLevel\": 10000,", written, StringComparison.Ordinal);
        Assert.Contains("\"MechanicType\": \"Mystery\"", written, StringComparison.Ordinal);

        // The file now holds the computed numbers, so a second run has nothing to write and must
        // say so.
        var (again, secondOutput, _) = _studio.Run("unlock-levels", _studio.Folder, "--mechanics", _mechanics);

        Assert.Equal(0, again);
        Assert.Contains($"{_mechanics}: unchanged", secondOutput, StringComparison.Ordinal);
    }

    [Fact]
    public void AFolderWithAnUnreadableLevelIsRefusedAndTheConfigKept()
    {
        // An empty array is valid JSON but not a level. Skipping the file could give a mechanic
        // too late a level, so the whole run is refused.
        File.WriteAllText(Path.Combine(_studio.Folder, "002b.level.json"), "[]");

        var (status, _, error) = _studio.Run("unlock-levels", _studio.Folder, "--mechanics", _mechanics);

        Assert.Equal(1, status);
        Assert.Contains("refused", error, StringComparison.Ordinal);
        Assert.Contains("002b.level.json", error, StringComparison.Ordinal);
        Assert.Equal(MECHANICS, File.ReadAllText(_mechanics));
    }
}

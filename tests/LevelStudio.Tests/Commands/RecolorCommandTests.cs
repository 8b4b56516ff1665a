/*
 * Runs recolor on level 001 and compares the file before and after, so that a change to any other
 * field shows up. A valid pair of colours must alter the matching buckets and the two recorded
 * colour fields; an unknown colour name must end with status 2 and leave the text identical.
 */
namespace LevelStudio.Tests.Commands;

public sealed class RecolorCommandTests : IDisposable
{
    private readonly StudioRun _studio = new();

    public void Dispose() => _studio.Dispose();

    [Fact]
    public void RecolouringRewritesOnlyTheChangedFields()
    {
        var path = _studio.Level("001");
        var before = File.ReadAllLines(path);

        var (status, output, _) = _studio.Run("recolor", path, "--from", "Yellow", "--to", "Golden");

        Assert.Equal(0, status);
        Assert.Contains("[INFO][LevelConfig] Changed color of 4 buckets from Yellow to Golden", output, StringComparison.Ordinal);
        var after = File.ReadAllLines(path);
        Assert.Equal(before.Length, after.Length);
        // Zip pairs lines by position and stops at the shorter list, so the equal line count has
        // to be checked first.
        var changed = before.Zip(after).Where(pair => pair.First != pair.Second).ToList();
        // Four bucket lines plus the FromColor and ToColor lines make six.
        Assert.Equal(6, changed.Count);
        var buckets = changed.Where(pair => pair.Second.Contains("\"ColorTypes\":[\"Golden\"]", StringComparison.Ordinal)).ToList();
        Assert.Equal(4, buckets.Count);
        // Putting Yellow back must give the old line exactly, which proves that nothing else on it
        // moved.
        Assert.All(buckets, pair => Assert.Equal(pair.First, pair.Second.Replace("[\"Golden\"]", "[\"Yellow\"]", StringComparison.Ordinal)));
        Assert.Contains("  \"FromColor\": \"Yellow\",", after);
        Assert.Contains("  \"ToColor\": \"Golden\",", after);
    }

    [Fact]
    public void AnUnknownColourIsAUsageErrorAndChangesNothing()
    {
        var path = _studio.Level("001");
        var before = File.ReadAllText(path);

        var (status, _, error) = _studio.Run("recolor", path, "--from", "Yelow", "--to", "Golden");

        Assert.Equal(2, status);
        Assert.Contains("unknown colour \"Yelow\"", error, StringComparison.Ordinal);
        Assert.Equal(before, File.ReadAllText(path));
    }
}

namespace Sandbelt.Tests;

public sealed class LaunchOptionsTests
{
    [Fact]
    public void ReadsEveryOption()
    {
        var options = LaunchOptions.Parse(
            ["--headless", "--frames", "30", "--data-dir", "/tmp/d", "--seed", "-7", "--content", "c", "--stats"]);

        Assert.True(options.Headless);
        Assert.Equal(30, options.Frames);
        Assert.Equal("/tmp/d", options.DataDir);
        Assert.Equal(-7, options.Seed);
        Assert.Equal("c", options.ContentDir);
        Assert.True(options.Stats);
    }

    [Fact]
    public void LeavesUnsetOptionsUnset()
    {
        var options = LaunchOptions.Parse([]);

        Assert.False(options.Headless);
        Assert.Null(options.Frames);
        Assert.Null(options.DataDir);
        Assert.Null(options.Seed);
    }

    [Theory]
    [InlineData("--bogus", "unknown option '--bogus'")]
    [InlineData("headless", "unknown option 'headless'")]
    [InlineData("--frames", "--frames needs a value")]
    [InlineData("--frames -1", "--frames needs a whole number of 0 or more, not '-1'")]
    [InlineData("--frames ten", "--frames needs a whole number of 0 or more, not 'ten'")]
    [InlineData("--seed 1.5", "--seed needs a whole number, not '1.5'")]
    [InlineData("--data-dir --headless", "--data-dir needs a value")]
    public void RejectsWhatItCannotUnderstand(string commandLine, string message)
    {
        var error = Assert.Throws<LaunchOptionsException>(() => LaunchOptions.Parse(commandLine.Split(' ')));

        Assert.Equal(message, error.Message);
    }
}

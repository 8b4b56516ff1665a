/*
 * Checks how the data folder's path is chosen and that opening the folder creates it. The order is
 * option, variable, XDG_DATA_HOME, then HOME, and null or empty values are passed over. The folder
 * name is appended only to the last two: "/opt/cli" is used as it stands, "/xdg" becomes
 * "/xdg/Sandbelt".
 */
using Engine.Services;

namespace Engine.Tests.Services;

public sealed class DataFolderTests
{
    // Linux paths: CI and the developers' machines run Linux.
    [Theory]
    [InlineData("/opt/cli", "/opt/var", "/xdg", "/home/ann", "/opt/cli")]
    [InlineData(null, "/opt/var", "/xdg", "/home/ann", "/opt/var")]
    [InlineData("", "/opt/var", "/xdg", "/home/ann", "/opt/var")]
    [InlineData(null, null, "/xdg", "/home/ann", "/xdg/Sandbelt")]
    [InlineData(null, "", "/xdg", "/home/ann", "/xdg/Sandbelt")]
    [InlineData(null, null, null, "/home/ann", "/home/ann/.local/share/Sandbelt")]
    [InlineData(null, null, "", "/home/ann", "/home/ann/.local/share/Sandbelt")]
    [InlineData(null, null, "relative/xdg", "/home/ann", "/home/ann/.local/share/Sandbelt")]
    public void ResolvesByPrecedence(string? option, string? variable, string? xdg, string home, string expected)
    {
        var environment = new Dictionary<string, string?>
        {
            [DataFolder.ENVIRONMENT_VARIABLE] = variable,
            ["XDG_DATA_HOME"] = xdg,
            ["HOME"] = home,
        };

        // The lookup is passed in, so the real environment is neither read nor changed.
        Assert.Equal(expected, DataFolder.ResolvePath(option, name => environment.GetValueOrDefault(name)));
    }

    [Fact]
    public void RelativeOverridesResolveAgainstTheWorkingFolder()
    {
        // A relative option is accepted, unlike a relative XDG_DATA_HOME, which is skipped.
        var resolved = DataFolder.ResolvePath("saves", _ => null);

        Assert.Equal(Path.Combine(Environment.CurrentDirectory, "saves"), resolved);
    }

    [Fact]
    public void OpeningCreatesTheMissingFolder()
    {
        using var temp = new TemporaryFolder();
        // Two parent folders are missing as well, so the whole chain has to be created.
        var path = temp.PathOf("a/b/Sandbelt");

        var folder = new DataFolder(path);

        Assert.True(Directory.Exists(path));
        Assert.Equal(Path.Combine(path, "x.txt"), folder.PathOf("x.txt"));
    }
}

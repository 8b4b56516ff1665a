/*
 * Exercises the content library against a temporary folder: typed JSON, pictures, sounds, name
 * checks and listings. Each test writes the files it needs through Write, or as a PNG, then asks
 * the library for them by a name relative to the root and without extension. Failures must arrive
 * as a ContentException, and the tests check the path, line and field it carries as well as its
 * text. The folder belongs to the test instance and is disposed with it.
 */
using Engine.Content;
using StbImageWriteSharp;

namespace Engine.Tests.Content;

public sealed class ContentLibraryTests : IDisposable
{
    private readonly TemporaryFolder _root = new();
    private readonly ContentLibrary _content;

    public ContentLibraryTests() => _content = new ContentLibrary(_root.FullPath);

    public void Dispose() => _root.Dispose();

    /// <summary>
    /// Lets the JSON tests cover an enum written by name, both a known one and an unknown one.
    /// </summary>
    public enum Shade
    {
        Light,
        Dark,
    }

    public sealed record SampleConfig(string Name, int Count, Shade Shade, IReadOnlyList<float> Weights);

    [Fact]
    public void LoadsATypedJsonAssetByName()
    {
        // The text is loose on purpose: it has a comment, trailing commas and property names in
        // mixed case, and the loader must accept them all.
        Write("config/SampleConfig.json", """
            {
              // authored by hand
              "name": "belt",
              "Count": 5,
              "shade": "Dark",
              "weights": [0.5, 1.25,],
            }
            """);

        var config = _content.LoadJson<SampleConfig>("config/SampleConfig");

        Assert.Equal("belt", config.Name);
        Assert.Equal(5, config.Count);
        Assert.Equal(Shade.Dark, config.Shade);
        Assert.Equal([0.5f, 1.25f], config.Weights);
    }

    /// <summary>
    /// A null text means that no file is written. Lines count from 1, and the field is a JSON path.
    /// A property that is absent has no path of its own, so the error points at the parent "$" and
    /// names 'Count' in the message. A missing file or a bare null has neither line nor field.
    /// </summary>
    [Theory]
    [InlineData(null, null, null, "missing")]
    [InlineData("{\n  \"name\": \"a\",\n  \"count\": ,\n}", 3, "$.count", "invalid start of a value")]
    [InlineData("{\n  \"name\": \"a\",\n  \"count\": \"many\"\n}", 3, "$.count", "could not be converted")]
    [InlineData("{\"name\": \"a\", \"count\": 1,\n \"shade\": \"Purple\", \"weights\": []}", 2, "$.shade", "could not be converted")]
    [InlineData("{\"name\": null, \"count\": 1, \"shade\": \"Light\", \"weights\": []}", 1, "$.name", "null")]
    [InlineData("{\"name\": \"a\", \"shade\": \"Light\", \"weights\": []}", 1, "$", "'Count'")]
    [InlineData("null", null, null, "null")]
    public void BrokenJsonAssetNamesTheFile(string? text, int? line, string? field, string detail)
    {
        if (text is not null)
        {
            Write("config/SampleConfig.json", text);
        }

        var error = Assert.Throws<ContentException>(() => _content.LoadJson<SampleConfig>("config/SampleConfig"));

        var path = _root.PathOf("config/SampleConfig.json");
        Assert.Equal(path, error.FilePath);
        Assert.StartsWith(path, error.Message, StringComparison.Ordinal);
        Assert.Equal(line, error.Line);
        Assert.Equal(field, error.Field);
        Assert.Contains(detail, error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void LoadsAPictureBottomRowFirst()
    {
        // Two pixels wide, two high: the file's first (top) row is red, green.
        byte[] rgba = [255, 0, 0, 255, 0, 255, 0, 255, 0, 0, 255, 255, 9, 9, 9, 128];
        Directory.CreateDirectory(_root.PathOf("levels"));
        using (var file = File.Create(_root.PathOf("levels/001.png")))
        {
            new ImageWriter().WritePng(rgba, 2, 2, ColorComponents.RedGreenBlueAlpha, file);
        }

        var texture = _content.LoadPicture("levels/001");

        // Rows are flipped on loading: index 0 is the bottom left pixel, blue, from the file's
        // second row, and index 3 is the top right one, green.
        Assert.Equal((2, 2), (texture.Width, texture.Height));
        Assert.Equal(new Engine.Rendering.Color32(0, 0, 255, 255), texture.Pixels[0]);
        Assert.Equal(new Engine.Rendering.Color32(0, 255, 0, 255), texture.Pixels[3]);
    }

    [Fact]
    public void BrokenOrMissingPictureNamesTheFile()
    {
        Write("levels/002.png", "not a png");

        var broken = Assert.Throws<ContentException>(() => _content.LoadPicture("levels/002"));
        // Picture 003 is never written, so this covers the absent file, while 002 exists but
        // cannot be decoded.
        var missing = Assert.Throws<ContentException>(() => _content.LoadPicture("levels/003"));

        Assert.Equal(_root.PathOf("levels/002.png"), broken.FilePath);
        Assert.Equal(_root.PathOf("levels/003.png"), missing.FilePath);
        Assert.Contains("missing", missing.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void FindsASoundByNameInAnyPlayableFormat()
    {
        // The content is no real Ogg data: finding goes by name and extension, and loading returns
        // the raw bytes without decoding them.
        Write("sounds/Click.ogg", "ogg bytes");

        Assert.Equal(_root.PathOf("sounds/Click.ogg"), _content.FindSound("sounds/Click"));
        Assert.Equal("ogg bytes"u8.ToArray(), _content.LoadSound("sounds/Click"));
        var missing = Assert.Throws<ContentException>(() => _content.FindSound("sounds/Pop"));
        // With no file found there is no extension to report, so the message gives the path
        // without one.
        Assert.Contains(_root.PathOf("sounds/Pop"), missing.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// The rows try a parent step at the start and after a folder, a rooted path, an empty segment,
    /// a backslash and an empty name.
    /// </summary>
    [Theory]
    [InlineData("../outside")]
    [InlineData("config/../../outside")]
    [InlineData("/etc/passwd")]
    [InlineData("config//x")]
    [InlineData("config\\x")]
    [InlineData("")]
    public void NamesCannotLeaveTheContentFolder(string name)
    {
        Assert.Throws<ContentException>(() => _content.LoadBytes(name, ".json"));
    }

    [Fact]
    public void ListsTheNamesInAFolder()
    {
        // Written in reverse order to show that the result is sorted. Names keep the folder but
        // lose the whole ".level.json" suffix, and the picture is left out. A folder that does not
        // exist gives an empty list, not an error.
        Write("levels/002.level.json", "{}");
        Write("levels/001.level.json", "{}");
        Write("levels/001.png", "");

        Assert.Equal(["levels/001", "levels/002"], _content.ListNames("levels", ".level.json"));
        Assert.Empty(_content.ListNames("nothing", ".json"));
    }

    /// <summary>
    /// Creates the parent folders first, since writing a file does not. The text is stored as UTF-8
    /// without a byte order mark, which the sound test's byte comparison relies on.
    /// </summary>
    private void Write(string relative, string text)
    {
        var path = _root.PathOf(relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }
}

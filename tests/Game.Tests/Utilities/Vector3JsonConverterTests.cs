/*
 * Checks that Vector3JsonConverter reads a vector from an array of exactly three JSON numbers.
 * Load writes a small file into a temporary folder and reads it back through ContentLibrary, so
 * the tests also see how a converter failure reaches the caller as a ContentException.
 */
using System.Numerics;
using System.Text.Json.Serialization;
using Engine.Content;
using Game.Tests.Catalog;
using Utilities;

namespace Game.Tests.Utilities;

public sealed class Vector3JsonConverterTests
{
    [Fact]
    public void AVectorIsReadFromThreeNumbers()
    {
        using var folder = new TempFolder();

        Assert.Equal(new Vector3(-90f, 2.5f, 0f), Load(folder, "[-90, 2.5, 0]").Turn);
    }

    /// <summary>
    /// Too few or too many entries, a string, a quoted number inside the array and an object with
    /// X, Y and Z are all refused.
    /// </summary>
    [Theory]
    [InlineData("[0, 90]")]
    [InlineData("[0, 90, 0, 1]")]
    [InlineData("\"0, 90, 0\"")]
    [InlineData("[0, \"90\", 0]")]
    [InlineData("{ \"X\": 0, \"Y\": 90, \"Z\": 0 }")]
    public void AVectorThatIsNotThreeNumbersIsRefusedNamingTheField(string vector)
    {
        using var folder = new TempFolder();

        var error = Assert.Throws<ContentException>(() => Load(folder, vector));

        // The field is a JSON path, where $ is the root of the file.
        Assert.Equal("$.Turn", error.Field);
        Assert.Contains("three numbers", error.Message);
    }

    private static Holder Load(TempFolder folder, string vector)
    {
        File.WriteAllText(folder.File("holder.json"), $$"""{ "Turn": {{vector}} }""");
        return new ContentLibrary(folder.Path).LoadJson<Holder>("holder");
    }

    private sealed class Holder
    {
        /// <summary>
        /// The converter is attached to this property, so the test depends on no converter
        /// registered elsewhere.
        /// </summary>
        [JsonConverter(typeof(Vector3JsonConverter))]
        public required Vector3 Turn { get; init; }
    }
}

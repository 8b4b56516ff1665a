/*
 * Checks how LevelFile turns level JSON and its PNG picture into a level and back, and which
 * ContentException comes out when either is damaged. Write or WriteText puts a level file and its
 * picture into the test's temporary folder, the test may then damage the text or the picture, and
 * LevelFile.Load or LevelFile.Parse reads the result. The failure tests compare the error's Field
 * and mostly a part of its message, so a change of wording or of the order of checks in the reader
 * shows up here.
 */
using Catalog;
using Engine.Content;
using Engine.Core;
using Engine.Rendering;
using Gameplay;
using static Game.Tests.Catalog.LevelFixtures;

namespace Game.Tests.Catalog.Storage;

public sealed class LevelFileTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so no two cases share this
    /// folder, and Dispose removes it once the case has run.
    /// </summary>
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void ALevelWithEveryFieldSetReadsBackAsWritten()
    {
        // A field lost in writing or reading shows only if its value differs from what a fresh
        // level holds, so a field added to the format needs a telling value here.
        var level = Valid("007");
        level.levelDifficulty = DifficultyLevel.SuperHard;
        level.tutorialType = TutorialType.BeginLeft;
        // Quotes must be escaped in JSON, and the arrow lies outside ASCII, so this text tests
        // both the escaping and the file's encoding.
        level.tutorialText = "Tap the \"red\" bucket ➜ it's first";
        level.suctionRowCount = 3;
        level.checkRowCount = 4;
        level.isActiveLogicDifficulty = true;
        level.active_Difficult_Logic_Ver_2_Only_Stack = true;
        level.minLoseStreakToActive = 2;
        level.commonData = new CommonData { name = "Seven", description = "d", icon = "icon7" };
        level.additionalData = new LevelAdditionalData { HasTutorial = true, IsGridPosition = true, TutorialPosition = new(1, 2) };
        level.clothData = [new ClothData { pivot = new(1, 1), height = 2, width = 3, unlockCount = 4 }];
        level.treadMillData = [new TreadMillData { pivot = new(0, 2), direction = 3 }];
        level.chunkGrid = new(2, 2);
        level.straightMoveStep = 5;
        level.diagonallyMoveStep = 6;
        level.chunks = [1, 2, 3];
        // 200 fits an unsigned byte but not a signed one.
        level.chunkSize = 200;
        // gridSize is a separate member from GridSize, which sets the number and order of the cell
        // records and is left as the fixture made it. That is why record 1 below can still carry
        // the Index (0, 1).
        level.gridSize = new(3, 2);
        level.cellData[1] = new CellData { Index = new(0, 1), type = ElementType.Stack, direction = Direction.Right, note = "0,1", isMix = true, isDouble = true };
        level.Chunks = [new(4, 5)];
        level.BucketGridWidth = 12;
        level.BucketGridHeight = 7;
        level.FromColor = ColorType.Red;
        level.ToColor = ColorType.Golden;
        // Both members hold one texture object, which lets the test check further down that the
        // reader also gives one shared object when two fields name the same picture.
        level.ToTexture = level.BackgroundTexture;
        level.ToTextureRatios = [new ColorRatioInfo { Color = new Color32(1, 2, 3, 4), ColorType = ColorType.Aqua, PixelsCount = 9, BucketsCount = 1 }];
        var path = Write(_folder.Path, level);
        var written = File.ReadAllText(path);

        var read = LevelFile.Load(path);

        // Comparing the whole text covers the fields that have no assertion of their own. A field
        // the writer leaves out would be missing from both texts and go unnoticed, which is why
        // some values are also compared directly.
        Assert.Equal(written, LevelFile.Serialize(read));
        Assert.Equal("007", read.Name);
        Assert.Equal("Tap the \"red\" bucket ➜ it's first", read.tutorialText);
        Assert.True(read.additionalData!.UseGridIndices);
        Assert.Equal(new Vector2Int(1, 2), read.additionalData.TutorialPosition);
        Assert.Equal((byte)200, read.chunkSize);
        Assert.Equal([level.colors.GetAt(0).Key, level.colors.GetAt(1).Key], read.colors.Keys);
        Assert.Same(read.BackgroundTexture, read.ToTexture);
        Assert.Equal(level.BackgroundTexture.Pixels, read.BackgroundTexture.Pixels);
        Assert.Equal(new Color32(1, 2, 3, 4), read.ToTextureRatios[0].Color);
    }

    [Fact]
    public void AHandWrittenLevelNeedsOnlyItsBoardAndPicture()
    {
        // A 1 x 2 board needs exactly two cell records. Neither has an Index, which passes only
        // because the load below sets requireIndices to false.
        var path = WriteText("""{"GridSize":[1,2],"BackgroundTexture":"001.png","cellData":[{"type":"Basket","value":1},{"type":"Wall"}]}""");

        var level = LevelFile.Load(path, requireIndices: false);

        Assert.Equal([ElementType.Basket, ElementType.Wall], level.cellData.Select(c => c.type));
        Assert.Equal(1, level.cellData[0].value);
        // An absent object reads as null, while an absent list reads as an empty one.
        Assert.Null(level.additionalData);
        Assert.Empty(level.BucketCapacities);
    }

    /// <summary>
    /// Each row gives the text to find in the serialized level, its replacement, the expected Field
    /// and a part of the message. The text to find must match the writer's spacing: a space follows
    /// the colon of a top-level field, none that of a nested one. An empty field stands for an
    /// error without a field. 65536 x 65536 is 2^32, which wraps to 0 in 32-bit arithmetic, so that
    /// row expects a complaint about the sides, not the record count. A misspelt required field
    /// counts as missing (celData), a misspelt optional one as unknown (Chunkz).
    /// </summary>
    public static TheoryData<string, string, string, string> BrokenFields => new()
    {
        { "\"type\":\"Wall\"", "\"type\":true", "cellData[1].type", "expected a ElementType name, got true" },
        { "\"ColorTypes\":[\"Red\"]", "\"ColorTypes\":[\"Scarlet\"]", "cellData[0].ColorTypes[0]", "unknown ColorType \"Scarlet\"" },
        { "\"levelDifficulty\": \"Normal\"", "\"levelDifficulty\": \"Easy\"", "levelDifficulty", "unknown DifficultyLevel \"Easy\"" },
        { "\"direction\":\"Up\"", "\"direction\":\"North\"", "cellData[0].direction", "unknown Direction \"North\"" },
        { "\"GridSize\": [2,3]", "\"GridSize\": [3,3]", "cellData", "6 records for a 3 x 3 board (GridSize); expected 9" },
        { "\"GridSize\": [2,3]", "\"GridSize\": [0,3]", "GridSize", "from 1 to 64" },
        { "\"GridSize\": [2,3]", "\"GridSize\": [65536,65536]", "GridSize", "rows and columns must be from 1 to 64, got (65536, 65536)" },
        { "\"tutorialText\": \"\"", "\"tutorialText\": \"\\uD800\"", "tutorialText", "not valid Unicode" },
        { "\"note\":\"\"", "\"note\":\"a\\uDC00\"", "cellData[0].note", "not valid Unicode" },
        { "\"isLock\"", "\"\\uD800\"", "cellData[0]", "a field name is not valid Unicode" },
        { "\"GridSize\": [2,3]", "\"GridSize\": [2]", "GridSize", "expected a pair [x, y]" },
        { "\"Index\":[0,1]", "\"Index\":[1,1]", "cellData[1].Index", "(1, 1), but record 1 of a 2 x 3 board is (0, 1)" },
        { "\"value\":1", "\"value\":\"one\"", "cellData[2].value", "expected a whole number, got \"one\"" },
        { "\"isLock\":false", "\"isLock\":\"no\"", "cellData[0].isLock", "expected true or false" },
        { "\"chunkSize\": 0", "\"chunkSize\": 300", "chunkSize", "from 0 to 255" },
        { "\"cellData\"", "\"celData\"", "cellData", "missing" },
        { "\"Chunks\"", "\"Chunkz\"", "Chunkz", "unknown field" },
        { "\"BackgroundTexture\": \"001.png\"", "\"BackgroundTexture\": \"../001.png\"", "BackgroundTexture", "file name of a .png picture" },
        { "\"BackgroundTexture\": \"001.png\"", "\"BackgroundTexture\": \"002.png\"", "BackgroundTexture", "002.png: picture cannot be read" },
        { "\"BackgroundTexture\": \"001.png\"", "\"BackgroundTexture\": null", "BackgroundTexture", "expected a text, got null" },
        { "\"ToTexture\": null", "\"ToTexture\": \"missing.png\"", "ToTexture", "missing.png: picture cannot be read" },
        { "\"Color\":\"#", "\"Color\":\"", "RatiosInLevel[0].Color", "is not a colour" },
        { "\"PixelsCount\"", "\"Pixels\"", "RatiosInLevel[0].PixelsCount", "missing" },
        { "\"commonData\": {", "\"commonData\": [", "", "malformed JSON at line" },
    };

    /// <summary>
    /// Breaks one spot in a valid level and expects an error of the form "path: field: problem". On
    /// the fixture's 2 x 3 board record n belongs at (n / 3, n % 3), so record 1 is (0, 1) and the
    /// row that writes (1, 1) there must fail.
    /// </summary>
    [Theory]
    [MemberData(nameof(BrokenFields))]
    public void ABrokenFieldNamesTheFileAndTheField(string find, string replace, string field, string problem)
    {
        var path = Write(_folder.Path, Valid());
        var text = File.ReadAllText(path);
        // Replace does nothing when the text is not found, so without this check a changed fixture
        // would look like a reader that accepts broken input.
        Assert.Contains(find, text, StringComparison.Ordinal);
        var broken = text.Replace(find, replace, StringComparison.Ordinal);

        // Only the text in memory is broken. The file on disk stays whole, and its path is passed
        // so that the error can name it.
        var error = Assert.Throws<ContentException>(() => LevelFile.Parse(broken, path));

        Assert.Equal(path, error.FilePath);
        Assert.Equal(field.Length == 0 ? null : field, error.Field);
        Assert.Contains(problem, error.Message, StringComparison.Ordinal);
        Assert.StartsWith(field.Length == 0 ? $"{path}: " : $"{path}: {field}: ", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void APaletteColourListedTwiceIsAnError()
    {
        // The two keys are the same colour: letter case does not count, and a missing alpha means
        // ff. Field repeats the second key as it was written.
        var path = WriteText("""{"GridSize":[1,1],"BackgroundTexture":"001.png","colors":{"#FF0000":0,"#ff0000ff":1},"cellData":[{"type":"None"}]}""");

        var error = Assert.Throws<ContentException>(() => LevelFile.Load(path));

        Assert.Equal("colors.#ff0000ff", error.Field);
        Assert.Contains("#FF0000 appears twice", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void AFieldWrittenTwiceIsAnError()
    {
        // Both values are equal, so the repetition itself is the error. A reader that let the last
        // value win would accept this file.
        var path = WriteText("""{"GridSize":[1,1],"GridSize":[1,1],"BackgroundTexture":"001.png","cellData":[{"type":"None"}]}""");

        Assert.Equal("GridSize", Assert.Throws<ContentException>(() => LevelFile.Load(path)).Field);
    }

    /// <summary>
    /// Each row gives a label for the failure output, the bytes to write over 001.png and a part of
    /// the message. The rows fail at successive checks: the signature, the header after it, then
    /// the width and height the header claims.
    /// </summary>
    public static TheoryData<string, byte[], string> UnusablePictures => new()
    {
        { "four bytes", [1, 2, 3, 4], "not a readable picture (no PNG signature)" },
        // A JPEG start and junk sent the decoder into an endless loop.
        { "a JPEG header and junk", [0xFF, 0xD8, 0xFF, 0xE0, 0x00, 0x10, (byte)'J', (byte)'F', (byte)'I', (byte)'F', 0, .. new byte[400]], "no PNG signature" },
        { "a signature alone", [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A, 0, 0], "no PNG header after the signature" },
        { "a header of 100000 x 1 pixels", PngHeader(100_000, 1), "the header gives 100000 x 1 pixels" },
        { "a header of 0 x 128 pixels", PngHeader(0, 128), "the header gives 0 x 128 pixels" },
    };

    /// <summary>
    /// The bad bytes keep the name 001.png, so the level's text stays valid and only the picture
    /// can fail. The sizes must be refused from the header alone, since those rows hold 64 bytes
    /// and no pixel data.
    /// </summary>
    [Theory]
    [MemberData(nameof(UnusablePictures))]
    public void APictureThatIsNoSanePngIsRefusedBeforeDecoding(string picture, byte[] bytes, string problem)
    {
        var path = Write(_folder.Path, Valid());
        File.WriteAllBytes(_folder.File("001.png"), bytes);

        var error = Assert.Throws<ContentException>(() => LevelFile.Load(path));

        // Assert.True takes a message, so the row's label appears when the field is wrong.
        Assert.True(error.Field == "BackgroundTexture", picture);
        Assert.Contains(problem, error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void ALevelFileStartingWithAByteOrderMarkIsRead()
    {
        var path = Write(_folder.Path, Valid());
        // EF BB BF is the UTF-8 byte order mark. The old bytes are read in full before
        // WriteAllBytes opens the file, so it can be rewritten from its own content.
        File.WriteAllBytes(path, [0xEF, 0xBB, 0xBF, .. File.ReadAllBytes(path)]);

        Assert.Equal(new Vector2Int(2, 3), LevelFile.Load(path).GridSize);
    }

    [Fact]
    public void APictureOfTheWrongSizeIsAnError()
    {
        var path = Write(_folder.Path, Valid());
        // This is a readable PNG under the expected name, so it passes the signature and header
        // checks and fails on its size only.
        PngFile.Save(new Texture2D(64, 64, "001"), _folder.File("001.png"));

        var error = Assert.Throws<ContentException>(() => LevelFile.Load(path));

        Assert.Equal("BackgroundTexture", error.Field);
        Assert.Contains("001.png is 64 x 64; a level picture is 128 x 128", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void AMissingLevelFileIsAnError()
    {
        var path = _folder.File("404.level.json");

        var error = Assert.Throws<ContentException>(() => LevelFile.Load(path));

        // No field can be named, because the file's text was never read.
        Assert.Null(error.Field);
        Assert.StartsWith($"{path}: cannot be read", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void SavingReplacesTheFileWhole()
    {
        var path = Write(_folder.Path, Valid());
        var level = LevelFile.Load(path);
        level.BucketGridWidth = 9;

        LevelFile.Save(level, path);

        Assert.Equal(9, LevelFile.Load(path).BucketGridWidth);
        // The exact listing also proves that saving leaves no extra file behind. GetFiles promises
        // no order, hence the sort.
        Assert.Equal(["001.level.json", "001.png"], Directory.GetFiles(_folder.Path).Select(Path.GetFileName).Order());
    }

    /// <summary>
    /// Writes the JSON as given, past the serializer, so a test can hold what the serializer would
    /// not write, such as a repeated field. The picture beside it is always 001.png at 128 x 128,
    /// so the JSON must use that name.
    /// </summary>
    private string WriteText(string json)
    {
        PngFile.Save(new Texture2D(128, 128, "001"), _folder.File("001.png"));
        var path = _folder.File("001.level.json");
        File.WriteAllText(path, json);
        return path;
    }

    // The eight signature bytes and an IHDR chunk start giving the picture's size.
    private static byte[] PngHeader(int width, int height)
    {
        var bytes = new byte[64];
        // The signature takes bytes 0 to 7, the chunk length (13) bytes 8 to 11 and the chunk type
        // bytes 12 to 15. The width therefore starts at 16 and the height at 20.
        byte[] start = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R'];
        start.CopyTo(bytes, 0);
        // PNG stores numbers with the high byte first: 100000 becomes 00 01 86 A0.
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(16), width);
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(20), height);
        return bytes;
    }
}

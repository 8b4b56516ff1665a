/*
 * Turns level JSON into a LevelConfig and back. Parse opens the text as a JsonDocument and hands
 * its root to ReadLevel, which fetches the fields by name and passes nested records to the smaller
 * Read methods; WriteLevel and its helpers mirror them on the way out. The readers report a
 * problem against the field they hold, and Parse adds the file path as the error passes through
 * it. The two halves share no schema, so a new field has to go into both: one that is only written
 * is refused as unknown on the next load, and one that is only read is lost on the next save.
 */
using System.Globalization;
using System.Text.Json;
using Engine.Content;
using Engine.Core;
using Engine.Rendering;
using Gameplay;

namespace Catalog;

/// <summary>
/// A level on disk: NNN.level.json beside its 128 × 128 picture NNN.png. Reading names the file and the field
/// for anything wrong; writing puts out every field in declared order, so a level read and written again is
/// unchanged byte for byte. Unlike the configuration assets, which the content library's serializer reads, a
/// level keeps a reader of its own for that round trip: the designers' tool rewrites levels, and the reader and
/// writer together keep every field, its order, its authored spelling and a null apart from an absent field.
/// </summary>
public static class LevelFile
{
    /// <summary>
    /// Holds two dots, so Path.GetFileNameWithoutExtension alone would leave "001.level"; NameOf
    /// cuts the whole suffix instead.
    /// </summary>
    public const string EXTENSION = ".level.json";

    /// <summary>Width and height of a level picture.</summary>
    public const int PICTURE_SIZE = 128;

    /// <summary>The most rows or columns a board has; a larger one would not fit the view (nor, far larger, the memory).</summary>
    private const int MAX_GRID_SIDE = 64;

    /// <summary>
    /// Reads a level and its pictures. With <paramref name="requireIndices"/> every record's index must be its
    /// row-by-row position, as the board places cells by index; authoring that recomputes indices reads without.
    /// </summary>
    /// <exception cref="ContentException">The file, its JSON, a field or a picture is unusable.</exception>
    public static LevelConfig Load(string path, bool requireIndices = true) =>
        Parse(ContentFiles.ReadText(path), path, requireIndices);

    /// <summary>Reads level text; <paramref name="path"/> names it in errors and locates its pictures.</summary>
    public static LevelConfig Parse(string json, string path, bool requireIndices = true)
    {
        try
        {
            // Disposed when Parse returns, after which its elements can no longer be read. The
            // readers must therefore copy values out into the level and never store a JsonElement
            // in it.
            using var document = JsonDocument.Parse(json);
            // GetFullPath resolves a bare "001.level.json" against the current directory, so
            // pictures are found there too. GetDirectoryName gives null for a root path, hence the
            // fallback.
            var folder = Path.GetDirectoryName(Path.GetFullPath(path)) ?? ".";
            var level = ReadLevel(new ContentJsonValue(document.RootElement, "").GetObject(), folder, requireIndices);
            // The name comes from the file name and WriteLevel does not put it in the JSON, so
            // renaming the file renames the level.
            level.Name = NameOf(path);
            return level;
        }
        catch (JsonException e)
        {
            throw ContentFiles.MalformedJson(path, e);
        }
        catch (ContentFieldException e)
        {
            // The readers know the field but not the file. The path joins the message here, and
            // the field travels on separately for callers that want it.
            throw new ContentException(path, e.Message, e, field: e.Field);
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException or OverflowException or FormatException)
        {
            // Whatever else a damaged file makes the reader throw stays an error of this one file.
            throw new ContentException(path, $"cannot be read ({e.Message})", e);
        }
    }

    /// <summary>The level's text as <see cref="Save"/> writes it.</summary>
    public static string Serialize(LevelConfig level)
    {
        // The whole text is built in memory first. Save evaluates this before it calls
        // ContentFiles.WriteText, so a level that fails to serialize leaves the file on disk
        // untouched.
        var builder = new ContentJsonBuilder();
        WriteLevel(builder, level);
        return builder.ToString();
    }

    /// <summary>
    /// Writes the level's JSON; the picture is not written (its pixels are written only when a tool changes them).
    /// The old file is replaced only once the new one is complete.
    /// </summary>
    public static void Save(LevelConfig level, string path) => ContentFiles.WriteText(path, Serialize(level));

    /// <summary>"content/levels/001.level.json" → "001".</summary>
    public static string NameOf(string path)
    {
        // Case is ignored, so "001.LEVEL.JSON" also gives "001": 14 characters less the 11 of the
        // extension. A file without that ending, such as "007.json", loses only its last extension
        // and gives "007".
        var fileName = Path.GetFileName(path);
        return fileName.EndsWith(EXTENSION, StringComparison.OrdinalIgnoreCase)
            ? fileName[..^EXTENSION.Length]
            : Path.GetFileNameWithoutExtension(fileName);
    }

    /// <summary>Where a level file's picture is written: its folder, the picture's name, ".png".</summary>
    public static string PicturePath(string levelPath, Texture2D picture) =>
        Path.Combine(Path.GetDirectoryName(Path.GetFullPath(levelPath)) ?? ".", PictureFileName(picture));

    /// <summary>
    /// Expects the picture's Name without an extension; a name that already ended in ".png" would
    /// get it twice. Both the JSON and PicturePath use this method, so the name stored and the
    /// place written agree.
    /// </summary>
    private static string PictureFileName(Texture2D picture) => picture.Name + ".png";

    /// <summary>
    /// Reads the root object. GridSize comes first because the number of cell records is checked
    /// against it; the other fields follow in the order of the initializer.
    /// </summary>
    private static LevelConfig ReadLevel(ContentJsonObject root, string folder, bool requireIndices)
    {
        // Lives for one read only. When BackgroundTexture and ToTexture name the same file they
        // share one Texture2D, so changing the pixels of one changes the other.
        var pictures = new Dictionary<string, Texture2D>(StringComparer.Ordinal);
        var gridSizeField = root.Required("GridSize");
        var gridSize = gridSizeField.GetVector2Int();
        // X counts rows and Y counts columns. The lower bound keeps the division by Y in ReadCells
        // from meeting zero, and the upper one holds the product to 64 * 64 = 4096 records.
        if (gridSize.X is < 1 or > MAX_GRID_SIDE || gridSize.Y is < 1 or > MAX_GRID_SIDE)
        {
            throw gridSizeField.Fail($"rows and columns must be from 1 to {MAX_GRID_SIDE}, got {gridSize}");
        }
        // Initializers run from top to bottom, so with several bad fields the first in this order
        // is the one reported. GridSize and gridSize, like Chunks and chunks, are separate fields
        // told apart by case alone; cellData is measured against GridSize, while gridSize is only
        // carried along.
        var level = new LevelConfig
        {
            GridSize = gridSize,
            BackgroundTexture = ReadPicture(root.Required("BackgroundTexture"), folder, pictures),
            levelDifficulty = root.Optional("levelDifficulty", v => v.GetEnum<DifficultyLevel>(), DifficultyLevel.Normal),
            tutorialType = root.Optional("tutorialType", v => v.GetEnum<TutorialType>(), TutorialType.None),
            tutorialText = root.Optional("tutorialText", v => v.GetString(), ""),
            suctionRowCount = root.Optional("suctionRowCount", v => v.GetInt32(), 0),
            checkRowCount = root.Optional("checkRowCount", v => v.GetInt32(), 0),
            isActiveLogicDifficulty = root.Optional("isActiveLogicDifficulty", v => v.GetBoolean(), false),
            active_Difficult_Logic_Ver_2_Only_Stack = root.Optional("active_Difficult_Logic_Ver_2_Only_Stack", v => v.GetBoolean(), false),
            minLoseStreakToActive = root.Optional("minLoseStreakToActive", v => v.GetInt32(), 0),
            commonData = root.Optional("commonData", ReadCommonData, new CommonData()),
            additionalData = root.Optional("additionalData", v => v.IsNull ? null : ReadAdditionalData(v), null),
            clothData = root.Optional("clothData", v => v.GetList(ReadClothData), []),
            treadMillData = root.Optional("treadMillData", v => v.GetList(ReadTreadMillData), []),
            chunkGrid = root.Optional("chunkGrid", v => v.GetVector2Int(), Vector2Int.Zero),
            straightMoveStep = root.Optional("straightMoveStep", v => v.GetInt32(), 0),
            diagonallyMoveStep = root.Optional("diagonallyMoveStep", v => v.GetInt32(), 0),
            chunks = root.Optional("chunks", v => v.GetList(i => i.GetInt32()).ToArray(), []),
            chunkSize = root.Optional("chunkSize", v => v.GetByte(), (byte)0),
            colors = root.Optional("colors", ReadPalette, []),
            gridSize = root.Optional("gridSize", v => v.GetVector2Int(), Vector2Int.Zero),
            cellData = ReadCells(root.Required("cellData"), gridSize, requireIndices),
            Chunks = root.Optional("Chunks", v => v.GetList(i => i.GetVector2Int()), []),
            RatiosInLevel = root.Optional("RatiosInLevel", v => v.GetList(ReadRatio), []),
            BucketCapacities = root.Optional("BucketCapacities", v => v.GetList(ReadBucketInfo), []),
            BucketGridWidth = root.Optional("BucketGridWidth", v => v.GetInt32(), 0),
            BucketGridHeight = root.Optional("BucketGridHeight", v => v.GetInt32(), 0),
            FromColor = root.Optional("FromColor", v => v.GetEnum<ColorType>(), ColorType.None),
            ToColor = root.Optional("ToColor", v => v.GetEnum<ColorType>(), ColorType.None),
            ToTexture = root.Optional("ToTexture", v => v.IsNull ? null : ReadPicture(v, folder, pictures), null),
            ToTextureRatios = root.Optional("ToTextureRatios", v => v.GetList(ReadRatio), []),
        };
        // It is given no list of names, so it can only go by the Required and Optional calls made
        // before it and has to stay after the last of them. It makes a misspelt optional field an
        // error, where the fallback would otherwise hide it.
        root.RejectUnknownFields();
        return level;
    }

    /// <summary>
    /// Resolves a picture field to a texture: checks the name, looks in the pictures already read,
    /// then loads the file and checks its size. Every refusal goes through value.Fail, so the error
    /// points at the field that named the picture.
    /// </summary>
    private static Texture2D ReadPicture(ContentJsonValue value, string folder, Dictionary<string, Texture2D> pictures)
    {
        // GetFileName strips any folder, so "maps/001.png" comes back as "001.png", differs from
        // the name and is refused. The backslash has its own test because only Windows treats it
        // as a separator. The empty name is tested as well, since GetFileName returns it
        // unchanged.
        var name = value.GetString();
        // A picture lives beside its level: a path could reach outside the content folder.
        if (name.Length == 0 || name is "." or ".." || Path.GetFileName(name) != name || name.Contains('\\', StringComparison.Ordinal)
            || !name.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
        {
            throw value.Fail($"expected the file name of a .png picture beside the level, got \"{name}\"");
        }
        // Entries are added only after the size check below, so a hit needs no second check.
        if (pictures.TryGetValue(name, out var known))
        {
            return known;
        }
        Texture2D picture;
        try
        {
            picture = PngFile.Load(Path.Combine(folder, name));
        }
        catch (InvalidDataException e)
        {
            // InvalidDataException is not among the types Parse wraps, so without this it would
            // leave Parse as it is, naming neither the level nor the field.
            throw value.Fail(e.Message);
        }
        if (picture.Width != PICTURE_SIZE || picture.Height != PICTURE_SIZE)
        {
            throw value.Fail($"picture {name} is {picture.Width} x {picture.Height}; a level picture is {PICTURE_SIZE} x {PICTURE_SIZE}");
        }
        // Must stay below the size check, or a later field naming the same file would receive a
        // picture of the wrong size.
        pictures[name] = picture;
        return picture;
    }

    /// <summary>
    /// Reads the board's records in file order, one for each cell. The count is checked before the
    /// positions, because a missing record would shift all those after it and the index error would
    /// then point at the wrong cause.
    /// </summary>
    private static CellData[] ReadCells(ContentJsonValue value, Vector2Int gridSize, bool requireIndices)
    {
        var cells = value.GetList(ReadCell);
        var expected = gridSize.X * gridSize.Y;
        if (cells.Count != expected)
        {
            throw value.Fail($"{cells.Count} records for a {gridSize.X} x {gridSize.Y} board (GridSize); expected {expected}");
        }
        if (requireIndices)
        {
            for (var i = 0; i < cells.Count; i++)
            {
                // Records run row by row and Y is the length of a row. On a 3 x 4 board record 6
                // is at 6 / 4 = 1 and 6 % 4 = 2, so its Index must be (1, 2).
                var position = new Vector2Int(i / gridSize.Y, i % gridSize.Y);
                if (cells[i].Index != position)
                {
                    // Built by hand because the records are already converted and no JSON value is
                    // left to call Fail on. The path is that of the list plus the record and its
                    // field, ending for example in "[6].Index".
                    throw new ContentFieldException(
                        $"{value.Path}[{i}].Index",
                        $"{cells[i].Index}, but record {i} of a {gridSize.X} x {gridSize.Y} board is {position} (fix-indices repairs it)");
                }
            }
        }
        return [.. cells];
    }

    /// <summary>
    /// Only type is required. An omitted Index reads as zero, which passes the position check in
    /// ReadCells for record 0 alone.
    /// </summary>
    private static CellData ReadCell(ContentJsonValue value)
    {
        var o = value.GetObject();
        // Yields two values that belong together: when unknownType is set, type is None, and
        // WriteCell relies on the text rather than on type.
        var (type, unknownType) = ReadElementType(o.Required("type"));
        var cell = new CellData
        {
            Index = o.Optional("Index", v => v.GetVector2Int(), Vector2Int.Zero),
            type = type,
            UnknownType = unknownType,
            value = o.Optional("value", v => v.GetInt32(), 0),
            isLock = o.Optional("isLock", v => v.GetBoolean(), false),
            isSticky = o.Optional("isSticky", v => v.GetBoolean(), false),
            isDouble = o.Optional("isDouble", v => v.GetBoolean(), false),
            isSwitch = o.Optional("isSwitch", v => v.GetBoolean(), false),
            isMix = o.Optional("isMix", v => v.GetBoolean(), false),
            direction = o.Optional("direction", v => v.GetEnum<Direction>(), Direction.Up),
            note = o.Optional("note", v => v.GetString(), ""),
            ColorTypes = o.Optional("ColorTypes", v => v.GetList(c => c.GetEnum<ColorType>()), []),
            GeneratorColorsList = o.Optional("GeneratorColorsList", v => v.GetList(i => i.GetInt32()), []),
        };
        o.RejectUnknownFields();
        return cell;
    }

    /// <summary>
    /// A type the game does not know places nothing: it reads as <see cref="ElementType.None"/> and is kept as
    /// written, so validation can name it and saving keeps it.
    /// </summary>
    private static (ElementType Type, string? UnknownType) ReadElementType(ContentJsonValue value)
    {
        // Only strings and numbers can stand for an unknown type. Other JSON, such as true or an
        // object, skips this block and is left to GetEnum.
        if (value.Element.ValueKind is JsonValueKind.String or JsonValueKind.Number)
        {
            var written = value.Element.ValueKind == JsonValueKind.String ? value.Element.GetString()! : value.Element.GetRawText();
            // A string has to match a member name exactly, including case, so the string "3"
            // counts as unknown even when a member has the value 3. A number is compared as text
            // with each member's integer value. Enum.TryParse would be looser, since it also
            // accepts digits in a string.
            if (!Enum.GetValues<ElementType>().Any(member => member.ToString() == written
                || (value.Element.ValueKind == JsonValueKind.Number && ((int)member).ToString(CultureInfo.InvariantCulture) == written)))
            {
                return (ElementType.None, written);
            }
        }
        return (value.GetEnum<ElementType>(), null);
    }

    /// <summary>
    /// Here the field names are data: each is a colour and its value the number stored for it. That
    /// is why RejectUnknownFields is not called; a name that is no colour fails in the loop
    /// instead. The ordered dictionary keeps the file's order for writing.
    /// </summary>
    private static OrderedDictionary<Color32, int> ReadPalette(ContentJsonValue value)
    {
        var o = value.GetObject();
        var palette = new OrderedDictionary<Color32, int>();
        foreach (var (name, entry) in o.Fields)
        {
            if (!ColorHex.TryParse(name, out var color))
            {
                throw entry.Fail($"\"{name}\" is not a colour in #RRGGBB or #RRGGBBAA form");
            }
            // Compares parsed colours rather than text, so two spellings that parse to the same
            // colour count as a duplicate even though their JSON names differ.
            if (!palette.TryAdd(color, entry.GetInt32()))
            {
                throw entry.Fail($"colour {ColorHex.Format(color)} appears twice");
            }
        }
        return palette;
    }

    /// <summary>
    /// Serves both RatiosInLevel and ToTextureRatios, so a change here affects the two lists. All
    /// four fields are required: a partial ratio stops the load and gets no fallback.
    /// </summary>
    private static ColorRatioInfo ReadRatio(ContentJsonValue value)
    {
        var o = value.GetObject();
        var ratio = new ColorRatioInfo
        {
            Color = o.Required("Color").GetColor(),
            ColorType = o.Required("ColorType").GetEnum<ColorType>(),
            PixelsCount = o.Required("PixelsCount").GetInt32(),
            BucketsCount = o.Required("BucketsCount").GetInt32(),
        };
        o.RejectUnknownFields();
        return ratio;
    }

    /// <summary>
    /// Neither field has a fallback, so a bucket lacking its colour or capacity stops the load.
    /// </summary>
    private static BucketInfo ReadBucketInfo(ContentJsonValue value)
    {
        var o = value.GetObject();
        var bucket = new BucketInfo
        {
            ColorType = o.Required("ColorType").GetEnum<ColorType>(),
            Capacity = o.Required("Capacity").GetInt32(),
        };
        o.RejectUnknownFields();
        return bucket;
    }

    /// <summary>
    /// Runs only when the field is present; ReadLevel supplies an empty CommonData otherwise. Of
    /// the three fields icon is the one read as nullable, so a null there is accepted.
    /// </summary>
    private static CommonData ReadCommonData(ContentJsonValue value)
    {
        var o = value.GetObject();
        var data = new CommonData
        {
            name = o.Optional("name", v => v.GetString(), ""),
            description = o.Optional("description", v => v.GetString(), ""),
            icon = o.Optional("icon", v => v.GetStringOrNull(), null),
        };
        o.RejectUnknownFields();
        return data;
    }

    /// <summary>
    /// ReadLevel deals with a JSON null before calling this, so the value here is expected to be an
    /// object.
    /// </summary>
    private static LevelAdditionalData ReadAdditionalData(ContentJsonValue value)
    {
        var o = value.GetObject();
        var data = new LevelAdditionalData
        {
            HasTutorial = o.Optional("HasTutorial", v => v.GetBoolean(), false),
            IsGridPosition = o.Optional("IsGridPosition", v => v.GetBoolean(), false),
            TutorialPosition = o.Optional("TutorialPosition", v => v.GetVector2Int(), Vector2Int.Zero),
        };
        o.RejectUnknownFields();
        return data;
    }

    /// <summary>
    /// Every field is optional, so an empty object is a valid record with its pivot and numbers at
    /// zero.
    /// </summary>
    private static ClothData ReadClothData(ContentJsonValue value)
    {
        var o = value.GetObject();
        var data = new ClothData
        {
            pivot = o.Optional("pivot", v => v.GetVector2Int(), Vector2Int.Zero),
            height = o.Optional("height", v => v.GetInt32(), 0),
            width = o.Optional("width", v => v.GetInt32(), 0),
            unlockCount = o.Optional("unlockCount", v => v.GetInt32(), 0),
        };
        o.RejectUnknownFields();
        return data;
    }

    /// <summary>
    /// The direction is a plain integer here, whereas a cell's direction is read as the Direction
    /// enumeration.
    /// </summary>
    private static TreadMillData ReadTreadMillData(ContentJsonValue value)
    {
        var o = value.GetObject();
        var data = new TreadMillData
        {
            pivot = o.Optional("pivot", v => v.GetVector2Int(), Vector2Int.Zero),
            direction = o.Optional("direction", v => v.GetInt32(), 0),
        };
        o.RejectUnknownFields();
        return data;
    }

    /// <summary>
    /// The order of these calls is the order of the fields in the file; moving one rewrites every
    /// level saved afterwards. Names must match those in ReadLevel exactly, including case, and
    /// each StartObject needs its EndObject.
    /// </summary>
    private static void WriteLevel(ContentJsonBuilder b, LevelConfig level)
    {
        b.StartObject();
        b.Vector2Int("GridSize", level.GridSize);
        // A level built in code needs its BackgroundTexture set before it is serialized, as the
        // picture's name is read here without a null check.
        b.String("BackgroundTexture", PictureFileName(level.BackgroundTexture));
        b.Enum("levelDifficulty", level.levelDifficulty);
        b.Enum("tutorialType", level.tutorialType);
        b.String("tutorialText", level.tutorialText);
        b.Number("suctionRowCount", level.suctionRowCount);
        b.Number("checkRowCount", level.checkRowCount);
        b.Boolean("isActiveLogicDifficulty", level.isActiveLogicDifficulty);
        b.Boolean("active_Difficult_Logic_Ver_2_Only_Stack", level.active_Difficult_Logic_Ver_2_Only_Stack);
        b.Number("minLoseStreakToActive", level.minLoseStreakToActive);
        // Written in place, without a null case, so commonData must be set; ReadLevel ensures that
        // with its fallback.
        b.StartObject("commonData");
        b.String("name", level.commonData.name);
        b.String("description", level.commonData.description);
        b.String("icon", level.commonData.icon);
        b.EndObject();
        if (level.additionalData is { } additional)
        {
            b.StartObject("additionalData");
            b.Boolean("HasTutorial", additional.HasTutorial);
            b.Boolean("IsGridPosition", additional.IsGridPosition);
            b.Vector2Int("TutorialPosition", additional.TutorialPosition);
            b.EndObject();
        }
        else
        {
            // The field is put out even when there is no data, and ReadLevel turns the null back
            // into a null property.
            b.Null("additionalData");
        }
        // Each callback receives a Utf8JsonWriter instead of the builder and writes one record, so
        // it must close the object it opens.
        b.List("clothData", level.clothData, (w, cloth) =>
        {
            w.WriteStartObject();
            w.WriteVector2Int("pivot", cloth.pivot);
            w.WriteNumber("height", cloth.height);
            w.WriteNumber("width", cloth.width);
            w.WriteNumber("unlockCount", cloth.unlockCount);
            w.WriteEndObject();
        });
        b.List("treadMillData", level.treadMillData, (w, treadMill) =>
        {
            w.WriteStartObject();
            w.WriteVector2Int("pivot", treadMill.pivot);
            w.WriteNumber("direction", treadMill.direction);
            w.WriteEndObject();
        });
        b.Vector2Int("chunkGrid", level.chunkGrid);
        b.Number("straightMoveStep", level.straightMoveStep);
        b.Number("diagonallyMoveStep", level.diagonallyMoveStep);
        // The callback writes the whole array as one value, where List would call back for each
        // item.
        b.Value("chunks", w =>
        {
            w.WriteStartArray();
            foreach (var chunk in level.chunks)
            {
                w.WriteNumberValue(chunk);
            }
            w.WriteEndArray();
        });
        b.Number("chunkSize", level.chunkSize);
        b.StartObject("colors");
        // Enumerates in insertion order, which for a level that was read is the order of the
        // colours in its file.
        foreach (var (color, value) in level.colors)
        {
            b.Number(ColorHex.Format(color), value);
        }
        b.EndObject();
        b.Vector2Int("gridSize", level.gridSize);
        b.List("cellData", level.cellData, WriteCell);
        b.List("Chunks", level.Chunks, (w, chunk) => w.WriteVector2IntValue(chunk));
        b.List("RatiosInLevel", level.RatiosInLevel, WriteRatio);
        b.List("BucketCapacities", level.BucketCapacities, (w, bucket) =>
        {
            w.WriteStartObject();
            w.WriteEnum("ColorType", bucket.ColorType);
            w.WriteNumber("Capacity", bucket.Capacity);
            w.WriteEndObject();
        });
        b.Number("BucketGridWidth", level.BucketGridWidth);
        b.Number("BucketGridHeight", level.BucketGridHeight);
        b.Enum("FromColor", level.FromColor);
        b.Enum("ToColor", level.ToColor);
        // The null stands for a level without a second picture; on reading, ReadLevel sees it and
        // skips ReadPicture.
        b.String("ToTexture", level.ToTexture is { } toTexture ? PictureFileName(toTexture) : null);
        b.List("ToTextureRatios", level.ToTextureRatios, WriteRatio);
        b.EndObject();
    }

    private static void WriteCell(Utf8JsonWriter w, CellData cell)
    {
        w.WriteStartObject();
        w.WriteVector2Int("Index", cell.Index);
        // Has to be tested before type, which is None for such a cell and would replace the
        // authored text. Code that gives the cell a real type must also clear UnknownType, or the
        // old text is written again.
        if (cell.UnknownType is { } unknownType)
        {
            w.WriteString("type", unknownType);
        }
        else
        {
            w.WriteEnum("type", cell.type);
        }
        w.WriteNumber("value", cell.value);
        w.WriteBoolean("isLock", cell.isLock);
        w.WriteBoolean("isSticky", cell.isSticky);
        w.WriteBoolean("isDouble", cell.isDouble);
        w.WriteBoolean("isSwitch", cell.isSwitch);
        w.WriteBoolean("isMix", cell.isMix);
        w.WriteEnum("direction", cell.direction);
        w.WriteString("note", cell.note);
        w.WriteStartArray("ColorTypes");
        // A value with no name in ColorType is written as its number, so the array may mix strings
        // and numbers.
        foreach (var colorType in cell.ColorTypes)
        {
            w.WriteEnumValue(colorType);
        }
        w.WriteEndArray();
        w.WriteStartArray("GeneratorColorsList");
        foreach (var index in cell.GeneratorColorsList)
        {
            w.WriteNumberValue(index);
        }
        w.WriteEndArray();
        w.WriteEndObject();
    }

    /// <summary>
    /// Puts out all four fields unconditionally, because ReadRatio refuses a ratio that lacks one.
    /// </summary>
    private static void WriteRatio(Utf8JsonWriter w, ColorRatioInfo ratio)
    {
        w.WriteStartObject();
        w.WriteColor("Color", ratio.Color);
        w.WriteEnum("ColorType", ratio.ColorType);
        w.WriteNumber("PixelsCount", ratio.PixelsCount);
        w.WriteNumber("BucketsCount", ratio.BucketsCount);
        w.WriteEndObject();
    }
}

using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using Engine.Rendering;
using Engine.Services;

namespace Engine.Content;

/// <summary>
/// Authored files loaded by name from the content folder: "config/ColorConfig" is content/config/ColorConfig.json
/// for a JSON asset, "levels/001" is content/levels/001.png for a picture. Every failure is a
/// <see cref="ContentException"/> naming the file.
/// </summary>
public sealed class ContentLibrary
{
    /// <summary>Name of the content folder next to the executable.</summary>
    public const string FOLDER_NAME = "content";

    /// <summary>Extension of JSON assets.</summary>
    public const string JSON_EXTENSION = ".json";

    /// <summary>Extension of pictures.</summary>
    public const string PICTURE_EXTENSION = ".png";

    /// <summary>The largest JSON asset or sound read; an authored asset is a few kilobytes.</summary>
    public const long MAX_FILE_BYTES = 64L * 1024 * 1024;

    // The formats the audio back end plays, in the order a sound name is looked up.
    private static readonly string[] _soundExtensions = [".wav", ".ogg", ".mp3"];

    /// <summary>Opens the content folder at a path; nothing is read until asked for.</summary>
    public ContentLibrary(string rootPath) => RootPath = Path.GetFullPath(rootPath);

    /// <summary>content/ next to the executable, where the build copies it.</summary>
    public static string DefaultRoot => Path.Combine(AppContext.BaseDirectory, FOLDER_NAME);

    /// <summary>
    /// How JSON assets are read: property names in any case, enums by name or number, colours as "#RRGGBB" or
    /// "#RRGGBBAA", comments and trailing commas allowed, non-nullable members and required constructor parameters
    /// enforced, a field the type does not have refused (a misspelt name would otherwise leave its default).
    /// </summary>
    public static JsonSerializerOptions JsonOptions { get; } = CreateJsonOptions();

    /// <summary>Absolute path of the content folder.</summary>
    public string RootPath { get; }

    /// <summary>
    /// The file of a name and extension. Names are relative, with '/' between folders; a name that is rooted or
    /// climbs out of the content folder is refused, so a name read from a file cannot reach other files.
    /// </summary>
    public string PathOf(string name, string extension)
    {
        var segments = name.Split('/');
        if (name.Length == 0 || Path.IsPathRooted(name) || name.Contains('\\')
            || segments.Any(s => s.Length == 0 || s == "." || s == ".."))
        {
            throw new ContentException(name + extension, "not a content name (relative, '/' between folders)");
        }
        return Path.Combine([RootPath, .. segments[..^1], segments[^1] + extension]);
    }

    /// <summary>True when the file of a name and extension exists.</summary>
    public bool Exists(string name, string extension) => File.Exists(PathOf(name, extension));

    /// <summary>
    /// The names of the files with an extension in a folder of the content, in ordinal order: "levels" with
    /// ".level.json" gives "levels/001" for content/levels/001.level.json. Empty when the folder is missing.
    /// </summary>
    public IReadOnlyList<string> ListNames(string folder, string extension)
    {
        var directory = PathOf(folder, "");
        if (!Directory.Exists(directory))
        {
            return [];
        }
        return Directory.EnumerateFiles(directory, "*" + extension)
            .Select(f => Path.GetFileName(f))
            .Where(f => f.EndsWith(extension, StringComparison.Ordinal))
            .Select(f => $"{folder}/{f[..^extension.Length]}")
            .Order(StringComparer.Ordinal)
            .ToList();
    }

    /// <summary>The bytes of a file.</summary>
    public byte[] LoadBytes(string name, string extension) => ReadFile(PathOf(name, extension));

    /// <summary>Reads a JSON asset ("config/ColorConfig") as a type with <see cref="JsonOptions"/>.</summary>
    public T LoadJson<T>(string name) => LoadJson(name, TypeInfo<T>());

    /// <summary>
    /// Reads a JSON asset with a type's generated contract; a UTF-8 byte-order mark is allowed. Every number of the
    /// asset must lie in its <see cref="System.ComponentModel.DataAnnotations.RangeAttribute"/>.
    /// </summary>
    public T LoadJson<T>(string name, JsonTypeInfo<T> typeInfo)
    {
        var path = PathOf(name, JSON_EXTENSION);
        return ParseJson(ReadFile(path), path, typeInfo);
    }

    /// <summary>Reads a JSON file named by its path (the designers' tool edits one) as <see cref="LoadJson{T}(string)"/> reads an asset.</summary>
    public static T ReadJsonFile<T>(string path) => ParseJson(ReadFile(path), path, TypeInfo<T>());

    /// <summary>Reads JSON text as <see cref="LoadJson{T}(string)"/> reads a file; <paramref name="path"/> names it in errors.</summary>
    public static T ParseJson<T>(byte[] utf8, string path) => ParseJson(utf8, path, TypeInfo<T>());

    private static JsonTypeInfo<T> TypeInfo<T>() => (JsonTypeInfo<T>)JsonOptions.GetTypeInfo(typeof(T));

    private static T ParseJson<T>(byte[] bytes, string path, JsonTypeInfo<T> typeInfo)
    {
        T? value;
        try
        {
            value = JsonSerializer.Deserialize(Utf8Text.WithoutByteOrderMark(bytes).Span, typeInfo);
        }
        catch (JsonException e)
        {
            var line = e.LineNumber is { } zeroBased ? (int)zeroBased + 1 : (int?)null;
            var field = string.IsNullOrEmpty(e.Path) ? null : e.Path;
            throw new ContentException(path, WithoutPosition(e.Message), e, line, field);
        }
        if (value is null)
        {
            throw new ContentException(path, $"holds null instead of a {typeof(T).Name}");
        }
        if (ContentRanges.FindViolation(value) is { } violation)
        {
            throw new ContentException(path, violation.Problem, field: violation.Field);
        }
        return value;
    }

    /// <summary>Reads a picture ("levels/001" is levels/001.png) as RGBA, bottom row first.</summary>
    public Texture2D LoadPicture(string name)
    {
        var path = PathOf(name, PICTURE_EXTENSION);
        var bytes = ReadFile(path);
        try
        {
            return PngFile.Decode(bytes, path);
        }
        catch (InvalidDataException e)
        {
            throw new ContentException(path, $"not a readable PNG picture ({e.InnerException?.Message ?? e.Message})", e);
        }
    }

    /// <summary>The file of a sound ("sounds/Click"), the first of .wav, .ogg and .mp3 that exists.</summary>
    public string FindSound(string name)
    {
        foreach (var extension in _soundExtensions)
        {
            var path = PathOf(name, extension);
            if (File.Exists(path))
            {
                return path;
            }
        }
        throw new ContentException(PathOf(name, ".{" + string.Join(',', _soundExtensions.Select(e => e[1..])) + "}"),
            "missing");
    }

    /// <summary>The bytes of a sound file, found as <see cref="FindSound"/> does.</summary>
    public byte[] LoadSound(string name) => ReadFile(FindSound(name));

    private static byte[] ReadFile(string path)
    {
        try
        {
            return RegularFile.ReadAllBytes(path, MAX_FILE_BYTES);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            throw new ContentException(path, "missing", e);
        }
        catch (InvalidDataException e)
        {
            throw new ContentException(path, e.Message, e);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ContentException(path, $"cannot be read ({e.Message})", e);
        }
    }

    // System.Text.Json appends "Path: $.x | LineNumber: 0 | BytePositionInLine: 3." with a zero-based line;
    // the exception carries the line and field as one-based numbers and a path instead.
    private static string WithoutPosition(string message)
    {
        foreach (var marker in (string[])[" Path: ", " LineNumber: "])
        {
            var at = message.IndexOf(marker, StringComparison.Ordinal);
            if (at >= 0)
            {
                return message[..at];
            }
        }
        return message;
    }

    private static JsonSerializerOptions CreateJsonOptions()
    {
        var options = new JsonSerializerOptions
        {
            PropertyNameCaseInsensitive = true,
            ReadCommentHandling = JsonCommentHandling.Skip,
            AllowTrailingCommas = true,
            RespectNullableAnnotations = true,
            RespectRequiredConstructorParameters = true,
            UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
            Converters = { new JsonStringEnumConverter(), new HexColorJsonConverter(), new HexColor32JsonConverter() },
        };
        options.MakeReadOnly(populateMissingResolver: true);
        return options;
    }
}

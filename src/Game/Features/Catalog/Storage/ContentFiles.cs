using System.Text;
using System.Text.Json;
using Engine.Content;
using Engine.Services;

namespace Catalog;

/// <summary>Reading and replacing content files, with errors that name the file.</summary>
internal static class ContentFiles
{
    /// <summary>The largest level file read; the biggest authored level is a few hundred kilobytes.</summary>
    private const long MAX_TEXT_BYTES = 16L * 1024 * 1024;

    private static readonly UTF8Encoding _utf8 = new(encoderShouldEmitUTF8Identifier: false);

    /// <summary>The text of a file that must be a regular file of at most <see cref="MAX_TEXT_BYTES"/>.</summary>
    public static string ReadText(string path)
    {
        try
        {
            return _utf8.GetString(Utf8Text.WithoutByteOrderMark(RegularFile.ReadAllBytes(path, MAX_TEXT_BYTES)).Span);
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

    /// <summary>Replaces the file only once the new text is complete, so a failed write leaves the old file whole.</summary>
    public static void WriteText(string path, string text)
    {
        var temporary = path + ".tmp";
        File.WriteAllText(temporary, text, _utf8);
        File.Move(temporary, path, overwrite: true);
    }

    public static ContentException MalformedJson(string path, JsonException e)
    {
        // The reader appends its own position; the line is reported once, counted from 1.
        var message = e.Message;
        var position = message.IndexOf(" LineNumber:", StringComparison.Ordinal);
        var problem = position < 0 ? message : message[..position].TrimEnd();
        return new ContentException(path, $"malformed JSON at line {(e.LineNumber ?? 0) + 1}: {problem}", e);
    }
}

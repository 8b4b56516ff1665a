using System.Text;
using System.Text.Json;

namespace Catalog;

/// <summary>Reading and replacing content files, with errors that name the file.</summary>
internal static class ContentFiles
{
    private static readonly UTF8Encoding _utf8 = new(encoderShouldEmitUTF8Identifier: false);

    public static string ReadText(string path)
    {
        try
        {
            return File.ReadAllText(path, Encoding.UTF8);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ContentFileException(path, null, $"cannot be read ({e.Message})", e);
        }
    }

    /// <summary>Replaces the file only once the new text is complete, so a failed write leaves the old file whole.</summary>
    public static void WriteText(string path, string text)
    {
        var temporary = path + ".tmp";
        File.WriteAllText(temporary, text, _utf8);
        File.Move(temporary, path, overwrite: true);
    }

    public static ContentFileException MalformedJson(string path, JsonException e)
    {
        // The reader appends its own position; the line is reported once, counted from 1.
        var message = e.Message;
        var position = message.IndexOf(" LineNumber:", StringComparison.Ordinal);
        var problem = position < 0 ? message : message[..position].TrimEnd();
        return new ContentFileException(path, null, $"malformed JSON at line {(e.LineNumber ?? 0) + 1}: {problem}", e);
    }
}

namespace Engine.Content;

/// <summary>A content file that is missing or cannot be read; the message names the file.</summary>
public sealed class ContentException : Exception
{
    /// <summary>Creates the error of one file.</summary>
    public ContentException(string filePath, string problem, Exception? inner = null, int? line = null, string? field = null)
        : base(Describe(filePath, problem, line, field), inner)
    {
        FilePath = filePath;
        Line = line;
        Field = field;
    }

    /// <summary>The file at fault.</summary>
    public string FilePath { get; }

    /// <summary>The line at fault, counting from 1, when known.</summary>
    public int? Line { get; }

    /// <summary>The JSON path of the field at fault ("$.colors[2].name"), when known.</summary>
    public string? Field { get; }

    private static string Describe(string filePath, string problem, int? line, string? field)
    {
        var where = (line, field) switch
        {
            (not null, not null) => $" (line {line}, field {field})",
            (not null, null) => $" (line {line})",
            (null, not null) => $" (field {field})",
            _ => "",
        };
        return $"{filePath}{where}: {problem}";
    }
}

namespace Engine.Content;

/// <summary>
/// An authored file (a level, a picture, a configuration asset) that is missing or cannot be used; the message
/// names the file and, where known, the line and the field at fault: "config/Sand.json (line 4): $.Speed: ...".
/// </summary>
public sealed class ContentException : Exception
{
    /// <summary>Creates the error of one file.</summary>
    public ContentException(string filePath, string problem, Exception? inner = null, int? line = null, string? field = null)
        : base(Describe(filePath, problem, line, field), inner)
    {
        FilePath = filePath;
        Problem = problem;
        Line = line;
        Field = field;
    }

    /// <summary>The file at fault.</summary>
    public string FilePath { get; }

    /// <summary>What is wrong, without the file's name.</summary>
    public string Problem { get; }

    /// <summary>The line at fault, counting from 1, when known.</summary>
    public int? Line { get; }

    /// <summary>The path of the field at fault ("$.colors[2].name", "cellData[3].type"), when known.</summary>
    public string? Field { get; }

    private static string Describe(string filePath, string problem, int? line, string? field)
    {
        var at = line is null ? "" : $" (line {line})";
        return field is null ? $"{filePath}{at}: {problem}" : $"{filePath}{at}: {field}: {problem}";
    }
}

namespace Catalog;

/// <summary>A content file that cannot be used, naming the file and, where there is one, the field at fault.</summary>
public sealed class ContentFileException : Exception
{
    public ContentFileException(string file, string? field, string problem, Exception? inner = null)
        : base(field is null ? $"{file}: {problem}" : $"{file}: {field}: {problem}", inner)
    {
        File = file;
        Field = field;
        Problem = problem;
    }

    public string File { get; }

    /// <summary>Path of the field in the file ("cellData[3].type"); null when the file as a whole is at fault.</summary>
    public string? Field { get; }

    public string Problem { get; }
}

namespace Catalog;

/// <summary>A bad value met while reading a content file; the file reader adds the file's name.</summary>
internal sealed class ContentFieldException(string field, string problem) : Exception(problem)
{
    public string Field { get; } = field;
}

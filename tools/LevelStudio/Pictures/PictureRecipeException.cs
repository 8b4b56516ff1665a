namespace LevelStudio.Pictures;

/// <summary>A recipe that cannot be read or drawn; the message names the file and, when known, the line.</summary>
internal sealed class PictureRecipeException(string message) : Exception(message)
{
    public static PictureRecipeException AtLine(string path, int line, string message) => new($"{path}:{line}: {message}");
}

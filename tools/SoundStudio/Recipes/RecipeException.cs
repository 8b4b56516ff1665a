namespace SoundStudio.Recipes;

/// <summary>A recipe that cannot be read; the message names the file and line.</summary>
internal sealed class RecipeException(string source, int line, string message)
    : Exception(line > 0 ? $"{source}:{line}: {message}" : $"{source}: {message}");

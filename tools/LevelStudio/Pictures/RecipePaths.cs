namespace LevelStudio.Pictures;

/// <summary>Recipe files named directly, and those in named folders in file-name order.</summary>
internal static class RecipePaths
{
    public static IReadOnlyList<string> Expand(IReadOnlyList<string> paths)
    {
        if (paths.Count == 0)
        {
            throw new UsageException("name at least one recipe file or folder");
        }
        var files = new List<string>();
        foreach (var path in paths)
        {
            if (Directory.Exists(path))
            {
                var inFolder = Directory.GetFiles(path, "*" + PictureRecipe.EXTENSION);
                Array.Sort(inFolder, StringComparer.Ordinal);
                files.AddRange(inFolder);
            }
            else
            {
                files.Add(path);
            }
        }
        return files;
    }

    /// <summary>"content/levels/004.picture" → "content/levels/004.png", where the level reads its picture.</summary>
    public static string PicturePath(string recipePath) => Path.ChangeExtension(recipePath, ".png");
}

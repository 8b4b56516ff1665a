namespace Corvane.Tests;

/// <summary>Finds files of the repository from the test's output folder, wherever the clone lives.</summary>
internal static class RepositoryFiles
{
    public static string Find(string relativePath)
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            var candidate = Path.Combine(folder.FullName, relativePath);
            if (File.Exists(candidate) && File.Exists(Path.Combine(folder.FullName, "Sandbelt.sln")))
            {
                return candidate;
            }
        }
        throw new FileNotFoundException($"'{relativePath}' was not found above {AppContext.BaseDirectory}.");
    }
}

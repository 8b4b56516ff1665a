namespace Corvane.Tests;

/// <summary>Finds the repository from the test's output folder, wherever the clone lives.</summary>
internal static class RepositoryFiles
{
    /// <summary>The folder holding Sandbelt.sln above the test's output folder.</summary>
    public static string Root
    {
        get
        {
            for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
            {
                if (File.Exists(Path.Combine(folder.FullName, "Sandbelt.sln")))
                {
                    return folder.FullName;
                }
            }
            throw new DirectoryNotFoundException($"No Sandbelt.sln above {AppContext.BaseDirectory}.");
        }
    }
}

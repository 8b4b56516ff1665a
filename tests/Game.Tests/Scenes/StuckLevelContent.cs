using Engine.Core;
using Game.Tests.Catalog;

namespace Game.Tests.Scenes;

/// <summary>A content folder whose only level gets stuck: the shipped configuration and a first level none of whose buckets finds its sand.</summary>
internal static class StuckLevelContent
{
    // The shipped first level with its blue buckets turned red and its yellow ones green: none finds its sand.
    public static void Write(TempFolder folder)
    {
        var shipped = new World().Content.RootPath;
        Directory.CreateDirectory(folder.File("config"));
        foreach (var file in Directory.GetFiles(Path.Combine(shipped, "config")))
        {
            File.Copy(file, folder.File(Path.Combine("config", Path.GetFileName(file))));
        }
        Directory.CreateDirectory(folder.File("levels"));
        File.Copy(Path.Combine(shipped, "levels", "001.png"), folder.File("levels/001.png"));
        var level = File.ReadAllText(Path.Combine(shipped, "levels", "001.level.json"))
            .Replace("\"LightBlue\"", "\"Red\"", StringComparison.Ordinal)
            .Replace("\"Yellow\"", "\"Green\"", StringComparison.Ordinal);
        File.WriteAllText(folder.File("levels/001.level.json"), level);
    }
}

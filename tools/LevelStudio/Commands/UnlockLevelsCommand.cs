using Engine.Content;
using Mechanics;

namespace LevelStudio;

/// <summary>
/// Sets each mechanic's unlock level in the mechanic config to the number of the first level of the folder that
/// holds it. A folder with a file that cannot be read is refused: every later level would be numbered wrong.
/// </summary>
internal sealed class UnlockLevelsCommand : IStudioCommand
{
    private const string DEFAULT_MECHANICS = "content/config/MechanicLevelConfig.json";

    public string Name => "unlock-levels";

    public string Usage => "[DIR] [--mechanics MECHANICCONFIG]";

    public string Summary => "sets each mechanic's unlock level to the first level that holds it";

    public int Run(StudioArguments arguments, Studio studio)
    {
        arguments.AllowOnly("mechanics");
        var path = arguments.Option("mechanics") ?? DEFAULT_MECHANICS;
        var asset = ContentLibrary.ReadJsonFile<MechanicLevelAsset>(path);
        var (loader, _) = studio.LoadFolder(arguments, requireIndices: true);
        if (loader.SkippedLevels.Count > 0)
        {
            studio.Error.WriteLine($"unlock-levels: refused; levels after an unreadable file would be numbered wrong: {string.Join(", ", loader.SkippedLevels.Select(s => Path.GetFileName(s.Path)))}");
            return 1;
        }
        var config = new MechanicLevelConfig(asset.Mechanics, new Corvane.Variables.String());
        config.SetUnlockLevelsForMechanics(loader.LevelsList);
        foreach (var mechanic in config.Mechanics)
        {
            studio.Out.WriteLine(mechanic.UnlockLevel == MechanicLevelConfig.HIGH_LEVEL_COUNT
                ? $"{mechanic.MechanicType}: no level holds it ({MechanicLevelConfig.HIGH_LEVEL_COUNT})"
                : $"{mechanic.MechanicType}: level {mechanic.UnlockLevel}");
        }
        var text = asset.Serialize();
        if (File.ReadAllText(path) == text)
        {
            studio.Out.WriteLine($"{path}: unchanged");
        }
        else
        {
            File.WriteAllText(path, text);
            studio.Out.WriteLine($"{path}: written");
        }
        return 0;
    }
}

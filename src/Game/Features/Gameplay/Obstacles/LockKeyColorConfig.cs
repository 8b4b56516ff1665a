namespace Gameplay;

/// <summary>The authored key and lock colours (content/config/LockKeyColorConfig.json).</summary>
public sealed class LockKeyColorConfig
{
    public const string CONTENT_NAME = "config/LockKeyColorConfig";

    public required List<LockKeyColorInfo> LockKeyColorInfos { get; init; }

    /// <summary>The first record of that index, or null.</summary>
    public LockKeyColorInfo? GetInfoForColorIndex(int index) =>
        LockKeyColorInfos.FirstOrDefault(info => info.ColorIndex == index);
}

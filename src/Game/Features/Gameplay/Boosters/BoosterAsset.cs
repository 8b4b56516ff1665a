using System.ComponentModel.DataAnnotations;
using Engine.Content;

namespace Boosters;

/// <summary>A booster as authored in content/config.</summary>
public sealed class BoosterAsset
{
    public required BoosterType Type { get; init; }

    /// <summary>The stored string variable that keeps the booster's record.</summary>
    [MinLength(1)]
    public required string SaveVariable { get; init; }

    public required BoosterInfo BoosterInfo { get; init; }

    public required BoosterEconomyInfo BoosterEconomyInfo { get; init; }

    public static BoosterAsset Load(ContentLibrary content, BoosterType type) =>
        content.LoadJson<BoosterAsset>($"config/{type}Booster");
}

using System.ComponentModel.DataAnnotations;

namespace Mechanics;

/// <summary>A board mechanic as authored: what the introduction shows and the level that introduces it.</summary>
public sealed class MechanicInfo
{
    public required string Name { get; init; }

    /// <summary>The number of the level that introduces the mechanic; the designers' tool rewrites it from the levels.</summary>
    [Range(1, MechanicLevelConfig.HIGH_LEVEL_COUNT)]
    public required int UnlockLevel { get; set; }

    public required MechanicType MechanicType { get; init; }

    /// <summary>Name of the mechanic's picture in content/ui/MechanicSprites.json.</summary>
    [MinLength(1)]
    public required string Sprite { get; init; }

    public required string Description { get; init; }
}

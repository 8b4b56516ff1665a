using System.ComponentModel.DataAnnotations;
using System.Text.Json;
using System.Text.Json.Serialization;
using Engine.Content;

namespace Mechanics;

/// <summary>The mechanic list as authored in content/config, and the stored string that keeps the player's unlocks.</summary>
public sealed class MechanicLevelAsset
{
    /// <summary>Content name of the asset.</summary>
    public const string CONTENT_NAME = "config/MechanicLevelConfig";

    private static readonly JsonSerializerOptions _writeOptions = new()
    {
        WriteIndented = true,
        Converters = { new JsonStringEnumConverter() },
    };

    /// <summary>The stored string variable that keeps the unlocked list.</summary>
    [MinLength(1)]
    public required string SaveVariable { get; init; }

    public required List<MechanicInfo> Mechanics { get; init; }

    /// <exception cref="ContentException">The asset is missing or unusable.</exception>
    public static MechanicLevelAsset Load(ContentLibrary content) => content.LoadJson<MechanicLevelAsset>(CONTENT_NAME);

    /// <summary>The asset as its file holds it, for the designers' tool that rewrites the unlock levels.</summary>
    public string Serialize() => JsonSerializer.Serialize(this, _writeOptions) + "\n";
}

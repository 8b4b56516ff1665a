namespace Catalog;

/// <summary>Carried with the level asset; the game does not read it.</summary>
public sealed class CommonData
{
    public string name { get; set; } = "";

    public string description { get; set; } = "";

    /// <summary>Name of the icon picture, if any.</summary>
    public string? icon { get; set; }
}

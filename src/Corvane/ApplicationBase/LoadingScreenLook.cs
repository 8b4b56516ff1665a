using Engine.Content;
using Engine.Rendering;

namespace Corvane.ApplicationBase;

/// <summary>
/// The loading screen's texts and colours, in one place: the game's name and tagline (the version comes from
/// <see cref="ApplicationVersion"/>), the colours of the
/// background, the grains over the name, the bar and the labels.
/// </summary>
public sealed record LoadingScreenLook(
    string Title,
    string Tagline,
    Color Background,
    Color Dune,
    IReadOnlyList<Color> Grains,
    Color TitleColor,
    Color TaglineColor,
    Color BarTrack,
    Color BarFill,
    Color PercentColor,
    Color VersionColor)
{
    /// <summary>Content name of the authored asset.</summary>
    public const string CONTENT_NAME = "config/LoadingScreen";

    /// <summary>Reads the asset; throws <see cref="ContentException"/> naming a colour that is not "#RRGGBB" or "#RRGGBBAA".</summary>
    public static LoadingScreenLook Load(ContentLibrary content)
    {
        var file = content.LoadJson<Asset>(CONTENT_NAME);
        return new LoadingScreenLook(
            file.Title,
            file.Tagline,
            file.Background,
            file.Dune,
            file.Grains,
            file.TitleColor,
            file.TaglineColor,
            file.BarTrack,
            file.BarFill,
            file.PercentColor,
            file.VersionColor);
    }

    private sealed record Asset(
        string Title,
        string Tagline,
            Color Background,
        Color Dune,
        Color[] Grains,
        Color TitleColor,
        Color TaglineColor,
        Color BarTrack,
        Color BarFill,
        Color PercentColor,
        Color VersionColor);
}

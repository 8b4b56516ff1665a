using Engine.Content;
using Engine.Rendering;

namespace Corvane.ApplicationBase;

/// <summary>
/// The loading screen's texts and colours, in one place: the game's name and tagline, the colours of the
/// background, the grains over the name, the bar and the labels.
/// </summary>
public sealed record LoadingScreenLook(
    string Title,
    string Tagline,
    string Version,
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
        var path = content.PathOf(CONTENT_NAME, ContentLibrary.JSON_EXTENSION);
        Color Parse(string hex, string field)
        {
            try
            {
                return Color.FromHex(hex);
            }
            catch (FormatException e)
            {
                throw new ContentException(path, e.Message, e, field: field);
            }
        }
        return new LoadingScreenLook(
            file.Title,
            file.Tagline,
            file.Version,
            Parse(file.Background, nameof(Asset.Background)),
            Parse(file.Dune, nameof(Asset.Dune)),
            file.Grains.Select(g => Parse(g, nameof(Asset.Grains))).ToArray(),
            Parse(file.TitleColor, nameof(Asset.TitleColor)),
            Parse(file.TaglineColor, nameof(Asset.TaglineColor)),
            Parse(file.BarTrack, nameof(Asset.BarTrack)),
            Parse(file.BarFill, nameof(Asset.BarFill)),
            Parse(file.PercentColor, nameof(Asset.PercentColor)),
            Parse(file.VersionColor, nameof(Asset.VersionColor)));
    }

    private sealed record Asset(
        string Title,
        string Tagline,
        string Version,
        string Background,
        string Dune,
        string[] Grains,
        string TitleColor,
        string TaglineColor,
        string BarTrack,
        string BarFill,
        string PercentColor,
        string VersionColor);
}

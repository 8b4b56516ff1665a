using Gameplay;

namespace LevelStudio.Pictures;

/// <summary>A level picture as layered shapes, drawn in order over each other; read from NNN.picture beside the level.</summary>
internal sealed class PictureRecipe
{
    public const string EXTENSION = ".picture";

    /// <summary>Width and height of the picture, in recipe units and in pixels.</summary>
    public const int SIZE = 128;

    public required string Name { get; init; }

    /// <summary>The picture's title, given to the level.</summary>
    public string Title { get; init; } = "";

    public required IReadOnlyList<PictureLayer> Layers { get; init; }

    /// <summary>Every colour some layer can paint, in order of first mention.</summary>
    public IReadOnlyList<ColorType> Colors => [.. Layers.SelectMany(layer => layer.Colors).Distinct()];

    /// <summary>"content/levels/004.picture" → "004".</summary>
    public static string NameOf(string path) => Path.GetFileNameWithoutExtension(path);
}

using System.Numerics;
using Engine.Rendering;
using Gameplay;

namespace LevelStudio.Pictures;

/// <summary>Draws a recipe into a level picture: every pixel opaque and exactly a palette reference colour.</summary>
internal static class PictureRenderer
{
    private const int SIZE = PictureRecipe.SIZE;

    /// <exception cref="PictureRecipeException">
    /// A colour is missing from the palette, some pixel is left uncovered, the picture does not use 2 to 8 colours, or
    /// a colour shows too few grains.
    /// </exception>
    public static RenderedPicture Render(PictureRecipe recipe, ColorConfig palette)
    {
        var references = new Dictionary<ColorType, Color32>();
        foreach (var color in recipe.Colors)
        {
            references[color] = palette.GetInfoForColorType(color)?.Color
                ?? throw new PictureRecipeException($"{recipe.Name}: the palette has no {color}");
        }
        var texture = new Texture2D(SIZE, SIZE, recipe.Name);
        var grains = new Dictionary<ColorType, int>();
        var uncovered = 0;
        for (var row = 0; row < SIZE; row++)
        {
            // Recipes are drawn top down; texture row 0 is the bottom one.
            var y = SIZE - 1 - row;
            for (var x = 0; x < SIZE; x++)
            {
                var color = TopColorAt(recipe.Layers, new Vector2(x + 0.5f, y + 0.5f));
                if (color is not { } covered)
                {
                    uncovered++;
                    continue;
                }
                texture.SetPixel(x, row, references[covered]);
                grains[covered] = grains.GetValueOrDefault(covered) + 1;
            }
        }
        if (uncovered > 0)
        {
            throw new PictureRecipeException($"{recipe.Name}: {uncovered} pixels are not covered; a picture is all sand, so start with a background");
        }
        if (grains.Count is < RenderedPicture.MIN_COLORS or > RenderedPicture.MAX_COLORS)
        {
            throw new PictureRecipeException(
                $"{recipe.Name}: the picture shows {grains.Count} colours; a level picture uses {RenderedPicture.MIN_COLORS} to {RenderedPicture.MAX_COLORS}");
        }
        var specks = grains.Where(pair => pair.Value < RenderedPicture.MIN_GRAINS).Select(pair => $"{pair.Key} {pair.Value}").ToList();
        if (specks.Count > 0)
        {
            throw new PictureRecipeException(
                $"{recipe.Name}: too little of {string.Join(", ", specks)}; every colour shows at least {RenderedPicture.MIN_GRAINS} grains");
        }
        texture.Apply();
        return new RenderedPicture(texture, [.. grains.OrderByDescending(pair => pair.Value).ThenBy(pair => pair.Key)]);
    }

    private static ColorType? TopColorAt(IReadOnlyList<PictureLayer> layers, Vector2 point)
    {
        for (var i = layers.Count - 1; i >= 0; i--)
        {
            if (layers[i].ColorAt(point) is { } color)
            {
                return color;
            }
        }
        return null;
    }
}

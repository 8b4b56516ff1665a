using Catalog;
using Engine.Content;
using LevelStudio.Generation;
using LevelStudio.Pictures;

namespace LevelStudio.Tests.Pictures;

/// <summary>The shipped levels keep their recipes and their plan line, so every one can be made again.</summary>
public sealed class ShippedPicturesTests
{
    private static readonly string _levels = Path.Combine(AppContext.BaseDirectory, "content", "levels");

    [Fact]
    public void EveryShippedPictureIsWhatItsRecipeDraws()
    {
        var palette = ColorConfigFile.Load(StudioRun.Config);
        var levels = Directory.GetFiles(_levels, "*" + LevelFile.EXTENSION).Select(LevelFile.NameOf).Order().ToList();

        Assert.NotEmpty(levels);
        Assert.All(levels, name =>
        {
            var recipe = PictureRecipeParser.Load(Path.Combine(_levels, name + PictureRecipe.EXTENSION));
            Assert.Equal(PictureRenderer.Render(recipe, palette).Texture.Pixels, PngFile.Load(Path.Combine(_levels, name + ".png")).Pixels);
            Assert.NotEqual("", recipe.Title);
        });
    }

    [Fact]
    public void ThePlanListsEveryShippedLevelInPlayOrder()
    {
        var plan = GenerationPlan.Parse(File.ReadAllText(Path.Combine(_levels, "levels.plan")), "levels.plan");
        var levels = Directory.GetFiles(_levels, "*" + LevelFile.EXTENSION).Select(LevelFile.NameOf).Order(StringComparer.Ordinal);

        Assert.Equal(levels, plan.Select(entry => entry.Name));
        Assert.All(plan, entry => Assert.Equal(entry.Profile.Label, LevelFile.Load(Path.Combine(_levels, entry.Name + LevelFile.EXTENSION)).levelDifficulty));
    }
}

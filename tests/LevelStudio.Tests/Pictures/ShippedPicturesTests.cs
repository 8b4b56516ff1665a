/*
 * Checks the level files in the content folder against levels.plan and against each other. Each
 * test parses the plan afresh and uses an entry's name to find its recipe, PNG and level file.
 * Changing the renderer, the palette, a recipe or a plan line therefore means making the affected
 * content again.
 */
using Catalog;
using Engine.Content;
using LevelStudio.Generation;
using LevelStudio.Pictures;

namespace LevelStudio.Tests.Pictures;

/// <summary>The generated levels keep their recipes and their plan line, so every one can be made again.</summary>
public sealed class ShippedPicturesTests
{
    private static readonly string _levels = Path.Combine(AppContext.BaseDirectory, "content", "levels");

    private static IReadOnlyList<GenerationPlan.Entry> Plan() =>
        GenerationPlan.Parse(File.ReadAllText(Path.Combine(_levels, "levels.plan")), "levels.plan");

    [Fact]
    public void EveryPlannedPictureIsWhatItsRecipeDraws()
    {
        var palette = ColorConfigFile.Load(StudioRun.Config);

        Assert.All(Plan(), entry =>
        {
            var recipe = PictureRecipeParser.Load(Path.Combine(_levels, entry.Name + PictureRecipe.EXTENSION));
            // Compares pixel by pixel, so a rendering change that moves even one pixel makes the
            // stored PNG fail.
            Assert.Equal(PictureRenderer.Render(recipe, palette).Texture.Pixels, PngFile.Load(Path.Combine(_levels, entry.Name + ".png")).Pixels);
            Assert.NotEqual("", recipe.Title);
        });
    }

    [Fact]
    public void EveryLevelIsPlannedInPlayOrderWithItsProfilesLabel()
    {
        var plan = Plan();
        // GetFiles promises no order, so names are sorted ordinally; the plan must list exactly
        // these names in that order.
        var levels = Directory.GetFiles(_levels, "*" + LevelFile.EXTENSION).Select(LevelFile.NameOf).Order(StringComparer.Ordinal);

        Assert.Equal(120, plan.Count);
        Assert.Equal(levels, plan.Select(entry => entry.Name));
        Assert.All(plan, entry => Assert.Equal(entry.Profile.Label, LevelFile.Load(Path.Combine(_levels, entry.Name + LevelFile.EXTENSION)).levelDifficulty));
    }

    [Fact]
    public void EveryLevelsFirstTimeHandIsTheOneItsPlanLineGives()
    {
        var plan = Plan();

        Assert.Equal(10, plan.Count(entry => entry.TutorialCell is not null));
        Assert.All(plan, entry =>
        {
            var hand = LevelFile.Load(Path.Combine(_levels, entry.Name + LevelFile.EXTENSION)).additionalData;
            // A level without additional data and one whose HasTutorial is false both count as
            // null, matching a plan line without a tutorial cell.
            Assert.Equal(entry.TutorialCell, hand is { HasTutorial: true } ? hand.TutorialPosition : null);
        });
    }
}

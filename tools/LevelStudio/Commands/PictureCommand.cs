/*
 * Renders picture recipes to PNG files, by default one beside each recipe. Run expands the
 * arguments to recipe paths, fetches the palette once and then loads, draws and saves them one at
 * a time. A faulty recipe is reported and skipped, so pictures drawn before and after it are kept
 * and only the status shows the failure.
 */
using Engine.Content;
using LevelStudio.Pictures;

namespace LevelStudio;

internal sealed class PictureCommand : IStudioCommand
{
    public string Name => "picture";

    public string Usage => "RECIPE... [-o PNG]";

    public string Summary => "draws picture recipes (NNN.picture, or every one in a folder) into 128 x 128 level pictures beside them";

    public int Run(StudioArguments arguments, Studio studio)
    {
        arguments.AllowOnly("o");
        var recipes = RecipePaths.Expand(arguments.Positional);
        var output = arguments.Option("o");
        // With several recipes each picture would overwrite the last at the same path. An
        // expansion to no recipes is refused here too.
        if (output is not null && recipes.Count != 1)
        {
            throw new UsageException("-o names the picture of one recipe");
        }
        var palette = studio.Palette;
        var status = 0;
        foreach (var path in recipes)
        {
            try
            {
                var picture = PictureRenderer.Render(PictureRecipeParser.Load(path), palette);
                var target = output ?? RecipePaths.PicturePath(path);
                PngFile.Save(picture.Texture, target);
                var colours = string.Join(", ", picture.Grains.Select(pair => $"{pair.Key} {pair.Value}"));
                studio.Out.WriteLine($"{target}: {picture.Grains.Count} colours: {colours}");
            }
            catch (PictureRecipeException e)
            {
                studio.Error.WriteLine(e.Message);
                status = 1;
            }
        }
        return status;
    }
}

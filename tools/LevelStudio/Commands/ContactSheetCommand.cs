/*
 * Draws the picture recipes of one folder into a single PNG. Run checks the output option and the
 * folder, expands the folder to recipe paths, renders each with the shared palette and hands the
 * captioned textures to ContactSheet.Compose. A recipe at fault is reported and left out of the
 * sheet, and the exit status still turns to 1.
 */
using Engine.Content;
using Engine.Rendering;
using LevelStudio.Pictures;

namespace LevelStudio;

internal sealed class ContactSheetCommand : IStudioCommand
{
    public string Name => "contact-sheet";

    public string Usage => "DIR -o PNG";

    public string Summary => "draws every picture recipe of a folder into one numbered grid";

    public int Run(StudioArguments arguments, Studio studio)
    {
        arguments.AllowOnly("o");
        var output = arguments.RequiredOption("o");
        if (arguments.Positional.Count != 1 || !Directory.Exists(arguments.Positional[0]))
        {
            throw new UsageException("name one folder of picture recipes");
        }
        var palette = studio.Palette;
        var pictures = new List<(string, Texture2D)>();
        var status = 0;
        foreach (var path in RecipePaths.Expand(arguments.Positional))
        {
            // Caught per recipe, so one fault does not stop the rest from being drawn.
            try
            {
                var recipe = PictureRecipeParser.Load(path);
                pictures.Add(($"{recipe.Name}\n{recipe.Title}", PictureRenderer.Render(recipe, palette).Texture));
            }
            catch (PictureRecipeException e)
            {
                studio.Error.WriteLine(e.Message);
                status = 1;
            }
        }
        // Reached when the folder holds no recipes or all of them failed; returning here leaves
        // any earlier sheet at the output path as it was.
        if (pictures.Count == 0)
        {
            studio.Error.WriteLine($"{arguments.Positional[0]}: no picture to show");
            return 1;
        }
        PngFile.Save(ContactSheet.Compose(pictures, Path.GetFileNameWithoutExtension(output)), output);
        studio.Out.WriteLine($"{output}: {pictures.Count} pictures");
        return status;
    }
}

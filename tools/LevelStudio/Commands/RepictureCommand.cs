using Catalog;
using Engine.Content;
using Engine.Rendering;

namespace LevelStudio;

internal sealed class RepictureCommand : IStudioCommand
{
    public string Name => "repicture";

    public string Usage => "PATH --picture PNG";

    public string Summary => "gives the level a new picture, moving bucket colours to the new picture's colours";

    public int Run(StudioArguments arguments, Studio studio)
    {
        arguments.AllowOnly("picture");
        if (arguments.Positional.Count != 1)
        {
            throw new UsageException("name one level file");
        }
        var path = arguments.Positional[0];
        var picturePath = arguments.RequiredOption("picture");
        _ = studio.Palette;
        var level = studio.TryLoad(path);
        if (level is null)
        {
            return 1;
        }
        Texture2D picture;
        try
        {
            picture = PngFile.Load(picturePath);
        }
        catch (InvalidDataException e)
        {
            studio.Error.WriteLine(e.Message);
            return 1;
        }
        if (picture.Width != LevelFile.PICTURE_SIZE || picture.Height != LevelFile.PICTURE_SIZE)
        {
            studio.Error.WriteLine($"{picturePath}: picture is {picture.Width} x {picture.Height}; a level picture is {LevelFile.PICTURE_SIZE} x {LevelFile.PICTURE_SIZE}");
            return 1;
        }

        // The new pixels go into the level's own picture file, so the level stays self-contained.
        var ownPicture = new Texture2D(picture.Width, picture.Height, level.BackgroundTexture.Name);
        Array.Copy(picture.Pixels, ownPicture.Pixels, picture.Pixels.Length);
        ownPicture.Apply();
        level.ToTexture = ownPicture;
        level.FindColorRatios();
        if (!level.ReplaceBucketColors())
        {
            return 1;
        }
        PngFile.Save(level.BackgroundTexture, LevelFile.PicturePath(path, level.BackgroundTexture));
        studio.Save(level, path);
        studio.Out.WriteLine($"{level.Name}: picture replaced; run init and capacities to recount its colours");
        return 0;
    }
}

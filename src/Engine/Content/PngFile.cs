using Engine.Rendering;
using StbImageSharp;
using StbImageWriteSharp;

namespace Engine.Content;

/// <summary>Reads and writes PNG pictures as RGBA pixels, bottom row first as textures hold them.</summary>
public static class PngFile
{
    /// <summary>
    /// Reads a picture as RGBA. Throws <see cref="InvalidDataException"/> naming the file when it is missing or
    /// cannot be decoded.
    /// </summary>
    public static Texture2D Load(string path)
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new InvalidDataException($"{path}: picture cannot be read ({e.Message})", e);
        }
        return Decode(bytes, path);
    }

    /// <summary>Decodes PNG bytes; <paramref name="name"/> names the source in errors.</summary>
    public static Texture2D Decode(byte[] bytes, string name)
    {
        ImageResult image;
        try
        {
            image = ImageResult.FromMemory(bytes, StbImageSharp.ColorComponents.RedGreenBlueAlpha);
        }
        catch (Exception e)
        {
            throw new InvalidDataException($"{name}: not a readable picture ({e.Message})", e);
        }
        var texture = new Texture2D(image.Width, image.Height, Path.GetFileNameWithoutExtension(name));
        var data = image.Data;
        for (var row = 0; row < image.Height; row++)
        {
            // Files store the top row first; textures keep row 0 at the bottom.
            var source = (image.Height - 1 - row) * image.Width * 4;
            var target = row * image.Width;
            for (var x = 0; x < image.Width; x++)
            {
                var i = source + (x * 4);
                texture.Pixels[target + x] = new Color32(data[i], data[i + 1], data[i + 2], data[i + 3]);
            }
        }
        texture.Apply();
        return texture;
    }

    /// <summary>Encodes a texture as an RGBA PNG, top row first as files store it.</summary>
    public static byte[] Encode(Texture2D texture)
    {
        var data = new byte[texture.Width * texture.Height * 4];
        for (var row = 0; row < texture.Height; row++)
        {
            var source = row * texture.Width;
            var target = (texture.Height - 1 - row) * texture.Width * 4;
            for (var x = 0; x < texture.Width; x++)
            {
                var pixel = texture.Pixels[source + x];
                var i = target + (x * 4);
                data[i] = pixel.R;
                data[i + 1] = pixel.G;
                data[i + 2] = pixel.B;
                data[i + 3] = pixel.A;
            }
        }
        using var stream = new MemoryStream();
        new ImageWriter().WritePng(data, texture.Width, texture.Height, StbImageWriteSharp.ColorComponents.RedGreenBlueAlpha, stream);
        return stream.ToArray();
    }

    /// <summary>Writes a texture to a PNG file, replacing it whole only once the new bytes are on disk.</summary>
    public static void Save(Texture2D texture, string path)
    {
        var bytes = Encode(texture);
        var temporary = path + ".tmp";
        File.WriteAllBytes(temporary, bytes);
        File.Move(temporary, path, overwrite: true);
    }
}

using System.Buffers.Binary;
using Engine.Rendering;
using StbImageSharp;
using StbImageWriteSharp;

namespace Engine.Content;

/// <summary>Reads and writes PNG pictures as RGBA pixels, bottom row first as textures hold them.</summary>
public static class PngFile
{
    /// <summary>The longest side of a picture read; past it a file is damaged or not meant for the game.</summary>
    public const int MAX_SIDE = 8192;

    /// <summary>The largest picture file read.</summary>
    public const long MAX_FILE_BYTES = 64L * 1024 * 1024;

    private static readonly byte[] _signature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];
    private static readonly byte[] _headerChunk = [0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R'];

    /// <summary>
    /// Reads a picture as RGBA. Throws <see cref="InvalidDataException"/> naming the file when it is missing or
    /// cannot be decoded.
    /// </summary>
    public static Texture2D Load(string path)
    {
        byte[] bytes;
        try
        {
            bytes = Engine.Services.RegularFile.ReadAllBytes(path, MAX_FILE_BYTES);
        }
        catch (InvalidDataException e)
        {
            throw new InvalidDataException($"{path}: picture {e.Message}", e);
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
        CheckHeader(bytes, name);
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

    // The decoder takes any format it knows and can spin for ever on a damaged one, so only a PNG whose header
    // gives a sane size reaches it.
    private static void CheckHeader(byte[] bytes, string name)
    {
        if (!bytes.AsSpan().StartsWith(_signature))
        {
            throw new InvalidDataException($"{name}: not a readable picture (no PNG signature)");
        }
        if (bytes.Length < _signature.Length + _headerChunk.Length + 8
            || !bytes.AsSpan(_signature.Length).StartsWith(_headerChunk))
        {
            throw new InvalidDataException($"{name}: not a readable picture (no PNG header after the signature)");
        }
        var width = BinaryPrimitives.ReadUInt32BigEndian(bytes.AsSpan(16));
        var height = BinaryPrimitives.ReadUInt32BigEndian(bytes.AsSpan(20));
        if (width is 0 or > MAX_SIDE || height is 0 or > MAX_SIDE)
        {
            throw new InvalidDataException($"{name}: the header gives {width} x {height} pixels; a picture has sides from 1 to {MAX_SIDE}");
        }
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

using System.Buffers.Binary;

namespace Engine.Audio;

/// <summary>Reads the header of a RIFF WAVE file: enough to know a sound's format and length without decoding it.</summary>
public static class WavFile
{
    private const ushort FORMAT_PCM = 1;
    private const ushort FORMAT_FLOAT = 3;
    private const ushort FORMAT_EXTENSIBLE = 0xFFFE;

    /// <summary>
    /// A clip that refers to the file, named after it without its extension. Throws
    /// <see cref="InvalidDataException"/> naming the file when it is missing, not a WAV file, or not PCM or float.
    /// </summary>
    public static AudioClip LoadClip(string path)
    {
        try
        {
            using var stream = File.OpenRead(path);
            return Read(stream, path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new InvalidDataException($"{path}: sound cannot be read ({e.Message})", e);
        }
    }

    /// <summary>Reads a WAV header from a stream; <paramref name="path"/> names the clip and the source in errors.</summary>
    public static AudioClip Read(Stream stream, string path)
    {
        Span<byte> header = stackalloc byte[12];
        if (!TryFill(stream, header) || !header[..4].SequenceEqual("RIFF"u8) || !header[8..].SequenceEqual("WAVE"u8))
        {
            throw new InvalidDataException($"{path}: not a WAV file");
        }
        Span<byte> chunk = stackalloc byte[8];
        Span<byte> format = stackalloc byte[16];
        var hasFormat = false;
        while (TryFill(stream, chunk))
        {
            var size = BinaryPrimitives.ReadUInt32LittleEndian(chunk[4..]);
            if (chunk[..4].SequenceEqual("fmt "u8))
            {
                if (size < 16 || !TryFill(stream, format))
                {
                    throw new InvalidDataException($"{path}: broken format chunk");
                }
                hasFormat = true;
                Skip(stream, size - 16 + (size & 1));
            }
            else if (chunk[..4].SequenceEqual("data"u8))
            {
                if (!hasFormat)
                {
                    throw new InvalidDataException($"{path}: sound data before its format");
                }
                // Streaming writers leave the size open; what is really there counts.
                var available = stream.CanSeek ? stream.Length - stream.Position : size;
                return CreateClip(format, Math.Min(size, available), path);
            }
            else
            {
                Skip(stream, size + (size & 1));
            }
        }
        throw new InvalidDataException($"{path}: no sound data");
    }

    private static AudioClip CreateClip(ReadOnlySpan<byte> format, long dataBytes, string path)
    {
        var encoding = BinaryPrimitives.ReadUInt16LittleEndian(format);
        var channels = BinaryPrimitives.ReadUInt16LittleEndian(format[2..]);
        var frequency = BinaryPrimitives.ReadInt32LittleEndian(format[4..]);
        var blockAlign = BinaryPrimitives.ReadUInt16LittleEndian(format[12..]);
        if (encoding is not (FORMAT_PCM or FORMAT_FLOAT or FORMAT_EXTENSIBLE))
        {
            throw new InvalidDataException($"{path}: unsupported WAV encoding {encoding} (PCM or float only)");
        }
        if (channels == 0 || frequency <= 0 || blockAlign == 0)
        {
            throw new InvalidDataException($"{path}: broken format ({channels} channels, {frequency} Hz, {blockAlign}-byte frames)");
        }
        var name = Path.GetFileNameWithoutExtension(path);
        return new AudioClip(name, path, (int)Math.Min(dataBytes / blockAlign, int.MaxValue), channels, frequency);
    }

    private static bool TryFill(Stream stream, Span<byte> buffer)
    {
        try
        {
            stream.ReadExactly(buffer);
            return true;
        }
        catch (EndOfStreamException)
        {
            return false;
        }
    }

    private static void Skip(Stream stream, long bytes)
    {
        if (stream.CanSeek)
        {
            stream.Seek(bytes, SeekOrigin.Current);
            return;
        }
        Span<byte> scratch = stackalloc byte[256];
        while (bytes > 0)
        {
            var read = stream.Read(scratch[..(int)Math.Min(bytes, scratch.Length)]);
            if (read == 0)
            {
                return;
            }
            bytes -= read;
        }
    }
}

/*
 * Builds WAV files byte by byte in a temporary folder and checks what the loader takes from their
 * headers and how it refuses broken ones. Wav composes a file in memory, a test may patch or slice
 * those bytes, and Write stores them and returns the path to load. Each test has its own folder,
 * which Dispose deletes with its contents.
 */
using System.Buffers.Binary;
using System.Text;
using Engine.Audio;

namespace Engine.Tests.Audio;

public sealed class WavFileTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("sandbelt-wav").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void AClipKnowsItsFormatAndLengthFromTheHeader()
    {
        // A chunk of odd size before the data must be skipped with its pad byte.
        var path = Write("pop.wav", Wav(encoding: 1, channels: 2, frequency: 8000, bits: 16, frames: 4000, extraChunk: 3));

        var clip = WavFile.LoadClip(path);

        // The name is the file name without its extension, and 4000 frames at 8000 per second give
        // the 0.5 seconds below.
        Assert.Equal(("pop", 2, 8000, 4000, path), (clip.Name, clip.Channels, clip.Frequency, clip.SampleFrames, clip.FilePath));
        Assert.Equal(0.5f, clip.Length, 5);
    }

    [Fact]
    public void AnOpenDataSizeCountsWhatIsInTheFile()
    {
        var bytes = Wav(encoding: 3, channels: 1, frequency: 1000, bits: 32, frames: 250);
        // The data size field is the 4 bytes just before the 250 frames of 4 bytes each. With its
        // value at the maximum, the loader must count the 1000 bytes present, hence 0.25 seconds.
        BinaryPrimitives.WriteUInt32LittleEndian(bytes.AsSpan(bytes.Length - (250 * 4) - 4), uint.MaxValue);

        var clip = WavFile.LoadClip(Write("open.wav", bytes));

        Assert.Equal(0.25f, clip.Length, 5);
    }

    /// <summary>
    /// The first value picks the damage in the test's switch, where "short format" has no arm of
    /// its own and takes the default one.
    /// </summary>
    public static TheoryData<string, string> BrokenFiles => new()
    {
        { "missing", "cannot be read" },
        { "text", "not a WAV file" },
        { "no data", "no sound data" },
        { "data first", "sound data before its format" },
        { "adpcm", "unsupported WAV encoding 2" },
        { "no channels", "broken format" },
        { "short format", "broken format chunk" },
    };

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void ABrokenFileIsRefusedNamingIt(string kind, string reason)
    {
        var good = Wav(encoding: 1, channels: 1, frequency: 8000, bits: 16, frames: 10);
        // The RIFF header takes 12 bytes and the format chunk 24, so the data chunk starts at 36.
        // Cutting at 28 leaves 8 of the 16 format bytes; "data first" swaps the two chunks.
        byte[]? bytes = kind switch
        {
            "missing" => null,
            "text" => Encoding.ASCII.GetBytes("this is not a sound"),
            "no data" => good[..36],
            "data first" => [.. good[..12], .. good[36..], .. good[12..36]],
            "adpcm" => Wav(encoding: 2, channels: 1, frequency: 8000, bits: 4, frames: 10),
            "no channels" => Wav(encoding: 1, channels: 0, frequency: 8000, bits: 16, frames: 10),
            _ => good[..28],
        };
        var path = Path.Combine(_folder, "bad.wav");
        if (bytes is not null)
        {
            File.WriteAllBytes(path, bytes);
        }

        var error = Assert.Throws<InvalidDataException>(() => WavFile.LoadClip(path));

        Assert.Contains(path, error.Message, StringComparison.Ordinal);
        Assert.Contains(reason, error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void TheSilentDeviceReadsOnlyWavFiles()
    {
        var device = new SilentAudioDevice(() => 0d);
        // The content is a valid WAV, so only the extension can be the reason for refusal. The
        // upper-case "WAV" shows that letter case does not matter.
        var ogg = Write("music.ogg", Wav(encoding: 1, channels: 1, frequency: 8000, bits: 16, frames: 10));

        Assert.Equal(10, device.LoadClip(Write("click.WAV", Wav(1, 1, 8000, 16, 10))).SampleFrames);
        Assert.Contains("only WAV", Assert.Throws<InvalidDataException>(() => device.LoadClip(ogg)).Message, StringComparison.Ordinal);
    }

    private string Write(string name, byte[] bytes)
    {
        var path = Path.Combine(_folder, name);
        File.WriteAllBytes(path, bytes);
        return path;
    }

    /// <summary>
    /// Composes header, format chunk and zeroed data; an extraChunk of 0 or more puts a LIST chunk
    /// of that size before the data.
    /// </summary>
    private static byte[] Wav(ushort encoding, ushort channels, int frequency, ushort bits, int frames, int extraChunk = -1)
    {
        // Zero channels, or 4 bits in one channel (4 / 8 in whole numbers), would give 0 and leave
        // the file without data bytes.
        var blockAlign = (ushort)Math.Max(1, channels * bits / 8);
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        writer.Write("RIFF"u8);
        // Holds the place of the RIFF size, which is filled in once the whole length is known.
        writer.Write(0);
        writer.Write("WAVE"u8);
        writer.Write("fmt "u8);
        writer.Write(16);
        writer.Write(encoding);
        writer.Write(channels);
        writer.Write(frequency);
        writer.Write(frequency * blockAlign);
        writer.Write(blockAlign);
        writer.Write(bits);
        if (extraChunk >= 0)
        {
            writer.Write("LIST"u8);
            writer.Write(extraChunk);
            // Chunks start at even offsets: a size of 3 is followed by 4 bytes, while the size
            // field still says 3.
            writer.Write(new byte[extraChunk + (extraChunk & 1)]);
        }
        writer.Write("data"u8);
        writer.Write(frames * blockAlign);
        writer.Write(new byte[frames * blockAlign]);
        writer.Flush();
        var bytes = stream.ToArray();
        // The RIFF size leaves out the 8 bytes of the tag and of the size field itself.
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(4), bytes.Length - 8);
        return bytes;
    }
}

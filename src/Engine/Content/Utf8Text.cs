namespace Engine.Content;

/// <summary>UTF-8 text as files hold it: editors on some systems start it with a byte-order mark.</summary>
public static class Utf8Text
{
    private static readonly byte[] _byteOrderMark = [0xEF, 0xBB, 0xBF];

    /// <summary>The bytes after a leading UTF-8 byte-order mark, or all of them; the JSON reader refuses the mark.</summary>
    public static ReadOnlyMemory<byte> WithoutByteOrderMark(byte[] bytes) =>
        bytes.AsSpan().StartsWith(_byteOrderMark) ? bytes.AsMemory(_byteOrderMark.Length) : bytes;
}

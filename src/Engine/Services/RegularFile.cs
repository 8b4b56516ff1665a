using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Engine.Services;

/// <summary>
/// Reads a file the game expects to be an ordinary file of a bounded size. Something else in its place (a folder,
/// a named pipe, a link to a device such as /dev/zero) or a file past the size is refused with a reason instead of
/// hanging on the open or filling the memory.
/// </summary>
public static partial class RegularFile
{
    // Opening a named pipe for reading waits for a writer; without blocking it opens at once and can be refused.
    private static readonly int _openReadOnlyNonBlocking = OperatingSystem.IsMacOS() ? 0x4 : 0x800;
    private const int NO_SUCH_FILE = 2;
    private const int ACCESS_DENIED = 13;
    private const int BUFFER_BYTES = 81920;

    /// <summary>
    /// The bytes of the file. Throws <see cref="FileNotFoundException"/> when nothing is there,
    /// <see cref="InvalidDataException"/> when it is not a regular file or holds more than <paramref name="maxBytes"/>,
    /// and <see cref="IOException"/> or <see cref="UnauthorizedAccessException"/> when it cannot be read.
    /// </summary>
    public static byte[] ReadAllBytes(string path, long maxBytes)
    {
        if (Directory.Exists(path))
        {
            throw new InvalidDataException("is a folder, not a file");
        }
        using var stream = Open(path);
        if (!stream.CanSeek)
        {
            throw new InvalidDataException("is not a regular file (a pipe or a socket)");
        }
        if (stream.Length > maxBytes)
        {
            throw new InvalidDataException($"holds {stream.Length} bytes, more than the {maxBytes} a file of its kind may");
        }
        // A device reports no length and may never end, so the reading itself stops past the limit.
        using var bytes = new MemoryStream((int)stream.Length);
        var buffer = new byte[BUFFER_BYTES];
        int read;
        while ((read = stream.Read(buffer)) > 0)
        {
            if (bytes.Length + read > maxBytes)
            {
                throw new InvalidDataException($"is not a regular file of at most {maxBytes} bytes (a device?)");
            }
            bytes.Write(buffer, 0, read);
        }
        return bytes.ToArray();
    }

    /// <summary>True when something other than a regular file (a folder, a pipe, a device) is at the path.</summary>
    public static bool IsNotAFile(string path)
    {
        if (Directory.Exists(path))
        {
            return true;
        }
        if (!File.Exists(path))
        {
            return false;
        }
        try
        {
            using var stream = Open(path);
            return !stream.CanSeek || (stream.Length == 0 && stream.Read(new byte[1]) > 0);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private static FileStream Open(string path)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS())
        {
            return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, bufferSize: 1);
        }
        var descriptor = OpenDescriptor(path, _openReadOnlyNonBlocking);
        if (descriptor < 0)
        {
            var error = Marshal.GetLastPInvokeError();
            throw error switch
            {
                NO_SUCH_FILE => new FileNotFoundException("missing", path),
                ACCESS_DENIED => new UnauthorizedAccessException($"Access to the path '{path}' is denied."),
                _ => new IOException($"'{path}' cannot be opened: {Marshal.GetPInvokeErrorMessage(error)}"),
            };
        }
        return new FileStream(new SafeFileHandle(descriptor, ownsHandle: true), FileAccess.Read, bufferSize: 1);
    }

    [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int OpenDescriptor(string path, int flags);
}

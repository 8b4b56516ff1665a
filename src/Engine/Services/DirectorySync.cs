using System.Runtime.InteropServices;

namespace Engine.Services;

/// <summary>
/// Flushes a folder's entries to disk on Linux and macOS. A rename is only durable once its folder is synced;
/// without it a power cut right after a save can bring the old file back. Windows journals renames itself.
/// </summary>
internal static partial class DirectorySync
{
    private const int OPEN_READ_ONLY = 0;

    /// <summary>Syncs the folder; false when the platform or the folder does not allow it.</summary>
    public static bool TryFlush(string folder)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS())
        {
            return true;
        }
        try
        {
            var descriptor = Open(folder, OPEN_READ_ONLY);
            if (descriptor < 0)
            {
                return false;
            }
            var synced = Sync(descriptor) == 0;
            _ = Close(descriptor);
            return synced;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static partial int Sync(int descriptor);

    [LibraryImport("libc", EntryPoint = "close", SetLastError = true)]
    private static partial int Close(int descriptor);
}

using System.Runtime.InteropServices;

namespace PinDrift.Engine;

/// <summary>
/// The two things about files that .NET does not tell on Linux: what kind of entry a path names (a FIFO or
/// a device must never be opened as a save, since reading one can block or never end) and making a
/// rename durable by syncing the folder that holds it. Elsewhere the kind is unknown and the sync is skipped.
/// </summary>
internal static class NativeFiles
{
    public enum EntryKind { Unknown, Missing, Regular, Directory, Other }

    private const int AT_FDCWD = -100;
    private const uint STATX_TYPE = 0x1;
    private const int STATX_BUFFER_BYTES = 256;
    private const int STATX_MODE_OFFSET = 28;
    private const int S_IFMT = 0xF000;
    private const int S_IFREG = 0x8000;
    private const int S_IFDIR = 0x4000;
    // Read-only is all a folder needs to be synced; O_DIRECTORY's value differs between architectures.
    private const int O_RDONLY = 0;
    private const int ENOENT = 2;

    /// <summary>The kind of entry at <paramref name="path"/>, following symbolic links.</summary>
    public static EntryKind KindOf(string path)
    {
        if (!OperatingSystem.IsLinux()) return EntryKind.Unknown;
        var buffer = new byte[STATX_BUFFER_BYTES];
        try
        {
            if (Statx(AT_FDCWD, path, 0, STATX_TYPE, buffer) != 0)
                return Marshal.GetLastPInvokeError() == ENOENT ? EntryKind.Missing : EntryKind.Unknown;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return EntryKind.Unknown;
        }
        return (BitConverter.ToUInt16(buffer, STATX_MODE_OFFSET) & S_IFMT) switch
        {
            S_IFREG => EntryKind.Regular,
            S_IFDIR => EntryKind.Directory,
            _ => EntryKind.Other,
        };
    }

    /// <summary>Flushes the folder's entries to disk, so that a rename inside it survives a power cut.</summary>
    public static void SyncFolder(string folder)
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            var descriptor = Open(folder, O_RDONLY);
            if (descriptor < 0) return;
            Fsync(descriptor);
            Close(descriptor);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Without the C library there is nothing more durable to do than the file's own flush.
        }
    }

    // On Linux an "ANSI" string is marshalled as UTF-8, the file system's encoding.
    [DllImport("libc", EntryPoint = "statx", SetLastError = true, CharSet = CharSet.Ansi, BestFitMapping = false)]
    private static extern int Statx(int directory, string path, int flags, uint mask, byte[] buffer);

    [DllImport("libc", EntryPoint = "open", SetLastError = true, CharSet = CharSet.Ansi, BestFitMapping = false)]
    private static extern int Open(string path, int flags);

    [DllImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static extern int Fsync(int descriptor);

    [DllImport("libc", EntryPoint = "close", SetLastError = true)]
    private static extern int Close(int descriptor);
}

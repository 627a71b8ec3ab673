using System.Runtime.InteropServices;
using System.Text;

namespace PinDrift.Engine;

/// <summary>
/// The settings writer's file calls made straight to the C library on Linux: the store writes during play,
/// and .NET's file calls make a handle object (and more) for every file opened. Paths are given as
/// NUL-terminated UTF-8, made once by the caller. A failed call throws an <see cref="IOException"/> naming
/// the file, as .NET's own calls do; a missing C library makes <see cref="Available"/> false.
/// </summary>
internal static class LinuxFiles
{
    private const int O_RDONLY = 0, O_WRONLY = 1, O_CREAT = 0x40, O_TRUNC = 0x200, O_CLOEXEC = 0x80000;
    private const int NEW_FILE_MODE = 0x1B6; // 0666, as .NET creates files; the umask applies.
    private const int EINTR = 4, ENOENT = 2;

    public static readonly bool Available = OperatingSystem.IsLinux() && Probe();

    public static byte[] PathBytes(string path) => Encoding.UTF8.GetBytes(path + "\0");

    /// <summary>Creates or empties the file, writes the bytes and syncs them to disk.</summary>
    public static void WriteDurably(byte[] path, ReadOnlySpan<byte> bytes)
    {
        int file = Check(OpenRetrying(path, O_WRONLY | O_CREAT | O_TRUNC | O_CLOEXEC, NEW_FILE_MODE), path);
        try
        {
            while (!bytes.IsEmpty)
            {
                nint written = Write(file, ref MemoryMarshal.GetReference(bytes), bytes.Length);
                if (written < 0 && Marshal.GetLastPInvokeError() == EINTR) continue;
                bytes = bytes[(int)Check(written, path)..];
            }
            Check(Fsync(file), path);
        }
        finally
        {
            Close(file);
        }
    }

    /// <summary>The file's bytes into <paramref name="buffer"/> (grown as needed); -1 when there is no file.</summary>
    public static int ReadAll(byte[] path, ref byte[] buffer)
    {
        int file = OpenRetrying(path, O_RDONLY | O_CLOEXEC, 0);
        if (file < 0 && Marshal.GetLastPInvokeError() == ENOENT) return -1;
        Check(file, path);
        try
        {
            int length = 0;
            while (true)
            {
                if (length == buffer.Length) Array.Resize(ref buffer, 2 * buffer.Length);
                nint got = Read(file, ref buffer[length], buffer.Length - length);
                if (got < 0 && Marshal.GetLastPInvokeError() == EINTR) continue;
                if (Check(got, path) == 0) return length;
                length += (int)got;
            }
        }
        finally
        {
            Close(file);
        }
    }

    /// <summary>Renames <paramref name="from"/> over <paramref name="to"/> in one step.</summary>
    public static void Replace(byte[] from, byte[] to) => Check(Rename(from, to), from);

    private static int OpenRetrying(byte[] path, int flags, int mode)
    {
        int result;
        do result = Open(path, flags, mode);
        while (result < 0 && Marshal.GetLastPInvokeError() == EINTR);
        return result;
    }

    private static nint Check(nint result, byte[] path)
    {
        if (result >= 0) return result;
        int error = Marshal.GetLastPInvokeError();
        string name = Encoding.UTF8.GetString(path, 0, path.Length - 1);
        string reason = Marshal.GetPInvokeErrorMessage(error);
        if (error is 1 or 13) throw new UnauthorizedAccessException($"Access to the path '{name}' is denied: {reason}.");
        throw new IOException($"{reason}: '{name}'", error);
    }

    private static int Check(int result, byte[] path) => (int)Check((nint)result, path);

    private static bool Probe()
    {
        try
        {
            // Closing no file: only whether the C library answers matters.
            Close(-1);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    private static extern int Open(byte[] path, int flags, int mode);

    [DllImport("libc", EntryPoint = "write", SetLastError = true)]
    private static extern nint Write(int file, ref byte bytes, nint count);

    [DllImport("libc", EntryPoint = "read", SetLastError = true)]
    private static extern nint Read(int file, ref byte bytes, nint count);

    [DllImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static extern int Fsync(int file);

    [DllImport("libc", EntryPoint = "close", SetLastError = true)]
    private static extern int Close(int file);

    [DllImport("libc", EntryPoint = "rename", SetLastError = true)]
    private static extern int Rename(byte[] from, byte[] to);
}

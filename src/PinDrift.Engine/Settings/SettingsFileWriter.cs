using System.Buffers;
using System.Text.Json;
using Microsoft.Win32.SafeHandles;

namespace PinDrift.Engine;

/// <summary>
/// Writes one settings file so that a crash at any moment loses at most the latest changes (see
/// <see cref="SettingsFile"/>). The store writes up to once a second during play, so the paths, the text's
/// buffer, its JSON writer and the sorted entries are made once and reused; on Linux the files are written
/// through the C library (<see cref="LinuxFiles"/>), so that a write allocates nothing.
/// </summary>
internal sealed class SettingsFileWriter
{
    private readonly string path;
    private readonly string temporary;
    private readonly string backup;
    private readonly string backupTemporary;
    private readonly string folder;
    private readonly ArrayBufferWriter<byte> text = new(4096);
    private readonly Utf8JsonWriter json;
    private readonly List<KeyValuePair<string, SettingValue>> sorted = [];
    private readonly LinuxPaths? linux;
    private byte[] copy = new byte[4096];

    /// <summary>The four paths as the C library takes them.</summary>
    private sealed record LinuxPaths(byte[] Path, byte[] Temporary, byte[] Backup, byte[] BackupTemporary);

    public SettingsFileWriter(string path)
    {
        this.path = path;
        temporary = SettingsFile.TemporaryPath(path);
        backup = SettingsFile.BackupPath(path);
        backupTemporary = SettingsFile.TemporaryPath(backup);
        folder = Path.GetDirectoryName(path) ?? ".";
        json = new Utf8JsonWriter(text, SettingsJson.WriterOptions);
        if (LinuxFiles.Available)
            linux = new LinuxPaths(LinuxFiles.PathBytes(path), LinuxFiles.PathBytes(temporary), LinuxFiles.PathBytes(backup), LinuxFiles.PathBytes(backupTemporary));
    }

    /// <summary>
    /// Writes "&lt;file&gt;.tmp" to disk, copies the current file to "&lt;file&gt;.bak" through its own temporary
    /// name when <paramref name="keepCurrentAsBackup"/>, renames the temporary over the file and syncs the folder.
    /// </summary>
    public void Write(Dictionary<string, SettingValue> values, bool keepCurrentAsBackup)
    {
        text.ResetWrittenCount();
        json.Reset(text);
        // As much room as the table has, so that a key first written in play grows this list no sooner than the table.
        sorted.EnsureCapacity(values.EnsureCapacity(0));
        SettingsJson.Encode(values, sorted, json);
        if (linux is not null)
        {
            WriteThroughLibc(linux, keepCurrentAsBackup);
            return;
        }
        WriteDurably(temporary, text.WrittenSpan);
        if (keepCurrentAsBackup && File.Exists(path))
        {
            WriteDurably(backupTemporary, ReadCurrent());
            File.Move(backupTemporary, backup, overwrite: true);
        }
        File.Move(temporary, path, overwrite: true);
        NativeFiles.SyncFolder(folder);
    }

    /// <summary>The same steps in the same order as the portable path below.</summary>
    private void WriteThroughLibc(LinuxPaths paths, bool keepCurrentAsBackup)
    {
        LinuxFiles.WriteDurably(paths.Temporary, text.WrittenSpan);
        if (keepCurrentAsBackup && LinuxFiles.ReadAll(paths.Path, ref copy) is var length and >= 0)
        {
            LinuxFiles.WriteDurably(paths.BackupTemporary, copy.AsSpan(0, length));
            LinuxFiles.Replace(paths.BackupTemporary, paths.Backup);
        }
        LinuxFiles.Replace(paths.Temporary, paths.Path);
        NativeFiles.SyncFolder(folder);
    }

    private ReadOnlySpan<byte> ReadCurrent()
    {
        using var handle = File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        var length = RandomAccess.GetLength(handle);
        if (length > copy.Length) copy = new byte[Math.Max(length, 2L * copy.Length)];
        var read = 0;
        while (read < length)
        {
            var got = RandomAccess.Read(handle, copy.AsSpan(read, (int)length - read), read);
            if (got == 0) break;
            read += got;
        }
        return copy.AsSpan(0, read);
    }

    private static void WriteDurably(string target, ReadOnlySpan<byte> bytes)
    {
        using SafeFileHandle handle = File.OpenHandle(target, FileMode.Create, FileAccess.Write, FileShare.None);
        RandomAccess.Write(handle, bytes, 0);
        RandomAccess.FlushToDisk(handle);
    }
}

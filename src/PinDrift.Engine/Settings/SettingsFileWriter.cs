using System.Buffers;
using System.Text.Json;
using Microsoft.Win32.SafeHandles;

namespace PinDrift.Engine;

/// <summary>
/// Writes one settings file so that a crash at any moment loses at most the latest changes (see
/// <see cref="SettingsFile"/>). The store writes up to once a second during play, so the paths, the text's
/// buffer, its JSON writer and the sorted entries are made once and reused: a write allocates only the
/// runtime's file handles.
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
    private byte[] copy = new byte[4096];

    public SettingsFileWriter(string path)
    {
        this.path = path;
        temporary = SettingsFile.TemporaryPath(path);
        backup = SettingsFile.BackupPath(path);
        backupTemporary = SettingsFile.TemporaryPath(backup);
        folder = Path.GetDirectoryName(path) ?? ".";
        json = new Utf8JsonWriter(text, SettingsJson.WriterOptions);
    }

    /// <summary>
    /// Writes "&lt;file&gt;.tmp" to disk, copies the current file to "&lt;file&gt;.bak" through its own temporary
    /// name when <paramref name="keepCurrentAsBackup"/>, renames the temporary over the file and syncs the folder.
    /// </summary>
    public void Write(Dictionary<string, SettingValue> values, bool keepCurrentAsBackup)
    {
        text.ResetWrittenCount();
        json.Reset(text);
        SettingsJson.Encode(values, sorted, json);
        WriteDurably(temporary, text.WrittenSpan);
        if (keepCurrentAsBackup && File.Exists(path))
        {
            WriteDurably(backupTemporary, ReadCurrent());
            File.Move(backupTemporary, backup, overwrite: true);
        }
        File.Move(temporary, path, overwrite: true);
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

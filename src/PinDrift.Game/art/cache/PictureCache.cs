using PinDrift.Engine;

namespace PinDrift.Game.Art.Cache;

/// <summary>
/// The pictures painted by a build, kept as files in a folder: a picture is read back when its file
/// is whole and was painted under the same key, and otherwise painted and written again. A write goes
/// to a temporary file that is renamed over the old one, so a crash leaves the old file or the new,
/// never half of one; a folder that cannot be written only costs the painting next time.
/// </summary>
public sealed class PictureCache
{
    private const string EXTENSION = ".pic";
    private static int temporaryCount;

    private readonly string folder;
    private readonly string buildId;

    /// <param name="buildId">Who painted: pictures kept by another build are repainted.</param>
    public PictureCache(string folder, string buildId)
    {
        this.folder = folder;
        this.buildId = buildId;
    }

    /// <summary>The cache of this build in the user's cache folder.</summary>
    public static PictureCache ForCurrentBuild() => new(Path.Combine(CacheFolder.Locate(), "pictures"), PictureKey.CurrentBuild);

    public string PathOf(string name) => Path.Combine(folder, name + EXTENSION);

    /// <summary>The kept picture of <paramref name="name"/>, else <paramref name="paint"/>'s, which is then kept.</summary>
    public Sprite Get(string name, Func<Sprite> paint)
    {
        var key = PictureKey.Of(buildId, name);
        string path = PathOf(name);
        if (TryRead(path) is { } bytes && PictureFile.Decode(bytes, key, name) is { } kept) return kept;
        var painted = paint();
        Write(path, PictureFile.Encode(painted, key));
        return painted;
    }

    private static byte[]? TryRead(string path)
    {
        try
        {
            return File.Exists(path) ? File.ReadAllBytes(path) : null;
        }
        catch (IOException)
        {
            return null;
        }
        catch (UnauthorizedAccessException)
        {
            return null;
        }
    }

    private void Write(string path, byte[] bytes)
    {
        string temporary = $"{path}.{Environment.ProcessId}.{Interlocked.Increment(ref temporaryCount)}.tmp";
        try
        {
            Directory.CreateDirectory(folder);
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                // No flush to disk: a file torn by a power cut fails its checksum and is painted again.
                stream.Write(bytes);
            }
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The picture '{Path.GetFileName(path)}' could not be kept in {folder}: {e.Message}");
            TryDelete(temporary);
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Nothing more to do: a stray temporary file is harmless and never read.
        }
    }
}

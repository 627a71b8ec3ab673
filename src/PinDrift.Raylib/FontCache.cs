using PinDrift.Engine;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace PinDrift.Raylib;

/// <summary>A loaded face at one pixel size; raylib's built-in font wants letter spacing of its own.</summary>
internal readonly record struct SizedFont(Font Font, bool IsBuiltIn);

/// <summary>
/// Fonts by size bucket: a text is drawn with the smallest loaded size at least as large as it needs
/// (scaled down a little, which stays crisp), loaded on first use. Every size's glyphs are drawn on
/// another thread from the cache's making (before the window opens), so that a first use only uploads
/// its atlas: drawn on first use, the sizes of the first frame took about 40 ms of it. A face that
/// fails to load falls back to raylib's built-in font.
/// </summary>
internal sealed class FontCache
{
    private static readonly int[] BucketSizes = [12, 16, 20, 24, 32, 40, 48, 64, 80, 96, 128];
    private static readonly int[] Codepoints = BuildCodepoints();

    private readonly string? regularPath;
    private readonly string? boldPath;
    private readonly Dictionary<(int Size, bool Bold), SizedFont> fonts = new();
    private readonly HashSet<string> reportedFailures = new();
    private readonly Dictionary<(int Size, bool Bold), Task<PreparedFont?>> preparing = new();

    public FontCache(string? regularPath, string? boldPath)
    {
        this.regularPath = regularPath;
        this.boldPath = boldPath ?? regularPath;
        var jobs = new List<(string Path, int Size, TaskCompletionSource<PreparedFont?> Done)>();
        foreach (int size in BucketSizes)
            foreach (bool bold in (ReadOnlySpan<bool>)[false, true])
                if ((bold ? this.boldPath : regularPath) is { } path && File.Exists(path))
                {
                    var done = new TaskCompletionSource<PreparedFont?>(TaskCreationOptions.RunContinuationsAsynchronously);
                    preparing[(size, bold)] = done.Task;
                    jobs.Add((path, size, done));
                }
        // One thread, smallest first: the window opening beside it is the launch's longest wait, and every size is ready long before the first frame.
        Task.Factory.StartNew(() => Prepare(jobs), TaskCreationOptions.LongRunning);
    }

    private static void Prepare(List<(string Path, int Size, TaskCompletionSource<PreparedFont?> Done)> jobs)
    {
        foreach (var (path, size, done) in jobs)
        {
            try
            {
                done.SetResult(PreparedFont.Prepare(path, size, Codepoints));
            }
            catch (Exception e)
            {
                // Passed on to the size's first use, which must never wait for a result that will not come.
                done.SetException(e);
            }
        }
    }

    public SizedFont Get(float pixelSize, bool bold)
    {
        int bucket = BucketSizes[^1];
        foreach (int size in BucketSizes)
            if (size >= pixelSize) { bucket = size; break; }
        if (fonts.TryGetValue((bucket, bold), out var font)) return font;
        font = Load(bold ? boldPath : regularPath, bucket, bold);
        fonts[(bucket, bold)] = font;
        return font;
    }

    /// <summary>
    /// Loads one size of both faces not loaded yet and tells whether any is left: called once a frame
    /// from the first, so that no text first shown in play (a banner, a countdown) loads a font on its
    /// frame, while the first frame loads only the sizes it draws.
    /// </summary>
    public bool LoadNext()
    {
        foreach (int size in BucketSizes)
        {
            if (fonts.ContainsKey((size, false)) && fonts.ContainsKey((size, true))) continue;
            Get(size, bold: false);
            Get(size, bold: true);
            return true;
        }
        return false;
    }

    public void UnloadAll()
    {
        foreach (var font in fonts.Values)
            if (!font.IsBuiltIn) UnloadFont(font.Font);
        fonts.Clear();
        foreach (var key in preparing.Keys.ToArray()) TakePrepared(key.Size, key.Bold)?.Discard();
    }

    private SizedFont Load(string? path, int size, bool bold)
    {
        if (path is null || !File.Exists(path)) return BuiltIn(path ?? "(none given)", "the file is missing");
        if (TakePrepared(size, bold) is { } prepared) return Uploaded(prepared.ToFont());
        // Tall accented capitals overflow the em box by design, and raylib warns about each of them.
        SetTraceLogLevel(TraceLogLevel.Error);
        var font = LoadFontEx(path, size, Codepoints, Codepoints.Length);
        SetTraceLogLevel(RaylibPlatform.RaylibLogLevel);
        return IsFontValid(font) ? Uploaded(font) : BuiltIn(path, "raylib could not read it");
    }

    private static SizedFont Uploaded(Font font)
    {
        SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return new SizedFont(font, false);
    }

    /// <summary>The size's glyphs drawn on another thread, waited for; none where that failed (then it loads here, as before).</summary>
    private PreparedFont? TakePrepared(int size, bool bold)
    {
        if (!preparing.Remove((size, bold), out var task)) return null;
        try
        {
            return task.GetAwaiter().GetResult();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private SizedFont BuiltIn(string path, string reason)
    {
        if (reportedFailures.Add(path)) Log.Warning($"Font '{path}' was not loaded ({reason}); texts use raylib's built-in font.");
        return new SizedFont(GetFontDefault(), true);
    }

    /// <summary>Latin letters with their accents, and the few symbols the game's texts use.</summary>
    private static int[] BuildCodepoints()
    {
        var codepoints = new List<int>();
        for (int c = 32; c <= 126; c++) codepoints.Add(c);
        for (int c = 160; c <= 383; c++) codepoints.Add(c);
        codepoints.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2190, 0x2192, 0x2605, 0x2665, 0x2713]);
        return codepoints.ToArray();
    }
}

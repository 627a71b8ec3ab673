namespace PinDrift.Raylib;

/// <summary>How the window opens: its title, its size in logical pixels, and the font files for text.</summary>
public sealed record RaylibWindowSettings(string Title, int Width, int Height, string? FontPath, string? BoldFontPath)
{
    /// <summary>Portrait 540 x 960, titled "PinDrift", raylib's own font until font files are given.</summary>
    public static readonly RaylibWindowSettings Default = new("PinDrift", 540, 960, null, null);

    public int MinimumWidth { get; init; } = 270;

    public int MinimumHeight { get; init; } = 480;

    public int TargetFrameRate { get; init; } = 60;

    /// <summary>Smoothing of polygon edges; the pictures carry soft alpha edges of their own either way.</summary>
    public Multisampling Multisampling { get; init; } = Multisampling.Auto;

    /// <summary>
    /// When set, every frame is reported as lasting this long, whatever the clock says: the run then
    /// plays frame for frame as a headless one does, so a screenshot of frame N shows the same moment each time.
    /// </summary>
    public float? FixedFrameSeconds { get; init; }
}

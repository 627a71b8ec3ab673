using PinDrift.Engine;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace PinDrift.Raylib;

/// <summary>
/// The desktop platform: one resizable window drawn through raylib. All its calls must come from the
/// thread that made it. Each frame: <see cref="BeginFrame"/> reads time and input (raylib polled them
/// at the end of the previous frame), <see cref="Present"/> draws the list and then its UI layer, saves
/// a requested screenshot, and shows the frame (waiting for the frame-rate target).
/// </summary>
public sealed partial class RaylibPlatform : IPlatform
{
    internal const TraceLogLevel RaylibLogLevel = TraceLogLevel.Warning;

    private readonly TextureCache textures;
    private readonly FontCache fonts;
    private readonly DrawListPainter painter;
    private readonly StripFeather? feather;
    private readonly UiPainter uiPainter;
    private readonly ShapedTextPainter shapedTexts;
    private readonly float? fixedFrameSeconds;
    private readonly RaylibAudio audio;
    private string? pendingScreenshot;
    private bool closed;
    private bool fontsLoaded;
    private long frames;

    /// <exception cref="DisplayUnavailableException">There is no display to open the window on.</exception>
    public RaylibPlatform(RaylibWindowSettings? settings = null)
    {
        settings ??= RaylibWindowSettings.Default;
        fixedFrameSeconds = settings.FixedFrameSeconds;
        DisplayUnavailableException.ThrowIfNoDisplay(Environment.GetEnvironmentVariable);

        SetTraceLogLevel(RaylibLogLevel);
        // Its glyphs are drawn on other threads while the window opens.
        fonts = new FontCache(settings.FontPath, settings.BoldFontPath);
        Window = WindowOpener.Open(settings);
        StartupTimeline.Mark("window opened");
        textures = new TextureCache(Window.Renderer is { } renderer && GlRenderer.IsSoftware(renderer) ? TextureFilter.Bilinear : TextureFilter.Trilinear);
        Sprite.KeepNewSprites();
        SetWindowMinSize(settings.MinimumWidth, settings.MinimumHeight);
        // Escape belongs to the game (it pauses); only the window's close button quits.
        SetExitKey(KeyboardKey.Null);
        SetTargetFPS(settings.TargetFrameRate);
        windowedBounds = new PixelRect((int)GetWindowPosition().X, (int)GetWindowPosition().Y, settings.Width, settings.Height);

        feather = Window.Multisampled ? null : new StripFeather();
        painter = new DrawListPainter(textures, fonts, feather);
        shapedTexts = new ShapedTextPainter(settings.FontPath, settings.BoldFontPath);
        uiPainter = new UiPainter(textures, fonts, shapedTexts);
        audio = RaylibAudio.Open();
        StartupTimeline.Mark("audio opened");
    }

    public bool ShouldClose => closed || WindowShouldClose();

    public string? LastScreenshot { get; private set; }

    /// <summary>Whether the window multisamples, and the GL renderer drawing it.</summary>
    public OpenedWindow Window { get; }
    public IAudioDevice Audio => audio;

    public IRumble Rumble { get; } = new RaylibRumble();

    public PlatformFrame BeginFrame()
    {
        FollowWindowHabits();
        int height = GetScreenHeight();
        return new PlatformFrame
        {
            RealDeltaSeconds = fixedFrameSeconds ?? GetFrameTime(),
            HasFocus = IsWindowFocused(),
            ScreenWidth = GetScreenWidth(),
            ScreenHeight = height,
            Input = RaylibInput.Capture(height),
        };
    }

    public void Present(DrawList drawList)
    {
        if (frames == 0) StartupTimeline.Mark("first frame stepped");
        textures.UploadNew();
        if (frames == 0) StartupTimeline.Mark("textures uploaded");
        if (!fontsLoaded) fontsLoaded = !fonts.LoadNext();
        BeginDrawing();
        painter.Paint(drawList);
        uiPainter.Paint(drawList.Ui, drawList.ScreenHeight);
        textures.FinishUploads();
        GrabIfRequested();
        if (pendingScreenshot is { } path)
        {
            pendingScreenshot = null;
            SaveScreenshot(path);
        }
        EndDrawing();
        frames++;
    }

    public void SetTargetFrameRate(int framesPerSecond) => SetTargetFPS(framesPerSecond);

    public void RequestScreenshot(string path) => pendingScreenshot = path;

    public void Dispose()
    {
        if (closed) return;
        closed = true;
        textures.UnloadAll();
        fonts.UnloadAll();
        shapedTexts.Dispose();
        feather?.Dispose();
        audio.Dispose();
        CloseWindow();
    }

    /// <summary>Reads the frame back before it is shown; TakeScreenshot would drop the folder of the path.</summary>
    private void SaveScreenshot(string path)
    {
        string fullPath = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(fullPath)!);
        Rlgl.DrawRenderBatchActive();
        var image = LoadImageFromScreen();
        bool written = ExportImage(image, fullPath);
        UnloadImage(image);
        if (written) LastScreenshot = fullPath;
        else Log.Error($"The screenshot could not be written to '{fullPath}'.");
    }
}

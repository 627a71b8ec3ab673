namespace PinDrift.Engine;

/// <summary>
/// A platform without a window: every frame lasts exactly <see cref="FrameSeconds"/>, input comes from
/// a tape or from <see cref="Input"/>, and nothing is drawn. Runs are deterministic for a seed.
/// A frame read back is the camera's background colour, the one thing a headless frame would show.
/// </summary>
public sealed class HeadlessPlatform : IPlatform, IFrameGrabber
{
    private long frame;
    private ImageData? grabTarget;
    private bool grabbed;

    public HeadlessPlatform(int width = 540, int height = 960, float frameSeconds = 1f / 60f, InputTape? tape = null)
    {
        Width = width;
        Height = height;
        FrameSeconds = frameSeconds;
        Tape = tape ?? new InputTape();
        Input.PointerPosition = new System.Numerics.Vector2(width / 2f, height / 2f);
    }

    public int Width { get; set; }
    public int Height { get; set; }
    public float FrameSeconds { get; }
    public InputTape Tape { get; }
    public HeadlessInput Input { get; } = new();

    /// <summary>How many frames were presented.</summary>
    public long FramesPresented { get; private set; }

    /// <summary>The last frame's draw list, for tests that check what would be drawn.</summary>
    public DrawList? LastDrawList { get; private set; }

    public bool ShouldClose { get; set; }

    /// <summary>Whether the run reports the window focused; a test clears it to play "the app went to the background".</summary>
    public bool HasFocus { get; set; } = true;

    public string? LastScreenshot => null;

    /// <summary>Nothing is heard headless; every start is recorded for tests.</summary>
    public RecordingAudioDevice Audio { get; } = new();

    IAudioDevice IPlatform.Audio => Audio;

    /// <summary>A pad that is not connected until a test connects it.</summary>
    public RecordingRumble Rumble { get; } = new();

    IRumble IPlatform.Rumble => Rumble;

    public PlatformFrame BeginFrame()
    {
        Tape.ApplyFrame(frame, Input);
        frame++;
        var result = new PlatformFrame { RealDeltaSeconds = FrameSeconds, ScreenWidth = Width, ScreenHeight = Height, HasFocus = HasFocus };
        result.Input.MousePosition = Input.PointerPosition;
        result.Input.MouseLeftDown = Input.PointerDown;
        foreach (var key in Input.Keys) result.Input.KeysDown.Add(key);
        return result;
    }

    public void Present(DrawList drawList)
    {
        LastDrawList = drawList;
        FramesPresented++;
        if (grabTarget is not { } target) return;
        grabTarget = null;
        if (!drawList.HasCamera)
        {
            target.Fill(Color.Black);
        }
        else
        {
            target.Fill(Letterbox.BarColor);
            FillView(target, drawList);
        }
        grabbed = true;
    }

    /// <summary>The camera's background over the rows and columns of the target its viewport covers (the target scaled to the window).</summary>
    private static void FillView(ImageData target, DrawList drawList)
    {
        var view = drawList.View;
        float sx = target.Width / (float)Math.Max(drawList.ScreenWidth, 1), sy = target.Height / (float)Math.Max(drawList.ScreenHeight, 1);
        int left = (int)MathF.Round(view.OffsetX * sx), right = (int)MathF.Round((view.OffsetX + view.ScreenWidth) * sx);
        // Image rows run top down; the view's offset counts from the bottom.
        int top = (int)MathF.Round((drawList.ScreenHeight - view.OffsetY - view.ScreenHeight) * sy);
        int bottom = (int)MathF.Round((drawList.ScreenHeight - view.OffsetY) * sy);
        for (int y = Math.Max(0, top); y < Math.Min(target.Height, bottom); y++)
            for (int x = Math.Max(0, left); x < Math.Min(target.Width, right); x++) target.SetPixel(x, y, drawList.Camera.Background);
    }

    /// <summary>How many frames were read back.</summary>
    public int FramesGrabbed { get; private set; }

    public void RequestGrab(ImageData target) => grabTarget = target;

    public bool TakeGrab()
    {
        if (!grabbed) return false;
        grabbed = false;
        FramesGrabbed++;
        return true;
    }

    public void SetTargetFrameRate(int framesPerSecond) { }

    /// <summary>Nothing is drawn headless, so there is nothing to save: the request is logged and dropped.</summary>
    public void RequestScreenshot(string path) => Log.Warning($"A headless run draws nothing; screenshot '{path}' was not written.");

    public void Dispose() { }
}

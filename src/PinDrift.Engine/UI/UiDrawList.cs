namespace PinDrift.Engine.UI;

/// <summary>
/// The UI layer of a frame: canvases in sorting order, each in hierarchy order, already flattened
/// into one draw order. It is drawn after the world, in screen space, without the camera. Arrays are
/// reused from frame to frame, so once grown a frame allocates nothing. A letterboxed window's UI is
/// laid out in the game's area and moved across to it here; the bars beside the area come last.
/// </summary>
public sealed class UiDrawList
{
    private UiCommand[] commands = new UiCommand[64];
    private UiImageDraw[] images = new UiImageDraw[64];
    private UiTextDraw[] texts = new UiTextDraw[16];
    private UiTextRun[] runs = new UiTextRun[32];
    private int commandCount, imageCount, textCount, runCount;
    private int offsetX, areaWidth;
    private Affine2 shift = Affine2.Identity;

    public ReadOnlySpan<UiCommand> Commands => commands.AsSpan(0, commandCount);

    public ReadOnlySpan<UiImageDraw> Images => images.AsSpan(0, imageCount);

    public ReadOnlySpan<UiTextDraw> Texts => texts.AsSpan(0, textCount);

    public ReadOnlySpan<UiTextRun> TextRuns => runs.AsSpan(0, runCount);

    /// <summary>Grows the lists to at least <paramref name="capacity"/>; nothing is done when they hold that much already.</summary>
    public void Reserve(in UiDrawCapacity capacity)
    {
        Grow(ref commands, capacity.Commands);
        Grow(ref images, capacity.Images);
        Grow(ref texts, capacity.Texts);
        Grow(ref runs, capacity.TextRuns);
    }

    public void Clear() => Clear(0, 0);

    /// <summary>Starts a frame whose UI is laid out in an area <paramref name="width"/> wide, <paramref name="offset"/> pixels into the window.</summary>
    public void Clear(int offset, int width)
    {
        commandCount = imageCount = textCount = runCount = 0;
        offsetX = offset;
        areaWidth = width;
        shift = Affine2.FromTrs(new System.Numerics.Vector2(offset, 0f), 0f, System.Numerics.Vector2.One);
    }

    public void AddImage(in UiImageDraw image, in UiClip clip)
    {
        Grow(ref images, imageCount + 1);
        images[imageCount] = offsetX == 0 ? image : image with { Matrix = shift * image.Matrix };
        AddCommand(new UiCommand(UiDrawKind.Image, imageCount++, Shifted(clip)));
    }

    /// <summary>Covers the window beside the game's area, over everything else drawn.</summary>
    public void AddBars(int windowWidth, int height)
    {
        if (offsetX <= 0) return;
        AddBar(0f, offsetX, height);
        AddBar(offsetX + areaWidth, windowWidth - offsetX - areaWidth, height);
    }

    /// <summary>Adds a text block of <paramref name="runCount"/> runs and returns the runs to be filled in.</summary>
    public Span<UiTextRun> AddText(in UiTextDraw text, int runCount, in UiClip clip)
    {
        Grow(ref texts, textCount + 1);
        Grow(ref runs, this.runCount + runCount);
        texts[textCount] = text with { FirstRun = this.runCount, RunCount = runCount, Matrix = offsetX == 0 ? text.Matrix : shift * text.Matrix };
        var span = runs.AsSpan(this.runCount, runCount);
        this.runCount += runCount;
        AddCommand(new UiCommand(UiDrawKind.Text, textCount++, Shifted(clip)));
        return span;
    }

    private UiClip Shifted(in UiClip clip) =>
        offsetX == 0 || !clip.IsClipped ? clip : clip with { Rect = new Rect(clip.Rect.X + offsetX, clip.Rect.Y, clip.Rect.Width, clip.Rect.Height) };

    private void AddBar(float x, float width, int height)
    {
        if (width <= 0f) return;
        var place = Affine2.FromTrs(new System.Numerics.Vector2(x, 0f), 0f, System.Numerics.Vector2.One);
        Grow(ref images, imageCount + 1);
        images[imageCount] = new UiImageDraw(null, place, new System.Numerics.Vector2(width, height), Letterbox.BarColor,
            ImageType.Simple, FillMethod.Horizontal, FillOrigin.Left, 1f, true, System.Numerics.Vector4.Zero);
        AddCommand(new UiCommand(UiDrawKind.Image, imageCount++, UiClip.None));
    }

    private void AddCommand(in UiCommand command)
    {
        Grow(ref commands, commandCount + 1);
        commands[commandCount++] = command;
    }

    private static void Grow<T>(ref T[] array, int needed)
    {
        if (needed <= array.Length) return;
        Array.Resize(ref array, Math.Max(needed, array.Length * 2));
    }
}

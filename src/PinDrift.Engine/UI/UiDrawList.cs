namespace PinDrift.Engine.UI;

/// <summary>
/// The UI layer of a frame: canvases in sorting order, each in hierarchy order, already flattened
/// into one draw order. It is drawn after the world, in screen space, without the camera. Arrays are
/// reused from frame to frame, so once grown a frame allocates nothing.
/// </summary>
public sealed class UiDrawList
{
    private UiCommand[] commands = new UiCommand[64];
    private UiImageDraw[] images = new UiImageDraw[64];
    private UiTextDraw[] texts = new UiTextDraw[16];
    private UiTextRun[] runs = new UiTextRun[32];
    private int commandCount, imageCount, textCount, runCount;

    public ReadOnlySpan<UiCommand> Commands => commands.AsSpan(0, commandCount);

    public ReadOnlySpan<UiImageDraw> Images => images.AsSpan(0, imageCount);

    public ReadOnlySpan<UiTextDraw> Texts => texts.AsSpan(0, textCount);

    public ReadOnlySpan<UiTextRun> TextRuns => runs.AsSpan(0, runCount);

    public void Clear() => commandCount = imageCount = textCount = runCount = 0;

    public void AddImage(in UiImageDraw image, in UiClip clip)
    {
        Grow(ref images, imageCount + 1);
        images[imageCount] = image;
        AddCommand(new UiCommand(UiDrawKind.Image, imageCount++, clip));
    }

    /// <summary>Adds a text block of <paramref name="runCount"/> runs and returns the runs to be filled in.</summary>
    public Span<UiTextRun> AddText(in UiTextDraw text, int runCount, in UiClip clip)
    {
        Grow(ref texts, textCount + 1);
        Grow(ref runs, this.runCount + runCount);
        texts[textCount] = text with { FirstRun = this.runCount, RunCount = runCount };
        var span = runs.AsSpan(this.runCount, runCount);
        this.runCount += runCount;
        AddCommand(new UiCommand(UiDrawKind.Text, textCount++, clip));
        return span;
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

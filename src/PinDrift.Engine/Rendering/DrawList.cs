using PinDrift.Engine.UI;

namespace PinDrift.Engine;

/// <summary>
/// The frame's drawing as plain values, handed to the platform. Commands are sorted by sorting layer,
/// then sorting order, then submission order (so equal keys keep the order they were added in).
/// All lists are arrays reused from frame to frame: once they have grown to the scene's size a
/// frame allocates nothing. World y is up; the backend flips to its own screen axes.
/// The UI canvases form a second pass, <see cref="Ui"/>, drawn after these in screen space without the camera.
/// </summary>
public sealed class DrawList
{
    // Sized for a race of eight cars with their tyre marks (at most about 390 commands, 360 sprites,
    // 50 strips and 5,100 strip vertices), so that the frames of a game never grow them in play;
    // a larger scene grows them once, to its own high-water mark.
    private const int CommandCapacity = 1024, StripCapacity = 128, VertexCapacity = 8192, TextCapacity = 64;
    private const int SortingOrderBias = 1 << 15;

    private DrawCommand[] commands = new DrawCommand[CommandCapacity];
    private ulong[] keys = new ulong[CommandCapacity];
    private SpriteDraw[] sprites = new SpriteDraw[CommandCapacity];
    private StripDraw[] strips = new StripDraw[StripCapacity];
    private StripVertex[] vertices = new StripVertex[VertexCapacity];
    private TextDraw[] texts = new TextDraw[TextCapacity];
    private int commandCount, spriteCount, stripCount, vertexCount, textCount;

    public int ScreenWidth { get; private set; }

    public int ScreenHeight { get; private set; }

    public DrawCamera Camera { get; private set; } = DrawCamera.Fallback;

    /// <summary>Whether an enabled camera was found; otherwise <see cref="Camera"/> is the fallback.</summary>
    public bool HasCamera { get; private set; }

    /// <summary>The game's area of the window: where the world and the UI are drawn (the whole window unless it is letterboxed).</summary>
    public Letterbox.Area Area { get; private set; }

    /// <summary>World to window pixels: the camera's view of its viewport in the game's area, moved across to where the area lies.</summary>
    public ViewTransform View
    {
        get
        {
            var (x, y, width, height) = CameraViewport.ToPixels(Camera.Viewport, Area.Width, ScreenHeight);
            return new ViewTransform(Camera.Center, Camera.Rotation, Camera.OrthographicSize, width, height, Area.OffsetX + x, y);
        }
    }

    /// <summary>The draw order (sorted once the frame has been collected).</summary>
    public ReadOnlySpan<DrawCommand> Commands => commands.AsSpan(0, commandCount);

    public ReadOnlySpan<SpriteDraw> Sprites => sprites.AsSpan(0, spriteCount);

    public ReadOnlySpan<StripDraw> Strips => strips.AsSpan(0, stripCount);

    public ReadOnlySpan<StripVertex> StripVertices => vertices.AsSpan(0, vertexCount);

    public ReadOnlySpan<TextDraw> Texts => texts.AsSpan(0, textCount);

    /// <summary>The screen-space overlay, drawn after the world.</summary>
    public UiDrawList Ui { get; } = new();

    public void Clear(int screenWidth, int screenHeight) => Clear(screenWidth, screenHeight, new Letterbox.Area(0, screenWidth, screenHeight));

    public void Clear(int screenWidth, int screenHeight, in Letterbox.Area area)
    {
        ScreenWidth = screenWidth;
        ScreenHeight = screenHeight;
        Area = area;
        Camera = DrawCamera.Fallback;
        HasCamera = false;
        commandCount = spriteCount = stripCount = vertexCount = textCount = 0;
        Ui.Clear(area.OffsetX, area.Width);
    }

    public void SetCamera(in DrawCamera camera)
    {
        Camera = camera;
        HasCamera = true;
    }

    public void AddSprite(int layerOrder, int sortingOrder, in SpriteDraw sprite)
    {
        Grow(ref sprites, spriteCount + 1);
        sprites[spriteCount] = sprite;
        AddCommand(layerOrder, sortingOrder, new DrawCommand(DrawKind.Sprite, spriteCount++));
    }

    /// <summary>Adds a strip of <paramref name="vertexCount"/> vertices and returns them to be filled in.</summary>
    public Span<StripVertex> AddStrip(int layerOrder, int sortingOrder, int vertexCount)
    {
        Grow(ref strips, stripCount + 1);
        Grow(ref vertices, this.vertexCount + vertexCount);
        strips[stripCount] = new StripDraw(this.vertexCount, vertexCount);
        var span = vertices.AsSpan(this.vertexCount, vertexCount);
        this.vertexCount += vertexCount;
        AddCommand(layerOrder, sortingOrder, new DrawCommand(DrawKind.Strip, stripCount++));
        return span;
    }

    public void AddText(int layerOrder, int sortingOrder, in TextDraw text)
    {
        Grow(ref texts, textCount + 1);
        texts[textCount] = text;
        AddCommand(layerOrder, sortingOrder, new DrawCommand(DrawKind.Text, textCount++));
    }

    internal void Sort() => Array.Sort(keys, commands, 0, commandCount);

    private void AddCommand(int layerOrder, int sortingOrder, DrawCommand command)
    {
        Grow(ref commands, commandCount + 1);
        Grow(ref keys, commandCount + 1);
        // Layer, then order, then submission: a unique key, so the unstable sort keeps equal keys in order.
        ulong layer = (ulong)Math.Clamp(layerOrder, 0, ushort.MaxValue);
        ulong order = (ulong)(Math.Clamp(sortingOrder, short.MinValue, short.MaxValue) + SortingOrderBias);
        keys[commandCount] = (layer << 48) | (order << 32) | (uint)commandCount;
        commands[commandCount++] = command;
    }

    private static void Grow<T>(ref T[] array, int needed)
    {
        if (needed <= array.Length) return;
        Array.Resize(ref array, Math.Max(needed, array.Length * 2));
    }
}

namespace PinDrift.Engine;

/// <summary>
/// The part of the window the game plays in. A game laid out for portrait screens sets
/// <see cref="EngineRuntime.MaxScreenAspect"/>: a window wider than that (width over height) keeps an
/// area of that aspect in its middle, with dark bars at the sides, so a landscape window shows the
/// portrait layout rather than piling it into a wide strip. The game sees only the area: its screen
/// size, its pointer positions, its camera; the window's draw list is moved across by <see cref="Area.OffsetX"/>.
/// </summary>
public static class Letterbox
{
    /// <summary>The colour of the bars beside the area.</summary>
    public static readonly Color BarColor = new(0.02f, 0.02f, 0.04f);

    public readonly record struct Area(int OffsetX, int Width, int Height);

    public static Area Fit(int windowWidth, int windowHeight, float? maxAspect)
    {
        if (maxAspect is not > 0f || windowHeight <= 0) return new Area(0, windowWidth, windowHeight);
        int widest = (int)MathF.Round(windowHeight * maxAspect.Value);
        if (windowWidth <= widest) return new Area(0, windowWidth, windowHeight);
        return new Area((windowWidth - widest) / 2, widest, windowHeight);
    }
}

namespace PinDrift.Engine;

/// <summary>The drawing surface's size in logical pixels, as of this frame.</summary>
public sealed class ScreenState
{
    public int Width { get; internal set; } = 540;
    public int Height { get; internal set; } = 960;
}

public static class Screen
{
    public static int Width => EngineRuntime.Current.Screen.Width;
    public static int Height => EngineRuntime.Current.Screen.Height;
}

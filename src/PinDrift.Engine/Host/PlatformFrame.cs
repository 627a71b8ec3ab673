namespace PinDrift.Engine;

/// <summary>What the platform reports at the start of a frame: real time passed, the surface size, focus and the input.</summary>
public struct PlatformFrame
{
    public float RealDeltaSeconds;
    /// <summary>Whether the window has the keyboard focus (always true headless).</summary>
    public bool HasFocus;
    public int ScreenWidth;
    public int ScreenHeight;
    public InputFrame Input;
}

namespace PinDrift.Engine;

/// <summary>What the platform reports at the start of a frame: real time passed, the surface size and the input.</summary>
public struct PlatformFrame
{
    public float RealDeltaSeconds;
    public int ScreenWidth;
    public int ScreenHeight;
    public InputFrame Input;
}

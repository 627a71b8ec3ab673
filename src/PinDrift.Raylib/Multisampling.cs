namespace PinDrift.Raylib;

/// <summary>Whether the window smooths polygon edges by multisampling.</summary>
public enum Multisampling
{
    /// <summary>On where the GL renderer is hardware; off under a software rasteriser, where it costs most of the frame.</summary>
    Auto,
    On,
    Off,
}

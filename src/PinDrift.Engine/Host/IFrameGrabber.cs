namespace PinDrift.Engine;

/// <summary>
/// A platform that can read a presented frame back: asked before <see cref="IPlatform.Present"/>, it
/// shrinks that frame to the size of the target image and writes its pixels there. Frame captures
/// (<see cref="FrameCapture"/>) are answered through it; without it they come back empty.
/// </summary>
public interface IFrameGrabber
{
    /// <summary>The next <see cref="IPlatform.Present"/> writes its frame into <paramref name="target"/> (RGBA8, top row first).</summary>
    void RequestGrab(ImageData target);

    /// <summary>True once after a presented frame filled the requested target; false when it could not (a minimised window).</summary>
    bool TakeGrab();
}

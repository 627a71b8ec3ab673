/*
 * RequestGrab stores a target, GrabIfRequested fills it and raises a flag, and TakeGrab reports
 * that flag once.
 */
using PinDrift.Engine;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace PinDrift.Raylib;

/// <summary>Reads a drawn frame back, shrunk to the size the engine asked for, before it is shown.</summary>
public sealed partial class RaylibPlatform : IFrameGrabber
{
    private ImageData? grabTarget;
    private bool grabbed;

    public void RequestGrab(ImageData target) => grabTarget = target;

    public bool TakeGrab()
    {
        bool result = grabbed;
        grabbed = false;
        return result;
    }

    private unsafe void GrabIfRequested()
    {
        if (grabTarget is not { } target) return;
        // Cleared before the minimised check, so a request met while minimised is dropped, not
        // retried.
        grabTarget = null;
        if (IsWindowMinimized()) return;
        // Flushes raylib's queued draws, which the screen read would otherwise miss.
        Rlgl.DrawRenderBatchActive();
        var image = LoadImageFromScreen();
        ImageResize(ref image, target.Width, target.Height);
        ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        // RGBA takes four bytes a pixel, so 100 x 50 gives 20000; Pixels must not be longer.
        new ReadOnlySpan<byte>(image.Data, target.Pixels.Length).CopyTo(target.Pixels);
        UnloadImage(image);
        grabbed = true;
    }
}

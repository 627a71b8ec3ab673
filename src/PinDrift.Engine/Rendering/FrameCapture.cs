namespace PinDrift.Engine;

/// <summary>
/// A blurred still of the game's picture, made once on request: the next presented frame is read back
/// at a fraction of the screen's size, blurred there on the CPU and handed over as a sprite. The image,
/// its sprite and the blur's scratch buffer are kept and reused while the size stays the same, so a
/// capture allocates nothing in a steady state, and nothing at all happens between captures. With a
/// zero-size screen (a minimised window) or a platform that cannot read frames back the answer is null.
/// </summary>
public sealed class FrameCapture
{
    public const int DefaultDivisor = 2;
    public const int DefaultBlurRadius = 6;

    private Action<Sprite?>? pending;
    private Action<Sprite?>? waiting;
    private int divisor = DefaultDivisor;
    private ImageData? image;
    private Sprite? sprite;
    private byte[] scratch = [];

    /// <summary>How many captures have been made (blurred and handed over) in this runtime.</summary>
    public int CapturesMade { get; private set; }

    public int BlurRadius { get; set; } = DefaultBlurRadius;

    /// <summary>
    /// Asks for a blurred still of the next frame at 1 / <paramref name="sizeDivisor"/> of the screen's
    /// size; <paramref name="onReady"/> runs after that frame is presented. A new request replaces one not yet answered.
    /// </summary>
    public void Request(Action<Sprite?> onReady, int sizeDivisor = DefaultDivisor)
    {
        ArgumentNullException.ThrowIfNull(onReady);
        ArgumentOutOfRangeException.ThrowIfLessThan(sizeDivisor, 1);
        pending = onReady;
        divisor = sizeDivisor;
    }

    /// <summary>Forgets a request not yet answered (its popup closed first).</summary>
    public void Cancel(Action<Sprite?> onReady)
    {
        if (pending == onReady) pending = null;
        if (waiting == onReady) waiting = null;
    }

    internal void BeforePresent(IPlatform platform, int screenWidth, int screenHeight)
    {
        if (pending is not { } request) return;
        pending = null;
        int width = screenWidth / divisor, height = screenHeight / divisor;
        if (width <= 0 || height <= 0 || platform is not IFrameGrabber grabber)
        {
            request(null);
            return;
        }
        if (image is null || image.Width != width || image.Height != height)
        {
            image = new ImageData(width, height);
            sprite = new Sprite("Frame Capture", image);
            scratch = new byte[image.Pixels.Length];
        }
        grabber.RequestGrab(image);
        waiting = request;
    }

    internal void AfterPresent(IPlatform platform)
    {
        if (waiting is not { } request) return;
        waiting = null;
        if (platform is not IFrameGrabber grabber || !grabber.TakeGrab() || image is null || sprite is null)
        {
            request(null);
            return;
        }
        ImageBlur.Blur(image, scratch, BlurRadius);
        sprite.MarkPixelsChanged();
        CapturesMade++;
        request(sprite);
    }
}

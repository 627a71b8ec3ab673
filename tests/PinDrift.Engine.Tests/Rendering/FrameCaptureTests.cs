/*
 * Runs a headless engine frame by frame and checks what reaches a callback passed to the capture.
 * A request is only queued, so frames must run before the answer list is read. The platform's
 * count of grabbed frames shows whether pixels were really read back, which the answers alone
 * can't tell. The last test leaves the engine out and blurs images directly.
 */
namespace PinDrift.Engine.Tests.Rendering;

/// <summary>The blurred still of a frame: made once per request at reduced size, skipped for a zero-size screen.</summary>
public class FrameCaptureTests
{
    [Fact]
    public void A_request_is_answered_once_after_the_next_frame_with_a_still_at_half_size_reused_by_the_next_request()
    {
        var engine = new EngineFixture();
        var answers = new List<Sprite?>();
        engine.Runtime.Capture.Request(answers.Add);
        // Five frames for one request: an answer repeated on later frames would make Assert.Single
        // fail.
        engine.RunFrames(5);
        var still = Assert.Single(answers)!;
        Assert.Equal((270, 480), (still.Image.Width, still.Image.Height));
        Assert.Equal(1, engine.Platform.FramesGrabbed);

        engine.Runtime.Capture.Request(answers.Add);
        engine.RunFrames(1);
        Assert.Same(still, answers[1]);
        // The sprite object is reused, so the version is what tells a holder that its pixels
        // changed.
        Assert.Equal(2, still.Version);
    }

    /// <summary>
    /// The last case has a width, but 1 halved in whole numbers is 0, so it counts as no area too.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(540, 0)]
    [InlineData(1, 960)]
    public void A_screen_with_no_area_at_the_reduced_size_gets_no_still_and_no_read_back(int width, int height)
    {
        var engine = new EngineFixture();
        engine.Platform.Width = width;
        engine.Platform.Height = height;
        var answers = new List<Sprite?>();
        engine.Runtime.Capture.Request(answers.Add);
        engine.RunFrames(2);
        Assert.Equal([null], answers);
        Assert.Equal(0, engine.Platform.FramesGrabbed);
        Assert.Equal(0, engine.Runtime.Capture.CapturesMade);
    }

    [Fact]
    public void A_cancelled_request_is_never_answered()
    {
        var engine = new EngineFixture();
        var answers = new List<Sprite?>();
        Action<Sprite?> answer = answers.Add;
        engine.Runtime.Capture.Request(answer);
        engine.Runtime.Capture.Cancel(answer);
        engine.RunFrames(3);
        Assert.Empty(answers);
    }

    [Fact]
    public void The_blur_spreads_a_bright_point_keeps_a_flat_image_flat_and_keeps_the_edges()
    {
        var image = new ImageData(40, 30);
        image.Fill(new Color(0.2f, 0.4f, 0.6f, 1f));
        var flat = image.GetPixel(0, 0);
        ImageBlur.Blur(image, new byte[image.Pixels.Length], 4);
        Assert.Equal(flat, image.GetPixel(0, 0));
        Assert.Equal(flat, image.GetPixel(39, 29));

        var dot = new ImageData(41, 41);
        dot.Fill(Color.Black);
        dot.SetPixel(20, 20, Color.White);
        // Each pixel has four bytes, so every fourth one from 0 is red. Only the white dot adds to
        // the sum, making it 255; the blur may round that to between 153 and 357.
        int before = dot.Pixels.Where((_, i) => i % 4 == 0).Sum(b => b);
        ImageBlur.Blur(dot, new byte[dot.Pixels.Length], 3);
        Assert.True(dot.GetPixel(20, 20).R < 0.2f);
        Assert.True(dot.GetPixel(23, 20).R > 0f);
        Assert.Equal(0f, dot.GetPixel(0, 0).R);
        int after = dot.Pixels.Where((_, i) => i % 4 == 0).Sum(b => b);
        Assert.InRange(after, before * 0.6, before * 1.4);
    }
}

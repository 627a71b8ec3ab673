/*
 * Checks how anchors, pivot, size and offset become a screen rectangle, and how the canvas scale
 * follows the window. Sizes and offsets are given in reference units, while ScreenRect is in
 * pixels with y growing upwards. Tests change the rectangle or the window size and run a frame
 * before reading the layout. AssertRect compares the four parts with a small rounding tolerance.
 */
using System.Numerics;
using PinDrift.Engine.UI;

namespace PinDrift.Engine.Tests.UI;

public class RectTransformTests
{
    /// <summary>
    /// The panel's lower left corner is at (340, 860). In the second row the anchor is its upper
    /// right corner, (740, 1060). The offset of -10 puts the pivot at (730, 1050), and taking off
    /// the 100 by 50 size gives (630, 1000). Where the anchors are apart, the size delta is added
    /// to the distance between them: 400 - 20 = 380.
    /// </summary>
    public static TheoryData<Vector2, Vector2, Vector2, Vector2, Vector2, Rect> Layouts => new()
    {
        // anchor min, anchor max, pivot, size delta, anchored position -> screen rect, inside a 400 x 200 panel centred on a 1080 x 1920 screen
        { new(0.5f), new(0.5f), new(0.5f), new(100, 50), Vector2.Zero, new Rect(490, 935, 100, 50) },
        { new(1, 1), new(1, 1), new(1, 1), new(100, 50), new(-10, -10), new Rect(630, 1000, 100, 50) },
        { new(0, 0), new(0, 0), new(0, 0), new(50, 60), new(10, 20), new Rect(350, 880, 50, 60) },
        { Vector2.Zero, Vector2.One, new(0.5f), new(-20, -20), Vector2.Zero, new Rect(350, 870, 380, 180) },
        { new(0, 0), new(1, 0), new(0.5f, 0), new(0, 40), new(0, 5), new Rect(340, 865, 400, 40) },
        { new(0, 1), new(0, 1), new(0, 1), new(80, 30), new(5, -5), new Rect(345, 1025, 80, 30) },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void AnchorsPivotAndSizePlaceTheRectangleInItsParent(Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 sizeDelta, Vector2 position, Rect expected)
    {
        var engine = new EngineFixture();
        // The window has the reference size, so the scale is 1 and units equal pixels in the
        // table.
        engine.Platform.Width = 1080;
        engine.Platform.Height = 1920;
        var panel = UiKit.Child(UiKit.Canvas().SceneObject, "panel", Vector2.Zero, new Vector2(400, 200));
        var rect = RectTransform.Of(UiKit.Child(panel, "child", Vector2.Zero, Vector2.Zero));
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        rect.Pivot = pivot;
        rect.SizeDelta = sizeDelta;
        rect.AnchoredPosition = position;
        engine.RunFrames(1);

        AssertRect(expected, rect.ScreenRect);
    }

    /// <summary>
    /// For 1080 by 1080 the width ratio is 1 and the height ratio 0.5625. Match 0 takes the first,
    /// match 1 the second, and 0.5 blends their logarithms, giving the square root of 0.5625, 0.75.
    /// For 2160 by 960 the ratios 2 and 0.5 cancel out to 1.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0.5f, 0.5f)]
    [InlineData(1080, 1080, 0.5f, 0.75f)]
    [InlineData(1080, 1080, 0f, 1f)]
    [InlineData(1080, 1080, 1f, 0.5625f)]
    [InlineData(2160, 960, 0.5f, 1f)]
    public void CanvasScaleMatchesWidthHeightOrTheirLogBlend(int width, int height, float match, float expected) =>
        Assert.Equal(expected, Canvas.ComputeScaleFactor(new Vector2(width, height), Canvas.DefaultReferenceResolution, match), 4);

    [Fact]
    public void CornerAnchoredButtonFollowsTheWindowAndKeepsAMoveOfItsTransform()
    {
        var engine = new EngineFixture();
        var canvas = UiKit.Canvas();
        var rect = RectTransform.Of(UiKit.Child(canvas.SceneObject, "button", new Vector2(-20, -20), new Vector2(200, 100)));
        rect.SetAnchors(Vector2.One);
        rect.Pivot = Vector2.One;
        engine.RunFrames(1);
        Assert.Equal(0.5f, canvas.ScaleFactor);
        // At scale 0.5 the offset is 10 pixels, so the upper right corner lies at (530, 950) in
        // the 540 by 960 window.
        AssertRect(new Rect(430, 900, 100, 50), rect.ScreenRect);

        // A tween moves the transform; the anchored position follows it and survives the resize.
        rect.Transform.LocalPosition += new Vector3(-40, 0, 0);
        // Read with no frame in between, so the move must show in the anchored position at once:
        // -20 - 40 = -60.
        Assert.Equal(new Vector2(-60, -20), rect.AnchoredPosition);
        engine.Platform.Width = 1080;
        engine.Platform.Height = 1080;
        engine.RunFrames(1);
        Assert.Equal(0.75f, canvas.ScaleFactor, 4);
        // At scale 0.75 the offsets 60 and 20 become 45 and 15 pixels, and the size becomes 150 by
        // 75.
        AssertRect(new Rect(1080 - 45 - 150, 1080 - 15 - 75, 150, 75), rect.ScreenRect);
        Assert.Equal(new Vector2(-60, -20), rect.AnchoredPosition);
    }

    private static void AssertRect(Rect expected, Rect actual)
    {
        Assert.Equal(expected.X, actual.X, 2);
        Assert.Equal(expected.Y, actual.Y, 2);
        Assert.Equal(expected.Width, actual.Width, 2);
        Assert.Equal(expected.Height, actual.Height, 2);
    }
}

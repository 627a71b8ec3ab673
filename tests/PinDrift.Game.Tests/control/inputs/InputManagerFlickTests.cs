/*
 * Checks when a drag becomes a flick and which direction it reports. Each test runs an empty frame
 * first, then presses and moves through InputFixture, and reads the four static flick flags
 * through Flick.
 */
using PinDrift.Game.Control.Inputs;

namespace PinDrift.Game.Tests.Control.Inputs;

public class InputManagerFlickTests
{
    [Theory]
    [InlineData(0f, 150f, "up")]
    [InlineData(0f, -150f, "down")]
    [InlineData(150f, 0f, "right")]
    [InlineData(-150f, 0f, "left")]
    [InlineData(200f, 101f, "up")] // vertical is tested first
    [InlineData(100f, -100f, "none")] // the threshold itself is not enough
    public void DragFromTheTouchDown_ReportsTheFlickOfItsDirection(float dx, float dy, string expected)
    {
        var input = new InputFixture();
        input.Frame();
        input.Press(270f, 480f);

        input.MoveTo(270f + dx, 480f + dy);
        Assert.Equal(expected, Flick());
    }

    [Fact]
    public void DragIsSummedOverFrames_AndFlicksOncePerFingerDown()
    {
        var input = new InputFixture();
        input.Frame();
        input.Press(100f, 100f);
        input.MoveTo(100f, 160f);
        Assert.Equal("none", Flick());
        // The two moves add 60 + 60 = 120, past the threshold of 100 that neither reaches alone.
        input.MoveTo(100f, 220f);
        Assert.Equal("up", Flick());

        // Another 280 in the same press reports nothing; the finger has to lift before it can
        // flick again.
        input.MoveTo(100f, 500f);
        Assert.Equal("none", Flick());

        input.Release();
        input.Press(100f, 500f);
        input.MoveTo(100f, 300f);
        Assert.Equal("down", Flick());
    }

    [Fact]
    public void LiftingBeforeTheThreshold_ForgetsTheDrag()
    {
        var input = new InputFixture();
        input.Frame();
        input.Press(100f, 100f);
        input.MoveTo(100f, 180f);
        input.Release();

        // Both drags cover 80. If the first were remembered, the sum of 160 would flick here.
        input.Press(100f, 100f);
        input.MoveTo(100f, 180f);
        Assert.Equal("none", Flick());
    }

    [Fact]
    public void TouchOverUi_NeverFlicks()
    {
        var input = new InputFixture();
        input.Manager.TouchOverride = _ => true;
        input.Frame();
        input.Press(100f, 100f);
        input.MoveTo(100f, 400f);
        Assert.Equal("none", Flick());
    }

    /// <summary>
    /// Returns the first flag set in this order, so two flags set together would show as one.
    /// </summary>
    private static string Flick() =>
        InputManager.UpFlick ? "up" :
        InputManager.DownFlick ? "down" :
        InputManager.LeftFlick ? "left" :
        InputManager.RightFlick ? "right" : "none";
}

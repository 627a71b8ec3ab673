/*
 * Checks whether a screen point, or a finger looked up by its id, counts as being over the UI. The
 * theory builds canvas, panel and image, applies one change chosen by Setup, runs a frame and asks
 * about the image's centre and a point beside it. The other test moves a scripted pointer off a
 * button between two queries by finger.
 */
using System.Numerics;
using PinDrift.Engine.UI;

namespace PinDrift.Engine.Tests.UI;

public class PointerOverUiTests
{
    public enum Setup { Plain, GroupLetsThrough, GroupFadedOut, NotATarget, InvisibleImage, ParentGroupLetsThrough, Disabled }

    [Theory]
    [InlineData(Setup.Plain, true)]
    [InlineData(Setup.GroupLetsThrough, false)]
    [InlineData(Setup.GroupFadedOut, false)]
    [InlineData(Setup.NotATarget, false)]
    [InlineData(Setup.InvisibleImage, true)] // a transparent image still catches the pointer, as a touch blocker should
    [InlineData(Setup.ParentGroupLetsThrough, false)]
    [InlineData(Setup.Disabled, false)]
    public void GraphicsCatchThePointerUnlessTheirGroupsLetItThrough(Setup setup, bool expected)
    {
        var engine = new EngineFixture();
        var canvas = UiKit.Canvas();
        var panel = UiKit.Child(canvas.SceneObject, "panel", Vector2.Zero, new Vector2(600, 600));
        var image = UiKit.Image(panel, "image", Vector2.Zero, new Vector2(200, 200));
        // Plain has no case and leaves the scene as built.
        switch (setup)
        {
            case Setup.GroupLetsThrough: image.SceneObject.AddComponent<CanvasGroup>().BlocksRaycasts = false; break;
            // Alpha 0 on a group lets the pointer through, unlike a clear colour on the image
            // itself.
            case Setup.GroupFadedOut: panel.AddComponent<CanvasGroup>().Alpha = 0f; break;
            case Setup.NotATarget: image.RaycastTarget = false; break;
            case Setup.InvisibleImage: image.Color = Color.Clear; break;
            case Setup.ParentGroupLetsThrough: panel.AddComponent<CanvasGroup>().BlocksRaycasts = false; break;
            case Setup.Disabled: image.Enabled = false; break;
        }
        engine.RunFrames(1);

        Vector2 centre = new(270, 480);
        Assert.Equal(expected, UiSystem.IsPointerOverUi(centre));
        // 200 units are 100 pixels at scale 0.5, so the image spans x 220 to 320 and the point at
        // 330 misses it.
        Assert.False(UiSystem.IsPointerOverUi(centre + new Vector2(60, 0)), "beyond the image's 100-pixel-wide screen rectangle");
    }

    [Fact]
    public void FingerTestUsesThatFingersPositionThisFrame()
    {
        var engine = new EngineFixture();
        // 600 units below the centre is 300 pixels, which puts the button's centre at (270, 180).
        UiKit.Image(UiKit.Canvas().SceneObject, "button", new Vector2(0, -600), new Vector2(300, 150));
        engine.Platform.Tape.Press(1, new Vector2(270, 180)).At(3, input => input.PointerPosition = new Vector2(270, 600)).KeyDown(1, Key.Space);

        engine.RunFrames(2);
        Assert.True(UiSystem.IsPointerOverUi(InputState.MouseFinger));
        Assert.False(UiSystem.IsPointerOverUi(InputState.SpaceFinger), "the space-bar finger sits at the centre, off the button");
        // An id that no current touch has gives false rather than an error.
        Assert.False(UiSystem.IsPointerOverUi(5), "no such finger");

        // Takes in the move scripted for frame 3. The mouse is still held, but now at (270, 600).
        engine.RunFrames(2);
        Assert.False(UiSystem.IsPointerOverUi(InputState.MouseFinger));
    }
}

using System.Numerics;
using PinDrift.Engine;
using PinDrift.Engine.UI;

namespace PinDrift.Game.Tests.Foundation;

/// <summary>
/// Clicks a button the way a player does: through the headless platform's input, the pointer moved
/// to the centre of the button on screen, pressed for a frame and lifted for a frame. Nothing calls
/// the button's handler, so a button that a group, a screen or its own place keeps from the pointer
/// does not answer.
/// </summary>
internal static class PointerClick
{
    public static void Click(HeadlessPlatform platform, Action frame, Button button)
    {
        var at = ScreenCentre(button);
        Assert.True(at.X >= 0f && at.Y >= 0f && at.X <= platform.Width && at.Y <= platform.Height,
            $"'{button.SceneObject.Name}' lies off the {platform.Width} x {platform.Height} screen, at {at}.");
        platform.Input.PointerPosition = at;
        frame();
        platform.Input.PointerDown = true;
        frame();
        platform.Input.PointerDown = false;
        frame();
    }

    /// <summary>The centre of the button's rectangle in screen pixels, as last laid out.</summary>
    public static Vector2 ScreenCentre(Button button) => RectTransform.Of(button.SceneObject).ScreenRect.Center;
}

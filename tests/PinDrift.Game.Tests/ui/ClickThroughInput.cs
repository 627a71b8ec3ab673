using System.Numerics;
using PinDrift.Engine;
using PinDrift.Engine.UI;
using PinDrift.Game.Tests.Session;

namespace PinDrift.Game.Tests.UI;

/// <summary>Clicks as a player does: the pointer goes down and comes up at a button's place on screen, through the platform's input.</summary>
internal static class ClickThroughInput
{
    public static Vector2 ScreenCentre(Component component) => RectTransform.Of(component.SceneObject).ScreenRect.Center;

    /// <summary>Pointer down for a frame at the button's centre, then up for a frame.</summary>
    public static void Click(this BootedGame game, Component target) => game.ClickAt(ScreenCentre(target));

    public static void ClickAt(this BootedGame game, Vector2 point)
    {
        var pointer = game.Platform.Input;
        pointer.PointerPosition = point;
        pointer.PointerDown = true;
        game.Frames(1);
        pointer.PointerDown = false;
        game.Frames(1);
    }

    /// <summary>A key pressed for a frame, then released for a frame.</summary>
    public static void PressKey(this BootedGame game, Key key)
    {
        game.Platform.Input.Keys.Add(key);
        game.Frames(1);
        game.Platform.Input.Keys.Remove(key);
        game.Frames(1);
    }
}

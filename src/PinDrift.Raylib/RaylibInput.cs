using PinDrift.Engine;
using static Raylib_cs.Raylib;
using MouseButton = Raylib_cs.MouseButton;

namespace PinDrift.Raylib;

/// <summary>Reads raylib's input once a frame into the engine's value, in the engine's screen axes.</summary>
internal static class RaylibInput
{
    public static InputFrame Capture(int screenHeight)
    {
        var frame = new InputFrame
        {
            MousePosition = RaylibConvert.FlipScreenY(GetMousePosition(), screenHeight),
            MouseLeftDown = IsMouseButtonDown(MouseButton.Left),
            MouseWheel = GetMouseWheelMove(),
        };
        foreach (var (key, raylibKey) in RaylibConvert.MappedKeys)
            if (IsKeyDown(raylibKey)) frame.KeysDown.Add(key);
        // A key pressed and let go between two frames is seen as held for this one, so that no tap is lost.
        for (int pressed = GetKeyPressed(); pressed != 0; pressed = GetKeyPressed())
            foreach (var (key, raylibKey) in RaylibConvert.MappedKeys)
                if ((int)raylibKey == pressed) frame.KeysDown.Add(key);

        for (int codepoint = GetCharPressed(); codepoint != 0; codepoint = GetCharPressed()) frame.AddTypedCharacter(codepoint);

        // Zero on the desktop, where touch screens arrive as the mouse; read anyway for touch builds.
        int touches = GetTouchPointCount();
        for (int i = 0; i < touches; i++)
            frame.AddTouch(GetTouchPointId(i), RaylibConvert.FlipScreenY(GetTouchPosition(i), screenHeight));
        return frame;
    }
}

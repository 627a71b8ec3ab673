using System.Numerics;
using PinDrift.Engine;
using RlColor = Raylib_cs.Color;
using RlKey = Raylib_cs.KeyboardKey;

namespace PinDrift.Raylib;

/// <summary>
/// Every conversion between the engine's values and raylib's, in one place: colours, keys, and the
/// screen axes (the engine counts pixels from the bottom-left with y up and angles counter-clockwise;
/// raylib counts from the top-left with y down, and its rotations turn clockwise on screen).
/// </summary>
internal static class RaylibConvert
{
    /// <summary>Every engine key with its raylib key, for polling the keyboard once a frame.</summary>
    public static readonly (Key Key, RlKey RaylibKey)[] MappedKeys =
        Enum.GetValues<Key>().Where(k => k != Key.None).Select(k => (k, ToRaylib(k))).ToArray();

    public static RlColor ToRaylib(Color color) => new(ToByte(color.R), ToByte(color.G), ToByte(color.B), ToByte(color.A));

    /// <summary>Flips a point between the two screen conventions (the same flip both ways).</summary>
    public static Vector2 FlipScreenY(Vector2 point, int screenHeight) => new(point.X, screenHeight - point.Y);

    /// <summary>An on-screen turn counter-clockwise (engine) as raylib's clockwise rotation.</summary>
    public static float ToRaylibRotation(float counterClockwiseDegrees) => -counterClockwiseDegrees;

    public static RlKey ToRaylib(Key key) => key switch
    {
        Key.Space => RlKey.Space,
        Key.Escape => RlKey.Escape,
        Key.Enter => RlKey.Enter,
        Key.Backspace => RlKey.Backspace,
        Key.Tab => RlKey.Tab,
        Key.LeftShift => RlKey.LeftShift,
        Key.RightShift => RlKey.RightShift,
        Key.LeftControl => RlKey.LeftControl,
        Key.RightControl => RlKey.RightControl,
        Key.Left => RlKey.Left,
        Key.Right => RlKey.Right,
        Key.Up => RlKey.Up,
        Key.Down => RlKey.Down,
        >= Key.A and <= Key.Z => RlKey.A + (key - Key.A),
        >= Key.Digit0 and <= Key.Digit9 => RlKey.Zero + (key - Key.Digit0),
        >= Key.F1 and <= Key.F12 => RlKey.F1 + (key - Key.F1),
        _ => RlKey.Null,
    };

    private static byte ToByte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f);
}

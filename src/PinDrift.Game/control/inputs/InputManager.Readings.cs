/*
 * Static getters here go through Current, which makes the scene's manager take this frame's
 * readings before a value is returned, so callers need no particular order against its Update.
 * Without a manager they yield zero or false. The instance members behind them are filled by the
 * axis, touch and flick steps of ReadFrameOnce; reading one directly triggers nothing, so early in
 * a frame it can still hold the previous frame's value.
 */
using System.Numerics;
using PinDrift.Engine;

namespace PinDrift.Game.Control.Inputs;

/// <summary>The readings, as fields of the instance and as statics that read the scene's instance.</summary>
public sealed partial class InputManager
{
    /// <summary>
    /// Switching an axis off through IsHorizontalActive or IsVerticalActive makes ReadAxes skip its
    /// pair, which then keeps its last values instead of returning to zero.
    /// </summary>
    public float HorizontalReading, VerticalReading, HorizontalRawReading, VerticalRawReading;

    /// <summary>
    /// These stay fields, not properties, because ReadTouches passes them by ref to SetSide.
    /// </summary>
    public bool LeftSideTouchingReading, RightSideTouchingReading;
    public bool LeftSideTouchDownReading, RightSideTouchDownReading;
    public bool LeftSideTouchUpReading, RightSideTouchUpReading;

    public bool LeftSideTouchingReadingRegardless, RightSideTouchingReadingRegardless;
    public bool LeftSideTouchDownReadingRegardless, RightSideTouchDownReadingRegardless;
    public bool LeftSideTouchUpReadingRegardless, RightSideTouchUpReadingRegardless;

    /// <summary>Movement of the first touch this frame, in pixels.</summary>
    public Vector2 DragDeltaReading { get; set; }

    /// <summary>Position of the first touch, in pixels from the bottom-left corner.</summary>
    public Vector2 TouchPosReading { get; set; }

    public bool UpFlickReading, DownFlickReading, LeftFlickReading, RightFlickReading;

    /// <summary>The scene's input manager with this frame's readings taken, or null when the scene has none.</summary>
    private static InputManager? Current
    {
        get
        {
            var manager = Instance;
            // ReadFrameOnce marks the frame as read before it reads, so a TouchOverride or UI test
            // that uses these statics does not recurse; it sees readings that are only partly
            // filled.
            manager?.ReadFrameOnce();
            return manager;
        }
    }

    public static float Horizontal => Current?.HorizontalReading ?? 0f;
    public static float Vertical => Current?.VerticalReading ?? 0f;
    public static float HorizontalRaw => Current?.HorizontalRawReading ?? 0f;
    public static float VerticalRaw => Current?.VerticalRawReading ?? 0f;

    public static bool LeftSideTouching => Current?.LeftSideTouchingReading ?? false;
    public static bool RightSideTouching => Current?.RightSideTouchingReading ?? false;
    public static bool LeftSideTouchDown => Current?.LeftSideTouchDownReading ?? false;
    public static bool RightSideTouchDown => Current?.RightSideTouchDownReading ?? false;
    public static bool LeftSideTouchUp => Current?.LeftSideTouchUpReading ?? false;
    public static bool RightSideTouchUp => Current?.RightSideTouchUpReading ?? false;

    public static bool LeftSideTouchingRegardless => Current?.LeftSideTouchingReadingRegardless ?? false;
    public static bool RightSideTouchingRegardless => Current?.RightSideTouchingReadingRegardless ?? false;
    public static bool LeftSideTouchDownRegardless => Current?.LeftSideTouchDownReadingRegardless ?? false;
    public static bool RightSideTouchDownRegardless => Current?.RightSideTouchDownReadingRegardless ?? false;
    public static bool LeftSideTouchUpRegardless => Current?.LeftSideTouchUpReadingRegardless ?? false;
    public static bool RightSideTouchUpRegardless => Current?.RightSideTouchUpReadingRegardless ?? false;

    /// <summary>
    /// Zero while the first touch has just begun or rests, as well as without touches.
    /// </summary>
    public static Vector2 DragDelta => Current?.DragDeltaReading ?? Vector2.Zero;
    public static Vector2 TouchPos => Current?.TouchPosReading ?? Vector2.Zero;

    /// <summary>
    /// A flick shows for one frame only, since ReadFlicks clears all four flags before looking for
    /// a new one.
    /// </summary>
    public static bool UpFlick => Current?.UpFlickReading ?? false;
    public static bool DownFlick => Current?.DownFlickReading ?? false;
    public static bool LeftFlick => Current?.LeftFlickReading ?? false;
    public static bool RightFlick => Current?.RightFlickReading ?? false;

    public static bool ScreenTouchDown => LeftSideTouchDown || RightSideTouchDown;
    /// <summary>
    /// Can be true together with ScreenTouching: when the left finger lifts while the right one
    /// holds, one half reports the lift and the other the hold.
    /// </summary>
    public static bool ScreenTouchUp => LeftSideTouchUp || RightSideTouchUp;
    public static bool ScreenTouching => LeftSideTouching || RightSideTouching;

    public static bool ScreenTouchDowRegardless => LeftSideTouchDownRegardless || RightSideTouchDownRegardless;
    public static bool ScreenTouchUpRegardless => LeftSideTouchUpRegardless || RightSideTouchUpRegardless;
    public static bool ScreenTouchingRegardless => LeftSideTouchingRegardless || RightSideTouchingRegardless;

    /// <summary><see cref="TouchPos"/> as a fraction of the screen's width and height.</summary>
    public static Vector2 TouchPosRate => TouchPos / new Vector2(Math.Max(Screen.Width, 1), Math.Max(Screen.Height, 1));
}

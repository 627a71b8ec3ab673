namespace PinDrift.Game.Control.Inputs;

/// <summary>
/// An optional on-screen stick whose values can replace the keyboard axes. Play does not use one;
/// a scene that wants it assigns an implementation to <see cref="InputManager.OnScreenJoystick"/>.
/// </summary>
public interface IOnScreenJoystick
{
    bool IsActive { get; }

    /// <summary>Still easing back to rest after the finger left it.</summary>
    bool IsSmoothing { get; }

    float Horizontal { get; }
    float Vertical { get; }
    float HorizontalRaw { get; }
    float VerticalRaw { get; }
}

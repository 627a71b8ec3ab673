using System.Numerics;

namespace PinDrift.Game.Cars;

/// <summary>The little angle and blending arithmetic of the car's steps. Angles are degrees.</summary>
public static class CarMath
{
    /// <summary><paramref name="degrees"/> brought into [−180, 180].</summary>
    public static float WrapAngle(float degrees)
    {
        float wrapped = degrees % 360f;
        if (wrapped > 180f) wrapped -= 360f;
        else if (wrapped < -180f) wrapped += 360f;
        return wrapped;
    }

    /// <summary><paramref name="degrees"/> brought into [0, 360).</summary>
    public static float WrapPositive(float degrees)
    {
        float wrapped = degrees % 360f;
        return wrapped < 0f ? wrapped + 360f : wrapped;
    }

    /// <summary>
    /// The rotation <paramref name="t"/> of the way from <paramref name="current"/> to <paramref name="target"/>
    /// the short way round, <paramref name="t"/> limited to [0, 1]: the plane's spherical interpolation.
    /// </summary>
    public static float RotateToward(float current, float target, float t) =>
        current + WrapAngle(target - current) * Math.Clamp(t, 0f, 1f);

    /// <summary>v moved toward <paramref name="target"/> by the share clamp01(<paramref name="seconds"/> × <paramref name="rate"/>).</summary>
    public static Vector2 Blend(Vector2 v, Vector2 target, float rate, float seconds) =>
        v + (target - v) * Math.Clamp(seconds * rate, 0f, 1f);

    /// <summary>
    /// Whether a car whose pin lies in direction <paramref name="toPin"/> (degrees from +x) has reached
    /// the swing window of a piece turned to <paramref name="pieceRotation"/>: the pin is level with the
    /// car or behind it. Compared modulo 360, so a turn laid at any rotation keeps its window all round.
    /// A mirrored piece turns the other way: its test is the same with the pin direction reversed.
    /// </summary>
    public static bool IsInSwingWindow(float toPin, float pieceRotation, bool mirrored)
    {
        float c = mirrored ? toPin + 180f : toPin;
        float gap = WrapPositive(mirrored ? c - pieceRotation : pieceRotation - c);
        return gap <= 180f;
    }

    /// <summary>How much faster a car swings on a long rope: 1 up to 1.5 units, 1.5 from 4.5 units, linear between.</summary>
    public static float LongRopeFactor(float ropeLength) => 1f + 0.5f * Math.Clamp((ropeLength - 1.5f) / 3f, 0f, 1f);
}

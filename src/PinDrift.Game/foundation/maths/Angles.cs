using System.Numerics;

namespace PinDrift.Game.Foundation.Maths;

/// <summary>Angles in degrees, measured from +x counter-clockwise unless said otherwise.</summary>
public static class Angles
{
    private const float Rad2Deg = 180f / MathF.PI;
    internal const float Deg2Rad = MathF.PI / 180f;

    /// <summary>The angle of a unit direction, in (−90, 270].</summary>
    public static float DirectionToDegree(Vector2 d)
    {
        if (d.X > 0f) return MathF.Asin(d.Y) * Rad2Deg;
        if (d.Y > 0f) return MathF.Acos(d.X) * Rad2Deg;
        return MathF.Asin(Math.Clamp(-d.Y, -1f, 1f)) * Rad2Deg + 180f;
    }

    public static Vector2 DegreeToDirection(float deg) => new(MathF.Cos(deg * Deg2Rad), MathF.Sin(deg * Deg2Rad));

    /// <summary>The angle of vec2 − vec1 from the x axis, 0 to 180, negative when vec2 lies below vec1.</summary>
    public static float AngleBetweenVector2(Vector2 vec1, Vector2 vec2)
    {
        Vector2 diff = vec2 - vec1;
        float length = diff.Length();
        if (length < 1e-15f) return 0f;
        float angle = MathF.Acos(Math.Clamp(diff.X / length, -1f, 1f)) * Rad2Deg;
        return vec2.Y < vec1.Y ? -angle : angle;
    }

    /// <summary>As <see cref="AngleBetweenVector2"/> in space: the angle from the x axis, signed by y.</summary>
    public static float AngleBetweenVector3(Vector3 vec1, Vector3 vec2)
    {
        Vector3 diff = vec2 - vec1;
        float length = diff.Length();
        if (length < 1e-15f) return 0f;
        float angle = MathF.Acos(Math.Clamp(diff.X / length, -1f, 1f)) * Rad2Deg;
        return vec2.Y < vec1.Y ? -angle : angle;
    }

    /// <summary>a mod 360 for positive a; a ≤ 0 is brought into [0, 360).</summary>
    public static int StayInAngle(int a) => a > 0 ? a % 360 : ((a % 360) + 360) % 360;

    /// <summary>Positive a is brought into (0, 360] (so 360 stays 360); a ≤ 0 into [0, 360).</summary>
    public static float StayInAngle(float a)
    {
        if (a > 0f)
        {
            float r = a % 360f;
            return r == 0f ? 360f : r;
        }
        float s = a % 360f;
        return s < 0f ? s + 360f : s;
    }
}

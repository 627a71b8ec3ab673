using System.Numerics;
using PinDrift.Engine;

namespace PinDrift.Game.Foundation.Maths;

#pragma warning disable IDE1006 // xy, xz and xy0 read like the swizzles they stand for.

/// <summary>Vector, direction and transform shorthands.</summary>
public static class VectorExtensions
{
    /// <summary>The turn from direction a to direction b, in degrees.</summary>
    public static float AngleTo(this Vector2 a, Vector2 b) => Angles.DirectionToDegree(b) - Angles.DirectionToDegree(a);

    /// <summary>v turned counter-clockwise by <paramref name="degrees"/>.</summary>
    public static Vector2 Rotate(this Vector2 v, float degrees)
    {
        float r = degrees * (MathF.PI / 180f);
        float cos = MathF.Cos(r), sin = MathF.Sin(r);
        return new Vector2(v.X * cos - v.Y * sin, v.X * sin + v.Y * cos);
    }

    /// <summary>The foot of the perpendicular from v to the line through origin along direction.</summary>
    public static Vector3 NearestPointOnLine(this Vector3 v, Vector3 origin, Vector3 direction)
    {
        float length = direction.Length();
        Vector3 d = length <= 1e-5f ? Vector3.Zero : direction / length;
        return origin + d * Vector3.Dot(v - origin, d);
    }

    /// <summary>|direction × (v − origin)|: the distance to the line when direction has unit length.</summary>
    public static float DistanceToLine(this Vector3 v, Vector3 origin, Vector3 direction) => Vector3.Cross(direction, v - origin).Length();

    public static Vector2 Xy(this Vector3 v) => new(v.X, v.Y);

    public static Vector2 Xz(this Vector3 v) => new(v.X, v.Z);

    public static Vector3 Xy0(this Vector2 v) => new(v.X, v.Y, 0f);

    public static void SetX(this Transform transform, float x) => transform.Position = transform.Position with { X = x };

    public static void SetY(this Transform transform, float y) => transform.Position = transform.Position with { Y = y };

    public static void SetZ(this Transform transform, float z) => transform.Position = transform.Position with { Z = z };

    public static void SetXY(this Transform transform, float x, float y) => transform.Position = transform.Position with { X = x, Y = y };

    public static void SetXZ(this Transform transform, float x, float z) => transform.Position = transform.Position with { X = x, Z = z };

    /// <summary>World position and rotation (degrees).</summary>
    public static (Vector3 Position, float Rotation) Pose(this Transform transform) => (transform.Position, transform.Rotation);

    public static (Vector3 Position, float Rotation) LocalPose(this Transform transform) => (transform.LocalPosition, transform.LocalRotation);
}

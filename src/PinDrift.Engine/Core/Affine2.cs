using System.Numerics;

namespace PinDrift.Engine;

/// <summary>
/// A 2D affine map: x' = M11 x + M12 y + Tx, y' = M21 x + M22 y + Ty. Rotation, scale and mirroring in
/// one value, so a mirrored parent mirrors its children's positions and rotations alike.
/// </summary>
public readonly record struct Affine2(float M11, float M12, float M21, float M22, float Tx, float Ty)
{
    public static readonly Affine2 Identity = new(1, 0, 0, 1, 0, 0);

    /// <summary>Translate, then rotate (degrees, counter-clockwise), then scale: T * R * S.</summary>
    public static Affine2 FromTrs(Vector2 position, float rotationDegrees, Vector2 scale)
    {
        float r = rotationDegrees * (MathF.PI / 180f);
        float c = MathF.Cos(r), s = MathF.Sin(r);
        return new Affine2(c * scale.X, -s * scale.Y, s * scale.X, c * scale.Y, position.X, position.Y);
    }

    public Vector2 Translation => new(Tx, Ty);

    public float Determinant => M11 * M22 - M12 * M21;

    /// <summary>Where the local +y axis points, as a rotation in degrees (0 faces +y).</summary>
    public float RotationDegrees => MathF.Atan2(-M12, M22) * (180f / MathF.PI);

    /// <summary>Lengths of the mapped axes; x is negative when the map mirrors.</summary>
    public Vector2 Scale
    {
        get
        {
            float sx = MathF.Sqrt(M11 * M11 + M21 * M21);
            float sy = MathF.Sqrt(M12 * M12 + M22 * M22);
            return new Vector2(Determinant < 0 ? -sx : sx, sy);
        }
    }

    public static Affine2 operator *(Affine2 a, Affine2 b) => new(
        a.M11 * b.M11 + a.M12 * b.M21,
        a.M11 * b.M12 + a.M12 * b.M22,
        a.M21 * b.M11 + a.M22 * b.M21,
        a.M21 * b.M12 + a.M22 * b.M22,
        a.M11 * b.Tx + a.M12 * b.Ty + a.Tx,
        a.M21 * b.Tx + a.M22 * b.Ty + a.Ty);

    public Vector2 TransformPoint(Vector2 p) => new(M11 * p.X + M12 * p.Y + Tx, M21 * p.X + M22 * p.Y + Ty);

    public Vector2 TransformVector(Vector2 v) => new(M11 * v.X + M12 * v.Y, M21 * v.X + M22 * v.Y);

    public Affine2 Inverse()
    {
        float det = Determinant;
        if (MathF.Abs(det) < 1e-12f) return Identity with { Tx = -Tx, Ty = -Ty };
        float inv = 1f / det;
        float i11 = M22 * inv, i12 = -M12 * inv, i21 = -M21 * inv, i22 = M11 * inv;
        return new Affine2(i11, i12, i21, i22, -(i11 * Tx + i12 * Ty), -(i21 * Tx + i22 * Ty));
    }
}

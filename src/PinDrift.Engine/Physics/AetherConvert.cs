using System.Numerics;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace PinDrift.Engine;

/// <summary>
/// The one crossing between the engine's numbers and Aether's: System.Numerics vectors and degrees on
/// our side, Aether's own vector type and radians on the other. Both measure angles counter-clockwise,
/// so a body's frame is its transform's frame and only the unit changes.
/// </summary>
internal static class AetherConvert
{
    public static AetherVector2 ToAether(this Vector2 v) => new(v.X, v.Y);

    public static Vector2 ToNumerics(this AetherVector2 v) => new(v.X, v.Y);

    public static float ToRadians(float degrees) => degrees * (MathF.PI / 180f);

    public static float ToDegrees(float radians) => radians * (180f / MathF.PI);
}

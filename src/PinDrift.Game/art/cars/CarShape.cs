using System.Numerics;

namespace PinDrift.Game.Art.Cars;

/// <summary>
/// The plan of a car seen from above, facing +y, in world units about its centre: the body outline
/// (a rounded box that narrows toward nose and tail), the cabin with its glass around the roof, and
/// the wheels that peek out at the sides.
/// </summary>
internal sealed record CarShape
{
    public float HalfLength { get; init; } = 0.4f;

    /// <summary>The half width at the doors; the wheel arches swell out from it by <see cref="Fender"/>.</summary>
    public float HalfWidth { get; init; } = 0.205f;

    public float Fender { get; init; } = 0.016f;

    /// <summary>Fraction of the half width lost toward the nose.</summary>
    public float NoseTaper { get; init; } = 0.14f;

    /// <summary>Fraction of the half width lost toward the tail.</summary>
    public float TailTaper { get; init; } = 0.04f;

    public float FrontCorner { get; init; } = 0.09f;

    public float RearCorner { get; init; } = 0.07f;

    /// <summary>The y of the windscreen's foot and of the rear window's lower edge.</summary>
    public float CabinFront { get; init; } = 0.13f;

    public float CabinRear { get; init; } = -0.2f;

    public float CabinHalfWidth { get; init; } = 0.165f;

    /// <summary>How much narrower the cabin is at its rear than at the windscreen's foot.</summary>
    public float CabinTaper { get; init; } = 0.02f;

    /// <summary>How much narrower the roof is at its front than the windscreen's foot, beyond the side windows.</summary>
    public float PillarLean { get; init; } = 0.03f;

    public float CabinCorner { get; init; } = 0.06f;

    public float WindscreenDepth { get; init; } = 0.1f;

    public float RearWindowDepth { get; init; } = 0.06f;

    /// <summary>Width of the side windows between the roof and the cabin's edge.</summary>
    public float SideWindow { get; init; } = 0.028f;

    public float FrontAxle { get; init; } = 0.235f;

    public float RearAxle { get; init; } = -0.245f;

    public Vector2 WheelHalfSize { get; init; } = new(0.04f, 0.072f);

    /// <summary>How far a wheel reaches past the body at its axle.</summary>
    public float WheelPeek { get; init; } = 0.022f;

    /// <summary>The half width of the body at height <paramref name="y"/>.</summary>
    public float HalfWidthAt(float y)
    {
        float t = Math.Clamp(y / HalfLength, -1f, 1f);
        float taper = t > 0f ? NoseTaper * t * t * t : TailTaper * t * t;
        return HalfWidth * (1f - taper) + Fender * (Arch((y - FrontAxle) / 0.1f) + Arch((y - RearAxle) / 0.11f));
    }

    public float Body(Vector2 p) => Body(p, HalfWidthAt(p.Y));

    /// <summary>As <see cref="Body(Vector2)"/>, given the half width at p's height, which a painter works out once a row.</summary>
    public float Body(Vector2 p, float halfWidth)
    {
        float corner = p.Y > 0f ? FrontCorner : RearCorner;
        return CarSdf.RoundedBox(new Vector2(p.X * HalfWidth / halfWidth, p.Y), new Vector2(HalfWidth, HalfLength), corner);
    }

    /// <summary>The whole cabin: roof and the glass around it.</summary>
    public float Cabin(Vector2 p) => TaperedBox(p, CabinRear, CabinFront, CabinHalfWidth - CabinTaper, CabinHalfWidth, CabinCorner);

    /// <summary>The roof panel; narrower at its front, where the windscreen pillars lean in.</summary>
    public float Roof(Vector2 p) => TaperedBox(p, CabinRear + RearWindowDepth, CabinFront - WindscreenDepth,
        CabinHalfWidth - CabinTaper - SideWindow, CabinHalfWidth - SideWindow - PillarLean, CabinCorner * 0.6f);

    public float Wheels(Vector2 p) => Wheels(p, WheelX(FrontAxle), WheelX(RearAxle));

    /// <summary>As <see cref="Wheels(Vector2)"/>, given where the front and the rear wheels' centres lie across.</summary>
    public float Wheels(Vector2 p, float frontX, float rearX)
    {
        float x = MathF.Abs(p.X);
        float front = CarSdf.RoundedBox(new Vector2(x - frontX, p.Y - FrontAxle), WheelHalfSize, 0.02f);
        float rear = CarSdf.RoundedBox(new Vector2(x - rearX, p.Y - RearAxle), WheelHalfSize, 0.02f);
        return MathF.Min(front, rear);
    }

    public float WheelX(float axle) => HalfWidthAt(axle) + WheelPeek - WheelHalfSize.X;

    /// <summary>The body and wheels together: the outline a shadow or glow follows.</summary>
    public float Silhouette(Vector2 p) => MathF.Min(Body(p), Wheels(p));

    private static float Arch(float t) => t * t < 9f ? MathF.Exp(-t * t) : 0f;

    /// <summary>A rounded box from <paramref name="rear"/> to <paramref name="front"/> whose half width runs from one value to the other.</summary>
    private static float TaperedBox(Vector2 p, float rear, float front, float rearHalfWidth, float frontHalfWidth, float corner)
    {
        float centre = (front + rear) / 2f, half = (front - rear) / 2f;
        float along = Math.Clamp((p.Y - rear) / (front - rear), 0f, 1f);
        float reference = MathF.Max(rearHalfWidth, frontHalfWidth);
        float width = rearHalfWidth + (frontHalfWidth - rearHalfWidth) * along;
        return CarSdf.RoundedBox(new Vector2(p.X * reference / width, p.Y - centre), new Vector2(reference, half), corner);
    }
}

using System.Numerics;
using PinDrift.Game.Art.Road;

namespace PinDrift.Game.Art.Cars.Effects;

/// <summary>The square frame of the particle pictures: one world unit across, centred, ending transparent.</summary>
internal static class EffectCanvas
{
    private const float PixelsPerUnit = 64f;

    public static SpriteCanvas Square() => new(new Vector2(-0.5f), new Vector2(0.5f), PixelsPerUnit);

    /// <summary>One inside the frame, falling to nothing before its edge.</summary>
    public static float Fade(Vector2 p) => 1f - Paint.SmoothStep(0.4f, 0.48f, MathF.Max(MathF.Abs(p.X), MathF.Abs(p.Y)));
}

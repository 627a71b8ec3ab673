/*
 * Works out the lamp light at one point of a car picture, which CarBodyPainter lays over the body
 * it has painted there. At picks Head near the nose, Tail near the rear and clear between them.
 * Both take their lamp's place from CarPlan and lay the solid lamp over its halo, and nothing is
 * kept between calls.
 */
using System.Numerics;
using PinDrift.Engine;
using PinDrift.Game.Art.Road;

namespace PinDrift.Game.Art.Cars;

/// <summary>The head lamps with their halo and short beams ahead, and the tail lamps with their red glow.</summary>
internal static class CarLamps
{
    private static readonly Color LampCore = Paint.Hex("#FFFBEF");
    private static readonly Color LampEdge = Paint.Hex("#CFE0FF");
    private static readonly Color LampHalo = Paint.Hex("#FFE6A8");
    private static readonly Color TailCore = Paint.Hex("#FF2E45");
    private static readonly Color TailHot = Paint.Hex("#FF7480");
    private static readonly Color TailHalo = Paint.Hex("#FF1B3C");

    public static Color At(CarLook look, CarPlan plan, bool fever, Vector2 p, float px)
    {
        // Each lamp's light has died out well within this reach of it.
        const float reach = 0.15f;
        // Folding x lets one right-hand lamp serve both sides, so Head and Tail must get this
        // point, not p.
        var side = new Vector2(MathF.Abs(p.X), p.Y);
        if (p.Y > plan.Shape.HalfLength - reach) return Head(look, plan, fever, side, px);
        return p.Y < -plan.Shape.HalfLength + reach ? Tail(plan, fever, side, px) : Color.Clear;
    }

    private static Color Head(CarLook look, CarPlan plan, bool fever, Vector2 p, float px)
    {
        float y = plan.HeadY, x = plan.HeadX;
        var local = p - new Vector2(x, y);
        float d = look.RoundHeadlights
            ? CarSdf.Circle(local, Vector2.Zero, 0.026f)
            : CarSdf.RoundedBox(Slant(local), new Vector2(0.042f, 0.014f), 0.012f);

        float haloStrength = fever ? 0.7f : 0.5f;
        // Inside the lamp d is negative; clamping it at 0 stops the exponential rising above the
        // halo's strength.
        var color = LampHalo.WithAlpha(haloStrength * MathF.Exp(-MathF.Max(d, 0f) / 0.018f));
        float ahead = p.Y - y;
        if (ahead > 0f)
        {
            float spread = 0.025f + 0.4f * ahead;
            // The beam's centre drifts outward as it widens: 0.1 ahead, it sits 0.025 further out
            // with a spread of 0.065.
            float across = (p.X - x - 0.25f * ahead) / spread;
            // The fade reaches zero at the frame's top edge, so the beam isn't cut off there.
            float beam = (fever ? 0.34f : 0.26f) * MathF.Exp(-across * across) * (1f - Paint.SmoothStep(0f, CarCanvas.HalfSpan.Y - y, ahead));
            color = Paint.Over(color, LampHalo.WithAlpha(beam));
        }
        var lamp = Color.Lerp(LampCore, LampEdge, Paint.SmoothStep(-0.012f, 0f, d));
        return Paint.Over(color, lamp.WithAlpha(Paint.Coverage(d, px)));
    }

    private static Color Tail(CarPlan plan, bool fever, Vector2 p, float px)
    {
        float y = plan.TailY, x = plan.TailX;
        float d = CarSdf.RoundedBox(p - new Vector2(x, y), new Vector2(0.046f, 0.012f), 0.01f);
        float behind = MathF.Max(y - p.Y, 0f);
        // The falloff lengthens rearward, from 0.02 beside the lamp to 0.05 at 0.1 behind its
        // centre.
        var color = TailHalo.WithAlpha((fever ? 0.75f : 0.6f) * MathF.Exp(-MathF.Max(d, 0f) / (0.02f + 0.3f * behind)));
        var lamp = Color.Lerp(TailHot, TailCore, Paint.SmoothStep(-0.008f, 0f, d));
        return Paint.Over(color, lamp.WithAlpha(Paint.Coverage(d, px)));
    }

    /// <summary>Turns a point about a quarter radian clockwise, so a strip lamp follows the nose as it curves back.</summary>
    private static Vector2 Slant(Vector2 v)
    {
        // Cosine and sine of -0.28 radians; keep them a matching pair, or the turn would also
        // scale the lamp's distances.
        const float c = 0.9610554f, s = -0.2763556f;
        return new Vector2(c * v.X - s * v.Y, s * v.X + c * v.Y);
    }
}

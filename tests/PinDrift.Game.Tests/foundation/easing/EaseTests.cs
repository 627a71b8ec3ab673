/*
 * Puts the easing curves through shared checks and then pins single values. The theories receive a
 * curve's name and look its function up in one table, so a curve added there is tested without a
 * new method. Names steer the checks: Expo widens the tolerance, InOut selects the midpoint test,
 * and the EaseIn and EaseOut prefixes pair mirrored curves. Punch and the point overloads have
 * other signatures and are tested on their own.
 */
using PinDrift.Game.Foundation.Easing;

namespace PinDrift.Game.Tests.Foundation.Easing;

public class EaseTests
{
    /// <summary>
    /// A start other than 0 and a span other than 1 expose a curve that forgets to add the start or
    /// to scale by the distance.
    /// </summary>
    private const float Start = 2f, End = 12f;

    /// <summary>
    /// Keys come from nameof, so they follow a rename. The Func type picks the float overload of
    /// those curves that also take points.
    /// </summary>
    private static readonly Dictionary<string, Func<float, float, float, float>> Curves = new()
    {
        [nameof(Ease.Linear)] = Ease.Linear,
        [nameof(Ease.Slerp)] = Ease.Slerp,
        [nameof(Ease.Spring)] = Ease.Spring,
        [nameof(Ease.EaseInQuad)] = Ease.EaseInQuad,
        [nameof(Ease.EaseOutQuad)] = Ease.EaseOutQuad,
        [nameof(Ease.EaseInOutQuad)] = Ease.EaseInOutQuad,
        [nameof(Ease.EaseInCubic)] = Ease.EaseInCubic,
        [nameof(Ease.EaseOutCubic)] = Ease.EaseOutCubic,
        [nameof(Ease.EaseInOutCubic)] = Ease.EaseInOutCubic,
        [nameof(Ease.EaseInQuart)] = Ease.EaseInQuart,
        [nameof(Ease.EaseOutQuart)] = Ease.EaseOutQuart,
        [nameof(Ease.EaseInOutQuart)] = Ease.EaseInOutQuart,
        [nameof(Ease.EaseInQuint)] = Ease.EaseInQuint,
        [nameof(Ease.EaseOutQuint)] = Ease.EaseOutQuint,
        [nameof(Ease.EaseInOutQuint)] = Ease.EaseInOutQuint,
        [nameof(Ease.EaseInSine)] = Ease.EaseInSine,
        [nameof(Ease.EaseOutSine)] = Ease.EaseOutSine,
        [nameof(Ease.EaseInOutSine)] = Ease.EaseInOutSine,
        [nameof(Ease.EaseInExpo)] = Ease.EaseInExpo,
        [nameof(Ease.EaseOutExpo)] = Ease.EaseOutExpo,
        [nameof(Ease.EaseInOutExpo)] = Ease.EaseInOutExpo,
        [nameof(Ease.EaseInCirc)] = Ease.EaseInCirc,
        [nameof(Ease.EaseOutCirc)] = Ease.EaseOutCirc,
        [nameof(Ease.EaseInOutCirc)] = Ease.EaseInOutCirc,
        [nameof(Ease.EaseInBounce)] = Ease.EaseInBounce,
        [nameof(Ease.EaseOutBounce)] = Ease.EaseOutBounce,
        [nameof(Ease.EaseInOutBounce)] = Ease.EaseInOutBounce,
        [nameof(Ease.EaseInBack)] = Ease.EaseInBack,
        [nameof(Ease.EaseOutBack)] = Ease.EaseOutBack,
        [nameof(Ease.EaseInOutBack)] = Ease.EaseInOutBack,
        [nameof(Ease.EaseInElastic)] = Ease.EaseInElastic,
        [nameof(Ease.EaseOutElastic)] = Ease.EaseOutElastic,
        [nameof(Ease.EaseInOutElastic)] = Ease.EaseInOutElastic,
    };

    public static TheoryData<string> CurveNames => new(Curves.Keys);

    /// <summary>The exponential curves stop 2^−10 of the way short of their ends, as the equations do.</summary>
    private static float Tolerance(string name) => name.Contains("Expo") ? (End - Start) / 1024f + 1e-5f : 1e-4f;

    [Theory]
    [MemberData(nameof(CurveNames))]
    public void EveryCurveRunsFromStartToEnd(string name)
    {
        var curve = Curves[name];
        // Over the span of 10 the exponential curves may miss an end by 10/1024, about 0.0098, the
        // others by 0.0001.
        Assert.InRange(curve(Start, End, 0f), Start - Tolerance(name), Start + Tolerance(name));
        Assert.InRange(curve(Start, End, 1f), End - Tolerance(name), End + Tolerance(name));
    }

    [Theory]
    [MemberData(nameof(CurveNames))]
    public void InOutCurvesPassTheMiddleAtHalfTime(string name)
    {
        // The theory shares the full list of names, so curves of other kinds return here and count
        // as passed.
        if (!name.Contains("InOut")) return;
        Assert.Equal((Start + End) / 2f, Curves[name](Start, End, 0.5f), 3);
    }

    [Theory]
    [InlineData(0.25f)]
    [InlineData(0.6f)]
    public void InCurvesMirrorOutCurves(float t)
    {
        foreach (var kind in new[] { "Quad", "Cubic", "Quart", "Quint", "Sine", "Circ", "Bounce", "Back" })
        {
            float rising = Curves["EaseIn" + kind](0f, 1f, t);
            // An in curve is its out curve turned about the middle: in(t) = 1 - out(1 - t). For
            // Quad at 0.25, in gives 0.0625 and out at 0.75 gives 0.9375.
            float mirrored = 1f - Curves["EaseOut" + kind](0f, 1f, 1f - t);
            Assert.Equal(rising, mirrored, 4);
        }
    }

    [Fact]
    public void KnownValuesOfTheSpecialCurves()
    {
        Assert.Equal(0.765625f, Ease.EaseOutBounce(0f, 1f, 0.5f), 5);
        // Negative, because the curve first pulls back behind its start.
        Assert.Equal(-0.0802f, Ease.EaseInBack(0f, 1f, 0.3f), 4);
        float t = 0.2f;
        Assert.Equal(1f + MathF.Pow(2f, -10f * t) * MathF.Sin((t - 0.075f) * 2f * MathF.PI / 0.3f), Ease.EaseOutElastic(0f, 1f, t), 5);
        Assert.True(Ease.Spring(0f, 1f, 0.6f) > 1f, "a spring overshoots");
        // Linear limits its time, so 3 gives the end value and does not run past it.
        Assert.Equal(12f, Ease.Linear(Start, End, 3f));
    }

    [Fact]
    public void SlerpTakesTheShortWayRound()
    {
        // From 350 to 10 the short way is +20, not -340. The result is not wrapped: it passes 360
        // and ends at 370, so callers get a continuous angle.
        Assert.Equal(360f, Ease.Slerp(350f, 10f, 0.5f), 3);
        Assert.Equal(0f, Ease.Slerp(10f, 350f, 0.5f), 3);
        Assert.Equal(370f, Ease.Slerp(350f, 10f, 1f), 3);
    }

    [Fact]
    public void PunchIsZeroAtItsEndsAndDecays()
    {
        Assert.Equal(0f, Ease.Punch(5f, 0f));
        Assert.Equal(0f, Ease.Punch(5f, 1f));
        // Sizes are compared, so the sign of the swing at either time does not matter.
        Assert.True(MathF.Abs(Ease.Punch(5f, 0.075f)) > MathF.Abs(Ease.Punch(5f, 0.675f)));
    }

    [Fact]
    public void PointCurvesFollowTheirScalarForms()
    {
        var from = new System.Numerics.Vector3(1f, 2f, 3f);
        var to = new System.Numerics.Vector3(5f, -2f, 3f);
        // Each axis must follow the scalar curve by itself; X rises from 1 to 5 while Y falls from
        // 2 to -2.
        var point = Ease.EaseOutCirc(from, to, 0.3f);
        Assert.Equal(Ease.EaseOutCirc(1f, 5f, 0.3f), point.X, 5);
        Assert.Equal(Ease.EaseOutCirc(2f, -2f, 0.3f), point.Y, 5);
        Assert.Equal(Ease.EaseInSine(2f, -2f, 0.7f), Ease.EaseInSine(from, to, 0.7f).Y, 5);
    }
}

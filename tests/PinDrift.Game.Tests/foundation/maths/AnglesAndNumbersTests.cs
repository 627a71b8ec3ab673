/*
 * Covers small helpers for directions and angles, number ranges, screen layout and calendar time.
 * The angle and number tests call static functions without any engine. The layout and clock tests
 * create an EngineFixture first, because those helpers work on scene objects, the screen size or
 * the clock of the current runtime.
 */
using System.Numerics;
using PinDrift.Engine;
using PinDrift.Game.Foundation.Maths;

namespace PinDrift.Game.Tests.Foundation.Maths;

public class AnglesAndNumbersTests
{
    /// <summary>
    /// The range breaks at straight down, which counts as 270 and not -90. Down to the right stays
    /// negative, at -45, while down to the left continues past 180, to 225.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0f)]
    [InlineData(0f, 1f, 90f)]
    [InlineData(-1f, 0f, 180f)]
    [InlineData(0f, -1f, 270f)]
    [InlineData(0.70710677f, -0.70710677f, -45f)]
    [InlineData(-0.70710677f, -0.70710677f, 225f)]
    [InlineData(-0.70710677f, 0.70710677f, 135f)]
    public void DirectionToDegreeCoversMinus90To270(float x, float y, float degrees)
    {
        Assert.Equal(degrees, Angles.DirectionToDegree(new Vector2(x, y)), 3);
        if (degrees > -90f)
        {
            var back = Angles.DegreeToDirection(degrees);
            Assert.Equal(x, back.X, 4);
            Assert.Equal(y, back.Y, 4);
        }
    }

    /// <summary>
    /// The result is the other direction's angle minus this one's: 45 - 180 = -135.
    /// </summary>
    [Fact]
    public void AngleToIsTheTurnBetweenDirections() =>
        Assert.Equal(-135f, new Vector2(-1f, 0f).AngleTo(new Vector2(0.70710677f, 0.70710677f)), 3);

    /// <summary>
    /// Measured from the first point to the second and negative when the second lies lower, so
    /// straight down is -90 here, unlike the 270 of DirectionToDegree. Two equal points give 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 3f, 3f, 45f)]
    [InlineData(0f, 0f, -3f, 0f, 180f)]
    [InlineData(1f, 1f, 1f, -2f, -90f)]
    [InlineData(2f, 2f, 2f, 2f, 0f)]
    public void AngleBetweenVectorsIsSignedByHeight(float x1, float y1, float x2, float y2, float expected)
    {
        Assert.Equal(expected, Angles.AngleBetweenVector2(new(x1, y1), new(x2, y2)), 3);
        Assert.Equal(expected, Angles.AngleBetweenVector3(new(x1, y1, 0f), new(x2, y2, 0f)), 3);
    }

    /// <summary>
    /// The integer form wraps into 0 to 359, over several turns if need be: 360 becomes 0 and -720
    /// does too.
    /// </summary>
    [Theory]
    [InlineData(370, 10)]
    [InlineData(360, 0)]
    [InlineData(0, 0)]
    [InlineData(-10, 350)]
    [InlineData(-720, 0)]
    public void StayInAngleInteger(int a, int expected) => Assert.Equal(expected, Angles.StayInAngle(a));

    /// <summary>
    /// Unlike the integer form, whole positive turns end at 360, so 720 gives 360. Zero stays 0,
    /// and -360 comes up to 0.
    /// </summary>
    [Theory]
    [InlineData(360f, 360f)]
    [InlineData(720f, 360f)]
    [InlineData(725f, 5f)]
    [InlineData(0f, 0f)]
    [InlineData(-90f, 270f)]
    [InlineData(-360f, 0f)]
    public void StayInAngleFloatKeeps360(float a, float expected) => Assert.Equal(expected, Angles.StayInAngle(a), 4);

    [Fact]
    public void UnsignedInterpolationClampsAndHandlesEitherOrder()
    {
        Assert.Equal(150UL, Numbers.Lerp(100UL, 200UL, 0.5f));
        Assert.Equal(200UL, Numbers.Lerp(100UL, 200UL, 7f));
        // With the larger number first, 100 - 200 would wrap round in unsigned arithmetic, so the
        // descending case needs its own handling: 200 - 0.25 * 100 = 175.
        Assert.Equal(175UL, Numbers.Lerp(200UL, 100UL, 0.25f));
        Assert.Equal(0.25f, Numbers.InverseLerp(100UL, 200UL, 125UL));
        Assert.Equal(0f, Numbers.InverseLerp(100UL, 200UL, 3UL));
        // An empty range counts as fully passed, which avoids a division by zero.
        Assert.Equal(1f, Numbers.InverseLerp(5UL, 5UL, 0UL));
        Assert.Equal(5UL, Numbers.Clamp(5UL, 9UL, 2UL));
        Assert.Equal(2.5, Numbers.Lerp(0.0, 10.0, 0.25f));
    }

    [Fact]
    public void BetweenAndSums()
    {
        Assert.True(Numbers.Between(5, 5, 6, inclusive: true));
        Assert.False(Numbers.Between(5, 5, 6, inclusive: false));
        Assert.True(Numbers.Between(5.5f, 5f, 6f, inclusive: false));
        Assert.Equal(0, Numbers.Sum());
        Assert.Equal([1, 2, 3], Numbers.AddRange([1], [2, 3]));
    }

    [Fact]
    public void CenterOnChildrenMovesTheParentAndNotTheChildren()
    {
        _ = new EngineFixture();
        var parent = new SceneObject("parent");
        // The rotation makes the test stricter: children put back with a plain local offset would
        // land in the wrong place.
        parent.Transform.LocalRotation = 30f;
        var a = new SceneObject("a");
        var b = new SceneObject("b");
        a.Transform.SetParent(parent.Transform);
        b.Transform.SetParent(parent.Transform);
        // World positions are set after parenting, so the parent's rotation does not shift them;
        // their middle is (3, 3).
        a.Transform.Position = new Vector3(2f, 0f, 0f);
        b.Transform.Position = new Vector3(4f, 6f, 0f);

        ScreenLayout.CenterOnChildren(parent.Transform);

        AssertNear(new Vector3(3f, 3f, 0f), parent.Transform.Position);
        AssertNear(new Vector3(2f, 0f, 0f), a.Transform.Position);
        AssertNear(new Vector3(4f, 6f, 0f), b.Transform.Position);
        // The children must also keep their order under the parent.
        Assert.Same(a.Transform, parent.Transform.GetChild(0));
    }

    [Fact]
    public void TallScreensCount()
    {
        var engine = new EngineFixture();
        engine.RunFrames(1);
        Assert.False(ScreenLayout.IsIPhoneX);
        engine.Platform.Height = 1200;
        // The new height is checked after another frame, so that the runtime has had the chance to
        // take it over.
        engine.RunFrames(1);
        Assert.True(ScreenLayout.IsIPhoneX);
    }

    [Fact]
    public void CurrentTimeSpansReadTheRuntimeClock()
    {
        var engine = new EngineFixture();
        // One day after the Unix epoch, from which the spans are counted. The local span adds the
        // two-hour offset and comes to 26 hours.
        var clock = new ManualClock(new DateTime(1970, 1, 2, 0, 0, 0, DateTimeKind.Utc), localOffset: TimeSpan.FromHours(2));
        // Replaces the clock alone; the runtime's other services are carried over by the with
        // expression.
        engine.Runtime.Services = engine.Runtime.Services with { Clock = clock };
        Assert.Equal(TimeSpan.FromDays(1), CalendarClock.CurrentTimeSpanUTC);
        Assert.Equal(TimeSpan.FromHours(26), CalendarClock.CurrentTimeSpan);
        clock.Advance(TimeSpan.FromMinutes(5));
        Assert.Equal(TimeSpan.FromDays(1) + TimeSpan.FromMinutes(5), CalendarClock.CurrentTimeSpanUTC);
    }

    /// <summary>
    /// Rotating positions back and forth leaves small rounding errors, so points are compared by
    /// distance.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) => Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"{actual} is not {expected}");
}

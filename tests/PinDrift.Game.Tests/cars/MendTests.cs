using System.Numerics;
using PinDrift.Game.Cars;
using PinDrift.Game.Foundation.Maths;
using PinDrift.Game.Road;
using PinDrift.Game.Tests.Session;

namespace PinDrift.Game.Tests.Cars;

/// <summary>The three places where the motion as first described fails, and what it does instead.</summary>
public sealed class MendTests
{
    public static TheoryData<float, bool> Layouts => new()
    {
        { 0f, false }, { 90f, false }, { 180f, false }, { 270f, false },
        { 0f, true }, { 90f, true }, { 180f, true }, { 270f, true },
    };

    /// <summary>
    /// The window is compared modulo 360: through a whole half-circle swing the pin stays level with or
    /// behind the car, also on a turn laid at rotation 270, where a plain comparison of angles loses the
    /// window half-way; while the car still approaches, the pin is ahead.
    /// </summary>
    [Theory]
    [MemberData(nameof(Layouts))]
    public void The_swing_window_holds_through_a_half_circle_turn_laid_at_any_rotation(float rotation, bool mirrored)
    {
        for (float swept = 0f; swept <= 180f; swept += 7.5f)
            Assert.True(CarMath.IsInSwingWindow(ToPinWorld(rotation, mirrored, -swept), rotation, mirrored), $"swept {swept}");
        foreach (float ahead in (float[])[5f, 30f, 60f])
            Assert.False(CarMath.IsInSwingWindow(ToPinWorld(rotation, mirrored, ahead), rotation, mirrored), $"approaching, pin {ahead} degrees ahead");
    }

    /// <summary>
    /// The back turn swings 270 degrees; past 180 the pin reads as ahead again, and the car still keeps
    /// turning with the swing until it is let go, so the perfect exit leaves it on the road.
    /// </summary>
    [Fact]
    public void Past_the_window_the_swing_keeps_turning_the_car_until_release()
    {
        var scene = new SoloSceneFixture(seed: 2);
        var car = scene.Car;
        var finger = new PerfectFinger(scene);
        int outsideWindow = 0;
        float worstNose = 0f;
        scene.StartRun();
        bool throughBackTurn = scene.RunUntil(() =>
        {
            finger.Decide();
            if (car.LastPinRoad is RoadBackTurn { Pin: { } pin } backTurn && car.Tie.IsRotationStarted)
            {
                float toPin = Angles.AngleBetweenVector2(car.Transform.Position2, pin.Transform.Position2);
                if (!CarMath.IsInSwingWindow(toPin, backTurn.Transform.Rotation, backTurn.IsMirrored))
                {
                    outsideWindow++;
                    float tangent = backTurn.IsMirrored ? toPin + 180f : toPin;
                    worstNose = MathF.Max(worstNose, MathF.Abs(CarMath.WrapAngle(car.Body.Rotation - tangent)));
                }
            }
            return outsideWindow > 0 && car.LastPinRoad is not RoadBackTurn;
        }, 8000);

        Assert.True(throughBackTurn);
        Assert.InRange(outsideWindow, 10, int.MaxValue);
        Assert.InRange(worstNose, 0f, 30f);
        Assert.False(car.IsDeath);
    }

    /// <summary>
    /// Straightening toward an exit along −y with the velocity just to one side of it is a turn of a few
    /// degrees; the angles read −87 and 270, and unwrapped their difference would spin the car round.
    /// </summary>
    [Theory]
    [InlineData(0.05f)]
    [InlineData(-0.05f)]
    public void Straightening_toward_an_exit_along_minus_y_turns_the_short_way(float sideways)
    {
        var scene = new SoloSceneFixture();
        var car = scene.Car;
        var exitPiece = scene.Pooler.GetPooledObject<RoadStraight>("")!;
        exitPiece.SetRotation(180f);
        car.LastPinRoad = exitPiece;
        car.Body.Rotation = 180f;
        car.Body.Velocity = Vector2.Normalize(new Vector2(sideways, -1f)) * 5f;
        car.Motion.HandlePushback();
        Assert.True(car.IsDrifting);
        scene.StartRun();

        scene.Frame();

        Assert.InRange(MathF.Abs(CarMath.WrapAngle(car.Body.Rotation - 180f)), 0f, 1f);
    }

    /// <summary>The direction from the car to the pin, from +x, with the car <paramref name="swept"/> degrees round a right turn.</summary>
    private static float ToPinWorld(float rotation, bool mirrored, float swept) => rotation + (mirrored ? 180f - swept : swept);
}

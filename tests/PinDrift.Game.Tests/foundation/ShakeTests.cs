/*
 * Follows a Shake frame by frame. StartShake sets the full time and the remaining duration,
 * running frames move the transform away from its rest position, and when the duration reaches
 * zero the transform is put back exactly. The tests cover dampened and constant amplitude, the
 * limits of AddShake, the key trigger and a target other than the component's own transform. Fixed
 * seeds keep the measured offsets repeatable.
 */
using System.Numerics;
using PinDrift.Engine;
using PinDrift.Game.Foundation;

namespace PinDrift.Game.Tests.Foundation;

public class ShakeTests
{
    /// <summary>
    /// The position is set before the component is added, so that the rest position is in place
    /// whenever Shake reads it.
    /// </summary>
    private static Shake MakeShake(Vector3 rest)
    {
        var camera = new SceneObject("camera");
        camera.Transform.LocalPosition = rest;
        return camera.AddComponent<Shake>();
    }

    [Fact]
    public void ADampenedShakeFadesLinearlyToRest()
    {
        var engine = new EngineFixture(seed: 5);
        var rest = new Vector3(1f, 2f, -10f);
        var shake = MakeShake(rest);
        shake.WillShakeDampen = true;
        shake.StartShake(1f);

        float largestLateOffset = 0f;
        for (int frame = 0; frame < 59; frame++)
        {
            // Read before the frame runs, because that frame's offset is bounded by the time left
            // at its start. With half a second of one second left, the limit is half of
            // ShakeAmount; read afterwards, the limit would come out too small.
            float fraction = shake.ShakeDuration / shake.ShakeTime;
            engine.RunFrames(1);
            float offset = Vector3.Distance(rest, shake.Transform.LocalPosition);
            Assert.True(offset <= shake.ShakeAmount * fraction + 1e-5f, $"frame {frame}: {offset} exceeds {shake.ShakeAmount * fraction}");
            // From frame 46 on at most 14/60 of the shake is left, so the fade must be plain to
            // see.
            if (frame > 45) largestLateOffset = Math.Max(largestLateOffset, offset);
        }
        Assert.True(largestLateOffset < 0.2f);

        // One second is 60 frames and 59 have run; the spare frames absorb rounding in the
        // countdown.
        engine.RunFrames(3);
        Assert.Equal(0f, shake.ShakeDuration);
        Assert.Equal(rest, shake.Transform.LocalPosition);
    }

    [Fact]
    public void AnUndampenedShakeKeepsItsAmplitudeAndRealTimeRunsItDownWhilePaused()
    {
        var engine = new EngineFixture(seed: 6);
        var shake = MakeShake(Vector3.Zero);
        shake.StartShake(0.5f);
        // The game clock stands still, yet the half-second shake must end after about 30 frames,
        // so it has to count unscaled time.
        Time.TimeScale = 0f;

        float largest = 0f;
        for (int frame = 0; frame < 29; frame++)
        {
            engine.RunFrames(1);
            largest = Math.Max(largest, shake.Transform.LocalPosition.Length());
        }
        Assert.True(largest > 0.35f, $"largest offset {largest}");

        engine.RunFrames(3);
        Assert.Equal(Vector3.Zero, shake.Transform.LocalPosition);
    }

    [Fact]
    public void AddShakeIsLimitedToTheShakeTime()
    {
        _ = new EngineFixture();
        var shake = MakeShake(Vector3.Zero);
        shake.StartShake(2f);
        shake.ShakeDuration = 1f;
        // 1 + 5 is cut to the shake time of 2, and 2 - 9 below is raised to 0.
        shake.AddShake(5f);
        Assert.Equal(2f, shake.ShakeDuration);
        shake.AddShake(-9f);
        Assert.Equal(0f, shake.ShakeDuration);
    }

    [Fact]
    public void TheUKeyStartsAThreeSecondShake()
    {
        var engine = new EngineFixture(tape: new InputTape().KeyDown(2, Key.U).KeyUp(3, Key.U));
        var shake = MakeShake(Vector3.Zero);
        engine.RunFrames(3);
        Assert.Equal(3f, shake.ShakeTime);
        // By the time of the check exactly one frame step has been taken off the three seconds.
        Assert.Equal(3f - 1f / 60f, shake.ShakeDuration, 4);
        Assert.NotEqual(Vector3.Zero, shake.Transform.LocalPosition);
    }

    [Fact]
    public void AnotherTransformCanBeShaken()
    {
        var engine = new EngineFixture();
        var target = new SceneObject("target");
        var shakerObject = new SceneObject("shaker");
        // Kept inactive until CamTransform is set, so that the component becomes active with its
        // target known. Without a target it shakes its own transform, as in the other tests.
        shakerObject.SetActive(false);
        var shake = shakerObject.AddComponent<Shake>();
        shake.CamTransform = target.Transform;
        shakerObject.SetActive(true);
        shake.StartShake(1f);
        engine.RunFrames(2);
        Assert.NotEqual(Vector3.Zero, target.Transform.LocalPosition);
        Assert.Equal(Vector3.Zero, shakerObject.Transform.LocalPosition);
    }
}

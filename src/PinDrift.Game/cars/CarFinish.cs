using System.Numerics;
using PinDrift.Engine;
using PinDrift.Game.Foundation;
using PinDrift.Game.Foundation.Easing;

namespace PinDrift.Game.Cars;

/// <summary>
/// A car's end of a race, one per car: after crossing the finish it waits a moment (shorter the further
/// back it placed), lets go, spins out with its marks drawn and comes to rest as a static body. The
/// spin-out runs as the car's own sequence, on a routine the car keeps, so a finish makes nothing new.
/// </summary>
public sealed class CarFinish
{
    private readonly Car car;
    private readonly KeptRoutine spinOut;
    private readonly ReusableWait pause = new();

    public CarFinish(Car car)
    {
        this.car = car;
        spinOut = new KeptRoutine(StopRoutine);
    }

    /// <summary>The car has let go after the finish and drives no more.</summary>
    public bool IsOver { get; private set; }

    /// <summary>The car crossed the finish: it spins out and stops.</summary>
    public void Stop() => spinOut.Run(car);

    /// <summary>A car lent out again races on.</summary>
    internal void Reset() => IsOver = false;

    private IEnumerator<object?> StopRoutine()
    {
        while (true)
        {
            float wait = 0.4f - 0.125f * (car.CurrentRank + 1);
            if (wait > 0f) yield return pause.For(wait);

            car.SetDriftSmoke();
            car.IsDrifting = false;
            car.LastPinRoad = null;
            if (car.Driver is { } driver) driver.IsFlinging = false;
            IsOver = true;
            car.Trails.StartDrift();
            float spin = Rng.Value < 0.5f ? 1f : -1f;

            var body = car.Body;
            body.FreezeRotation = false;
            for (float elapsed = 0f; elapsed < 1f; elapsed += TimeManager.DeltaTime)
            {
                float step = TimeManager.DeltaTime;
                body.Velocity += (Vector2.Zero - body.Velocity) * Math.Clamp(step, 0f, 1f);
                body.AngularVelocity += (180f * spin - body.AngularVelocity) * Math.Clamp(100f * step, 0f, 1f);
                yield return null;
            }

            Vector2 startVelocity = body.Velocity;
            float startSpin = body.AngularVelocity;
            for (float elapsed = 0f; elapsed < 0.5f; elapsed += TimeManager.DeltaTime)
            {
                float e = Math.Clamp(Ease.EaseInOutSine(0f, 1f, elapsed / 0.5f), 0f, 1f);
                body.Velocity = startVelocity * (1f - e);
                body.AngularVelocity = startSpin * (1f - e);
                yield return null;
            }

            car.Trails.Remove();
            body.Velocity = Vector2.Zero;
            body.AngularVelocity = 0f;
            body.BodyType = RigidbodyType2D.Static;
            yield return KeptRoutine.End;
        }
    }
}

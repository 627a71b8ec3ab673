using PinDrift.Engine;
using PinDrift.Game.Cars;
using PinDrift.Game.Road;

namespace PinDrift.Game.Session;

/// <summary>
/// The finish of a race: a car is done the moment it enters the finish piece, then spins out and
/// stops; once the player's car has come to rest the race ends with its place.
/// </summary>
public sealed partial class RacingManager
{
    // Room for the whole field, so that cars crossing the finish grow nothing.
    private readonly HashSet<Car> finishedCars = new(RaceField.Cars);

    /// <summary>The car has entered the finish of this race.</summary>
    public bool HasFinished(Car car) => finishedCars.Contains(car);

    private void OnFinishEntered(RoadObject road, Car car)
    {
        if (!finishedCars.Add(car)) return;
        car.Finish.Stop();
        if (!car.IsPlayer) return;
        if (road is RoadFinish finish) finish.PlayConfetti();
        StartSequence(EndRaceWhenStopped(car));
    }

    private IEnumerator<object?> EndRaceWhenStopped(Car car)
    {
        var body = car.Body;
        yield return Wait.Until(() => car.IsDestroyed || body.BodyType == RigidbodyType2D.Static);
        if (!car.IsDestroyed && PlayerCar == car) GameManager.Instance?.EndRace(true);
    }
}

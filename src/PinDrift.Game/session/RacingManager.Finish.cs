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

    // The wait for the player's car to stop, made with the race: the finish starts it without making anything.
    private KeptRoutine? endWhenStopped;
    private WaitInstruction? stoppingCarAtRest;
    private Car? stoppingCar;
    private Rigidbody2D? stoppingBody;

    /// <summary>The car has entered the finish of this race.</summary>
    public bool HasFinished(Car car) => finishedCars.Contains(car);

    private void OnFinishEntered(RoadObject road, Car car)
    {
        if (!finishedCars.Add(car)) return;
        car.Finish.Stop();
        if (!car.IsPlayer) return;
        if (road is RoadFinish finish) finish.PlayConfetti();
        stoppingCar = car;
        stoppingBody = car.Body;
        endWhenStopped?.Run(this);
    }

    /// <summary>Made as the race is built, so the finish itself makes nothing.</summary>
    private void PrepareFinish()
    {
        stoppingCarAtRest = Wait.Until(IsStoppingCarAtRest);
        endWhenStopped = new KeptRoutine(EndRaceWhenStopped);
    }

    private IEnumerator<object?> EndRaceWhenStopped()
    {
        while (true)
        {
            var car = stoppingCar!;
            yield return stoppingCarAtRest;
            stoppingCar = null;
            stoppingBody = null;
            if (!car.IsDestroyed && PlayerCar == car) GameManager.Instance?.EndRace(true);
            yield return KeptRoutine.End;
        }
    }

    private bool IsStoppingCarAtRest() => stoppingCar is not { } car || car.IsDestroyed || stoppingBody!.BodyType == RigidbodyType2D.Static;
}

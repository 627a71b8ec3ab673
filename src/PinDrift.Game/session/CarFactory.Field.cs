using System.Numerics;
using PinDrift.Engine;
using PinDrift.Game.Cars;
using PinDrift.Game.Control.Drivers;
using PinDrift.Game.Data;
using PinDrift.Game.Data.Cars;
using PinDrift.Game.Economy.Cars;
using PinDrift.Game.Economy.Experience;
using PinDrift.Game.Economy.Profile;
using PinDrift.Game.Foundation.Maths;

namespace PinDrift.Game.Session;

/// <summary>
/// The field of a race: seven computer cars on fixed slots round the player's car, each with a car of
/// the roster not yet on the road, a driver kind and a difficulty that grows with the player's rank;
/// and the lobby, which now and then swaps one of them for another before the start.
/// </summary>
public sealed partial class CarFactory
{
    /// <summary>Opponents' offsets from the start point along the world axes; the player stands on the point itself.</summary>
    public static readonly Vector3[] BEGIN_POSITIONS =
    [
        new(-1.25f, 1.5f, 0f), new(-1.25f, -1.5f, 0f), new(1.25f, 1.5f, 0f), new(1.25f, -1.5f, 0f),
        new(0f, -3f, 0f), new(-1.25f, -4.5f, 0f), new(1.25f, -4.5f, 0f),
    ];

    private const int DistinctCarTrials = 50;
    private const int VictimTrials = 10;
    private const int LobbyFrameStep = 5;
    private const int LobbyChance = 400;

    private readonly List<Vector3> freeSlots = new();
    private bool isSwapping;

    /// <summary>The player's car and the seven opponents on their slots in order, at once.</summary>
    public void GenerateMultipleCars()
    {
        UpdatePlayerCar();
        foreach (var offset in BEGIN_POSITIONS) GenerateOpponent(offset);
    }

    /// <summary>The player's car, then the opponents one by one on the slots in random order.</summary>
    public IEnumerator<object?> CarGenerationRoutine()
    {
        UpdatePlayerCar();
        Names.Clear();
        freeSlots.Clear();
        freeSlots.AddRange(BEGIN_POSITIONS);
        for (int i = 0; i < BEGIN_POSITIONS.Length; i++)
        {
            var offset = freeSlots.GetRandom();
            GenerateOpponent(offset);
            freeSlots.Remove(offset);
            yield return Wait.Seconds(Rng.Range(0.05f, 0.4f));
        }
    }

    /// <summary>The lobby: one opponent leaves, and a moment later another takes its place.</summary>
    public IEnumerator<object?> SingleCarGenerationRoutine()
    {
        var victim = CarList.GetRandom(car => !car.IsPlayer, VictimTrials);
        // Every draw hit the player's car: nobody leaves this time.
        if (victim is null) yield break;
        isSwapping = true;
        var position = victim.Body.Position;
        RemoveCar(victim);
        yield return Wait.Seconds(Rng.Range(0.45f, 0.7f));
        if (CarList.Count > 0) GenerateOpponent(new Vector3(position - StartPoint, 0f));
        isSwapping = false;
    }

    /// <summary>Opponents are smart four times in five and normal otherwise.</summary>
    public DriverTypes DecideDriver()
    {
        float v = Rng.Value;
        if (v < 0f) return DriverTypes.IdiotAI;
        return v < 0.8f ? DriverTypes.SmartAI : DriverTypes.NormalAI;
    }

    /// <summary>A difficulty drawn from the range the player's rank opens.</summary>
    public float DecideDifficulty()
    {
        var (low, high) = RankEffects.OpponentDifficultyBounds(PlayerRank, RacingManager.Instance?.GameSettings ?? GameSettings.Default);
        return Rng.Range(low, high);
    }

    protected override void Update()
    {
        if (isSwapping || !IsRace || CarList.Count <= 3) return;
        if (GameManager.Instance is { IsStarted: true } or { IsStartAnimationPlaying: true }) return;
        if (Time.FrameCount % LobbyFrameStep != 0 || Rng.Range(0, LobbyChance) != 1) return;
        StartSequence(SingleCarGenerationRoutine());
    }

    private Car? GenerateOpponent(Vector3 offset)
    {
        if (Roster.Count == 0) return null;
        var list = Roster as IList<CarSetup> ?? [.. Roster];
        var setup = list.GetRandomDistinct(SelectedCarSetups, DistinctCarTrials)!;
        var car = GenerateCar(setup, DecideDriver(), DecideDifficulty());
        if (car is not null) PlaceAt(car, StartPoint + new Vector2(offset.X, offset.Y));
        return car;
    }

    private Vector2 StartPoint => CarStartingPoint?.Position2 ?? Vector2.Zero;

    private static int PlayerRank => Math.Max(1, PlayerProfile.Current.Rank);
}

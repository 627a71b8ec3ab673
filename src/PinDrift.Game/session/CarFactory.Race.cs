using PinDrift.Game.Cars;

namespace PinDrift.Game.Session;

/// <summary>
/// The race order over the cars on the road, each car's place in it, and the notifications the race
/// panels follow: the first ranking of a race, every new ranking, and the end of the race.
/// </summary>
public sealed partial class CarFactory
{
    private readonly List<Car> ranking = new();
    // The order at the race's end, in room made with the factory: the end makes no list.
    private readonly List<Car> finalRanking = new(RaceField.Cars);
    private bool isRacingPanelInitialized;

    /// <summary>Play of a race has started, with the player's car; <see cref="CurrentRanking"/> holds the starting order.</summary>
    public static event Action<Car>? RaceStarted;

    /// <summary>After every new ranking; <see cref="CurrentRanking"/> holds it and each car's <see cref="Car.CurrentRank"/> is its place.</summary>
    public static event Action? RankingUpdated;

    /// <summary>The race is over, finished or crashed out, as the session settled it.</summary>
    public static event Action<RunResult>? RaceFinished;

    /// <summary>The race order as last ranked, leader first. A live view: it changes with the next ranking.</summary>
    public IReadOnlyList<Car> CurrentRanking => ranking;

    /// <summary>A finished swing goes to the race manager as a perfect or a miss.</summary>
    public void OnTurn(Car car, bool isPerfect)
    {
        if (car.IsPlayer) RunTally.CountTurn(isPerfect);
        if (RacingManager.Instance is not { } racing) return;
        if (isPerfect) racing.PerfectSuccess(car);
        else racing.PerfectFail(car);
    }

    /// <summary>At the start of a race the labels over the cars fade and the race panels get the starting order; a solo run shows none.</summary>
    public void OnGameStart()
    {
        if (!IsRace) return;
        foreach (var car in CarList) car.Label.FadeOut();
        UpdateRacingStats();
    }

    /// <summary>
    /// The race order at the race's end (furthest piece first, then further into it, then who got there
    /// first; ties keep list order), ranked into a list the factory keeps for it: asked once per race, by
    /// the session's end, it is the race result's to hold.
    /// </summary>
    public IReadOnlyList<Car> FreezeRanking()
    {
        Rank(finalRanking);
        return finalRanking;
    }

    /// <summary>Every car's place in the race order becomes its rank; the first ranking of a race announces it.</summary>
    public void UpdateRacingStats()
    {
        if (GameManager.Instance is not { IsStarted: true }) return;
        if (!isRacingPanelInitialized && PlayerCar is { } player)
        {
            isRacingPanelInitialized = true;
            RaceStarted?.Invoke(player);
        }
        Rank(ranking);
        for (int i = 0; i < ranking.Count; i++) ranking[i].CurrentRank = i;
        RankingUpdated?.Invoke();
    }

    /// <summary>The race is over: the race panels make way for the end screen.</summary>
    public void OnRaceFinish(RunResult result) => RaceFinished?.Invoke(result);

    private void Rank(List<Car> order)
    {
        order.Clear();
        order.AddRange(CarList);
        // A stable insertion sort: the list is short and nearly sorted between updates.
        for (int i = 1; i < order.Count; i++)
        {
            var car = order[i];
            int j = i - 1;
            while (j >= 0 && IsAhead(car.RacingStats, order[j].RacingStats))
            {
                order[j + 1] = order[j];
                j--;
            }
            order[j + 1] = car;
        }
    }

    private static bool IsAhead(RacingStatDetails a, RacingStatDetails b)
    {
        if (a.RoadIndex != b.RoadIndex) return a.RoadIndex > b.RoadIndex;
        if (a.RoadTriggerCount != b.RoadTriggerCount) return a.RoadTriggerCount > b.RoadTriggerCount;
        return a.EnterTime < b.EnterTime;
    }
}

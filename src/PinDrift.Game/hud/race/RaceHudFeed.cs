using PinDrift.Game.Cars;
using PinDrift.Game.Foundation;
using PinDrift.Game.Session;

namespace PinDrift.Game.Hud.Race;

/// <summary>
/// Connects the race screens to the car factory's race notifications: the first ranking of a race
/// shows the live panel with the player's car, every new ranking refreshes it, and the end of the race
/// hides it and opens the race end screen, completed when the player's car finished, failed when it crashed.
/// </summary>
public sealed class RaceHudFeed : GameBehaviour
{
    public RacingPanelHandler? RacingPanel { get; set; }
    public EndRaceScript? EndRaceScreen { get; set; }

    protected override void OnEnable()
    {
        CarFactory.RaceStarted += OnRaceStarted;
        CarFactory.RankingUpdated += OnRankingUpdated;
        CarFactory.RaceFinished += OnRaceFinished;
    }

    protected override void OnDisable()
    {
        CarFactory.RaceStarted -= OnRaceStarted;
        CarFactory.RankingUpdated -= OnRankingUpdated;
        CarFactory.RaceFinished -= OnRaceFinished;
    }

    private void OnRaceStarted(Car player) => RacingPanel?.Initialize(player);

    private void OnRankingUpdated()
    {
        if (CarFactory.Instance is { } factory) RacingPanel?.UpdateRanks(factory.CurrentRanking);
    }

    private void OnRaceFinished(RunResult result)
    {
        RacingPanel?.HideRacingPanel();
        EndRaceScreen?.ShowEndRace(result);
    }
}

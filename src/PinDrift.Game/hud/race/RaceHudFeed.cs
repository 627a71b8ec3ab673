using GarnixGames.Cars;
using GarnixGames.Session;
using GarnixGames.UI.EndGame;

namespace GarnixGames.UI.InGame;

/// <summary>
/// Connects the race screens to the car factory's race notifications: the first ranking of a race
/// shows the live panel with the player's car, every new ranking refreshes it, and the end of the race
/// hides it and opens the race end screen, completed when the player's car finished, failed when it crashed.
/// </summary>
public sealed class RaceHudFeed : GGBehaviour
{
    public RacingPanelHandler? racingPanel;
    public EndRaceScript? endRaceScreen;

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

    private void OnRaceStarted(Car player) => racingPanel?.Initialize(player);

    private void OnRankingUpdated()
    {
        if (CarFactory.Instance is { } factory) racingPanel?.UpdateRanks(factory.CurrentRanking);
    }

    private void OnRaceFinished(RunResult result)
    {
        racingPanel?.HideRacingPanel();
        endRaceScreen?.ShowEndRace(result);
    }
}

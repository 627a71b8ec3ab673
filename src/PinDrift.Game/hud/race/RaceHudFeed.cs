using GarnixGames.Cars;
using GarnixGames.Session;
using GarnixGames.UI.EndGame;

namespace GarnixGames.UI.InGame;

/// <summary>
/// Keeps the race screens in step with the race, once a frame after the cars have moved: from the
/// start on, every change of a car's racing stats refreshes the live panel with the factory's ranking
/// (the first one shows it); the end of the race hides it and opens the race end screen, completed
/// when the player's car finished and failed when it crashed. Solo runs are left alone.
/// </summary>
public sealed class RaceHudFeed : GGBehaviour
{
    public RacingPanelHandler? racingPanel;
    public EndRaceScript? endRaceScreen;

    private readonly List<Car> seenCars = new();
    private readonly List<RacingStatDetails> seenStats = new();
    private bool panelInitialized;
    private bool ended;

    protected override void LateUpdate()
    {
        if (ended || RacingManager.Instance is not { IsMultiplayer: true }) return;
        if (GameManager.Instance is not { } game || CarFactory.Instance is not { } factory) return;
        if (game.IsFinished && game.FinalRaceResults.Count > 0)
        {
            EndOfRace(factory.PlayerCar);
            return;
        }
        if (!game.IsStarted || !StatsChanged(factory.carList)) return;
        var ranking = factory.GetCurrentRanking();
        if (racingPanel is null) return;
        if (!panelInitialized && factory.PlayerCar is { } player)
        {
            panelInitialized = true;
            racingPanel.Initialize(player);
        }
        racingPanel.UpdateRanks(ranking);
    }

    private void EndOfRace(Car? player)
    {
        ended = true;
        racingPanel?.HideRacingPanel();
        endRaceScreen?.ShowEndRace(player is { IsRaceOver: true, IsDeath: false });
    }

    /// <summary>True when a car came or went or any car's stats moved since the last look; remembers what it saw.</summary>
    private bool StatsChanged(List<Car> cars)
    {
        bool changed = cars.Count != seenCars.Count;
        for (int i = 0; i < cars.Count && !changed; i++)
            changed = !ReferenceEquals(cars[i], seenCars[i]) || cars[i].RacingStats != seenStats[i];
        if (!changed) return false;
        seenCars.Clear();
        seenStats.Clear();
        foreach (var car in cars)
        {
            seenCars.Add(car);
            seenStats.Add(car.RacingStats);
        }
        return true;
    }
}

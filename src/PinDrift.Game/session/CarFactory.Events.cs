using PinDrift.Game.Cars;
using PinDrift.Game.Economy.Gems;
using PinDrift.Game.Economy.Profile;
using PinDrift.Game.Goals;

namespace PinDrift.Game.Session;

/// <summary>What the session does when a car it put on the road tells of its run.</summary>
public sealed partial class CarFactory
{
    private static void OnReviveDue(Car car) => GameManager.Instance?.ResumeGame(false);

    /// <summary>The player's car is out of hearts (or crashed in a race): the score is offered as a best and the run or race ends.</summary>
    private static void OnOutOfHearts(Car car)
    {
        var game = GameManager.Instance;
        bool isNewHighscore = PlayerProfile.Current.AddNewScore(game?.Score ?? 0);
        if (IsRace) game?.EndRace(false);
        else game?.CompleteEndGame(isNewHighscore);
    }

    /// <summary>A solo run's turn number: the player's earns a point of reward, and the number is the score.</summary>
    private static void OnPassedMarker(Car car, int number)
    {
        if (car.IsPlayer) PointsRewardManager.Instance?.IncreaseRewardCount();
        if (GameManager.Instance is { } game) game.Score = number;
        if (car.IsPlayer) GoalEvents.RoadPointPassed();
    }

    private void OnRaceProgressed(Car car) => UpdateRacingStats();
}

using System.Numerics;
using PinDrift.Game.Cars;
using PinDrift.Game.Economy.Experience;
using PinDrift.Game.Economy.Gems;
using PinDrift.Game.Economy.Rewards;
using PinDrift.Game.Remote;

namespace PinDrift.Game.Session;

/// <summary>
/// How a run or a race ended, as the session settled it: the score and the best, the run's earnings
/// with the income multiplier and the gems they pay, or the race's place, and what has been paid so
/// far. The end screens show it and pay through it, so that each payment is made and counted here.
/// </summary>
public sealed class RunResult
{
    /// <summary>Gems a lost race pays, whatever the progress.</summary>
    public const int RACE_FAILED_GEMS = 1;

    /// <summary>The advert's double reward pays the place's gems this many times.</summary>
    public const int DOUBLE_REWARD_GEM_FACTOR = 3;

    private static readonly Func<int> NoEarnings = () => 0;
    private static readonly Func<float> NoIncome = () => 0f;

    private readonly Func<int> earnings;
    private readonly Func<float> income;

    private RunResult(bool isRace, int score, int best, bool isNewBest, Func<int> earnings, Func<float> income)
    {
        IsRace = isRace;
        Score = score;
        Best = best;
        IsNewBest = isNewBest;
        this.earnings = earnings;
        this.income = income;
    }

    public bool IsRace { get; }

    public int Score { get; private set; }

    /// <summary>The best score after this run.</summary>
    public int Best { get; private set; }

    public bool IsNewBest { get; private set; }

    /// <summary>
    /// Solo: the points the run earned before the income multiplier, as the run's counter holds them
    /// when asked (a marker passed in the same physics step as the crash still counts).
    /// </summary>
    public int Earnings => earnings();

    /// <summary>Solo: the income multiplier of the car's stats, when asked.</summary>
    public float Income => income();

    /// <summary>Solo: the gems the run pays, ceil(income × earnings).</summary>
    public int Payout => PointsRewardManager.RunPayout(Income, Earnings);

    /// <summary>Solo: the end screen first offers to continue the run.</summary>
    public bool WithContinue { get; private set; }

    /// <summary>Race: the player's car crossed the finish (false: it crashed out).</summary>
    public bool Completed { get; private set; }

    /// <summary>Race: the ranking frozen at the end, leader first.</summary>
    public IReadOnlyList<Car> Ranking { get; private set; } = [];

    /// <summary>Race: the player's 0-based place in <see cref="Ranking"/>.</summary>
    public int Place { get; private set; }

    /// <summary>Race: the furthest piece the player's car reached, and the pieces of the race.</summary>
    public int PiecesReached { get; private set; }

    public int RaceLength { get; private set; }

    /// <summary>Gems paid through this result so far.</summary>
    public int GemsPaid { get; private set; }

    /// <summary>Experience paid through this result so far.</summary>
    public double ExperiencePaid { get; private set; }

    /// <summary>A solo run's result made ahead, with the session, to be settled at each end, so that an end makes nothing.</summary>
    public static RunResult PendingSolo(Func<int> earnings, Func<float> income) => new(false, 0, 0, false, earnings, income);

    /// <summary>The solo run has ended (again, after a continue): its score, the best and the offer; nothing is paid yet.</summary>
    public void SettleSolo(int score, int best, bool isNewBest, bool withContinue)
    {
        Score = score;
        Best = best;
        IsNewBest = isNewBest;
        WithContinue = withContinue;
        GemsPaid = 0;
        ExperiencePaid = 0;
    }

    /// <summary>A race's result made ahead, with the session, to be settled at the race's end, so that the end makes nothing.</summary>
    public static RunResult PendingRace() => new(true, 0, 0, false, NoEarnings, NoIncome);

    /// <summary>The race has ended: how, with its frozen ranking and the player's place; nothing is paid yet.</summary>
    public void SettleRace(bool completed, IReadOnlyList<Car> ranking, int place, int piecesReached, int raceLength)
    {
        Completed = completed;
        Ranking = ranking;
        Place = place;
        PiecesReached = piecesReached;
        RaceLength = raceLength;
        GemsPaid = 0;
        ExperiencePaid = 0;
    }

    /// <summary>The gems of the run, <paramref name="times"/> over (an advert's multiplier), flown from <paramref name="from"/>.</summary>
    public void PayEarnings(Vector3 from, int times = 1, bool isDistorted = false) => PayGems(from, times * Payout, isDistorted);

    /// <summary>The place's entries of the race reward tables in force now: its gems fly from <paramref name="from"/>, its experience is added.</summary>
    public void PayPlace(Vector3 from)
    {
        PayGems(from, PlaceGems());
        PayPlaceExperience();
    }

    /// <summary>The advert's double reward: three times the place's gems, and its experience once more.</summary>
    public void PayDoubleReward(Vector3 from)
    {
        PayGems(from, DOUBLE_REWARD_GEM_FACTOR * PlaceGems(), isDistorted: true);
        PayPlaceExperience();
    }

    /// <summary>A lost race's bonus: one experience point and one gem.</summary>
    public void PayFailedRace(Vector3 from)
    {
        if (RaceExperience.AwardFailedRace()) ExperiencePaid += RaceExperience.RACE_FAILED_EXPERIENCE;
        PayGems(from, RACE_FAILED_GEMS);
    }

    public static int[] PlaceGemsTable() => RemoteRewardTable.Read(RemoteKeys.RANKING_GARNIX_REWARD);

    public static int[] PlaceExperienceTable() => RemoteRewardTable.Read(RemoteKeys.RANKING_EXP);

    private void PayGems(Vector3 from, int amount, bool isDistorted = false)
    {
        GemPayout.Pay(from, amount, isDistorted);
        if (amount > 0) GemsPaid += amount;
    }

    private void PayPlaceExperience()
    {
        var table = PlaceExperienceTable();
        if (RaceExperience.AwardPlace(table, Place)) ExperiencePaid += RemoteRewardTable.ForPlace(table, Place);
    }

    private int PlaceGems() => RemoteRewardTable.ForPlace(PlaceGemsTable(), Place);
}

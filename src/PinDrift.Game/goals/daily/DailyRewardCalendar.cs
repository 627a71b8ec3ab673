using PinDrift.Game.Economy.Profile;
using PinDrift.Game.Economy.Save.Stored;

namespace PinDrift.Game.Goals.Daily;

/// <summary>The animation state of a calendar step.</summary>
public enum DailyRewardState
{
    Waiting = 0,
    Ready = 1,
    Claimed = 2,
}

/// <summary>What one claim gave: gems (already doubled) and whether a car was won.</summary>
public readonly record struct DailyClaim(int Gems, bool CarWon);

/// <summary>
/// The five-step reward calendar over the player's profile: steps 1 to 4 pay gems, step 5 the next of
/// four daily-reward cars (gems once all four are won). A step is ready once the waiting time has passed
/// since the previous claim; a stored stamp in the future counts as now, and stored counts out of range
/// are clamped before use.
/// </summary>
public sealed class DailyRewardCalendar(IReadOnlyList<int> rewards, ulong waitSeconds)
{
    public const int STEPS = 5;
    public const int DAILY_CARS = 4;

    public IReadOnlyList<int> Rewards { get; } = rewards;

    public ulong WaitSeconds { get; } = waitSeconds;

    private static PlayerProfile Profile => PlayerProfile.Current;

    /// <summary>Steps claimed in the current cycle, 0 to 4.</summary>
    public int ClaimedDay => Math.Clamp(Profile.DailyRewardClaimedDay, 0, STEPS - 1);

    /// <summary>Cars won here, 0 to 4, then 5 once the fifth cycle paid gems.</summary>
    public int ClaimedCars => Math.Clamp(Profile.DailyRewardClaimedCars, 0, DAILY_CARS + 1);

    /// <summary>Whole seconds since the last claim; 0 for a stamp in the future.</summary>
    public ulong ElapsedSeconds
    {
        get
        {
            double seconds = (SaveTime.UtcNow - Profile.DailyRewardStamp).TotalSeconds;
            return seconds <= 0 ? 0 : (ulong)seconds;
        }
    }

    public bool NothingClaimedYet => ClaimedDay == 0 && ClaimedCars == 0;

    /// <summary>Whether the calendar is offered: on first use at once, later once the waiting time passed.</summary>
    public bool IsDue => NothingClaimedYet || ElapsedSeconds >= WaitSeconds;

    public DailyRewardState StateOf(int step)
    {
        int current = ClaimedDay;
        if (step < current) return DailyRewardState.Claimed;
        if (step > current) return DailyRewardState.Waiting;
        if (current == 0 && ClaimedCars == 0) return DailyRewardState.Ready;
        return ElapsedSeconds >= WaitSeconds ? DailyRewardState.Ready : DailyRewardState.Waiting;
    }

    /// <summary>
    /// Claims the current step when it is ready; returns none otherwise (a second press, a step still
    /// waiting). The stamp is set to now; the gems are doubled.
    /// </summary>
    public DailyClaim? Claim()
    {
        int step = ClaimedDay;
        if (StateOf(step) != DailyRewardState.Ready) return null;
        int gems;
        bool carWon = false;
        if (step < STEPS - 1)
        {
            gems = Rewards[step];
            Profile.DailyRewardClaimedDay = step + 1;
        }
        else
        {
            int cars = ClaimedCars;
            if (cars < DAILY_CARS)
            {
                Profile.DailyRewardClaimedCars = cars + 1;
                carWon = true;
                gems = 0;
            }
            else
            {
                Profile.DailyRewardClaimedCars = DAILY_CARS + 1;
                gems = Rewards[STEPS - 1];
            }
            Profile.DailyRewardClaimedDay = 0;
        }
        Profile.DailyRewardStamp = SaveTime.UtcNow;
        return new DailyClaim(gems * 2, carWon);
    }
}

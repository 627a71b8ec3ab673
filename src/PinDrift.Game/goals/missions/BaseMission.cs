using PinDrift.Game.Economy.Profile;

namespace PinDrift.Game.Goals.Missions;

/// <summary>
/// One mission of the ladder: a count or best value of one kind of event toward a target. Its value
/// (when persistent) and its completed, skipped and claimed flags are stored under its key, read on first
/// use and written at once on change.
/// </summary>
public class BaseMission(string name, string description, MissionsType type, bool isPersistent, bool isAdditive, int target, string saveKey, int reward)
{
    private int? currentValue;

    public string Name { get; } = name;
    public string Description { get; } = description;
    public MissionsType Type { get; } = type;
    public bool IsPersistent { get; } = isPersistent;
    public bool IsAdditive { get; } = isAdditive;
    public int Target { get; } = target;
    public string SaveKey { get; } = saveKey;
    public int Reward { get; } = reward;

    private static PlayerProfile Profile => PlayerProfile.Current;

    public int CurrentValue
    {
        get => currentValue ??= IsPersistent ? Profile.MissionValue(SaveKey) : 0;
        protected set
        {
            currentValue = value;
            if (IsPersistent) Profile.SetMissionValue(SaveKey, value);
        }
    }

    public bool IsCompleted => Profile.MissionCompleted(SaveKey);
    public bool IsSkipped => Profile.MissionSkipped(SaveKey);
    public bool IsClaimed => Profile.MissionClaimed(SaveKey);

    /// <summary>A launch's start: a passing mission restarts at 0; a completed one reads its target.</summary>
    public void Initialize()
    {
        Profile.PrepareMissionEntries(SaveKey);
        currentValue = null;
        if (!IsPersistent) currentValue = 0;
        if (IsCompleted) CurrentValue = Target;
    }

    public virtual void EnterValue(int value) => CurrentValue = IsAdditive ? CurrentValue + value : value;

    public virtual bool CompletionCheck() => CurrentValue >= Target;

    public void CompleteMission()
    {
        if (!IsCompleted) Profile.SetMissionCompleted(SaveKey);
    }

    public void SkipMission() => Profile.SetMissionSkipped(SaveKey);

    public void ClaimReward() => Profile.SetMissionClaimed(SaveKey);
}

/// <summary>Counts reports, whatever their value.</summary>
public sealed class EventAmountMission(string name, string description, MissionsType type, bool isPersistent, int target, string saveKey, int reward)
    : BaseMission(name, description, type, isPersistent, true, target, saveKey, reward)
{
    public override void EnterValue(int value) => CurrentValue += 1;
}

/// <summary>Completed only on the target exactly.</summary>
public sealed class ExactValueMission(string name, string description, MissionsType type, bool isPersistent, bool isAdditive, int target, string saveKey, int reward)
    : BaseMission(name, description, type, isPersistent, isAdditive, target, saveKey, reward)
{
    public override bool CompletionCheck() => CurrentValue == Target;
}

/// <summary>Counts the reports below <see cref="LessThan"/> (first places of races, with 2).</summary>
public sealed class LessValueMission(string name, string description, MissionsType type, bool isPersistent, int target, string saveKey, int reward, int lessThan)
    : BaseMission(name, description, type, isPersistent, true, target, saveKey, reward)
{
    public int LessThan { get; } = lessThan;

    public override void EnterValue(int value)
    {
        if (value < LessThan) CurrentValue += 1;
    }
}

/// <summary>Keeps the best value reported.</summary>
public sealed class MaxValueMission(string name, string description, MissionsType type, bool isPersistent, int target, string saveKey, int reward)
    : BaseMission(name, description, type, isPersistent, false, target, saveKey, reward)
{
    public override void EnterValue(int value) => CurrentValue = Math.Max(value, CurrentValue);
}

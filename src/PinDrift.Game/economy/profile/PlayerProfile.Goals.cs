using PinDrift.Game.Economy.Save.Stored;

namespace PinDrift.Game.Economy.Profile;

/// <summary>The goals' single stored values: the daily-reward calendar and each mission's value and flags.</summary>
public sealed partial class PlayerProfile
{
    /// <summary>When the last calendar step was claimed (UTC); the current time while none was stored.</summary>
    public DateTime DailyRewardStamp
    {
        get => StoredSettings.DailyRewardTimestamp.Value;
        set => StoredSettings.DailyRewardTimestamp.Value = value;
    }

    public int DailyRewardClaimedDay
    {
        get => StoredSettings.DailyRewardClaimedDay.Value;
        set => StoredSettings.DailyRewardClaimedDay.Value = value;
    }

    public int DailyRewardClaimedCars
    {
        get => StoredSettings.DailyRewardClaimedCars.Value;
        set => StoredSettings.DailyRewardClaimedCars.Value = value;
    }

    /// <summary>Makes the handles of a mission's four entries as the missions load, so that play reaching the mission later makes none.</summary>
    public void PrepareMissionEntries(string missionKey)
    {
        _ = StoredSettings.MissionProgress(missionKey);
        _ = StoredSettings.MissionCompleted(missionKey);
        _ = StoredSettings.MissionSkipped(missionKey);
        _ = StoredSettings.MissionClaimed(missionKey);
    }

    public int MissionValue(string missionKey) => StoredSettings.MissionProgress(missionKey).Value;

    public void SetMissionValue(string missionKey, int value) => StoredSettings.MissionProgress(missionKey).Value = value;

    public bool MissionCompleted(string missionKey) => StoredSettings.MissionCompleted(missionKey).Value;

    public void SetMissionCompleted(string missionKey) => StoredSettings.MissionCompleted(missionKey).Value = true;

    public bool MissionSkipped(string missionKey) => StoredSettings.MissionSkipped(missionKey).Value;

    public void SetMissionSkipped(string missionKey) => StoredSettings.MissionSkipped(missionKey).Value = true;

    public bool MissionClaimed(string missionKey) => StoredSettings.MissionClaimed(missionKey).Value;

    public void SetMissionClaimed(string missionKey) => StoredSettings.MissionClaimed(missionKey).Value = true;
}

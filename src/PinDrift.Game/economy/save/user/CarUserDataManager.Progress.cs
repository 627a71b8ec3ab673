using PinDrift.Engine;
using PinDrift.Game.Cars.Kinds;
using PinDrift.Game.Economy.Experience;
using PinDrift.Game.Economy.Save.Stored;

namespace PinDrift.Game.Economy.Save.User;

/// <summary>
/// Experience toward the next rank, the rank, and the race mode's flags. Experience earned in one go
/// climbs the rank ladder (<see cref="RankLadder"/>), each rank passed costing its own requirement.
/// </summary>
public sealed partial class CarUserDataManager
{
    private double experience;

    /// <summary>Experience toward the next rank. Writing ranks up while it covers the requirement and stores what is left.</summary>
    public double Experience
    {
        get => experience;
        set
        {
            int rank = CurrentRank;
            var (reached, left) = RankLadder.Climb(rank, value);
            if (reached != rank) CurrentRank = reached;
            experience = left;
            StoredSettings.Experience.Value = left;
        }
    }

    public int CurrentRank
    {
        get => StoredSettings.CurrentRank.Value;
        set => StoredSettings.CurrentRank.Value = value;
    }

    /// <summary>The level of the level-based road; the game never writes it.</summary>
    public int CurrentLevel
    {
        get => StoredSettings.CurrentLevel.Value;
        set => StoredSettings.CurrentLevel.Value = value;
    }

    /// <summary>The points a solo road starts counting from.</summary>
    public int SavedScore
    {
        get => StoredSettings.SavedScore.Value;
        set => StoredSettings.SavedScore.Value = value;
    }

    /// <summary>The race mode is unlocked; always while the developer switch is on.</summary>
    public bool IsMultiplierUnlocked
    {
        get => StoredSettings.IsMultiplierUnlocked.Value || ObjectFinder.FindFirstObjectOfType<IAdminSwitch>()?.IsAdmin == true;
        set => StoredSettings.IsMultiplierUnlocked.Value = value;
    }

    public bool HasPlayedMultiplayer
    {
        get => StoredSettings.HasPlayedMultiplayer.Value;
        set => StoredSettings.HasPlayedMultiplayer.Value = value;
    }

    /// <summary>Experience needed at the current rank: 5 r (r − 1) + 30, at most 300.</summary>
    public int GetRequiredExperience() => RankLadder.RequiredExperience(CurrentRank);

    /// <summary>The rank bar's fill: the share of the requirement collected, never below 0.05.</summary>
    public float GetFillRatio() => RankLadder.FillRatio(experience, GetRequiredExperience());

    private void LoadProgress() => experience = StoredSettings.Experience.Value;
}

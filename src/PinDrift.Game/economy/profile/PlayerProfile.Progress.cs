using PinDrift.Game.Economy.Experience;
using PinDrift.Game.Economy.Save.Stored;

namespace PinDrift.Game.Economy.Profile;

/// <summary>
/// Experience toward the next rank, the rank, the race mode's flags and the points a solo road starts
/// from. Experience earned in one go climbs the rank ladder (<see cref="RankLadder"/>), each rank passed
/// costing its own requirement.
/// </summary>
public sealed partial class PlayerProfile
{
    private double experience;

    /// <summary>
    /// Experience toward the next rank; 0 while the profile is not open, and then writes are dropped.
    /// Writing ranks up while it covers the requirement and stores what is left.
    /// </summary>
    public double Experience
    {
        get => experience;
        set
        {
            if (!IsOpen) return;
            int rank = Rank;
            var (reached, left) = RankLadder.Climb(rank, value);
            if (reached != rank) Rank = reached;
            experience = left;
            StoredSettings.Experience.Value = left;
        }
    }

    /// <summary>The player's rank as stored, from 1 on a fresh profile.</summary>
    public int Rank
    {
        get => StoredSettings.CurrentRank.Value;
        private set => StoredSettings.CurrentRank.Value = value;
    }

    /// <summary>The level of the level-based road; the game never writes it.</summary>
    public int Level => StoredSettings.CurrentLevel.Value;

    /// <summary>The points a solo road starts counting from.</summary>
    public int SavedScore
    {
        get => StoredSettings.SavedScore.Value;
        set => StoredSettings.SavedScore.Value = value;
    }

    /// <summary>The stored flag that the race mode is open for good.</summary>
    public bool RaceUnlocked
    {
        get => StoredSettings.IsMultiplierUnlocked.Value;
        set => StoredSettings.IsMultiplierUnlocked.Value = value;
    }

    /// <summary>The player has looked at the race mode; false while the profile is not open, and then writes are dropped.</summary>
    public bool HasPlayedRace
    {
        get => IsOpen && StoredSettings.HasPlayedMultiplayer.Value;
        set
        {
            if (IsOpen) StoredSettings.HasPlayedMultiplayer.Value = value;
        }
    }

    /// <summary>Experience needed at the current rank: 5 r (r − 1) + 30, at most 300.</summary>
    public int RequiredExperience => RankLadder.RequiredExperience(Rank);

    /// <summary>The rank bar's fill: the share of the requirement collected, never below 0.05.</summary>
    public float FillRatio => RankLadder.FillRatio(experience, RequiredExperience);

    private void LoadExperience() => experience = StoredSettings.Experience.Value;
}

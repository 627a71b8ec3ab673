using GarnixGames.Cars;
using GarnixGames.Data;
using PinDrift.Engine;

namespace GarnixGames.Obsolete;

/// <summary>
/// Experience toward the next rank, the rank, and the race mode's flags. Experience earned in one go
/// ranks up as often as it covers the requirement of the rank held when it was earned.
/// </summary>
public sealed partial class CarUserDataManager
{
    private const int MAX_REQUIRED_EXPERIENCE = 300;
    private const float MIN_FILL_RATIO = 0.05f;

    private double experience;

    /// <summary>Experience toward the next rank. Writing ranks up while it covers the requirement and stores what is left.</summary>
    public double Experience
    {
        get => experience;
        set
        {
            var left = Math.Max(0, value);
            int need = GetRequiredExperience();
            while (left >= need)
            {
                CurrentRank += 1;
                left -= need;
            }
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
    public int GetRequiredExperience()
    {
        int rank = CurrentRank;
        return (int)MathF.Min(MAX_REQUIRED_EXPERIENCE, 5f * (rank * (rank - 1)) + 30f);
    }

    /// <summary>The rank bar's fill: the share of the requirement collected, never below 0.05.</summary>
    public float GetFillRatio()
    {
        int need = GetRequiredExperience();
        if (need == 0) return MIN_FILL_RATIO;
        return MathF.Max(MIN_FILL_RATIO, Math.Clamp((float)(experience / need), 0f, 1f));
    }

    private void LoadProgress() => experience = StoredSettings.Experience.Value;
}

using PinDrift.Game.Data;

namespace PinDrift.Game.Economy.Experience;

/// <summary>
/// What the player's rank sets in a race: its length, the opponents' difficulty range, the player's
/// own speed factor and the road colour. Each grows with rank / R up to R =
/// <see cref="GameSettings.MaximumRankForMaximumDifficulty"/> and stays there.
/// </summary>
public static class RankEffects
{
    /// <summary>The player's speed factor at the highest rank; 1.2 − 1 formed in single precision.</summary>
    private const float PLAYER_SPEED_UP = 1.2f - 1f;

    /// <summary>Road pieces before the finish: 25 + floor(min(rank, R) × 50 / R).</summary>
    public static int RaceLength(int rank, GameSettings settings) => RaceLength(rank, settings.MaximumRankForMaximumDifficulty);

    /// <summary>Race length in pieces for a rank: 25 plus up to 50 more as the rank nears the maximum <paramref name="maximumRank"/>.</summary>
    public static int RaceLength(int rank, int maximumRank) =>
        maximumRank <= 0 ? 25 : 25 + Math.Min(maximumRank, rank) * 50 / maximumRank;

    /// <summary>rank / R clamped to [0, 1]; 0 when R is 0.</summary>
    public static float Progress(int rank, GameSettings settings)
    {
        int maximum = settings.MaximumRankForMaximumDifficulty;
        return maximum == 0 ? 0f : Math.Clamp((float)rank / maximum, 0f, 1f);
    }

    /// <summary>The range an opponent's difficulty is drawn from: both ends move from their minimum to their maximum with the rank.</summary>
    public static (float Low, float High) OpponentDifficultyBounds(int rank, GameSettings settings)
    {
        float t = Progress(rank, settings);
        float low = settings.MinimumLowerDifficulty + t * (settings.MaximumLowerDifficulty - settings.MinimumLowerDifficulty);
        float high = settings.MinimumHigherDifficulty + t * (settings.MaximumHigherDifficulty - settings.MinimumHigherDifficulty);
        return (low, high);
    }

    /// <summary>The player's car's speed factor in a race.</summary>
    public static float PlayerDifficultyFactor(int rank, GameSettings settings) => 1f + PLAYER_SPEED_UP * Progress(rank, settings);

    /// <summary>The colour level of a race road: (rank − 1) modulo the number of colour levels; 0 without any.</summary>
    public static int RaceRoadColorLevel(int rank, int colorLevelCount) =>
        colorLevelCount <= 0 ? 0 : ((rank - 1) % colorLevelCount + colorLevelCount) % colorLevelCount;
}

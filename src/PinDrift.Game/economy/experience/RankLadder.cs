namespace PinDrift.Game.Economy.Experience;

/// <summary>
/// The rank ladder: experience each rank needs, the climb an award makes, and what the rank bar shows.
/// Pure, so that the profile's write and every reader agree on one table.
/// </summary>
public static class RankLadder
{
    public const string LEVEL_TEXT_FORMAT = "Level {0}";

    private const int MAX_REQUIRED_EXPERIENCE = 300;
    private const float MIN_FILL_RATIO = 0.05f;

    /// <summary>Experience needed at <paramref name="rank"/>: 5 r (r − 1) + 30, at most 300.</summary>
    public static int RequiredExperience(int rank) =>
        // The product is whole; the scaling is single precision, cut to a whole number.
        (int)MathF.Min(MAX_REQUIRED_EXPERIENCE, 5f * (rank * (rank - 1)) + 30f);

    /// <summary>
    /// The rank and the experience left after holding <paramref name="experience"/> at
    /// <paramref name="rank"/>. Each rank passed costs its own requirement, so a large award climbs the
    /// table as written rather than at the first rank's price. A negative amount counts as none.
    /// </summary>
    public static (int Rank, double Left) Climb(int rank, double experience)
    {
        var left = double.IsNaN(experience) ? 0 : Math.Max(0, experience);
        int need = RequiredExperience(rank);
        // A requirement of 0 or less can only come from a rank the table never reaches; stop rather than loop.
        while (need > 0 && left >= need)
        {
            left -= need;
            rank += 1;
            need = RequiredExperience(rank);
        }
        return (rank, left);
    }

    /// <summary>The rank bar's fill: the share of the requirement collected, never below 0.05.</summary>
    public static float FillRatio(double experience, int need)
    {
        if (need == 0) return MIN_FILL_RATIO;
        return MathF.Max(MIN_FILL_RATIO, Math.Clamp((float)(experience / need), 0f, 1f));
    }

    /// <summary>The rank as the mode button shows it.</summary>
    public static string LevelText(int rank) => string.Format(LEVEL_TEXT_FORMAT, rank);
}

namespace PinDrift.Game.Data.Cars;

/// <summary>The table of driving stats, one entry per role, shared by every car whatever its kind.</summary>
public sealed class CarStatsList
{
    private readonly List<CarStatsData> statsDatas;

    public CarStatsList() : this([]) { }

    public CarStatsList(IEnumerable<CarStatsData> statsDatas) => this.statsDatas = statsDatas.ToList();

    public IReadOnlyList<CarStatsData> StatsDatas => statsDatas;

    /// <summary>The entry for <paramref name="role"/>, the last one when several share it; null when none does.</summary>
    public CarStatsData? GetFor(EStatsType role)
    {
        for (int i = statsDatas.Count - 1; i >= 0; i--)
            if (statsDatas[i].StatsType == role) return statsDatas[i];
        return null;
    }

    /// <summary>The role of a car: in a race the player's car and the computer cars differ; in a solo run every car is solo.</summary>
    public static EStatsType RoleOf(bool isRace, bool isPlayer) => !isRace ? EStatsType.ESolo : isPlayer ? EStatsType.EMultiplayer : EStatsType.EBot;
}

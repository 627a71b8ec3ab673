using System.Text.Json;

namespace PinDrift.Game.Economy.Gems;

/// <summary>The remote value "swivo_garnix_rewards": a marker's reward at the start of a run and its growth per level change.</summary>
public sealed record PointsRewardsData(int BaseReward, int LevelUpRewardStep)
{
    public const string REMOTE_KEY = "swivo_garnix_rewards";

    /// <summary>What holds until the remote value is read.</summary>
    public static PointsRewardsData Default { get; } = new(1, 1);

    /// <summary>Reads the remote JSON text; a missing field, a missing text or one that is not such an object leaves the defaults.</summary>
    public static PointsRewardsData Parse(string? json)
    {
        if (string.IsNullOrWhiteSpace(json)) return Default;
        try
        {
            using var document = JsonDocument.Parse(json);
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object) return Default;
            return new PointsRewardsData(
                ReadInt(root, nameof(BaseReward), Default.BaseReward),
                ReadInt(root, nameof(LevelUpRewardStep), Default.LevelUpRewardStep));
        }
        catch (JsonException)
        {
            return Default;
        }
    }

    private static int ReadInt(JsonElement root, string name, int fallback) =>
        root.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var number) ? number : fallback;
}

using PinDrift.Game.Foundation.Singletons;
using PinDrift.Game.Remote;

namespace PinDrift.Game.Economy.Gems;

/// <summary>
/// The points reward of a solo run: every road marker the player's car passes adds the current reward
/// per marker, which grows at every level change. The end of the run pays ceil(income × total) gems.
/// A scene manager: it lives and dies with the game scene.
/// </summary>
public sealed class PointsRewardManager : MonoSingleton<PointsRewardManager>
{
    private int totalEarnings;
    private int baseReward = 1;
    private int levelUpModifier = 1;
    private int currentReward = 1;

    /// <summary>Points collected in the current run.</summary>
    public int TotalEarnings => totalEarnings;

    /// <summary>The reward one marker adds now.</summary>
    public int CurrentReward => currentReward;

    protected override bool UsesBaseCreationStep => false;

    /// <summary>Takes the reward values in force (the built-in ones until the remote values arrive).</summary>
    public void SetBaseValues() => SetBaseValues(RemoteValues.GetString(PointsRewardsData.REMOTE_KEY, ""));

    /// <summary>Takes the reward values of the remote text "swivo_garnix_rewards" (the built-in ones when it cannot be read).</summary>
    public void SetBaseValues(string? remoteJson) => SetBaseValues(PointsRewardsData.Parse(remoteJson));

    public void SetBaseValues(PointsRewardsData data)
    {
        baseReward = data.BaseReward;
        levelUpModifier = data.LevelUpRewardStep;
        currentReward = data.BaseReward;
    }

    /// <summary>A run or race starts: nothing collected, the reward back at its base.</summary>
    public void ResetRace()
    {
        totalEarnings = 0;
        currentReward = baseReward;
    }

    /// <summary>The player's car passed a road marker in a solo run.</summary>
    public void IncreaseRewardCount() => totalEarnings += currentReward;

    /// <summary>The player's car entered the first piece of a level change in a solo run.</summary>
    public void IncreaseModifier() => currentReward += levelUpModifier;

    /// <summary>Gems the end of a solo run pays for the points: ceil(income × total).</summary>
    public static int RunPayout(float income, int totalEarnings) => (int)MathF.Ceiling(income * totalEarnings);

    private Action? remoteLoaded;

    protected override void Awake()
    {
        base.Awake();
        RemoteController.RemoteLoaded += remoteLoaded = SetBaseValues;
    }

    protected override void OnDestroy()
    {
        RemoteController.RemoteLoaded -= remoteLoaded;
        base.OnDestroy();
    }

    protected override void Start() => SetBaseValues();
}

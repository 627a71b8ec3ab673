using System.Numerics;
using PinDrift.Engine;
using PinDrift.Game.Cars;
using PinDrift.Game.Road;
using PinDrift.Game.Economy.Gems;
using PinDrift.Game.Economy.Rewards;
using PinDrift.Game.Foundation;
using PinDrift.Game.Remote;

namespace PinDrift.Game.Goals.Missions;

/// <summary>
/// The mission ladder: one active mission at a time (the first neither completed nor skipped), fed by
/// play events of its kind, completed at the end of a solo run, claimed or skipped in the missions popup.
/// </summary>
public sealed class MissionsManager : GameBehaviour
{
    private const int FALLBACK_BASE_SKIP_PRICE = 50;
    private const int FALLBACK_INCREMENTAL_SKIP_PRICE = 25;
    private const int FALLBACK_MISSIONS_TO_UNLOCK_RACES = 3;

    private static MissionsManager? instance;
    private static EngineRuntime? instanceRuntime;

    private IReadOnlyList<BaseMission>? missions;
    private bool initialized;
    private Action<Car>? playerCrashed;
    private Action<int>? gemTaken;

    public static MissionsManager? Instance =>
        instance is { IsDestroyed: false } && ReferenceEquals(instanceRuntime, EngineRuntime.Current) ? instance : null;

    public IReadOnlyList<BaseMission> Missions => missions ??= MissionTable.Load();

    /// <summary>Index of the active mission; −1 when every mission is completed or skipped.</summary>
    public int ActiveMission { get; private set; } = -1;

    /// <summary>Claimed missions before the active one.</summary>
    public int CompletedMissionCount { get; private set; }

    /// <summary>The one listener of ladder changes (the open popup); setting replaces the previous one.</summary>
    public Action? OnMissionsUpdate { get; set; }

    public int CurrentSkipPrice =>
        RemoteValues.GetInt(RemoteKeys.MISSION_BASE_SKIP_PRICE, FALLBACK_BASE_SKIP_PRICE)
        + GetSkippedMissionCount() * RemoteValues.GetInt(RemoteKeys.MISSION_INCREMENTAL_SKIP_PRICE, FALLBACK_INCREMENTAL_SKIP_PRICE);

    /// <summary>The claim that opens the race mode reads "Unlock Multiplayer".</summary>
    public bool NextClaimUnlocksRaces =>
        RemoteValues.GetInt(RemoteKeys.MISSIONS_COUNT_TO_UNLOCK_MULTIPLAYER, FALLBACK_MISSIONS_TO_UNLOCK_RACES) == CompletedMissionCount + 1;

    public MissionsManager WithMissions(IReadOnlyList<BaseMission> ladder)
    {
        missions = ladder;
        return this;
    }

    protected override void Awake()
    {
        base.Awake();
        if (Instance is null) (instance, instanceRuntime) = (this, EngineRuntime.Current);
    }

    protected override void Start()
    {
        base.Start();
        Initialize();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // Class-level events: only the live ladder answers, not one an earlier runtime left behind.
        CarCrash.PlayerCrashed += playerCrashed ??= _ => ReportIfLive(MissionsType.Crashes, 1);
        GemCollector.Collected += gemTaken ??= worth => ReportIfLive(MissionsType.GemsCollected, worth);
    }

    protected override void OnDisable()
    {
        CarCrash.PlayerCrashed -= playerCrashed;
        GemCollector.Collected -= gemTaken;
        base.OnDisable();
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
        base.OnDestroy();
    }

    /// <summary>Reads every mission for this launch and finds the active one; runs once.</summary>
    public void Initialize()
    {
        if (initialized) return;
        initialized = true;
        foreach (var mission in Missions) mission.Initialize();
        UpdateMissions();
    }

    /// <summary>Reports to the live ladder, when there is one.</summary>
    public static void Report(MissionsType type, int value) => Instance?.EventReport(type, value);

    private void ReportIfLive(MissionsType type, int value)
    {
        if (Instance == this) EventReport(type, value);
    }

    public void EventReport(MissionsType type, int value)
    {
        if (GetCurrentActiveMission() is { } mission && mission.Type == type) mission.EnterValue(value);
    }

    /// <summary>The end of a solo run: the active mission completes when its check holds.</summary>
    public void CheckMissionCompleted()
    {
        if (GetCurrentActiveMission() is not { } mission || !mission.CompletionCheck()) return;
        mission.CompleteMission();
        UpdateMissions();
    }

    public void UpdateMissions()
    {
        ActiveMission = -1;
        CompletedMissionCount = 0;
        for (int i = 0; i < Missions.Count; i++)
        {
            var mission = Missions[i];
            if (mission.IsClaimed) CompletedMissionCount++;
            if (mission.IsSkipped || mission.IsCompleted) continue;
            ActiveMission = i;
            break;
        }
        OnMissionsUpdate?.Invoke();
    }

    public BaseMission? GetCurrentActiveMission() => ActiveMission >= 0 ? Missions[ActiveMission] : null;

    public bool IsActive(int index) => index == ActiveMission;

    public int GetUnclaimedMissionCount() => Missions.Count(m => m.IsCompleted && !m.IsClaimed);

    public int GetSkippedMissionCount() => Missions.Count(m => m.IsSkipped);

    /// <summary>Skips mission <paramref name="number"/> (1-based) when the balance covers the skip price.</summary>
    public bool MissionSkipped(int number)
    {
        if (number < 1 || number > Missions.Count || !GemWallet.SpendCurrency(CurrentSkipPrice)) return false;
        Missions[number - 1].SkipMission();
        UpdateMissions();
        return true;
    }

    /// <summary>Claims completed mission <paramref name="number"/> (1-based), its gems flying from <paramref name="from"/>.</summary>
    public bool MissionClaimed(int number, Vector3 from)
    {
        if (number < 1 || number > Missions.Count) return false;
        var mission = Missions[number - 1];
        if (!mission.IsCompleted || mission.IsClaimed) return false;
        mission.ClaimReward();
        GemPayout.Pay(from, mission.Reward, isDistorted: true);
        UpdateMissions();
        return true;
    }

    /// <summary>Completes the active mission at once (the developer console).</summary>
    public void ForceCompleteMission()
    {
        GetCurrentActiveMission()?.CompleteMission();
        UpdateMissions();
    }

    /// <summary>Completes every mission whose check holds, not only the active one (the popup's opening).</summary>
    public void CompleteReachedMissions()
    {
        foreach (var mission in Missions)
            if (mission.CompletionCheck()) mission.CompleteMission();
    }
}

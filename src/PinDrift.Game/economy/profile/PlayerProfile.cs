using PinDrift.Engine;
using PinDrift.Game.Economy.Save;
using PinDrift.Game.Economy.Save.Stored;

namespace PinDrift.Game.Economy.Profile;

/// <summary>
/// Everything the player owns and has done, typed, over the settings store and the save record: the
/// one way the game reads and writes the player's progress. Keys and kinds come from
/// <see cref="StoredKeys"/> and <see cref="StoredSettings"/>; the save record stays with
/// <see cref="GameData"/>, which this profile reads through for upgrades and run counters.
/// <para>
/// One profile per runtime (<see cref="Current"/>). Stored values read and write at any time. The
/// launch's live values (balance, best score, experience, the run counters) are loaded when the
/// permanent scene opens the profile (<see cref="Open"/>); until then, as in scenes built without it
/// (tests, benchmarks), they read as fresh and changes to them are dropped.
/// </para>
/// </summary>
public sealed partial class PlayerProfile
{
    private static PlayerProfile? current;

    private readonly EngineRuntime runtime;
    private StoredFloat? storedBest;
    private ProfileDefaults defaults = ProfileDefaults.Fresh;
    private bool isNewUser;

    private PlayerProfile(EngineRuntime runtime) => this.runtime = runtime;

    /// <summary>The profile of the current runtime; a new runtime (a restart, a test) gets a fresh, unopened one.</summary>
    public static PlayerProfile Current
    {
        get
        {
            var now = EngineRuntime.Current;
            if (current is null || !ReferenceEquals(current.runtime, now)) current = new PlayerProfile(now);
            return current;
        }
    }

    /// <summary>
    /// Opens the current profile for the launch, once: the first launch is told by the stored flag (then
    /// set), the balance and best score are read with these first-launch values, the selected car is
    /// written back so that its key exists from the first launch on. Later calls change nothing.
    /// </summary>
    public static PlayerProfile Open(ProfileDefaults defaults)
    {
        var profile = Current;
        if (!profile.IsOpen) profile.Load(defaults);
        return profile;
    }

    /// <summary>True once the permanent scene has opened the profile for this launch.</summary>
    public bool IsOpen { get; private set; }

    /// <summary>True during the very first launch of the app.</summary>
    public bool IsNewUser => isNewUser;

    /// <summary>The best score; 0 while the profile is not open.</summary>
    public float Best => storedBest?.Value ?? 0f;

    /// <summary>A best score above the first launch's has been set.</summary>
    public bool HasBest => storedBest is not null && Best > defaults.Best;

    /// <summary>Stores <paramref name="score"/> as the best score when it is at least the current one (a tie counts as a new best).</summary>
    public bool AddNewScore(float score)
    {
        if (storedBest is null || score < Best) return false;
        storedBest.Value = score;
        return true;
    }

    /// <summary>The id of the car the player drives.</summary>
    public int SelectedCarId
    {
        get => StoredSettings.LastSelectedCarIndex.Value;
        set => StoredSettings.LastSelectedCarIndex.Value = value;
    }

    /// <summary>The first-run tutorial has been completed.</summary>
    public bool TutorialShown
    {
        get => StoredSettings.TutorialShown.Value;
        set => StoredSettings.TutorialShown.Value = value;
    }

    /// <summary>The stored mode of play: true for races, false for solo runs.</summary>
    public bool RaceModeSelected
    {
        get => StoredSettings.MultiplayerConfig.Value;
        set => StoredSettings.MultiplayerConfig.Value = value;
    }

    private void Load(ProfileDefaults firstLaunch)
    {
        defaults = firstLaunch;
        isNewUser = StoredSettings.IsNewUser.Value == 0;
        StoredSettings.IsNewUser.Value = 1;
        LoadBalance(firstLaunch.Balance);
        storedBest = new StoredFloat(StoredKeys.HIGH_SCORE, firstLaunch.Best);
        // Read now rather than at the first frame, so that readers at scene start see the stored values.
        _ = storedBest.Value;
        // Written back at once, so that the key exists from the first launch on.
        SelectedCarId = SelectedCarId;
        LoadExperience();
        IsOpen = true;
    }
}

using PinDrift.Game.Cars.Kinds;
using PinDrift.Game.Economy.Save.Stored;
using PinDrift.Game.Foundation.Singletons;

namespace PinDrift.Game.Economy.Save.User;

/// <summary>
/// The game's user-data manager, the one placed in the scene: besides the balance and best score it
/// owns the roster of cars, the selected car, the run counters of the profile, and experience and rank
/// (CarUserDataManager.Progress.cs). The selected car and experience are loaded in the one-time set-up so that
/// readers at scene start see the stored values.
/// </summary>
public sealed partial class CarUserDataManager : UserDataManager
{
    private int selectedCarId;

    /// <summary>Every car of the game, in market order; set by the scene builder before the manager is added.</summary>
    public List<CarSetup> CarDetails { get; set; } = [];

    /// <summary>The singleton when it is a <see cref="CarUserDataManager"/>, else null.</summary>
    public static new CarUserDataManager? Instance => MonoSingleton<UserDataManager>.Instance as CarUserDataManager;

    /// <summary>Restarts made during the first launch; counted in memory only.</summary>
    public int InitialGameCount { get; set; }

    /// <summary>The id of the car the player drives.</summary>
    public int SelectedCarId
    {
        get => selectedCarId;
        set
        {
            selectedCarId = value;
            StoredSettings.LastSelectedCarIndex.Value = value;
        }
    }

    /// <summary>Game-scene starts since the free-gems advert was last offered.</summary>
    public int PlayCounter
    {
        get => StoredSettings.PlayCounter.Value;
        set => StoredSettings.PlayCounter.Value = value;
    }

    /// <summary>The first-run tutorial has been completed.</summary>
    public bool IsTutorialShown
    {
        get => StoredSettings.TutorialShown.Value;
        set => StoredSettings.TutorialShown.Value = value;
    }

    /// <summary>The first car of the roster with the selected id, or null.</summary>
    public CarSetup? GetCurrentCarSetup() => CarDetails.Find(car => car.Id == selectedCarId);

    protected override void Init()
    {
        base.Init();
        // Written back at once, so that the key exists from the first launch on.
        SelectedCarId = StoredSettings.LastSelectedCarIndex.Value;
        LoadProgress();
    }
}

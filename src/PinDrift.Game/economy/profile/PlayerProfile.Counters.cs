using PinDrift.Game.Economy.Save;
using PinDrift.Game.Economy.Save.Stored;

namespace PinDrift.Game.Economy.Profile;

/// <summary>
/// What the player has done, counted: runs and races started (kept in the save record), scene starts
/// since the free-gems offer, solo runs ended, restarts of the first launch.
/// </summary>
public sealed partial class PlayerProfile
{
    private int initialGameCount;

    /// <summary>Solo runs started, ever.</summary>
    public int SoloRunsStarted => GameData.Instance.data.TotalSoloSessions;

    /// <summary>Races started, ever.</summary>
    public int RacesStarted => GameData.Instance.data.TotalMultiplayerSessions;

    /// <summary>App launches, ever.</summary>
    public int Launches => GameData.Instance.data.TotalSessionCount;

    /// <summary>Game-scene starts since the free-gems advert was last offered; 0 while the profile is not open, and then writes are dropped.</summary>
    public int PlayCounter
    {
        get => IsOpen ? StoredSettings.PlayCounter.Value : 0;
        set
        {
            if (IsOpen) StoredSettings.PlayCounter.Value = value;
        }
    }

    /// <summary>Solo runs ended since the install.</summary>
    public int GameCount
    {
        get => StoredSettings.GameCount.Value;
        set => StoredSettings.GameCount.Value = value;
    }

    /// <summary>Restarts made during the first launch; counted in memory only, and only while the profile is open.</summary>
    public int InitialGameCount => initialGameCount;

    /// <summary>A restart: counted when this is the first launch.</summary>
    public void CountRestart()
    {
        if (IsOpen && isNewUser) initialGameCount += 1;
    }
}

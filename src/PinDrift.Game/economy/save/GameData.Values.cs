using PinDrift.Game.Economy.Profile;

namespace PinDrift.Game.Economy.Save;

/// <summary>
/// The record's fields that the session and the later daily and A/B parts read and write by name. The
/// player's run counters and upgrade levels are read through <see cref="Economy.PlayerProfile"/>.
/// </summary>
public sealed partial class GameData
{
    public static int ReviveTokens
    {
        get => Instance.data.ReviveTokens;
        set
        {
            Instance.data.ReviveTokens = value;
            OnReviveTokenCountChange?.Invoke();
        }
    }

    public static int ContinueUsage { get => Instance.data.ContinueUsage; set => Instance.data.ContinueUsage = value; }

    public static bool DailyChestOpened { get => Instance.data.dailyChestOpened; set => Instance.data.dailyChestOpened = value; }

    public static bool FirstDailyLaunch { get => Instance.data.firstDailyLaunch; set => Instance.data.firstDailyLaunch = value; }

    public static bool DailyRerollUsed { get => Instance.data.dailyRerollUsed; set => Instance.data.dailyRerollUsed = value; }

    public static bool DailyChestSecondOpened { get => Instance.data.dailyChestSecondOpened; set => Instance.data.dailyChestSecondOpened = value; }

    public static int DailyChestProgress { get => Instance.data.dailyChestProgress; set => Instance.data.dailyChestProgress = value; }

    public static string CurrentABGroup { get => Instance.data.ABGroup; set => Instance.data.ABGroup = value; }

    public static string CurrentABTest { get => Instance.data.ABTestName; set => Instance.data.ABTestName = value; }

    public static string CombinedAB => Instance.data.CombinedAB;
}

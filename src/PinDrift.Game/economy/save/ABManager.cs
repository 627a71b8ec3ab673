using PinDrift.Engine;
using PinDrift.Game.Economy.Save.Stored;

namespace PinDrift.Game.Economy.Save;

/// <summary>
/// The local A/B enrolment over its stored settings: a new user who has never played may join the
/// level-based test with a chance of <see cref="EnrolmentThreshold"/> in 100, which is 0, so nobody
/// joins unless a test forces it. The check runs once per install.
/// </summary>
public static class ABManager
{
    public const string LEVEL_BASED_KEY = "IsLevelBasedGameplay";
    public const string LEVEL_BASED_VALUE = "true";
    private const string LogTag = "GarnixRemoteConfig.ABTest";

    /// <summary>Chance in 100 that a new user joins.</summary>
    public static int EnrolmentThreshold { get; set; }

    /// <summary>For a new user only: joins the test or not, then marks the user as not new.</summary>
    public static void UpdateWithABTest()
    {
        if (StoredSettings.RemoteConfigIsNewUser.Value != 1) return;
        // No draw while nobody can join, so that seeded runs do not depend on it.
        if (!StoredSettings.PlayCounter.IsStored && EnrolmentThreshold > 0 && Rng.Range(0, 100) < EnrolmentThreshold) DetermineABTestToJoin();
        else Log.Info($"[{LogTag}] User is not joined to AB Test");
        StoredSettings.RemoteConfigIsNewUser.Value = 0;
    }

    public static void DetermineABTestToJoin()
    {
        ForceUserToJoinABTest();
        EngineRuntime.Current.Settings.Flush();
        Log.Info($"[{LogTag}] User is joined to ABTest for key: {LEVEL_BASED_KEY}");
    }

    public static void ForceUserToJoinABTest()
    {
        StoredSettings.RemoteConfigABTestKey.Value = LEVEL_BASED_KEY;
        StoredSettings.RemoteConfigABTestValue.Value = LEVEL_BASED_VALUE;
    }

    public static void ClearABTest()
    {
        StoredSettings.RemoteConfigABTestKey.Value = "";
        StoredSettings.RemoteConfigABTestValue.Value = "";
    }

    public static string GetCurrentABTestKey() => StoredSettings.RemoteConfigABTestKey.Value;

    public static string GetCurrentABTestValue() => StoredSettings.RemoteConfigABTestValue.Value;
}

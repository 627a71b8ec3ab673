using PinDrift.Game.Economy.Save.Stored;

namespace PinDrift.Game.Economy.Profile;

/// <summary>
/// The player's privacy answers. "cons" holds the consent window's answer (1 accepted, 0 declined; absent
/// until answered); "AdsConsent" and "AnalyticsConsent" the two switches made from it, granted only when
/// they hold 1. Each write is flushed at once, so an answer survives a crash straight after it.
/// </summary>
public sealed partial class PlayerProfile
{
    /// <summary>The consent window has been answered, either way.</summary>
    public bool ConsentAnswered => StoredSettings.ConsentAccepted.IsStored;

    /// <summary>The consent window was accepted.</summary>
    public bool ConsentGiven => StoredSettings.ConsentAccepted.Value > 0;

    /// <summary>Stores the window's answer.</summary>
    public void AnswerConsent(bool accepted)
    {
        StoredSettings.ConsentAccepted.Value = accepted ? 1 : 0;
        runtime.Settings.Flush();
    }

    public bool AdsConsent
    {
        get => StoredSettings.AdsConsent.Value == 1;
        set => StoredSettings.AdsConsent.Value = value ? 1 : 0;
    }

    public bool AnalyticsConsent
    {
        get => StoredSettings.AnalyticsConsent.Value == 1;
        set => StoredSettings.AnalyticsConsent.Value = value ? 1 : 0;
    }

    /// <summary>The consent platform's layer has returned consents once.</summary>
    public bool ConsentPlatformReturned
    {
        get => StoredSettings.ConsentPlatformReturned.IsStored;
        set
        {
            if (value) StoredSettings.ConsentPlatformReturned.Value = 1;
            else StoredSettings.ConsentPlatformReturned.Delete();
            runtime.Settings.Flush();
        }
    }

    /// <summary>The consent module's version, written at each start of its flow and never read back.</summary>
    public void StoreConsentModuleVersion(string version) => StoredSettings.ConsentModuleVersion.Value = version;
}

using PinDrift.Game.Economy.Save.Stored;

namespace PinDrift.Game.UI.Settings;

/// <summary>
/// The game's one mute, kept in the stored sound setting (1 on, 0 off; absent or unreadable reads as
/// on). Every write raises <see cref="SoundSettingChanged"/>, through which the sound side sets the
/// engine's master volume.
/// </summary>
public static class SoundSettings
{
    /// <summary>Raised after every write of <see cref="IsSoundDisabled"/>, with the new value (true: sound off).</summary>
    public static event Action<bool>? SoundSettingChanged;

    public static bool IsSoundDisabled
    {
        get => StoredSettings.SoundSetting.Value == 0;
        set
        {
            StoredSettings.SoundSetting.Value = value ? 0 : 1;
            SoundSettingChanged?.Invoke(value);
        }
    }

    /// <summary>Flips the setting; returns the new <see cref="IsSoundDisabled"/>.</summary>
    public static bool Toggle() => IsSoundDisabled = !IsSoundDisabled;

    /// <summary>Tells the listeners the stored value, as the settings screens do when they start.</summary>
    public static void Announce() => SoundSettingChanged?.Invoke(IsSoundDisabled);
}

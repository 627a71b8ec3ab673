using PinDrift.Game.Economy.Save.Stored;

namespace PinDrift.Game.UI.Haptics;

/// <summary>
/// The one door for haptic pulses. A desktop has no vibration motor, so an accepted request is
/// counted by kind (what a test or a rumble-capable pad would read) and nothing else happens. The
/// disabled switch is written by the settings screens; it starts off at every launch and its stored
/// copy is written, never read back.
/// </summary>
public static class HapticManager
{
    private static readonly int[] played = new int[Enum.GetValues<HapticTypes>().Length];
    private static bool isDisabled;

    /// <summary>The global switch; writing it stores 1 while haptics are on and 0 while off.</summary>
    public static bool IsDisabled
    {
        get => isDisabled;
        set
        {
            isDisabled = value;
            StoredSettings.HapticFeedback.Value = value ? 0 : 1;
        }
    }

    /// <summary>Asks for a pulse; dropped while disabled, for a forced plain vibration (the phone's fallback), and for <see cref="HapticTypes.None"/>.</summary>
    public static void Haptic(HapticTypes type, bool defaultToRegularVibrate = false)
    {
        if (isDisabled || defaultToRegularVibrate || type == HapticTypes.None) return;
        played[(int)type]++;
    }

    /// <summary>How many pulses of <paramref name="type"/> were accepted since the last <see cref="ResetCounts"/>.</summary>
    public static int PlayedCount(HapticTypes type) => played[(int)type];

    /// <summary>Starts a fresh launch's state: switch on, counts at zero.</summary>
    public static void ResetCounts()
    {
        isDisabled = false;
        Array.Clear(played);
    }
}

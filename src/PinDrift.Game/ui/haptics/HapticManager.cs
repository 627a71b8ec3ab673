using PinDrift.Game.Economy.Save.Stored;
using PinDrift.Game.Foundation.Haptics;

namespace PinDrift.Game.UI.Haptics;

/// <summary>
/// The one door for haptic pulses. A desktop has no vibration motor, so an accepted request is
/// recorded (counted by kind, and the latest kept in order, for the tests) and, where a gamepad is
/// connected, runs its motors briefly (<see cref="HapticRumble"/>). The disabled switch is written by the settings screens; it starts
/// off at every launch and its stored copy is written, never read back.
/// </summary>
public static class HapticManager
{
    /// <summary>How many of the latest accepted pulses are kept in order; older ones drop off.</summary>
    public const int RECENT_CAPACITY = 64;

    private static readonly int[] played = new int[Enum.GetValues<HapticTypes>().Length];
    private static readonly HapticTypes[] recent = new HapticTypes[RECENT_CAPACITY];
    private static int recentCount;
    private static int recentNext;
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
        recent[recentNext] = type;
        recentNext = (recentNext + 1) % RECENT_CAPACITY;
        recentCount = Math.Min(recentCount + 1, RECENT_CAPACITY);
        HapticRumble.Play(type);
    }

    /// <summary>How many pulses of <paramref name="type"/> were accepted since the last <see cref="ResetCounts"/>.</summary>
    public static int PlayedCount(HapticTypes type) => played[(int)type];

    /// <summary>The latest accepted pulses (up to <see cref="RECENT_CAPACITY"/>), oldest first.</summary>
    public static HapticTypes[] RecentPulses()
    {
        var list = new HapticTypes[recentCount];
        int start = (recentNext - recentCount + RECENT_CAPACITY) % RECENT_CAPACITY;
        for (int i = 0; i < recentCount; i++) list[i] = recent[(start + i) % RECENT_CAPACITY];
        return list;
    }

    /// <summary>Starts a fresh launch's state: switch on, counts at zero, no pulses kept.</summary>
    public static void ResetCounts()
    {
        isDisabled = false;
        Array.Clear(played);
        recentCount = 0;
        recentNext = 0;
    }
}

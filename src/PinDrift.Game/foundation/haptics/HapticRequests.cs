namespace PinDrift.Game.Foundation.Haptics;

/// <summary>
/// Where play, the road and the session ask for haptic pulses by kind, without knowing the screens'
/// haptic manager above them: the scene builder points <see cref="Sink"/> at the manager, and with
/// none set a request does nothing.
/// </summary>
public static class HapticRequests
{
    /// <summary>What takes the requests; set once by the scene builder.</summary>
    public static Action<HapticTypes>? Sink { get; set; }

    public static void Haptic(HapticTypes type) => Sink?.Invoke(type);
}

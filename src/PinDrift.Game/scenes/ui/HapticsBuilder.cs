using PinDrift.Game.Foundation.Haptics;
using PinDrift.Game.UI.Haptics;

namespace PinDrift.Game.Scenes.UI;

/// <summary>Points the haptic requests of play, the road and the session at the haptic manager.</summary>
public static class HapticsBuilder
{
    private static readonly Action<HapticTypes> toManager = type => HapticManager.Haptic(type);

    public static void Build() => HapticRequests.Sink ??= toManager;
}

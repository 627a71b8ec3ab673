using PinDrift.Engine;
using PinDrift.Game.Foundation.Haptics;

namespace PinDrift.Game.UI.Haptics;

/// <summary>
/// What each kind of pulse feels like on a gamepad's motors: ticks for selections and light knocks,
/// longer and stronger for a run's success or failure.
/// </summary>
public static class HapticRumble
{
    public readonly record struct Feel(float Strength, float Seconds);

    public static Feel For(HapticTypes type) => type switch
    {
        HapticTypes.Selection => new Feel(0.15f, 0.04f),
        HapticTypes.LightImpact => new Feel(0.3f, 0.05f),
        HapticTypes.MediumImpact => new Feel(0.55f, 0.08f),
        HapticTypes.HeavyImpact => new Feel(0.9f, 0.12f),
        HapticTypes.Success => new Feel(0.5f, 0.2f),
        HapticTypes.Warning => new Feel(0.6f, 0.15f),
        HapticTypes.Failure => new Feel(1f, 0.3f),
        _ => new Feel(0f, 0f),
    };

    /// <summary>Runs the pad's motors for <paramref name="type"/>; nothing happens without a connected pad.</summary>
    public static void Play(HapticTypes type)
    {
        var feel = For(type);
        Gamepad.Rumble(feel.Strength, feel.Seconds);
    }
}

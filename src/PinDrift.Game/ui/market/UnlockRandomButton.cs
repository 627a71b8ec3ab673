using System.Numerics;
using PinDrift.Engine;

namespace PinDrift.Game.UI.Market;

/// <summary>The random unlock's button: faded like a buy button while unaffordable, and pulsing to 1.07 times its size while affordable.</summary>
public sealed class UnlockRandomButton : MarketBuyButton
{
    public const float PulseScale = 1.07f;
    public const float PulseSeconds = 0.3f;
    private const string PulseTween = "RandomUnlockPulse";

    protected override void OnAffordChanged(bool canAfford)
    {
        Tween.Kill(Transform, PulseTween);
        if (!canAfford)
        {
            Transform.LocalScale = Vector3.One;
            return;
        }
        Tween.ScaleTo(Transform, PulseTween, Transform.LocalScale * PulseScale, PulseSeconds)
            .SetEase(EaseKind.InOutSine)
            .SetLoops(-1, LoopKind.PingPong)
            .SetRealTime();
    }
}

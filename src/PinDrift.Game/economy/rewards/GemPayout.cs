using System.Numerics;
using PinDrift.Engine;
using PinDrift.Game.Economy.Gems;

namespace PinDrift.Game.Economy.Rewards;

/// <summary>A reward in gems: flown to the scene's gem counter when there is one, else straight into the balance.</summary>
public static class GemPayout
{
    public static void Pay(Vector3 from, int amount, bool isDistorted = false)
    {
        if (amount <= 0) return;
        if (ObjectFinder.FindFirstObjectOfType<GemCounter>() is { } counter) counter.AddValueWithAnimation(from, amount, isDistorted);
        else GemWallet.IncreaseCurrency(amount);
    }
}

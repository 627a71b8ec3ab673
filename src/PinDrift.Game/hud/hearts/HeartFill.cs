using PinDrift.Engine.UI;

namespace PinDrift.Game.Hud.Hearts;

/// <summary>How a row of heart images shows a number of health points, 100 to a heart.</summary>
public static class HeartFill
{
    public const int HP_PER_HEART = 100;

    /// <summary>Full hearts first, then the one heart holding the remainder, then empty ones: 250 shows two and a half.</summary>
    public static void Fill(IReadOnlyList<Image> hearts, int hp)
    {
        int remainder = hp;
        // By index: a foreach over the interface would box the list's enumerator at every health change.
        for (int i = 0; i < hearts.Count; i++)
        {
            var heart = hearts[i];
            if (remainder >= HP_PER_HEART) heart.FillAmount = 1f;
            else if (remainder > 0) heart.FillAmount = remainder / (float)HP_PER_HEART;
            else heart.FillAmount = 0f;
            remainder -= HP_PER_HEART;
        }
    }
}

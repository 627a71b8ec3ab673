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
        foreach (var heart in hearts)
        {
            if (remainder >= HP_PER_HEART) heart.FillAmount = 1f;
            else if (remainder > 0) heart.FillAmount = remainder / (float)HP_PER_HEART;
            else heart.FillAmount = 0f;
            remainder -= HP_PER_HEART;
        }
    }
}

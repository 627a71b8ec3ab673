using PinDrift.Engine;
using PinDrift.Engine.UI;

namespace PinDrift.Game.Hud.Race;

/// <summary>A rival's row of the result list, on the plate of its place.</summary>
public sealed class RaceOverResultRankingHandler : RaceResultRankingRow
{
    public Image? BackgroundImage { get; set; }
    public int PlayerRank { get; set; }

    /// <summary>The plate of the row's place, with the text colour that reads on it.</summary>
    public void SetBackground(Sprite? plate, Color textColor)
    {
        if (BackgroundImage is not null) BackgroundImage.Sprite = plate;
        foreach (var text in (ReadOnlySpan<Text?>)[RankText, NameText, ExpRewardText, GemRewardText])
            if (text is not null) text.Color = textColor;
    }
}

using PinDrift.Engine;
using PinDrift.Engine.UI;

namespace GarnixGames.UI.EndGame;

/// <summary>A rival's row of the result list, on the plate of its place.</summary>
public sealed class RaceOverResultRankingHandler : RaceResultRankingRow
{
    public Image? backgroundImage;
    public int playerRank;

    /// <summary>The plate of the row's place, with the text colour that reads on it.</summary>
    public void SetBackground(Sprite? plate, Color textColor)
    {
        if (backgroundImage is not null) backgroundImage.Sprite = plate;
        foreach (var text in (ReadOnlySpan<Text?>)[rankText, nameText, expRewardText, garnixRewardText])
            if (text is not null) text.Color = textColor;
    }
}

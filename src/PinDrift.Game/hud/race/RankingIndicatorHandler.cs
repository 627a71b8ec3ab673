using PinDrift.Engine;
using PinDrift.Engine.UI;

namespace GarnixGames.UI.InGame;

/// <summary>One of the three leader slots of the live race panel: its fixed place, the car's picture and the driver's name.</summary>
public sealed class RankingIndicatorHandler : GGBehaviour
{
    /// <summary>Names longer than this are cut to one letter less and an ellipsis.</summary>
    public const int MaximumNameLength = 6;

    /// <summary>How far the player's slot stands out to the left.</summary>
    public const float PlayerShift = -10f;

    public Image? backgroundImage;
    public Image? carIcon;
    public Image? carShadow;
    public Text? rankingText;
    public Text? nameText;
    public RacingIndicator? indicator;

    public void UpdateRanking(Sprite? background, Sprite? car, Color textColor, string driverName, bool isPlayer)
    {
        if (backgroundImage is not null) backgroundImage.Sprite = background;
        RaceCarPicture.Show(carIcon, carShadow, car);
        if (rankingText is not null) rankingText.Color = textColor;
        if (nameText is not null)
        {
            nameText.Color = textColor;
            nameText.Content = ShortName(driverName);
        }
        indicator?.SetAnchoredPosition(isPlayer ? PlayerShift : 0f);
    }

    /// <summary>"Bolt" stays "Bolt"; "Maverick" becomes "Maver...".</summary>
    public static string ShortName(string name) =>
        name.Length > MaximumNameLength ? name[..(MaximumNameLength - 1)] + "..." : name;
}

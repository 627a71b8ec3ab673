using PinDrift.Engine;
using PinDrift.Engine.UI;

namespace GarnixGames.UI.InGame;

/// <summary>The player's own place under the three leaders, shown while the player is not among them.</summary>
public sealed class PlayerRankingIndicatorHandler : GGBehaviour
{
    public Image? carIcon;
    public Image? carShadow;
    public Text? rankingText;

    public void SetCar(Sprite? car) => RaceCarPicture.Show(carIcon, carShadow, car);

    /// <summary>The 1-based <paramref name="place"/> as "4th", "11th", "22nd".</summary>
    public void SetPlace(int place)
    {
        if (rankingText is not null) rankingText.Content = Helper.GetOrderText(place);
    }
}

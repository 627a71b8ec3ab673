using PinDrift.Engine;
using PinDrift.Engine.UI;
using PinDrift.Game.Foundation;
using PinDrift.Game.Foundation.Maths;

namespace PinDrift.Game.Hud.Race;

/// <summary>The player's own place under the three leaders, shown while the player is not among them.</summary>
public sealed class PlayerRankingIndicatorHandler : GameBehaviour
{
    public Image? CarIcon { get; set; }
    public Image? CarShadow { get; set; }
    public Text? RankingText { get; set; }

    public void SetCar(Sprite? car) => RaceCarPicture.Show(CarIcon, CarShadow, car);

    /// <summary>The 1-based <paramref name="place"/> as "4th", "11th", "22nd".</summary>
    public void SetPlace(int place)
    {
        if (RankingText is not null) RankingText.Content = NumberTexts.GetOrderText(place);
    }
}

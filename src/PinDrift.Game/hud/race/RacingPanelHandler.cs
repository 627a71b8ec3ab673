using PinDrift.Engine;
using PinDrift.Game.Cars;
using PinDrift.Game.Foundation;

namespace PinDrift.Game.Hud.Race;

/// <summary>
/// The live race panel at the top of the screen: the three leading cars in order, the player's slot
/// in its own colours, and below them the player's place while the player is not among the three.
/// Hidden until the race's first ranking.
/// </summary>
public sealed class RacingPanelHandler : GameBehaviour
{
    /// <summary>How the player's own slot is named.</summary>
    public const string PlayerName = "me";

    public PlayerRankingIndicatorHandler? PlayerIndicator { get; set; }
    public RankingIndicatorHandler? [] Top3Indicators { get; set; } = new RankingIndicatorHandler? [3];
    public Color RivalTextColor { get; set; } = Color.White;
    public Color PlayertextColor { get; set; } = Color.Black;
    public Sprite? RivalBGSprite { get; set; }
    public Sprite? PlayerBGSprite { get; set; }

    public bool IsShown => SceneObject.ActiveSelf;

    private bool initialized;

    // A panel shown before its first frame (an early first ranking) stays shown.
    protected override void Start()
    {
        if (!initialized) SceneObject.SetActive(false);
    }

    /// <summary>Shows the panel with the player's car picture and place.</summary>
    public void Initialize(Car playerCar)
    {
        initialized = true;
        SceneObject.SetActive(true);
        PlayerIndicator?.SetCar(playerCar.CarSprite);
        PlayerIndicator?.SetPlace(playerCar.CurrentRank + 1);
    }

    /// <summary>The leaders of <paramref name="orderedCars"/> in the three slots; the player's place below them when lower.</summary>
    public void UpdateRanks(IReadOnlyList<Car> orderedCars)
    {
        for (int i = 0; i < Top3Indicators.Length; i++)
        {
            if (Top3Indicators[i] is not { } slot) continue;
            slot.SceneObject.SetActive(i < orderedCars.Count);
            if (i >= orderedCars.Count) continue;
            var car = orderedCars[i];
            bool isPlayer = car.IsPlayer;
            slot.UpdateRanking(isPlayer ? PlayerBGSprite : RivalBGSprite, car.CarSprite, isPlayer ? PlayertextColor : RivalTextColor,
                isPlayer ? PlayerName : car.DriverName, isPlayer);
        }
        int place = PlayerPlace(orderedCars);
        if (PlayerIndicator is null) return;
        bool below = place > Top3Indicators.Length;
        PlayerIndicator.SceneObject.SetActive(below);
        if (below) PlayerIndicator.SetPlace(place);
    }

    public void HideRacingPanel() => SceneObject.SetActive(false);

    /// <summary>The player's 1-based place; 0 when the player's car is not in the order.</summary>
    private static int PlayerPlace(IReadOnlyList<Car> orderedCars)
    {
        for (int i = 0; i < orderedCars.Count; i++)
            if (orderedCars[i].IsPlayer) return i + 1;
        return 0;
    }
}

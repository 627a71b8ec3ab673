using GarnixGames.Cars;
using PinDrift.Engine;

namespace GarnixGames.UI.InGame;

/// <summary>
/// The live race panel at the top of the screen: the three leading cars in order, the player's slot
/// in its own colours, and below them the player's place while the player is not among the three.
/// Hidden until the race's first ranking.
/// </summary>
public sealed class RacingPanelHandler : GGBehaviour
{
    /// <summary>How the player's own slot is named.</summary>
    public const string PlayerName = "me";

    public PlayerRankingIndicatorHandler? playerIndicator;
    public RankingIndicatorHandler?[] top3Indicators = new RankingIndicatorHandler?[3];
    public Color rivalTextColor = Color.White;
    public Color playertextColor = Color.Black;
    public Sprite? rivalBGSprite;
    public Sprite? playerBGSprite;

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
        playerIndicator?.SetCar(playerCar.CarSprite);
        playerIndicator?.SetPlace(playerCar.CurrentRank + 1);
    }

    /// <summary>The leaders of <paramref name="orderedCars"/> in the three slots; the player's place below them when lower.</summary>
    public void UpdateRanks(IReadOnlyList<Car> orderedCars)
    {
        for (int i = 0; i < top3Indicators.Length; i++)
        {
            if (top3Indicators[i] is not { } slot) continue;
            slot.SceneObject.SetActive(i < orderedCars.Count);
            if (i >= orderedCars.Count) continue;
            var car = orderedCars[i];
            bool isPlayer = car.IsPlayer;
            slot.UpdateRanking(isPlayer ? playerBGSprite : rivalBGSprite, car.CarSprite, isPlayer ? playertextColor : rivalTextColor,
                isPlayer ? PlayerName : car.DriverName, isPlayer);
        }
        int place = PlayerPlace(orderedCars);
        if (playerIndicator is null) return;
        bool below = place > top3Indicators.Length;
        playerIndicator.SceneObject.SetActive(below);
        if (below) playerIndicator.SetPlace(place);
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

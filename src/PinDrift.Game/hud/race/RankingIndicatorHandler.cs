using PinDrift.Engine;
using PinDrift.Engine.UI;
using PinDrift.Game.Foundation;

namespace PinDrift.Game.Hud.Race;

/// <summary>One of the three leader slots of the live race panel: its fixed place, the car's picture and the driver's name.</summary>
public sealed class RankingIndicatorHandler : GameBehaviour
{
    /// <summary>Names longer than this are cut to one letter less and an ellipsis.</summary>
    public const int MaximumNameLength = 6;

    /// <summary>How far the player's slot stands out to the left.</summary>
    public const float PlayerShift = -10f;

    // Drivers' names come from a fixed list, so this stays small.
    private static readonly Dictionary<string, string> shortNames = new(StringComparer.Ordinal);

    public Image? BackgroundImage { get; set; }
    public Image? CarIcon { get; set; }
    public Image? CarShadow { get; set; }
    public Text? RankingText { get; set; }
    public Text? NameText { get; set; }
    public RacingIndicator? Indicator { get; set; }

    public void UpdateRanking(Sprite? background, Sprite? car, Color textColor, string driverName, bool isPlayer)
    {
        if (BackgroundImage is not null) BackgroundImage.Sprite = background;
        RaceCarPicture.Show(CarIcon, CarShadow, car);
        if (RankingText is not null) RankingText.Color = textColor;
        if (NameText is not null)
        {
            NameText.Color = textColor;
            NameText.Content = ShownName(driverName);
        }
        Indicator?.SetAnchoredPosition(isPlayer ? PlayerShift : 0f);
    }

    /// <summary>The short form of a driver's name, made once per name: the slots show them again at every change of ranking.</summary>
    private static string ShownName(string name)
    {
        if (name.Length <= MaximumNameLength) return name;
        if (!shortNames.TryGetValue(name, out var shortName)) shortNames[name] = shortName = ShortName(name);
        return shortName;
    }

    /// <summary>"Bolt" stays "Bolt"; "Maverick" becomes "Maver...".</summary>
    public static string ShortName(string name) =>
        name.Length > MaximumNameLength ? name[..(MaximumNameLength - 1)] + "..." : name;
}

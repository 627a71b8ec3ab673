using System.Numerics;
using PinDrift.Engine;
using PinDrift.Game.Art.Cache;
using PinDrift.Game.Art.Road;

namespace PinDrift.Game.Art.Hud.Race;

/// <summary>The pictures and colours of the race screens, painted once per process on first use and shared.</summary>
public static class RaceHudSprites
{
    /// <summary>Size of a slot of the live ranking.</summary>
    public static readonly Vector2 SlotSize = new(330f, 86f);

    /// <summary>Size of a row of the result list.</summary>
    public static readonly Vector2 RowSize = new(880f, 128f);

    private static readonly Lazy<Sprite> rivalSlot = Pictures.Lazy("RivalSlot", name => Plate(name, SlotSize, "#2C2550", "#17122E", "#5B4F94"));
    private static readonly Lazy<Sprite> playerSlot = Pictures.Lazy("PlayerSlot", name => Plate(name, SlotSize, "#8CF3FF", "#2FB8E0", "#E6FCFF"));
    private static readonly Lazy<Sprite> goldRow = Pictures.Lazy("GoldRow", name => Plate(name, RowSize, "#FFE27A", "#E69A12", "#FFF6C8"));
    private static readonly Lazy<Sprite> silverRow = Pictures.Lazy("SilverRow", name => Plate(name, RowSize, "#EEF2FA", "#9AA6BD", "#FFFFFF"));
    private static readonly Lazy<Sprite> bronzeRow = Pictures.Lazy("BronzeRow", name => Plate(name, RowSize, "#F2B27E", "#B0632E", "#FFE0C4"));
    private static readonly Lazy<Sprite> otherRow = Pictures.Lazy("OtherRow", name => Plate(name, RowSize, "#2C2550", "#17122E", "#5B4F94"));
    private static readonly Lazy<Sprite> playerRow = Pictures.Lazy("PlayerRow", name => Plate(name, RowSize, "#8CF3FF", "#2FB8E0", "#E6FCFF"));
    private static readonly Lazy<Sprite> button = Pictures.Lazy("Button", name => Plate(name, new Vector2(520f, 130f), "#7CF08A", "#23A84A", "#E4FFE8"));
    private static readonly Lazy<Sprite> darkButton = Pictures.Lazy("DarkButton", name => Plate(name, new Vector2(520f, 130f), "#3B2F70", "#1C1540", "#FFB35C"));
    private static readonly Lazy<Sprite> crown = Pictures.Lazy("Crown", RacePanelPainter.Crown);
    private static readonly Lazy<Sprite> flag = Pictures.Lazy("Flag", RacePanelPainter.Flag);

    public static Sprite RivalSlot => rivalSlot.Value;

    public static Sprite PlayerSlot => playerSlot.Value;

    /// <summary>The result rows' plates for places 1, 2, 3 and every other place.</summary>
    public static Sprite[] RowPlates => [goldRow.Value, silverRow.Value, bronzeRow.Value, otherRow.Value];

    public static Sprite PlayerRow => playerRow.Value;

    public static Sprite Button => button.Value;

    /// <summary>A dark plate with a warm rim, for a button whose label is itself a bright colour (orange reads on it, not on green).</summary>
    public static Sprite DarkButton => darkButton.Value;

    public static Sprite Crown => crown.Value;

    public static Sprite Flag => flag.Value;

    /// <summary>Text on a dark plate.</summary>
    public static Color RivalText { get; } = Paint.Hex("#F4F1FF");

    /// <summary>Text on the player's bright plate.</summary>
    public static Color PlayerText { get; } = Paint.Hex("#0E1A3A");

    private static Sprite Plate(string name, Vector2 size, string top, string bottom, string rim) =>
        RacePanelPainter.Plate(name, size, Paint.Hex(top), Paint.Hex(bottom), Paint.Hex(rim));
}

using System.Numerics;
using PinDrift.Engine;
using PinDrift.Game.Art.Cache;
using PinDrift.Game.Art.Road;

namespace PinDrift.Game.Art.Hud;

/// <summary>The pictures and colours of the in-run HUD, painted once per process on first use and shared.</summary>
public static class HudSprites
{
    /// <summary>Pixel size of <see cref="Pill"/>; its slice border is half of it.</summary>
    public const int PillSize = 32;

    private static readonly Lazy<Sprite> heart = Pictures.Lazy("Heart", HeartPainter.Full);
    private static readonly Lazy<Sprite> heartSlot = Pictures.Lazy("HeartSlot", HeartPainter.Slot);
    private static readonly Lazy<Sprite> heartBurst = Pictures.Lazy("HeartBurst", HeartPainter.Burst);
    private static readonly Lazy<Sprite> pill = Pictures.Lazy("Pill", name => PanelPainter.Pill(name, PillSize));
    private static readonly Lazy<Sprite> bubble = Pictures.Lazy("Bubble", name => PanelPainter.Bubble(name, 96));
    private static readonly Lazy<Sprite> glow = Pictures.Lazy("Glow", name => PanelPainter.Glow(name, 128));
    private static readonly Lazy<Sprite> pennant = Pictures.Lazy("Pennant", PanelPainter.Pennant);
    private static readonly Lazy<Sprite> perfectBanner = Pictures.Lazy("PerfectBanner", name =>
        PanelPainter.Banner(name, new Vector2(600f, 130f), 0.28f, Paint.Hex("#FFC83D"), Paint.Hex("#FF6A1F"), Paint.Hex("#FFF4C2")));
    private static readonly Lazy<Sprite> commentBanner = Pictures.Lazy("CommentBanner", name =>
        PanelPainter.Banner(name, new Vector2(640f, 120f), 0.28f, Paint.Hex("#5EE7FF"), Paint.Hex("#6B3CFF"), Paint.Hex("#E6FBFF")));

    public static Sprite Heart => heart.Value;

    public static Sprite HeartSlot => heartSlot.Value;

    public static Sprite HeartBurst => heartBurst.Value;

    /// <summary>White pill for bars, to be drawn sliced with a border of half <see cref="PillSize"/>.</summary>
    public static Sprite Pill => pill.Value;

    public static Sprite Bubble => bubble.Value;

    public static Sprite Glow => glow.Value;

    public static Sprite Pennant => pennant.Value;

    public static Sprite PerfectBanner => perfectBanner.Value;

    public static Sprite CommentBanner => commentBanner.Value;

    /// <summary>The dark trough of the progress bar.</summary>
    public static Color BarTrough { get; } = Paint.Hex("#0A0718").WithAlpha(0.55f);

    /// <summary>The bar and its marker before the first level change.</summary>
    public static Color BarFill { get; } = Paint.Hex("#5EE7FF");

    /// <summary>The glow light at rest: a faint cool white.</summary>
    public static Color LightRest { get; } = Paint.Hex("#BFD9FF").WithAlpha(0.18f);
}

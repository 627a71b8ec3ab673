using PinDrift.Engine;

namespace PinDrift.Game.Art.Effects;

/// <summary>The road stains, painted once per process on first use and shared.</summary>
public static class SplatterSprites
{
    public const int VARIANTS = 4;

    private static readonly Lazy<Sprite[]> stains =
        new(() => Enumerable.Range(0, VARIANTS).Select(k => SplatterPainter.Stain("Stain" + (k + 1), k)).ToArray());

    public static IReadOnlyList<Sprite> Stains => stains.Value;
}

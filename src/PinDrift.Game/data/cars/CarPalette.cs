using PinDrift.Engine;

namespace PinDrift.Game.Data.Cars;

/// <summary>
/// The colours one car of the roster is painted in: its paint, the trim of its kind's decoration
/// (stripes, bolt, hearts, neon lines) and the colour it glows in during fever.
/// </summary>
public readonly record struct CarPalette(Color Body, Color Accent, Color Fever)
{
    /// <summary>A text that tells palettes apart, for caching the pictures painted in them.</summary>
    public string Key => $"{Body.ToHex()}{Accent.ToHex()}{Fever.ToHex()}";
}

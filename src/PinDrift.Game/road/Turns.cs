namespace PinDrift.Game.Road;

/// <summary>Angles in degrees brought into a turn's range.</summary>
internal static class Turns
{
    /// <summary>
    /// <paramref name="degrees"/> in [0, 360): what ((degrees % 360) + 360) % 360 gives, to the bit. Within two
    /// turns either way the remainders are whole turns taken off, which floats do exactly, so no division
    /// is needed there.
    /// </summary>
    public static float Positive(float degrees)
    {
        if (!(MathF.Abs(degrees) < 720f)) return ((degrees % 360f) + 360f) % 360f;
        float rest = degrees >= 360f ? degrees - 360f : degrees <= -360f ? degrees + 360f : degrees;
        rest += 360f;
        if (rest >= 360f) rest -= 360f;
        return rest >= 360f ? rest - 360f : rest;
    }
}

using System.Globalization;

namespace PinDrift.Game.Hud;

/// <summary>The distance driven as the HUD shows it, "12.3 m", written into a caller's buffer: it changes nearly every frame.</summary>
public static class DistanceText
{
    /// <summary>Room enough for any distance in tenths.</summary>
    public const int MAX_LENGTH = 16;

    public static ReadOnlySpan<char> Format(int tenths, Span<char> into)
    {
        tenths = Math.Max(0, tenths);
        (tenths / 10).TryFormat(into, out int length, provider: CultureInfo.InvariantCulture);
        into[length++] = '.';
        into[length++] = (char)('0' + tenths % 10);
        into[length++] = ' ';
        into[length++] = 'm';
        return into[..length];
    }
}

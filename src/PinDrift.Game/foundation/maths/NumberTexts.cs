using System.Globalization;

namespace PinDrift.Game.Foundation.Maths;

/// <summary>Ordinal, abbreviated-number and duration texts.</summary>
public static class NumberTexts
{
    private const string ShortLetters = "kmbtqQZM";
    private const string LongLetters = "kmbtqQZMARTWPYX";

    /// <summary>Places up to this are kept once made: a race's panel shows them again at every change of ranking.</summary>
    private const int KeptOrderTexts = 100;

    private static readonly string?[] orderTexts = new string?[KeptOrderTexts + 1];

    private static CultureInfo Invariant => CultureInfo.InvariantCulture;

    /// <summary>1st, 2nd, 3rd, 4th … with 11th to 19th of every hundred.</summary>
    public static string GetOrderText(int n) =>
        n is >= 0 and <= KeptOrderTexts ? orderTexts[n] ??= MakeOrderText(n) : MakeOrderText(n);

    private static string MakeOrderText(int n)
    {
        int lastTwo = Math.Abs(n % 100);
        string format = (lastTwo >= 11 && lastTwo <= 19) ? "{0}th" : (lastTwo % 10) switch
        {
            1 => "{0}st",
            2 => "{0}nd",
            3 => "{0}rd",
            _ => "{0}th",
        };
        return string.Format(Invariant, format, n);
    }

    /// <summary>999 as it stands; 1500 as "1.50k", one letter per power of a thousand.</summary>
    public static string AbbrivateNum(int n)
    {
        if (n < 1000) return n.ToString(Invariant);
        int p = ThousandsPower(n, ShortLetters.Length);
        return string.Format(Invariant, "{0:0.00}{1}", n / Math.Pow(1000, p), ShortLetters[p - 1]);
    }

    /// <summary>Floors, then abbreviates as the integer form does.</summary>
    public static string AbbrivateNum(float n) => AbbrivateNum((int)MathF.Floor(n));

    /// <summary>999 as it stands; 123456 as "123k": at most four characters before the letter.</summary>
    public static string AbbrivateNum(ulong n) => n < 1000 ? n.ToString(Invariant) : Abbreviate(n);

    /// <summary>Below a thousand the number with separators and no decimals; above, as the ulong form.</summary>
    public static string AbbrivateNum(double n) => n < 1000 ? n.ToString("N0", Invariant) : Abbreviate(n);

    /// <summary>"1d 2hr", "2hr 5min", "5min 3sec" or "3sec".</summary>
    public static string TimeFormat(TimeSpan span)
    {
        if (span.Days > 0) return string.Format(Invariant, "{0}d {1}hr", span.Days, span.Hours);
        if (span.Hours > 0) return string.Format(Invariant, "{0}hr {1}min", span.Hours, span.Minutes);
        if (span.Minutes > 0) return string.Format(Invariant, "{0}min {1}sec", span.Minutes, span.Seconds);
        return string.Format(Invariant, "{0}sec", span.Seconds);
    }

    private static string Abbreviate(double n)
    {
        int p = ThousandsPower(n, LongLetters.Length);
        string digits = (n / Math.Pow(1000, p)).ToString("0.00", Invariant);
        if (digits.Length > 4) digits = digits[..4];
        return digits.TrimEnd('.') + LongLetters[p - 1];
    }

    /// <summary>The whole part of log base 1000 of n, by division so that 1e6 is not taken for 999.99k; capped at the letters there are.</summary>
    private static int ThousandsPower(double n, int letters)
    {
        int p = 0;
        while (p < letters && n >= 1000)
        {
            n /= 1000;
            p++;
        }
        return p;
    }
}

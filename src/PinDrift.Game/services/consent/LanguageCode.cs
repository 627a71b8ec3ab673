namespace PinDrift.Game.Services.Consent;

/// <summary>The "ll-cc" codes the consent window's languages are chosen by.</summary>
public static class LanguageCode
{
    /// <summary>Two or three letters, a dash, two letters or three digits (any case).</summary>
    public static bool IsWellFormed(string? code)
    {
        if (code is null) return false;
        var parts = code.Split('-');
        return parts.Length == 2
            && parts[0].Length is 2 or 3 && parts[0].All(char.IsAsciiLetter)
            && (parts[1].Length == 2 && parts[1].All(char.IsAsciiLetter) || parts[1].Length == 3 && parts[1].All(char.IsAsciiDigit));
    }

    /// <summary>The system's language and country as "ll-cc", lower case ("ll" alone without a country).</summary>
    public static string OfLocale(PinDrift.Engine.ILocale locale) =>
        (locale.CountryCode.Length > 0 ? locale.LanguageCode + "-" + locale.CountryCode : locale.LanguageCode).ToLowerInvariant();
}

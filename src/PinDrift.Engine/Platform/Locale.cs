using System.Globalization;

namespace PinDrift.Engine;

/// <summary>The player's language and country, for texts and consent rules.</summary>
public interface ILocale
{
    /// <summary>Two-letter lower-case language code, such as "en".</summary>
    string LanguageCode { get; }

    /// <summary>Two-letter upper-case country code, such as "US"; empty when unknown.</summary>
    string CountryCode { get; }
}

public sealed class DesktopLocale : ILocale
{
    public DesktopLocale() : this(CultureInfo.CurrentUICulture) { }

    public DesktopLocale(CultureInfo culture)
    {
        // The invariant culture (the "C" locale of a bare system) has no language of its own.
        LanguageCode = culture.Equals(CultureInfo.InvariantCulture) ? "en" : culture.TwoLetterISOLanguageName;
        CountryCode = CountryOf(culture);
    }

    public string LanguageCode { get; }

    public string CountryCode { get; }

    private static string CountryOf(CultureInfo culture)
    {
        if (culture.IsNeutralCulture || culture.Equals(CultureInfo.InvariantCulture)) return "";
        try
        {
            return new RegionInfo(culture.Name).TwoLetterISORegionName;
        }
        catch (ArgumentException)
        {
            return "";
        }
    }
}

public sealed record FixedLocale(string LanguageCode, string CountryCode) : ILocale;

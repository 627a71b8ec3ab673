namespace PinDrift.Game.Services.Consent;

/// <summary>The consent window's texts in one language.</summary>
public sealed record UserConsentLanguage(string LanguageIso, string Header, string Description, string Accept, string Decline, string Terms, string Privacy)
{
    public const string COMPANY_NAME = "<companyname>";
    public const string ARABIC = "ar";
    public const string THAI = "th";
    public const string HEBREW = "iw-IL";
    public const string HINDI = "hi";

    // A name this long goes to the long company-name block of the Hindi text.
    public const int LONG_COMPANY_NAME = 12;

    // A link button's text this long breaks at its last space.
    public const int LONG_BUTTON_TEXT = 18;

    private string LanguagePart => LanguageIso.Split('-')[0].ToLowerInvariant();

    public bool IsHindi => LanguagePart == HINDI;

    public bool IsThai => LanguagePart == THAI;

    public bool IsHebrew => string.Equals(LanguageIso, HEBREW, StringComparison.OrdinalIgnoreCase);

    /// <summary>Arabic or Hebrew: the texts run right to left.</summary>
    public bool IsRightToLeft => LanguagePart == ARABIC || IsHebrew;

    /// <summary>The consent text naming <paramref name="companyName"/>; Hebrew always uses the built-in statement.</summary>
    /// <remarks>Hindi keeps its two name blocks: a long name stands on a line of its own above the text, a short one sits in it.</remarks>
    public string DescriptionFor(string companyName)
    {
        if (IsHebrew) return HebrewStatement.For(companyName);
        if (IsHindi && UsesLongNameBlock(companyName)) return (companyName + "\n" + Description.Replace(COMPANY_NAME, "").Trim()).Trim();
        return Description.Replace(COMPANY_NAME, companyName).Trim();
    }

    /// <summary>Hindi only: whether the company name takes the long block of the text (12 characters or more).</summary>
    public static bool UsesLongNameBlock(string companyName) => companyName.Length >= LONG_COMPANY_NAME;

    public string TermsText => ButtonText(Terms);

    public string PrivacyText => ButtonText(Privacy);

    /// <summary>A link button's text of 18 characters or more breaks at its last space; a shorter one, or one without a space, stays on one line.</summary>
    public static string ButtonText(string text)
    {
        if (text.Length < LONG_BUTTON_TEXT) return text.Trim();
        int space = text.LastIndexOf(' ');
        return space < 0 ? text : (text[..space] + "\n" + text[(space + 1)..]).Trim();
    }
}

/// <summary>The four-line Hebrew consent statement built into the module; it names the company.</summary>
internal static class HebrewStatement
{
    public static string For(string companyName) =>
        $"{companyName} מבקשת לתעד את אופן המשחק שלך\n(ריצות, מרוצים ופרסומות שנצפו)\nכדי לשפר את המשחק ולהתאים לך פרסומות.\nאפשר לשנות את התשובה בכל עת בהגדרות.";
}

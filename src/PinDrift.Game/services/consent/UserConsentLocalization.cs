using PinDrift.Engine;
using PinDrift.Game.Data;

namespace PinDrift.Game.Services.Consent;

/// <summary>
/// The consent window's languages, read from data/consent, and the one chosen for a device code
/// ("ll-cc"): the entry whose code matches it, else the first of the same language, else English. A
/// damaged file (missing, empty, a language without a text) falls back to the built-in English texts
/// with one message naming the file.
/// </summary>
public sealed class UserConsentLocalization
{
    public const string FILE_NAME = "UserConsentLocalization.json";
    public const string FALLBACK = "en-US";

    public static readonly UserConsentLanguage BuiltInEnglish = new(FALLBACK, "Your privacy",
        "<companyname> would like to record how you play (runs, races and adverts watched) to improve the game, and to personalise adverts. You can change your answer at any time in the settings.",
        "Accept", "Continue without", "Terms of Service", "Privacy Policy");

    public UserConsentLocalization(IReadOnlyList<UserConsentLanguage> localizations) =>
        Localizations = localizations.Count > 0 ? localizations : [BuiltInEnglish];

    public IReadOnlyList<UserConsentLanguage> Localizations { get; }

    public static string DefaultPath => Path.Combine(AppContext.BaseDirectory, "data", "consent", FILE_NAME);

    public static UserConsentLocalization Load(string? path = null)
    {
        path ??= DefaultPath;
        try
        {
            var asset = JsonAssetReader.Open(path);
            var languages = asset.List("localizations", Read);
            if (languages.Count == 0) throw asset.Fail("localizations", "must hold at least one language");
            if (!languages.Any(language => language.LanguageIso == FALLBACK)) throw asset.Fail("localizations", $"must hold \"{FALLBACK}\"");
            return new UserConsentLocalization(languages);
        }
        catch (DataAssetException error)
        {
            Log.Error(UserConsentManager.TAG + error.Message + "; the English texts are used.");
            return new UserConsentLocalization([BuiltInEnglish]);
        }
    }

    /// <summary>The language for <paramref name="code"/>, with the fallback rules; an unknown one is logged and gives English.</summary>
    public UserConsentLanguage Choose(string code)
    {
        code = code.ToLowerInvariant();
        if (Match(code) is { } found) return found;
        Log.Error(UserConsentManager.TAG + "Can't find language with iso " + code + "!");
        return Match(FALLBACK.ToLowerInvariant()) ?? Localizations[0];
    }

    private UserConsentLanguage? Match(string code)
    {
        string part = code.Split('-')[0];
        return Localizations.FirstOrDefault(language => language.LanguageIso.ToLowerInvariant() == code)
            ?? Localizations.FirstOrDefault(language => language.LanguageIso.Split('-')[0] == part);
    }

    private static UserConsentLanguage Read(JsonAssetReader entry)
    {
        string NonEmpty(string name)
        {
            string text = entry.String(name);
            return text.Trim().Length > 0 ? text : throw entry.Fail(name, "must not be empty");
        }

        string iso = NonEmpty("languageIso");
        // The Hebrew window shows the built-in statement, so its entry's description may be empty.
        string description = string.Equals(iso, UserConsentLanguage.HEBREW, StringComparison.OrdinalIgnoreCase) ? entry.String("GDPRDescription") : NonEmpty("GDPRDescription");
        return new UserConsentLanguage(iso, NonEmpty("GDPRHeader"), description, NonEmpty("GDPRAcceptButton"), NonEmpty("GDPRDeclineButton"), NonEmpty("GDPRTermsButton"), NonEmpty("GDPRPrivacyButton"));
    }
}

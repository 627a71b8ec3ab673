/*
 * Checks how UserConsentLocalization loads its texts and chooses a language, and how
 * UserConsentLanguage turns an entry into the text shown. Load without a path reads the shipped
 * texts, while the damaged-file test passes its own path inside a temporary folder that Dispose
 * removes. Choose then maps a system code to an entry, and DescriptionFor and ButtonText do the
 * final formatting.
 */
using PinDrift.Engine;
using PinDrift.Game.Services.Consent;

namespace PinDrift.Game.Tests.Services;

/// <summary>The consent window's language from the system's code, its fallbacks, and the texts it shows.</summary>
public sealed class ConsentLocalizationTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("pindrift-consent-").FullName;

    /// <summary>
    /// An exact match ignores case (hi-in gives hi-IN). Otherwise an entry of the same language is
    /// taken, as de-AT gives de-DE and ar-EG gives plain ar. A code with no such entry, or an empty
    /// one, ends at en-US.
    /// </summary>
    [Theory]
    [InlineData("de-AT", "de-DE")]
    [InlineData("pt-BR", "en-US")]
    [InlineData("ar-EG", "ar")]
    [InlineData("iw-IL", "iw-IL")]
    [InlineData("hi-in", "hi-IN")]
    [InlineData("th-TH", "th-TH")]
    [InlineData("fr-CA", "fr-FR")]
    [InlineData("", "en-US")]
    public void The_language_follows_the_system_code_with_its_fallbacks(string code, string chosen)
    {
        Assert.Equal(chosen, UserConsentLocalization.Load().Choose(code).LanguageIso);
    }

    [Fact]
    public void The_shipped_texts_hold_eight_languages_each_naming_the_company()
    {
        var localization = UserConsentLocalization.Load();
        string company = UserConsentSettings.Load().CompanyName;

        Assert.Equal(8, localization.Localizations.Count);
        Assert.All(localization.Localizations, language => Assert.Contains(company, language.DescriptionFor(company)));
    }

    /// <summary>
    /// One unusable part discards the whole file: the fourth row is English but lacks most texts,
    /// and the fifth fills its German fields but brings no English entry to fall back on.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{}")]
    [InlineData("""{ "localizations": [] }""")]
    [InlineData("""{ "localizations": [ { "languageIso": "en-US", "GDPRHeader": "Hi" } ] }""")]
    [InlineData("""{ "localizations": [ { "languageIso": "de-DE", "GDPRHeader": "H", "GDPRDescription": "D", "GDPRAcceptButton": "A", "GDPRDeclineButton": "N", "GDPRTermsButton": "T", "GDPRPrivacyButton": "P" } ] }""")]
    public void A_damaged_file_gives_the_English_texts_with_one_message_naming_it(string content)
    {
        string path = Path.Combine(folder, UserConsentLocalization.FILE_NAME);
        File.WriteAllText(path, content);
        using var log = RecordingLogSink.Install();

        var localization = UserConsentLocalization.Load(path);

        Assert.Equal([UserConsentLocalization.BuiltInEnglish], localization.Localizations);
        Assert.Single(log.MessagesAt(LogLevel.Error), line => line.Contains(UserConsentLocalization.FILE_NAME));
        // Only the built-in English is left in the list, so even a German code gets it.
        Assert.Equal("en-US", localization.Choose("de-at").LanguageIso);
    }

    /// <summary>
    /// "Condiciones de uso" is exactly 18 characters and breaks at its second space. "Terms of
    /// Service" has 16 and stays whole; the 19-letter German word has no space to break at.
    /// </summary>
    [Theory]
    [InlineData("Terms of Service", "Terms of Service")]
    [InlineData("Condiciones de uso", "Condiciones de\nuso")]
    [InlineData("Nutzungsbedingungen", "Nutzungsbedingungen")]
    public void A_link_text_of_eighteen_characters_or_more_breaks_at_its_last_space(string text, string shown)
    {
        Assert.Equal(shown, UserConsentLanguage.ButtonText(text));
    }

    /// <summary>
    /// The names are 11 and 12 characters long, so they sit on either side of the length at which
    /// the line break appears.
    /// </summary>
    [Theory]
    [InlineData("PinDrift Ga", false)]
    [InlineData("PinDrift Gam", true)]
    public void A_Hindi_text_puts_a_long_company_name_on_a_line_of_its_own(string company, bool ownLine)
    {
        var hindi = UserConsentLocalization.Load().Choose("hi-IN");
        Assert.Equal(ownLine, hindi.DescriptionFor(company).StartsWith(company + "\n", StringComparison.Ordinal));
    }

    [Fact]
    public void Hebrew_shows_the_built_in_statement_whatever_its_entry_holds()
    {
        // The entry carries its own text and placeholder, so the checks show that both are passed
        // over while the company name still reaches the four-line statement.
        var hebrew = new UserConsentLanguage("iw-IL", "h", "entry text <companyname>", "a", "d", "t", "p");
        string shown = hebrew.DescriptionFor("PinDrift Games");
        Assert.DoesNotContain("entry text", shown);
        Assert.Equal(4, shown.Split('\n').Length);
        Assert.Contains("PinDrift Games", shown);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}

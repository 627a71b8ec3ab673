using PinDrift.Engine;
using PinDrift.Game.Data;

namespace PinDrift.Game.Services.Consent;

/// <summary>The consent settings: the company the window names and the addresses of its two links (only http and https ever open).</summary>
public sealed record UserConsentSettings(string CmpRulesetId, string CompanyName, string TermsLink, string PrivacyLink)
{
    public const string FILE_NAME = "UserConsentSettings.json";

    public static string DefaultPath => Path.Combine(AppContext.BaseDirectory, "data", "consent", FILE_NAME);

    /// <summary>Reads the settings; a broken link is refused here, naming the field, so it is never offered to the browser.</summary>
    public static UserConsentSettings Load(string? path = null)
    {
        var asset = JsonAssetReader.Open(path ?? DefaultPath);
        string Link(string name)
        {
            string link = asset.String(name);
            return WebAddress.TryParse(link, out _) ? link : throw asset.Fail(name, "must be an absolute http or https address");
        }
        string company = asset.String("companyName");
        if (company.Trim().Length == 0) throw asset.Fail("companyName", "must not be empty");
        return new UserConsentSettings(asset.String("cmpRulesetId"), company, Link("termsLink"), Link("privacyLink"));
    }
}

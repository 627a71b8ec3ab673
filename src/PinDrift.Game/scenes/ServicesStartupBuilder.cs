using PinDrift.Engine;
using PinDrift.Game.Scenes.UI;
using PinDrift.Game.Services.Analytics;
using PinDrift.Game.Services.Consent;
using PinDrift.Game.Services.Identity;
using PinDrift.Game.Services.Startup;
using PinDrift.Game.UI.Consent;

namespace PinDrift.Game.Scenes;

/// <summary>Places the analytics front end and the start-up of the services in the permanent scene, from the launch's options.</summary>
public static class ServicesStartupBuilder
{
    public static void Build(Scene scene, GameLaunchOptions launch)
    {
        var analytics = new SceneObject("Analytics", scene).AddComponent<AnalyticsManager>();
        new SceneObject("Play Analytics", scene).AddComponent(new PlayAnalytics { DataDirectory = launch.DataDirectory });
        analytics.Sink = JsonLinesAnalyticsFile.InDataFolder(launch.DataDirectory);
        var window = launch.HasWindow ? Window(launch) : null;
        // The start-up asks through the window unless the command line answered; the settings always through the window.
        IConsentPrompt prompt = launch.Consent is null && window is not null ? window : new ScriptedConsentPrompt(launch.Consent);
        var context = new ConsentContext(launch.ConsentPlatform ?? new LocalConsentPlatform(), prompt, new ApplicationIdentity(InstallIdentityProvider.InDataFolder(launch.DataDirectory)));
        var startup = new SceneObject("Services Startup", scene).AddComponent<ServicesStartup>();
        startup.Flow = new UserConsentManager(context, [new IdentityStep(), new InitStep(), new GdprStep(), new CmpStep()]);
        startup.SettingsPrompt = window ?? prompt;
    }

    /// <summary>The consent window in the language of the system, or of --lang.</summary>
    private static ConsentWindowPrompt Window(GameLaunchOptions launch)
    {
        var settings = UserConsentSettings.Load();
        var localization = UserConsentLocalization.Load();
        string code = launch.Language ?? LanguageCode.OfLocale(EngineRuntime.Current.Services.Locale);
        var language = localization.Choose(code);
        Log.Info(UserConsentManager.TAG + "Lang ISO " + code + " shows " + language.LanguageIso);
        return new ConsentWindowPrompt(() => ConsentWindowBuilder.Build(language, settings));
    }
}

using PinDrift.Engine;
using PinDrift.Game.Scenes;
using PinDrift.Game.Scenes.UI;
using PinDrift.Game.Services.Analytics;
using PinDrift.Game.Services.Consent;
using PinDrift.Game.Services.Identity;

namespace PinDrift.Game.Services.Startup;

/// <summary>Places the analytics front end and the start-up of the services in the permanent scene, from the launch's options.</summary>
public static class ServicesStartupBuilder
{
    /// <summary>Replaces the parts the start-up talks to (a test's scripted provider, platform or prompt); null keeps the launch's own.</summary>
    public static Func<ServiceParts>? PartsOverride { get; set; }

    public static void Build(Scene scene, GameLaunchOptions launch)
    {
        var analytics = new SceneObject("Analytics", scene).AddComponent<AnalyticsManager>();
        analytics.Sink = JsonLinesAnalyticsFile.InDataFolder(launch.DataDirectory);
        var parts = PartsOverride?.Invoke() ?? DesktopParts(launch);
        var context = new ConsentContext(parts.Platform, parts.Prompt, new ApplicationIdentity(parts.Identity));
        var startup = new SceneObject("Services Startup", scene).AddComponent<ServicesStartup>();
        startup.Flow = new UserConsentManager(context, [new IdentityStep(), new InitStep(), new GdprStep(), new CmpStep()]);
    }

    private static ServiceParts DesktopParts(GameLaunchOptions launch) =>
        new(InstallIdentityProvider.InDataFolder(launch.DataDirectory), new LocalConsentPlatform(), Prompt(launch));

    /// <summary>The window where a player can see it and no answer was given on the command line; else the given answer (none headless).</summary>
    private static IConsentPrompt Prompt(GameLaunchOptions launch)
    {
        if (launch.Consent is not null || !launch.HasWindow) return new ScriptedConsentPrompt(launch.Consent);
        var settings = UserConsentSettings.Load();
        var localization = UserConsentLocalization.Load();
        string code = launch.Language ?? LanguageCode.OfLocale(EngineRuntime.Current.Services.Locale);
        var language = localization.Choose(code);
        Log.Info(UserConsentManager.TAG + "Lang ISO " + code + " shows " + language.LanguageIso);
        return new ConsentWindowPrompt(() => ConsentWindowBuilder.Build(language, settings));
    }
}

/// <summary>The outside parts of the start-up.</summary>
public sealed record ServiceParts(IIdentityProvider Identity, IConsentPlatform Platform, IConsentPrompt Prompt);

using PinDrift.Engine;

namespace PinDrift.Game.Services.Consent;

/// <summary>Waits for the install identity lookup, which has time-outs and retries of its own.</summary>
public sealed class IdentityStep : ConsentStep
{
    public override string Name => "IdentityStep";

    // The lookup's two attempts of 5 s with a 5 s pause after each, and a margin.
    public override float TimeoutSeconds => 25f;

    public override void Begin(ConsentContext context) => context.Identity.Start();

    public override bool Tick(ConsentContext context, float realSeconds) => context.Identity.Tick(realSeconds);
}

/// <summary>Stores the module's version and starts the consent platform, without waiting for it.</summary>
public sealed class InitStep : ConsentStep
{
    public override string Name => "InitStep";

    public override float TimeoutSeconds => 1f;

    public override void Begin(ConsentContext context)
    {
        context.Profile.StoreConsentModuleVersion(ConsentContext.VERSION);
        UserConsentManager.Log($"Save current version of UCM: {ConsentContext.VERSION}!");
        context.Platform.Initialize(
            status =>
            {
                context.CmpReadyStatus = status;
                UserConsentManager.Log($"CMP ready: should collect consent {status.ShouldCollectConsent}, banner required {status.BannerRequired}, {status.Consents.Count} consents, country {status.CountryCode}, region {status.RegionCode}");
            },
            error =>
            {
                Log.Warning(UserConsentManager.TAG + "CMP failed to initialise: " + error);
                context.CmpInitializationError = true;
            });
    }

    public override bool Tick(ConsentContext context, float realSeconds) => true;
}

/// <summary>Asks the player through the game's consent window unless an answer is stored.</summary>
public sealed class GdprStep : ConsentStep
{
    private bool answered;

    public override string Name => "GdprStep";

    // A player who leaves the window open does not hold the services' start for ever: the flow goes on
    // unanswered (nothing consented) and an answer given later still counts.
    public override float TimeoutSeconds => 300f;

    public override void Begin(ConsentContext context)
    {
        UserConsentManager.Log("Gdpr step started");
        if (context.Profile.ConsentAnswered)
        {
            UserConsentManager.Log("Found GDPR consent, skip the step.");
            answered = true;
            return;
        }
        UserConsentManager.Log("No GDPR consent found: the consent window starts.");
        context.IsGdprShownThisTime = true;
        answered = false;
        UserConsentManager.Log("GDPR window is shown! Wait for confirmation");
        context.Prompt.Show(false, answer =>
        {
            answered = true;
            ConsentDecisions.Apply(answer == ConsentAnswer.Accepted);
            UserConsentManager.Log(answer == ConsentAnswer.Accepted ? "GDPR consent received!" : "GDPR consent declined.");
        });
    }

    public override bool Tick(ConsentContext context, float realSeconds) => answered;
}

/// <summary>Waits for the consent platform and shows its layer where it asks for consent.</summary>
public sealed class CmpStep : ConsentStep
{
    public const float MAX_TIME_WAITING_CMP = 20f;
    public const float OFFLINE_WAITING_CMP = 5f;

    private float waited;
    private bool layerShown;
    private bool layerAnswered;
    private float limit;

    public override string Name => "CmpStep";

    public override float TimeoutSeconds => MAX_TIME_WAITING_CMP + 10f;

    public override void Begin(ConsentContext context)
    {
        UserConsentManager.Log("CMP step waits for the platform's initialisation.");
        waited = 0;
        layerShown = layerAnswered = false;
        limit = MAX_TIME_WAITING_CMP;
        if (!EngineRuntime.Current.Services.Network.IsReachable)
        {
            UserConsentManager.Log("CMP step waiting is set to 5, since there is no internet connection.");
            limit = OFFLINE_WAITING_CMP;
        }
    }

    public override bool Tick(ConsentContext context, float realSeconds)
    {
        if (layerShown) return layerAnswered;
        if (!context.Platform.IsInitialized && !context.CmpInitializationError)
        {
            waited += realSeconds;
            if (waited <= limit) return false;
            UserConsentManager.Log("CMP step skipped because of timeout. Probably poor internet connection.");
            return true;
        }
        if (context.CmpInitializationError)
        {
            UserConsentManager.Log("CMP step skipped: the platform failed to initialise.");
            return true;
        }
        if (context.CmpReadyStatus is not { } status)
        {
            UserConsentManager.Log("CMP ready status not gained!");
            return true;
        }
        UserConsentManager.Log($"Waiting for init is complete. Should collect consent {status.ShouldCollectConsent} geo is {status.CountryCode}");
        if (!status.ShouldCollectConsent) return true;
        context.IsCmpShownThisTime = true;
        layerShown = true;
        UserConsentManager.Log("Waiting for CMP consent.");
        context.Platform.ShowFirstLayer(consents =>
        {
            ApplyConsents(context, consents);
            layerAnswered = true;
        });
        return layerAnswered;
    }

    /// <summary>What the layer's answer leaves: its consents kept for the launch, and "conscmp" stored.</summary>
    public static void ApplyConsents(ConsentContext context, IReadOnlyList<ServiceConsent> consents)
    {
        UserConsentManager.Log($"CMP consents received {consents.Count}");
        context.CmpConsents.AddRange(consents);
        context.Profile.ConsentPlatformReturned = true;
    }
}

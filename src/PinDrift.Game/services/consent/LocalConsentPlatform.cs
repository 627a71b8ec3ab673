namespace PinDrift.Game.Services.Consent;

/// <summary>How the stand-in consent platform answers.</summary>
public enum ConsentPlatformAnswer { Ready, Fails, NeverAnswers }

/// <summary>
/// The desktop's consent platform, our own small stand-in: it answers initialisation at once with a
/// ready status (or an error, or never, when so scripted) and its layer returns the status's consents,
/// at once or, when <see cref="HoldsLayer"/> is set, when <see cref="AnswerLayer"/> is called. It has no
/// screen of its own. By default it says consent need not be collected, as the desktop asks nothing
/// beyond the game's own consent window; <see cref="Asking"/> is one that asks, as in a region where
/// the law wants it, so that its layer runs and the settings offer it again.
/// </summary>
public sealed class LocalConsentPlatform : IConsentPlatform
{
    private readonly ConsentPlatformAnswer answer;
    private readonly ConsentReadyStatus status;

    /// <summary>What the platform answers once initialised.</summary>
    public ConsentReadyStatus Status => status;
    private readonly List<Action<IReadOnlyList<ServiceConsent>>> waiting = [];

    public LocalConsentPlatform(ConsentPlatformAnswer answer = ConsentPlatformAnswer.Ready, ConsentReadyStatus? status = null)
    {
        this.answer = answer;
        this.status = status ?? new ConsentReadyStatus(false, [], false, "", "");
    }

    /// <summary>A platform that asks for consent to the game's two outside services.</summary>
    public static LocalConsentPlatform Asking() => new(ConsentPlatformAnswer.Ready, new ConsentReadyStatus(
        true, [new ServiceConsent("Analytics", "analytics", true), new ServiceConsent("Adverts", "adverts", true)], true, "DE", "BE"));

    public bool IsInitialized { get; private set; }

    /// <summary>The layer waits for <see cref="AnswerLayer"/> instead of answering at once.</summary>
    public bool HoldsLayer { get; init; }

    public int LayersShown { get; private set; }

    public int SessionsCleared { get; private set; }

    public void Initialize(Action<ConsentReadyStatus> onReady, Action<string> onError)
    {
        switch (answer)
        {
            case ConsentPlatformAnswer.Ready:
                IsInitialized = true;
                onReady(status);
                break;
            case ConsentPlatformAnswer.Fails:
                onError("the consent platform could not start");
                break;
        }
    }

    public void ShowFirstLayer(Action<IReadOnlyList<ServiceConsent>> onDismiss)
    {
        LayersShown++;
        if (HoldsLayer) waiting.Add(onDismiss);
        else onDismiss(status.Consents);
    }

    /// <summary>Answers every held layer with the status's consents.</summary>
    public void AnswerLayer()
    {
        var answering = waiting.ToArray();
        waiting.Clear();
        foreach (var onDismiss in answering) onDismiss(status.Consents);
    }

    public void ClearUserSession() => SessionsCleared++;
}

/// <summary>The <c>--consent-platform</c> names of the local platform's behaviours.</summary>
public static class ConsentPlatforms
{
    public static readonly IReadOnlyDictionary<string, Func<LocalConsentPlatform>> ByName = new Dictionary<string, Func<LocalConsentPlatform>>(StringComparer.Ordinal)
    {
        ["quiet"] = () => new LocalConsentPlatform(),
        ["ask"] = LocalConsentPlatform.Asking,
        ["fail"] = () => new LocalConsentPlatform(ConsentPlatformAnswer.Fails),
        ["never"] = () => new LocalConsentPlatform(ConsentPlatformAnswer.NeverAnswers),
    };
}

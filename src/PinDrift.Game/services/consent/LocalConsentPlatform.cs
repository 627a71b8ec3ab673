namespace PinDrift.Game.Services.Consent;

/// <summary>How the stand-in consent platform answers.</summary>
public enum ConsentPlatformAnswer { Ready, Fails, NeverAnswers }

/// <summary>
/// The desktop's consent platform, our own small stand-in: it answers initialisation at once with a
/// ready status (or an error, or never, when so scripted) and its layer returns the scripted consents
/// at once. The desktop asks nothing of the player beyond the game's own consent window, so by default
/// it says consent need not be collected.
/// </summary>
public sealed class LocalConsentPlatform : IConsentPlatform
{
    private readonly ConsentPlatformAnswer answer;
    private readonly ConsentReadyStatus status;

    public LocalConsentPlatform(ConsentPlatformAnswer answer = ConsentPlatformAnswer.Ready, ConsentReadyStatus? status = null)
    {
        this.answer = answer;
        this.status = status ?? new ConsentReadyStatus(false, [], false, "", "");
    }

    public bool IsInitialized { get; private set; }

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
        onDismiss(status.Consents);
    }

    public void ClearUserSession() => SessionsCleared++;
}

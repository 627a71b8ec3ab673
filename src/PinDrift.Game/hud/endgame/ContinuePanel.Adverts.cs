using PinDrift.Engine;
using PinDrift.Game.Ads;
using PinDrift.Game.Economy.Save;
using PinDrift.Game.Foundation;
using PinDrift.Game.Foundation.Sounds;
using PinDrift.Game.Session;

namespace PinDrift.Game.Hud.EndGame;

/// <summary>
/// The two ways of paying for the continue. A token is spent at once. An advert freezes the countdown
/// while it runs; one not ready is awaited for <see cref="AdvertWaitSeconds"/> behind the loading popup,
/// then the offer counts as refused. While the panel is up it listens to the advert front end.
/// </summary>
public sealed partial class ContinuePanel
{
    public const float AdvertWaitSeconds = 3f;

    private IRewardedAdverts? listening;
    private bool isWaitingForLoad;
    private bool didShowAd;

    /// <summary>The continue button while tokens are offered: a token pays the first offer of a run, an advert any other.</summary>
    public void ContinueSequentialButtonPressed()
    {
        if (rewardPressed) return;
        rewardPressed = true;
        if (Tokens <= 0 || GameData.ContinueUsage > 1)
        {
            ContinueAdsButtonPressed();
            return;
        }
        // A token keeps one more offer possible later in the run.
        if (GameManager.Instance is { } game) game.IsContinueUsed = false;
        ContinueTokenButtonPressed();
    }

    public void ContinueTokenButtonPressed()
    {
        if (Tokens <= 0 || noThanksButtonClicked) return;
        SetNoThanksClickable(false);
        GameData.ReviveTokens -= 1;
        GameData.Instance.data.TokenSpentInSession.Amount += 1;
        GameData.Instance.Save();
        SoundRequests.PlaySound(AudioTypes.HappySuccess);
        WillContinue = true;
        isCountdownEnded = true;
    }

    public void ContinueAdsButtonPressed()
    {
        if (!EngineRuntime.Current.Services.Network.IsReachable)
        {
            PlayerMessages.Show(RewardedAdverts.NO_INTERNET_CONNECTION);
            return;
        }
        if (noThanksButtonClicked || IsAdInProgress) return;
        SetNoThanksClickable(false);
        IsAdInProgress = true;
        var adverts = RewardedAdverts.Current;
        if (adverts is not null && adverts.CanShowRewarded(RewardedAdverts.SECOND_CHANCE, true))
        {
            adverts.ShowRewarded(RewardedAdverts.SECOND_CHANCE);
            return;
        }
        LoadingPopup?.SetActive(true);
        isWaitingForLoad = true;
        StartSequence(WaitForAdvert());
    }

    /// <summary>The advert was watched to its end: the run continues.</summary>
    public void AdFinished()
    {
        SoundRequests.PlaySound(AudioTypes.HappySuccess);
        WillContinue = true;
        isCountdownEnded = true;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (RewardedAdverts.Current is not { } adverts) return;
        listening = adverts;
        adverts.DisplayFailed += OnDisplayFailed;
        adverts.RewardReceived += OnRewardReceived;
        adverts.AdHidden += OnAdHidden;
        adverts.AdLoaded += OnAdLoaded;
    }

    protected override void OnDisable()
    {
        if (listening is { } adverts)
        {
            adverts.DisplayFailed -= OnDisplayFailed;
            adverts.RewardReceived -= OnRewardReceived;
            adverts.AdHidden -= OnAdHidden;
            adverts.AdLoaded -= OnAdLoaded;
        }
        listening = null;
        isWaitingForLoad = false;
        base.OnDisable();
    }

    private IEnumerator<object?> WaitForAdvert()
    {
        didShowAd = false;
        float waited = 0f;
        while (waited < AdvertWaitSeconds && !didShowAd)
        {
            waited += Time.DeltaTime;
            yield return null;
        }
        LoadingPopup?.SetActive(false);
        if (didShowAd) yield break;
        isWaitingForLoad = false;
        IsAdInProgress = false;
        noThanksButtonClicked = true;
        if (!WillContinue) isCountdownEnded = true;
    }

    private void OnAdLoaded()
    {
        if (!isWaitingForLoad || listening is not { } adverts) return;
        isWaitingForLoad = false;
        // The loaded flag is the front end's to give; asking marks the placement shown.
        if (!adverts.CanShowRewarded(RewardedAdverts.SECOND_CHANCE, false)) return;
        adverts.ShowRewarded(RewardedAdverts.SECOND_CHANCE);
        didShowAd = true;
    }

    private void OnDisplayFailed(string placement)
    {
        if (placement != RewardedAdverts.SECOND_CHANCE) return;
        IsAdInProgress = false;
        // The player can always refuse after a failed advert.
        if (isNoThanksRevealed && IsCountingDown) SetNoThanksClickable(true);
    }

    private void OnRewardReceived(string placement)
    {
        if (placement == RewardedAdverts.SECOND_CHANCE && IsAdInProgress) WillContinue = true;
    }

    private void OnAdHidden(string placement)
    {
        if (placement != RewardedAdverts.SECOND_CHANCE || !IsAdInProgress) return;
        IsAdInProgress = false;
        if (isNoThanksRevealed && IsCountingDown) SetNoThanksClickable(true);
        if (WillContinue) AdFinished();
    }
}

using System.Numerics;
using PinDrift.Engine;
using PinDrift.Game.Ads;
using PinDrift.Game.Economy.Profile;
using PinDrift.Game.Economy.Rewards;
using PinDrift.Game.Session;

namespace PinDrift.Game.Hud.EndGame;

/// <summary>
/// The end screen's buttons: retry pays the run's gems and restarts; "no thanks" turns the free-gems
/// offer into the multiplier offer; a collected advert reward restarts on its own. The player collects
/// the run's gems once: by retry, or multiplied by the advert.
/// </summary>
public sealed partial class EndGameScript
{
    public const float RetryWaitSeconds = 0.5f;
    public const float AfterRewardSeconds = 0.9f;

    /// <summary>The retry button has been pressed and the gems paid; the restart follows.</summary>
    public bool IsPaid { get; private set; }

    private KeptRoutine? restart;
    private readonly ReusableWait restartPause = new();
    private float restartFirstWait, restartSecondWait;

    public void RetryButtonPressed()
    {
        if (IsPaid) return;
        IsPaid = true;
        var from = RetryButton?.Transform.Position ?? Transform.Position;
        RetryButton?.SceneObject.SetActive(false);
        Result?.PayEarnings(from);
        RestartAfter(RetryWaitSeconds, RetryWaitSeconds);
    }

    /// <summary>Offers the reward multiplier in place of the "no thanks" button and of the free gems turned down, whose place it takes.</summary>
    public void ShowMultiplierButton()
    {
        NoThanksButton?.SceneObject.SetActive(false);
        GemBonusButton?.SceneObject.SetActive(false);
        RetryButton?.SceneObject.SetActive(true);
        if (RewardMultiplierBonusButton is not { } multiplier) return;
        multiplier.SceneObject.SetActive(true);
        Tween.ScaleTo(multiplier.Transform, PopTween, new Vector3(OfferScale, OfferScale, 1f), PopSeconds).SetEase(EaseKind.OutBack);
    }

    private void OnGemBonusCollected()
    {
        PlayerProfile.Current.PlayCounter = 0;
        GemBonusButton?.GemBonusScaleOut();
        RetryButton?.SceneObject.SetActive(false);
        if (RewardedAdverts.IsReady(RewardedAdverts.SOFT_MULTIPLIER, false))
        {
            ShowMultiplierButton();
            return;
        }
        if (IsPaid) return;
        IsPaid = true;
        Result?.PayEarnings(GemBonusButton?.Transform.Position ?? Transform.Position);
        RestartAfter(AfterRewardSeconds);
    }

    private void OnMultiplierCollected()
    {
        IsPaid = true;
        RetryButton?.SceneObject.SetActive(false);
        RewardMultiplierBonusButton?.ScaleOut();
        RestartAfter(AfterRewardSeconds);
    }

    /// <summary>Restarts after one wait, or two in turn (each resumes in a frame of its own, as two pauses do).</summary>
    private void RestartAfter(float first, float second = 0f)
    {
        restartFirstWait = first;
        restartSecondWait = second;
        restart?.Run(this);
    }

    private IEnumerator<object?> RestartRoutine()
    {
        while (true)
        {
            yield return restartPause.For(restartFirstWait);
            if (restartSecondWait > 0f) yield return restartPause.For(restartSecondWait);
            GameManager.RestartGame();
            yield return KeptRoutine.End;
        }
    }
}

using System.Numerics;
using GarnixGames.Ads;
using GarnixGames.Economy;
using GarnixGames.Remote;
using PinDrift.Engine;
using PinDrift.Engine.UI;
using PinDrift.Game.Ui.Sound;

namespace GarnixGames.UI.EndGame;

/// <summary>
/// The end screen's advert offer: watching the advert pays the run's gems times <see cref="multiplier"/>
/// in place of the plain payout, then raises <see cref="OnRewardCollected"/>.
/// </summary>
public sealed class EndGameRewardMultiplierButton : GGBehaviour
{
    public const int DEFAULT_MULTIPLIER = 3;
    public const float ScaleOutSeconds = 0.25f;
    private const string ScaleTween = "MultiplierButtonScale";

    public Button? button;
    public Text? rewardText;
    public int multiplier = DEFAULT_MULTIPLIER;

    /// <summary>The screen whose payout is multiplied.</summary>
    public EndGameScript? endGame;

    private RewardedAdvertWatch? watch;
    private Action? readMultiplier;

    public event Action? OnRewardCollected;

    public bool isRewarded => watch?.isRewarded == true;
    public bool isEventsAdded => watch?.isEventsAdded == true;

    protected override void Awake()
    {
        base.Awake();
        watch = new RewardedAdvertWatch(RewardedAdverts.SOFT_MULTIPLIER, PayMultiplied);
        if (button is not null) button.OnClick += OnTap;
        RemoteController.RemoteLoaded += readMultiplier = ReadMultiplier;
        ReadMultiplier();
    }

    protected override void OnDestroy()
    {
        if (button is not null) button.OnClick -= OnTap;
        RemoteController.RemoteLoaded -= readMultiplier;
        watch?.Stop();
        base.OnDestroy();
    }

    public void OnTap() => watch?.Start();

    /// <summary>Shrinks away and hides.</summary>
    public void ScaleOut() =>
        Tween.ScaleTo(Transform, ScaleTween, Vector3.Zero, ScaleOutSeconds).SetEase(EaseKind.InBack).OnComplete(() => SceneObject.SetActive(false));

    private void ReadMultiplier()
    {
        multiplier = RemoteValues.GetInt(RemoteKeys.GARNIX_MULTIPLIER, DEFAULT_MULTIPLIER);
        if (rewardText is not null) rewardText.Content = "x" + multiplier;
    }

    private void PayMultiplied()
    {
        int payout = endGame?.CalculateNewRewardValue() ?? 0;
        GemPayout.Pay(Transform.Position, multiplier * payout, isDistorted: true);
        SoundManager.PlaySound(AudioTypes.GemBonus);
        OnRewardCollected?.Invoke();
    }
}

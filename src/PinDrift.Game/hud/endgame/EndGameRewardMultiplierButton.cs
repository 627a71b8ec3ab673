/*
 * Runs the end screen's rewarded advert, from tap to multiplied payout. Awake builds the watch
 * around PayMultiplied and wires the tap, which starts it. The multiplier is read at once and
 * again whenever remote values load, so label and payout share one number. The end screen listens
 * for the collected event to mark the run paid and restart.
 */
using System.Numerics;
using PinDrift.Engine;
using PinDrift.Engine.UI;
using PinDrift.Game.Ads;
using PinDrift.Game.Foundation;
using PinDrift.Game.Foundation.Sounds;
using PinDrift.Game.Remote;

namespace PinDrift.Game.Hud.EndGame;

/// <summary>
/// The end screen's advert offer: watching the advert pays the run's gems times <see cref="Multiplier"/>
/// in place of the plain payout, then raises <see cref="OnRewardCollected"/>.
/// </summary>
public sealed class EndGameRewardMultiplierButton : GameBehaviour
{
    public const int DEFAULT_MULTIPLIER = 3;
    public const float ScaleOutSeconds = 0.25f;
    private const string ScaleTween = "MultiplierButtonScale";

    public Button? Button { get; set; }
    public Text? RewardText { get; set; }
    public int Multiplier { get; set; } = DEFAULT_MULTIPLIER;

    /// <summary>The screen whose payout is multiplied.</summary>
    public EndGameScript? EndGame { get; set; }

    private RewardedAdvertWatch? watch;
    private Action? readMultiplier;

    public event Action? OnRewardCollected;

    /// <summary>
    /// False until Awake has made the watch.
    /// </summary>
    public bool IsRewarded => watch?.IsRewarded == true;
    public bool IsEventsAdded => watch?.IsEventsAdded == true;

    protected override void Awake()
    {
        base.Awake();
        watch = new RewardedAdvertWatch(RewardedAdverts.SOFT_MULTIPLIER, PayMultiplied);
        if (Button is not null) Button.OnClick += OnTap;
        // The delegate is kept so that OnDestroy can take it off this static event, which would
        // otherwise go on holding the destroyed button.
        RemoteController.RemoteLoaded += readMultiplier = ReadMultiplier;
        ReadMultiplier();
    }

    protected override void OnDestroy()
    {
        if (Button is not null) Button.OnClick -= OnTap;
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
        // With no remote value the default of 3 stands, and the label reads "x3".
        Multiplier = RemoteValues.GetInt(RemoteKeys.GARNIX_MULTIPLIER, DEFAULT_MULTIPLIER);
        if (RewardText is not null) RewardText.Content = "x" + Multiplier;
    }

    private void PayMultiplied()
    {
        // Paid before the event is raised, because its listener starts the restart; with no result
        // nothing is paid, yet sound and event still follow.
        EndGame?.Result?.PayEarnings(Transform.Position, Multiplier, isDistorted: true);
        SoundRequests.PlaySound(AudioTypes.GemBonus);
        OnRewardCollected?.Invoke();
    }
}

using System.Numerics;
using PinDrift.Engine;
using PinDrift.Engine.UI;
using PinDrift.Game.Ads;

namespace PinDrift.Game.Hud.Race;

/// <summary>
/// The player's row of the result list, on a plate of its own so the player finds it at a glance. The
/// place's gems fly from it, and its advert button, shown only while an advert is ready, offers the
/// double reward.
/// </summary>
public sealed class RaceOverPlayerResultRankingHandler : RaceResultRankingRow
{
    public const string RewardedScaleTween = "RewardedScale";
    public const float RewardedScaleSeconds = 0.2f;
    private const string ExperiencePunchTween = "ExperiencePunch";

    public Button? RewardedButton { get; set; }

    /// <summary>Where the place's gems start their flight.</summary>
    public Transform? GemPosition { get; set; }

    private RewardedAdvertWatch? watch;
    private Action? pressed;

    /// <summary>The double reward's advert was watched: the gems start at the given position.</summary>
    public event Action<Vector3>? OnRewardedBonus;

    public bool IsEventsAdded => watch?.IsEventsAdded == true;

    public Vector3 GemStart => (GemPosition ?? Transform).Position;

    protected override void Awake()
    {
        base.Awake();
        MakeCalls();
    }

    /// <summary>Made with the pool's copy, so that the row's first lending at a race's end makes none.</summary>
    protected internal override void OnCopied()
    {
        base.OnCopied();
        MakeCalls();
    }

    private void MakeCalls()
    {
        watch ??= new RewardedAdvertWatch(RewardedAdverts.REWARD_X4, OnRewardGranted);
        pressed ??= OnDoubleRewardPressed;
    }

    protected override void OnDestroy()
    {
        if (RewardedButton is not null) RewardedButton.OnClick -= pressed;
        watch?.Stop();
        base.OnDestroy();
    }

    /// <summary>A fresh row: the advert button clickable and full size, shown only while an advert is ready.</summary>
    public void PrepareRewardedButton()
    {
        if (RewardedButton is not { } button) return;
        // Hooked here: the row's builder hands the button over after the row has woken.
        button.OnClick -= pressed;
        button.OnClick += pressed;
        Tween.Kill(button.Transform, RewardedScaleTween);
        button.Interactable = true;
        button.Transform.LocalScale = Vector3.One;
        button.SceneObject.SetActive(RewardedAdverts.IsReady(RewardedAdverts.REWARD_X4, false));
    }

    public void OnDoubleRewardPressed() => watch?.Start();

    /// <summary>The experience text swells for a moment as the experience comes in.</summary>
    public void PlayExperienceParticles(Vector3 at)
    {
        if (ExpRewardText?.Transform is not { } text) return;
        text.LocalScale = new Vector3(1.35f, 1.35f, 1f);
        Tween.ScaleTo(text, ExperiencePunchTween, Vector3.One, 0.35f).SetEase(EaseKind.OutBack);
    }

    private void OnRewardGranted()
    {
        if (RewardedButton is not { } button) return;
        OnRewardedBonus?.Invoke(button.Transform.Position);
        PlayExperienceParticles(button.Transform.Position);
        button.Interactable = false;
        Tween.ScaleTo(button.Transform, RewardedScaleTween, Vector3.Zero, RewardedScaleSeconds).SetEase(EaseKind.InBack);
    }

    protected override void CleanUp()
    {
        base.CleanUp();
        watch?.Stop();
        OnRewardedBonus = null;
    }
}

using GarnixGames.Economy;
using GarnixGames.Session;
using GarnixGames.UI.EndGame;
using PinDrift.Engine;
using PinDrift.Engine.UI;

namespace GarnixGames.UI.EndGame;

/// <summary>
/// The end of a race lost to a crash: how much of the race the player drove, then the retry button,
/// popping in one after another; the free-gems offer while an advert is ready; and the loser's bonus of
/// one experience point and one gem.
/// </summary>
public sealed class RaceFailedPanelHandler : GGBehaviour
{
    public const float PopStep = 0.05f;

    /// <summary>The header stops short of a whole race: a crash never completes one.</summary>
    public const int MaximumPercent = 99;

    public List<Transform> uiElements = new();
    public Text? header;

    /// <summary>Filled as far as the header's percent.</summary>
    public Image? progressFill;
    public Button? retryButton;
    public GarnixBonusButton? garnixBonusButton;

    /// <summary>Where the bonus gem starts its flight.</summary>
    public Transform? garnixPos;

    private Action? bonusCollected;

    /// <summary>The loser's bonus has been paid.</summary>
    public bool IsPaid { get; private set; }

    protected override void Awake()
    {
        if (retryButton is not null) retryButton.OnClick += OnRestartButtonClick;
    }

    protected override void OnDestroy()
    {
        if (retryButton is not null) retryButton.OnClick -= OnRestartButtonClick;
        if (garnixBonusButton is not null) garnixBonusButton.OnRewardCollected -= bonusCollected;
    }

    public void Appear()
    {
        SceneObject.SetActive(true);
        int roadIndex = CarFactory.Instance?.PlayerCar?.RacingStats.RoadIndex ?? 0;
        int length = RacingManager.Instance?.LengthOfRace ?? 0;
        int percent = CompletedPercent(roadIndex, length);
        if (header is not null) header.Content = $"{percent}% Completed";
        if (progressFill is not null) progressFill.FillAmount = percent / 100f;
        float delay = 0f;
        foreach (var element in uiElements)
        {
            PopIn.Hide(element);
            PopIn.Play(element, delay);
            delay += PopStep;
        }
        if (garnixBonusButton is { } bonus && EndGameScript.IsFreeGemsOfferDue())
        {
            bonus.SceneObject.SetActive(true);
            PopIn.Hide(bonus.Transform);
            PopIn.Play(bonus.Transform, delay, EndGameScript.OfferScale, EndGameScript.PopSeconds);
            bonus.OnRewardCollected += bonusCollected ??= OnBonusCollected;
            PlayerProfile.Current.PlayCounter = 0;
            delay += PopStep;
        }
        StartSequence(PayAfter(delay));
    }

    private IEnumerator<object?> PayAfter(float delay)
    {
        yield return Wait.Seconds(delay);
        if (IsPaid) yield break;
        IsPaid = true;
        RaceExperience.AwardFailedRace();
        GemPayout.Pay((garnixPos ?? header?.Transform ?? Transform).Position, RaceFailedGems);
    }

    /// <summary>Gems a lost race pays, whatever the progress.</summary>
    public const int RaceFailedGems = 1;

    private void OnBonusCollected()
    {
        PlayerProfile.Current.PlayCounter = 0;
        garnixBonusButton?.GarnixBonusScaleOut();
    }

    public void OnRestartButtonClick() => GameManager.RestartGame();

    /// <summary>The whole percent of <paramref name="raceLength"/> pieces that <paramref name="roadIndex"/> reached, at most 99.</summary>
    public static int CompletedPercent(int roadIndex, int raceLength) =>
        raceLength <= 0 ? 0 : Math.Clamp(roadIndex * 100 / raceLength, 0, MaximumPercent);
}

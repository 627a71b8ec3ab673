using System.Globalization;
using PinDrift.Engine;
using PinDrift.Engine.UI;
using PinDrift.Game.Economy.Experience;
using PinDrift.Game.Economy.Profile;
using PinDrift.Game.Economy.Rewards;
using PinDrift.Game.Foundation;
using PinDrift.Game.Hud.Bonus;
using PinDrift.Game.Hud.EndGame;
using PinDrift.Game.Session;

namespace PinDrift.Game.Hud.Race;

/// <summary>
/// The end of a race lost to a crash: how much of the race the player drove, then the retry button,
/// popping in one after another; the free-gems offer while an advert is ready; and the loser's bonus of
/// one experience point and one gem.
/// </summary>
public sealed class RaceFailedPanelHandler : GameBehaviour
{
    public const float PopStep = 0.05f;

    /// <summary>The header stops short of a whole race: a crash never completes one.</summary>
    public const int MaximumPercent = 99;

    public List<Transform> UiElements { get; set; } = new();
    public Text? Header { get; set; }

    /// <summary>Filled as far as the header's percent.</summary>
    public Image? ProgressFill { get; set; }
    public Button? RetryButton { get; set; }
    public GemBonusButton? GemBonusButton { get; set; }

    /// <summary>Where the bonus gem starts its flight.</summary>
    public Transform? GemPos { get; set; }

    private const string CompletedSuffix = "% Completed";

    private Action? bonusCollected;
    private readonly ReusableWait payDelay = new();

    /// <summary>The loser's bonus has been paid.</summary>
    public bool IsPaid { get; private set; }

    protected override void Awake()
    {
        if (RetryButton is not null) RetryButton.OnClick += OnRestartButtonClick;
        bonusCollected = OnBonusCollected;
    }

    protected override void OnDestroy()
    {
        if (RetryButton is not null) RetryButton.OnClick -= OnRestartButtonClick;
        if (GemBonusButton is not null) GemBonusButton.OnRewardCollected -= bonusCollected;
    }

    public void Appear(RunResult result)
    {
        SceneObject.SetActive(true);
        int percent = CompletedPercent(result.PiecesReached, result.RaceLength);
        if (Header is not null)
        {
            // Written into a buffer the text keeps, not a new string at every lost race.
            Span<char> text = stackalloc char[16];
            percent.TryFormat(text, out int length, provider: CultureInfo.InvariantCulture);
            CompletedSuffix.CopyTo(text[length..]);
            Header.SetContent(text[..(length + CompletedSuffix.Length)]);
        }
        if (ProgressFill is not null) ProgressFill.FillAmount = percent / 100f;
        float delay = 0f;
        foreach (var element in UiElements)
        {
            PopIn.Hide(element);
            PopIn.Play(element, delay);
            delay += PopStep;
        }
        if (GemBonusButton is { } bonus && EndGameScript.IsFreeGemsOfferDue())
        {
            bonus.SceneObject.SetActive(true);
            PopIn.Hide(bonus.Transform);
            PopIn.Play(bonus.Transform, delay, EndGameScript.OfferScale, EndGameScript.PopSeconds);
            bonus.OnRewardCollected += bonusCollected ??= OnBonusCollected;
            PlayerProfile.Current.PlayCounter = 0;
            delay += PopStep;
        }
        StartSequence(PayAfter(result, delay));
    }

    private IEnumerator<object?> PayAfter(RunResult result, float delay)
    {
        yield return payDelay.For(delay);
        if (IsPaid) yield break;
        IsPaid = true;
        result.PayFailedRace((GemPos ?? Header?.Transform ?? Transform).Position);
    }

    private void OnBonusCollected()
    {
        PlayerProfile.Current.PlayCounter = 0;
        GemBonusButton?.GemBonusScaleOut();
    }

    public void OnRestartButtonClick() => GameManager.RestartGame();

    /// <summary>The whole percent of <paramref name="raceLength"/> pieces that <paramref name="roadIndex"/> reached, at most 99.</summary>
    public static int CompletedPercent(int roadIndex, int raceLength) =>
        raceLength <= 0 ? 0 : Math.Clamp(roadIndex * 100 / raceLength, 0, MaximumPercent);
}

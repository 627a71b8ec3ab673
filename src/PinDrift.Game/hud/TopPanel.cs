using System.Globalization;
using GarnixGames.Obsolete;
using GarnixGames.Session;
using PinDrift.Engine;
using PinDrift.Engine.UI;

namespace GarnixGames.UI.InGame;

/// <summary>
/// The progress bar of a run: from the level's start point to its destination, with the current
/// point riding the bar's end, and a pennant at the best score.
/// </summary>
public sealed class TopPanel : GGBehaviour
{
    private const string BarTween = "Bar";
    private const string BarColorTween = "BarColor";
    private const string MarkerColorTween = "MarkerColor";
    private const float PointSeconds = 0.3f;
    private const float LevelUpSeconds = 1.2f;
    private const float HighscoreTextOffset = 15f;
    private const float HiddenHighscoreFraction = 0.1f;
    private const int EndlessDestination = 10001;
    private const int DefaultFirstDestination = 11;

    public Image? barImage;
    public RectTransform? barRect;
    public RectTransform? currentPointBg;
    public Image? currentPointBgImage;
    public Text? currentPointText;
    public RectTransform? highscoreBg;
    public Text? highscoreText;
    public Text? destinationText;
    public Text? startPointText;

    public float barWidth = 600f;
    public int startPoint;
    public int destinationPoint;
    public int currentPoint;

    private Action<float>? barStep;

    public int CurrentPoint
    {
        get => currentPoint;
        set
        {
            currentPoint = value;
            UpdateBar(PointSeconds);
        }
    }

    private static float HighScore => GGUserDataManager.Instance?.HighScore ?? 0f;

    protected override void Start()
    {
        destinationPoint = FirstDestination();
        SetNumber(destinationText, destinationPoint);
        currentPoint = 0;
        UpdateBar(PointSeconds);
        SetNumber(startPointText, startPoint);
    }

    // The bar's first span ends one past the first level change, as a level change sets it later;
    // without the tuning asset it reads 11, one past the usual first change at 10.
    private static int FirstDestination()
    {
        var levels = RacingManager.Instance?.GameSettings.RoadLevelColors;
        return levels is { Count: > 1 } ? levels[1].PointToChange + 1 : DefaultFirstDestination;
    }

    /// <summary>A new colour level: the bar spans its points (0 for the last level: no end in sight) and takes its colour.</summary>
    public void LevelUp(Color newColor, int startPoint, int destinationPoint)
    {
        this.startPoint = startPoint + 1;
        this.destinationPoint = destinationPoint == 0 ? EndlessDestination : destinationPoint + 1;
        UpdateBar(LevelUpSeconds);
        if (barImage is { } bar) Tween.ColorTo(bar, BarColorTween, () => bar.Color, c => bar.Color = c, newColor, LevelUpSeconds).SetEase(EaseKind.Linear);
        if (currentPointBgImage is { } marker)
            Tween.ColorTo(marker, MarkerColorTween, () => marker.Color, c => marker.Color = c, newColor, LevelUpSeconds).SetEase(EaseKind.Linear);
        SetNumber(startPointText, this.startPoint);
        SetNumber(destinationText, this.destinationPoint);
    }

    /// <summary>The pennant at the best score's place on the bar; hidden while that lies in the bar's first tenth.</summary>
    public void UpdateHighscoreUI()
    {
        float best = HighScore;
        float fraction = destinationPoint > 0 ? Math.Min(best / destinationPoint, 1f) : 1f;
        bool shown = fraction >= HiddenHighscoreFraction;
        highscoreBg?.SceneObject.SetActive(shown);
        highscoreText?.SceneObject.SetActive(shown);
        float x = barWidth * fraction - barWidth / 2f;
        if (highscoreBg is { } pennant) pennant.AnchoredPosition = pennant.AnchoredPosition with { X = x };
        if (highscoreText is { } text)
        {
            text.RectTransform.AnchoredPosition = text.RectTransform.AnchoredPosition with { X = x + HighscoreTextOffset };
            SetNumber(text, (int)best);
        }
    }

    private void UpdateBar(float seconds)
    {
        SetNumber(currentPointText, currentPoint);
        SetNumber(highscoreText, Math.Max((int)HighScore, currentPoint));
        if (barRect is not { } bar) return;
        float fraction = ProgressFraction.Of(currentPoint, startPoint, destinationPoint);
        barStep ??= SetBarWidth;
        Tween.To(bar, BarTween, () => bar.SizeDelta.X, barStep, barWidth * fraction, seconds).SetEase(EaseKind.InOutSine);
    }

    private void SetBarWidth(float width)
    {
        if (barRect is { } bar) bar.SizeDelta = bar.SizeDelta with { X = width };
        if (currentPointBg is { } marker) marker.AnchoredPosition = marker.AnchoredPosition with { X = width - barWidth / 2f };
    }

    private static void SetNumber(Text? text, int value)
    {
        if (text is not null) text.Content = value.ToString(CultureInfo.InvariantCulture);
    }
}

using System.Globalization;
using PinDrift.Engine;
using PinDrift.Engine.UI;
using PinDrift.Game.Economy.Profile;
using PinDrift.Game.Foundation;
using PinDrift.Game.Foundation.Maths;
using PinDrift.Game.Session;

namespace PinDrift.Game.Hud;

/// <summary>
/// The progress bar of a run: from the level's start point to its destination, with the current
/// point riding the bar's end, and a pennant at the best score.
/// </summary>
public sealed class TopPanel : GameBehaviour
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

    public Image? BarImage { get; set; }
    public RectTransform? BarRect { get; set; }
    public RectTransform? CurrentPointBg { get; set; }
    public Image? CurrentPointBgImage { get; set; }
    public Text? CurrentPointText { get; set; }
    public RectTransform? HighscoreBg { get; set; }
    public Text? HighscoreText { get; set; }
    public Text? DestinationText { get; set; }
    public Text? StartPointText { get; set; }

    public float BarWidth { get; set; } = 600f;
    public int StartPoint { get; set; }
    public int DestinationPoint { get; set; }
    public int currentPoint;

    private Action<float>? barStep;
    private Func<float>? barWidthNow;
    // Made once, so that a level change's colour tweens allocate nothing.
    private readonly Func<Color> barColorNow, markerColorNow;
    private readonly Action<Color> barColorStep, markerColorStep;

    public TopPanel()
    {
        barColorNow = () => BarImage?.Color ?? default;
        barColorStep = color => { if (BarImage is { } bar) bar.Color = color; };
        markerColorNow = () => CurrentPointBgImage?.Color ?? default;
        markerColorStep = color => { if (CurrentPointBgImage is { } marker) marker.Color = color; };
    }

    public int CurrentPoint
    {
        get => currentPoint;
        set
        {
            currentPoint = value;
            UpdateBar(PointSeconds);
        }
    }

    private static float HighScore => PlayerProfile.Current.Best;

    protected override void Start()
    {
        DestinationPoint = FirstDestination();
        SetNumber(DestinationText, DestinationPoint);
        currentPoint = 0;
        UpdateBar(PointSeconds);
        SetNumber(StartPointText, StartPoint);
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
        this.StartPoint = startPoint + 1;
        this.DestinationPoint = destinationPoint == 0 ? EndlessDestination : destinationPoint + 1;
        UpdateBar(LevelUpSeconds);
        if (BarImage is { } bar) Tween.ColorTo(bar, BarColorTween, barColorNow, barColorStep, newColor, LevelUpSeconds).SetEase(EaseKind.Linear);
        if (CurrentPointBgImage is { } marker)
            Tween.ColorTo(marker, MarkerColorTween, markerColorNow, markerColorStep, newColor, LevelUpSeconds).SetEase(EaseKind.Linear);
        SetNumber(StartPointText, this.StartPoint);
        SetNumber(DestinationText, this.DestinationPoint);
    }

    /// <summary>The pennant at the best score's place on the bar; hidden while that lies in the bar's first tenth.</summary>
    public void UpdateHighscoreUI()
    {
        float best = HighScore;
        float fraction = DestinationPoint > 0 ? Math.Min(best / DestinationPoint, 1f) : 1f;
        bool shown = fraction >= HiddenHighscoreFraction;
        HighscoreBg?.SceneObject.SetActive(shown);
        HighscoreText?.SceneObject.SetActive(shown);
        float x = BarWidth * fraction - BarWidth / 2f;
        if (HighscoreBg is { } pennant) pennant.AnchoredPosition = pennant.AnchoredPosition with { X = x };
        if (HighscoreText is { } text)
        {
            text.RectTransform.AnchoredPosition = text.RectTransform.AnchoredPosition with { X = x + HighscoreTextOffset };
            SetNumber(text, (int)best);
        }
    }

    private void UpdateBar(float seconds)
    {
        SetNumber(CurrentPointText, currentPoint);
        SetNumber(HighscoreText, Math.Max((int)HighScore, currentPoint));
        if (BarRect is not { } bar) return;
        float fraction = ProgressFraction.Of(currentPoint, StartPoint, DestinationPoint);
        barStep ??= SetBarWidth;
        barWidthNow ??= () => BarRect is { } now ? now.SizeDelta.X : 0f;
        Tween.To(bar, BarTween, barWidthNow, barStep, BarWidth * fraction, seconds).SetEase(EaseKind.InOutSine);
    }

    private void SetBarWidth(float width)
    {
        if (BarRect is { } bar) bar.SizeDelta = bar.SizeDelta with { X = width };
        if (CurrentPointBg is { } marker) marker.AnchoredPosition = marker.AnchoredPosition with { X = width - BarWidth / 2f };
    }

    private static void SetNumber(Text? text, int value)
    {
        // The score changes many times a run: written into the text's buffer, not a new string each time.
        if (text is null) return;
        Span<char> digits = stackalloc char[11];
        value.TryFormat(digits, out int written, default, CultureInfo.InvariantCulture);
        text.SetContent(digits[..written]);
    }
}

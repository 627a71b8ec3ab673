using GarnixGames.Session;
using PinDrift.Engine;
using PinDrift.Engine.UI;

namespace GarnixGames.UI.EndGame;

/// <summary>The end of a race lost to a crash: how much of the race the player drove, then the retry button, popping in one after another.</summary>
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

    protected override void Awake()
    {
        if (retryButton is not null) retryButton.OnClick += OnRestartButtonClick;
    }

    protected override void OnDestroy()
    {
        if (retryButton is not null) retryButton.OnClick -= OnRestartButtonClick;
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
    }

    public void OnRestartButtonClick() => GameManager.RestartGame();

    /// <summary>The whole percent of <paramref name="raceLength"/> pieces that <paramref name="roadIndex"/> reached, at most 99.</summary>
    public static int CompletedPercent(int roadIndex, int raceLength) =>
        raceLength <= 0 ? 0 : Math.Clamp(roadIndex * 100 / raceLength, 0, MaximumPercent);
}

using System.Globalization;
using System.Numerics;
using PinDrift.Engine.UI;
using PinDrift.Engine;
using PinDrift.Game.Foundation;
using PinDrift.Game.Session;

namespace PinDrift.Game.Hud;

/// <summary>
/// Keeps the HUD in step with the run: the score rides the progress bar, a new colour level rescales
/// it, the distance driven is counted, the light glows through the fever and the banner pops when the
/// player's perfect streak grows. It watches the values once a frame, after the cars have moved.
///
/// It also lays the HUD out for the mode, so that nothing overlaps: a race shows neither the solo
/// progress bar nor the gem counter (the counter comes back when the race is over, for its gems to fly
/// to), the distance goes when a run is over, and the banner moves clear of the race ranking down the
/// left and gives way to a comment thrown across the screen.
/// </summary>
public sealed class HudRunFeed : GameBehaviour
{
    public TopPanel? TopPanel { get; set; }
    public ScoreText? ScoreText { get; set; }
    public PerfectLightHandler? PerfectLight { get; set; }
    public PerfectText? PerfectText { get; set; }
    public SceneObject? GemCounter { get; set; }

    /// <summary>The banner's place in a solo run and in a race (to the right of the ranking, smaller, so it fits on a narrow screen).</summary>
    public Vector2 perfectSoloPosition, perfectRacePosition;

    public float PerfectRaceScale { get; set; } = 1f;

    private int shownScore;
    private int shownLevel;
    private int shownTenths;
    private int lastStreak;
    private bool lit;
    private float distance;
    private System.Numerics.Vector2? lastCarPosition;

    /// <summary>Metres the player's car has driven since the run started.</summary>
    public float Distance => distance;

    protected override void Start() => TopPanel?.UpdateHighscoreUI();

    /// <summary>Laid out for the mode from the start, since the scene may be drawn before its first frame step.</summary>
    protected override void OnEnable()
    {
        if (GameManager.Instance is { } game && RacingManager.Instance is { } racing) LayOut(game, racing.IsMultiplayer);
    }

    protected override void LateUpdate()
    {
        var game = GameManager.Instance;
        var racing = RacingManager.Instance;
        if (game is null || racing is null) return;
        LayOut(game, racing.IsMultiplayer);
        FollowScore(game.Score);
        FollowLevel(racing);
        FollowFever(racing.IsFeverMode);
        if (racing.PlayerCar is not { } car) return;
        FollowStreak(car.PerfectStreak);
        CountDistance(game, car);
    }

    private void LayOut(GameManager game, bool race)
    {
        TopPanel?.SceneObject.SetActive(!race);
        ScoreText?.SceneObject.SetActive(!game.IsFinished);
        GemCounter?.SetActive(!race || game.IsFinished);
        if (PerfectText is not { } banner) return;
        var rect = RectTransform.Of(banner.SceneObject);
        var place = race ? perfectRacePosition : perfectSoloPosition;
        if (rect.AnchoredPosition != place) rect.AnchoredPosition = place;
        banner.ScaleSize = race ? PerfectRaceScale : 1f;
        if (ThrowCommentHandler.Instance is { IsThrowing: true }) banner.Hide();
    }

    private void FollowScore(int score)
    {
        if (score == shownScore || TopPanel is null) return;
        shownScore = score;
        TopPanel.CurrentPoint = score;
    }

    private void FollowLevel(RacingManager racing)
    {
        if (racing.LevelUIHandler is not { } handler || handler.CurrentColorLevel == shownLevel) return;
        shownLevel = handler.CurrentColorLevel;
        var levels = racing.GameSettings.RoadLevelColors;
        if (TopPanel is null || shownLevel >= levels.Count) return;
        int next = shownLevel + 1 < levels.Count ? levels[shownLevel + 1].PointToChange : 0;
        TopPanel.LevelUp(levels[shownLevel].TextColor, levels[shownLevel].PointToChange, next);
        TopPanel.UpdateHighscoreUI();
    }

    private void FollowFever(bool fever)
    {
        if (fever == lit) return;
        lit = fever;
        if (fever) PerfectLight?.Light();
        else PerfectLight?.Dim();
    }

    /// <summary>The streak rises by one with every perfect; it falls back to 0 on a miss or a revive.</summary>
    private void FollowStreak(int streak)
    {
        if (streak > lastStreak && ThrowCommentHandler.Instance is not { IsThrowing: true }) PerfectText?.ShowRoutine(streak);
        lastStreak = streak;
    }

    private void CountDistance(GameManager game, PinDrift.Game.Cars.Car car)
    {
        var position = car.Transform.Position2;
        bool driving = game.IsStarted && !game.Paused && !game.IsFinished && !car.IsDeath;
        if (driving && lastCarPosition is { } last) distance += System.Numerics.Vector2.Distance(last, position);
        lastCarPosition = driving ? position : null;
        int tenths = (int)(distance * 10f);
        if (tenths == shownTenths || ScoreText is null) return;
        shownTenths = tenths;
        Span<char> buffer = stackalloc char[DistanceText.MAX_LENGTH];
        ScoreText.SetText(DistanceText.Format(tenths, buffer));
    }
}

using PinDrift.Engine;
using PinDrift.Engine.UI;
using PinDrift.Game.Foundation;
using PinDrift.Game.Hud.Bonus;
using PinDrift.Game.Session;

namespace PinDrift.Game.Hud.EndGame;

/// <summary>
/// The screen of a level won: score, best score, the level and the next-level button, which reloads the
/// game scene as retry does. It belongs to the level mode, which no run opens yet; the scene builds it
/// inactive so that mode finds it in place.
/// </summary>
public sealed class LevelCompletedScript : GameBehaviour
{
    public Text? CurrentScoreText { get; set; }
    public Text? BestScoreText { get; set; }
    public Text? LevelText { get; set; }
    public Transform? BestScoreGroup { get; set; }
    public Button? NextLevelButton { get; set; }
    public GemBonusButton? GemBonusButton { get; set; }

    protected override void Awake()
    {
        base.Awake();
        if (NextLevelButton is not null) NextLevelButton.OnClick += RetryButtonPressed;
    }

    protected override void OnDestroy()
    {
        if (NextLevelButton is not null) NextLevelButton.OnClick -= RetryButtonPressed;
        base.OnDestroy();
    }

    public void RetryButtonPressed() => GameManager.RestartGame();
}

using GarnixGames.Economy;
using GarnixGames.Session;
using PinDrift.Engine;
using PinDrift.Engine.UI;

namespace GarnixGames.UI.EndGame;

/// <summary>
/// The screen of a level won: score, best score, the level and the next-level button, which reloads the
/// game scene as retry does. It belongs to the level mode, which no run opens yet; the scene builds it
/// inactive so that mode finds it in place.
/// </summary>
public sealed class LevelCompletedScript : GGBehaviour
{
    public Text? currentScoreText;
    public Text? bestScoreText;
    public Text? levelText;
    public Transform? bestScoreGroup;
    public Button? nextLevelButton;
    public GarnixBonusButton? garnixBonusButton;

    protected override void Awake()
    {
        base.Awake();
        if (nextLevelButton is not null) nextLevelButton.OnClick += RetryButtonPressed;
    }

    protected override void OnDestroy()
    {
        if (nextLevelButton is not null) nextLevelButton.OnClick -= RetryButtonPressed;
        base.OnDestroy();
    }

    public void RetryButtonPressed() => GameManager.RestartGame();
}

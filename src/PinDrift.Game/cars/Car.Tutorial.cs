using PinDrift.Engine;
using PinDrift.Game.Economy.Profile;
using PinDrift.Game.Session;

namespace PinDrift.Game.Cars;

/// <summary>
/// The first-run tutorial at the first turn: the world stands still until the player holds, runs only
/// while the finger stays down, and stands still again at the exit until the finger lets go. The
/// physics step is halved meanwhile, for a smoother slow swing.
/// </summary>
public partial class Car
{
    private const float TutorialStartDelay = 0.15f;
    private const float TutorialResumeSeconds = 0.5f;

    private bool tutorialSlowsPhysics;

    private IEnumerator<object?> TutorialRoutine()
    {
        isTutorialInProgress = true;
        yield return Wait.Seconds(TutorialStartDelay);

        var hints = GameManager.Instance?.Tutorial;
        Time.FixedDeltaTime /= 2f;
        tutorialSlowsPhysics = true;
        Time.TimeScale = 0f;
        hints?.ShowTapAndHold();
        while (!IsFlinging) yield return null;
        hints?.Hide();

        bool holdHintShown = false;
        while (!isTutorialReleaseTime)
        {
            Time.TimeScale = IsFlinging ? 1f : 0f;
            if (IsFlinging == holdHintShown)
            {
                holdHintShown = !IsFlinging;
                if (holdHintShown) hints?.ShowHold(); else hints?.Hide();
            }
            yield return null;
        }

        Time.TimeScale = 0f;
        hints?.ShowRelease();
        while (IsFlinging) yield return null;

        hints?.Hide();
        isTutorialInProgress = false;
        isTutorialReleaseTime = false;
        PlayerProfile.Current.TutorialShown = true;
        for (float elapsed = 0f; elapsed < TutorialResumeSeconds; elapsed += Time.UnscaledDeltaTime)
        {
            Time.TimeScale = elapsed / TutorialResumeSeconds;
            yield return null;
        }
        Time.TimeScale = 1f;
        Time.FixedDeltaTime *= 2f;
        tutorialSlowsPhysics = false;
    }
}

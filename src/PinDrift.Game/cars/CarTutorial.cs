using PinDrift.Engine;
using PinDrift.Game.Economy.Profile;
using PinDrift.Game.Control.Drivers;
using PinDrift.Game.Road;

namespace PinDrift.Game.Cars;

/// <summary>
/// The first-run tutorial at the first turn, one per car: the world stands still until the player
/// holds, runs only while the finger stays down, and stands still again at the exit until the finger
/// lets go. The physics step is halved meanwhile, for a smoother slow swing. The car runs the
/// sequence as its own, so that a car given back to the pool cancels it.
/// </summary>
public sealed class CarTutorial
{
    private const float StartDelay = 0.15f;
    private const float ResumeSeconds = 0.5f;

    private readonly Car car;
    private bool slowsPhysics;

    public CarTutorial(Car car) => this.car = car;

    public bool InProgress { get; private set; }

    /// <summary>The car has reached the exit of the tutorial's turn: the hint asks to let go.</summary>
    public bool AtExit { get; set; }

    /// <summary>A turn entered by a car under a person's finger, while the tutorial was never shown.</summary>
    public bool IsDueOn(RoadObject road) =>
        road.GetRoadType() != RoadTypes.Straight && car.Driver is PlayerControlInput && !InProgress
        && !PlayerProfile.Current.TutorialShown;

    public IEnumerator<object?> Routine()
    {
        InProgress = true;
        yield return Wait.Seconds(StartDelay);

        var hints = Car.Run?.Tutorial;
        Time.FixedDeltaTime /= 2f;
        slowsPhysics = true;
        Time.TimeScale = 0f;
        hints?.ShowTapAndHold();
        while (!car.IsFlinging) yield return null;
        hints?.Hide();

        bool holdHintShown = false;
        while (!AtExit)
        {
            Time.TimeScale = car.IsFlinging ? 1f : 0f;
            if (car.IsFlinging == holdHintShown)
            {
                holdHintShown = !car.IsFlinging;
                if (holdHintShown) hints?.ShowHold(); else hints?.Hide();
            }
            yield return null;
        }

        Time.TimeScale = 0f;
        hints?.ShowRelease();
        while (car.IsFlinging) yield return null;

        hints?.Hide();
        InProgress = false;
        AtExit = false;
        PlayerProfile.Current.TutorialShown = true;
        for (float elapsed = 0f; elapsed < ResumeSeconds; elapsed += Time.UnscaledDeltaTime)
        {
            Time.TimeScale = elapsed / ResumeSeconds;
            yield return null;
        }
        Time.TimeScale = 1f;
        Time.FixedDeltaTime *= 2f;
        slowsPhysics = false;
    }

    /// <summary>A car given back mid-tutorial must not leave the world frozen or the physics step halved.</summary>
    public void End()
    {
        InProgress = false;
        AtExit = false;
        if (!slowsPhysics) return;
        slowsPhysics = false;
        Time.TimeScale = 1f;
        Time.FixedDeltaTime *= 2f;
    }
}

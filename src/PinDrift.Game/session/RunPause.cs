using System.Numerics;
using PinDrift.Engine;
using PinDrift.Game.Foundation;
using PinDrift.Game.Cars;
using PinDrift.Game.Road;

namespace PinDrift.Game.Session;

/// <summary>
/// The session's pause and its two countdowns. The resume countdown (after a pause) and the revive
/// countdown (after a crash) run as the session manager's sequences with handles of their own: a pause
/// stops only the resume countdown, so a pause during a revive cannot leave the car marked dead for good.
/// While paused the game clock stands still (so the camera holds its view) and the player's car's
/// particles stop.
/// </summary>
public sealed class RunPause
{
    private const int CountdownFrom = 3;

    private static readonly string[] CountdownTexts = ["1", "2", "3"];

    private readonly GameManager game;
    private readonly List<(Rigidbody2D Body, Vector2 Velocity, float Spin)> frozenBodies = new();
    private Sequence? resumeSequence;
    private Sequence? reviveSequence;

    public RunPause(GameManager game) => this.game = game;

    /// <summary>The revive countdown after a crash is running; the car stays marked dead meanwhile.</summary>
    public bool IsReviveCountdownRunning => reviveSequence is { IsRunning: true };

    /// <summary>Pauses at once, or resumes: at once before the first tap, through the 3-2-1 countdown during a run.</summary>
    public void SetPause(bool pause)
    {
        if (resumeSequence is not null) game.StopSequence(resumeSequence);
        resumeSequence = null;
        if (pause || !game.IsStarted)
        {
            game.Paused = pause;
            FreezeWorld(pause);
            StopClock(pause);
            if (pause) StopPlayerParticles();
            if (!pause && !IsReviveCountdownRunning) game.ResumeCountdownText?.SceneObject.SetActive(false);
            return;
        }
        resumeSequence = game.StartSequence(ResumeRoutine());
    }

    /// <summary>
    /// Puts the player's car back on the first straight at or after the piece it last entered, one heart
    /// restored when <paramref name="withHpHeal"/> (an accepted continue), and lets it drive after the countdown.
    /// </summary>
    public void ResumeGame(bool withHpHeal)
    {
        // Only the revive after a crash comes without healing; a paid continue heals, and the run it
        // ended is open again (else the pause key and the HUD would treat the run as over).
        if (!withHpHeal) RunTally.CountCrash();
        else game.IsFinished = false;
        if (GameManager.IsRace) game.ShowHealthPanel(false);
        else game.ShowHealthPanel(true);
        if (CarFactory.Instance?.PlayerCar is not { } car) return;
        var road = car.LastEnteredRoad is { } last && RacingManager.Instance is { } racing ? racing.GetNextStraightRoad(last) : car.LastEnteredRoad;
        if (road is not null) car.Crash.Revive(road, withHpHeal);
        if (reviveSequence is not null) game.StopSequence(reviveSequence);
        reviveSequence = game.StartSequence(ReviveRoutine(car));
        float distance = game.GetCurrentCameraDistance();
        if (distance > 0f) game.AnimateCameraToSize(distance);
    }

    private IEnumerator<object?> ResumeRoutine()
    {
        // Real time: a pause may fall inside the tutorial, whose world stands still.
        for (int left = CountdownFrom; left > 0; left--)
        {
            ShowCountdown(left);
            yield return Wait.RealSeconds(1f);
        }
        HideCountdownUnlessReviving();
        resumeSequence = null;
        game.Paused = false;
        FreezeWorld(false);
        StopClock(false);
        if (CarFactory.Instance?.PlayerCar is { } car)
        {
            car.DustParticle.Play();
            if (car.Transition.IsRunning) car.PerfectParticle.Play();
        }
    }

    private IEnumerator<object?> ReviveRoutine(PinDrift.Game.Cars.Car car)
    {
        for (int left = CountdownFrom; left > 0; left--)
        {
            if (resumeSequence is null) ShowCountdown(left);
            yield return Wait.Seconds(1f);
        }
        reviveSequence = null;
        if (resumeSequence is null) game.ResumeCountdownText?.SceneObject.SetActive(false);
        car.Crash.EndRevive();
    }

    private void StopClock(bool stop) => TimeManager.Hold(game, stop);

    private static void StopPlayerParticles()
    {
        if (CarFactory.Instance?.PlayerCar is not { } car) return;
        car.DustParticle.Stop();
        if (car.Transition.IsRunning) car.PerfectParticle.Stop();
    }

    private void ShowCountdown(int left)
    {
        if (game.ResumeCountdownText is not { } text) return;
        text.SceneObject.SetActive(true);
        text.Content = CountdownTexts[left - 1];
    }

    private void HideCountdownUnlessReviving()
    {
        if (!IsReviveCountdownRunning) game.ResumeCountdownText?.SceneObject.SetActive(false);
    }

    /// <summary>
    /// Nothing moves while paused: the cars' bodies are held still and get their motion back on resume.
    /// The cars themselves skip their steps while <see cref="GameManager.Paused"/> is set.
    /// </summary>
    private void FreezeWorld(bool freeze)
    {
        if (freeze)
        {
            if (frozenBodies.Count > 0 || CarFactory.Instance is not { } factory) return;
            foreach (var car in factory.CarList)
            {
                var body = car.Body;
                frozenBodies.Add((body, body.Velocity, body.AngularVelocity));
                body.Velocity = Vector2.Zero;
                body.AngularVelocity = 0f;
            }
            return;
        }
        foreach (var (body, velocity, spin) in frozenBodies)
        {
            if (body.IsDestroyed) continue;
            body.Velocity = velocity;
            body.AngularVelocity = spin;
        }
        frozenBodies.Clear();
    }
}

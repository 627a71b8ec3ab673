using PinDrift.Game.Control.Drivers;
using PinDrift.Game.Foundation;

namespace PinDrift.Game.Control.AI;

/// <summary>
/// Guide-following mode: let go and wait for a fling guide, press after a random delay, hold until a
/// release guide, let go after a second random delay no longer than the first.
/// </summary>
public sealed partial class AIControlInput
{
    /// <summary>One frame of guide-following. A state entered this frame also runs this frame, so a driver with no delay presses on the frame it feels the guide.</summary>
    public void SmartAI(IDrivenCar car)
    {
        if (Step(car)) Step(car);
    }

    /// <summary>True when the driver moved to another state.</summary>
    private bool Step(IDrivenCar car)
    {
        float step = TimeManager.DeltaTime;
        bool entering = stateStart;
        stateStart = false;
        switch (currentState)
        {
            case AIStates.Driving:
                IsFlinging = false;
                if (timer < flingCooldown) timer += step;
                return timer >= flingCooldown && car.DetectAIFlingGuide() && Enter(AIStates.Flinging);

            case AIStates.Flinging:
                if (entering)
                {
                    timer = 0f;
                    releaseWaitTime = Draw() * PressDelayBound();
                    if (isFirstFling)
                    {
                        releaseWaitTime *= 0.1f;
                        isFirstFling = false;
                    }
                }
                timer += step;
                if (timer < releaseWaitTime) return false;
                timer = 0f;
                IsFlinging = true;
                return Enter(AIStates.Drifting);

            case AIStates.Drifting:
                IsFlinging = true;
                return car.DetectAIEarlyReleaseGuide() && Enter(AIStates.Releasing);

            case AIStates.Releasing:
                if (entering)
                {
                    timer = 0f;
                    releaseWaitTime *= Draw();
                }
                timer += step;
                if (timer < releaseWaitTime) return false;
                timer = 0f;
                IsFlinging = false;
                return Enter(AIStates.Driving);

            default:
                return false;
        }
    }

    /// <summary>The longest press delay at this driver's difficulty.</summary>
    public float PressDelayBound() => maxWaitFling + (minWaitFling - maxWaitFling) * Math.Clamp(Difficulty, 0f, 1f);

    private bool Enter(AIStates state)
    {
        currentState = state;
        stateStart = true;
        return true;
    }

    private static float Draw() => PinDrift.Engine.Rng.Value;
}

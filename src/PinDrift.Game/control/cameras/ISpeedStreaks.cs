using PinDrift.Engine;

namespace PinDrift.Game.Control.Cameras;

/// <summary>The speed streaks shown during a level transition, laid along the transition's road piece.</summary>
public interface ISpeedStreaks
{
    void StartEmitting(Transform lastRoadTransform);

    void StopEmitting();
}

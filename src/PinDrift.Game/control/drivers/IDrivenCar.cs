namespace PinDrift.Game.Control.Drivers;

/// <summary>
/// What a driver may ask of the car it drives. The human driver asks nothing; the computer drivers
/// do not see the road and only feel the guide colliders placed in its pieces, each test a small
/// circle around the car against the named guide layers.
/// </summary>
public interface IDrivenCar
{
    /// <summary>The car touches a collider on "AIFlingGuide".</summary>
    bool DetectAIFlingGuide();

    /// <summary>The car touches a collider on "AIReleaseGuide".</summary>
    bool DetectAIReleaseGuide();

    /// <summary>The car touches a collider on "AIEarlyReleaseGuide" or "AIReleaseGuide".</summary>
    bool DetectAIEarlyReleaseGuide();
}

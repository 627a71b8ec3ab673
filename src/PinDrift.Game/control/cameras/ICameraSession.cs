using PinDrift.Game.Data;

namespace PinDrift.Game.Control.Cameras;

/// <summary>
/// What the camera reads from the run's session manager: the zoom of the current mode (the camera
/// distance of the car stats entry for solo or race), the zoom of a level transition, and the tuning
/// asset with the colour levels. The camera finds the implementing component in the loaded scenes.
/// </summary>
public interface ICameraSession
{
    float CurrentCameraDistance { get; }

    float LevelUpDistance { get; }

    GameSettings GameSettings { get; }
}

using PinDrift.Engine;
using PinDrift.Game.Foundation;

namespace PinDrift.Game.Control.Cameras;

/// <summary>Sets the camera's zoom to the camera distance of the current mode's car stats.</summary>
public sealed class CameraDistanceController : GameBehaviour
{
    public Camera? Camera { get; set; }

    private readonly SceneLookup<ICameraSession> session = new();

    /// <summary>
    /// Run when the controller becomes active, when the game mode switches and when an upgrade
    /// changes the stats. Without a session or a positive distance the camera keeps its size.
    /// </summary>
    public void SetCameraSize()
    {
        if (Camera is null || session.Find() is not { } run) return;
        float distance = run.CurrentCameraDistance;
        if (distance > 0f) Camera.OrthographicSize = distance;
    }

    protected override void OnEnable() => SetCameraSize();
}

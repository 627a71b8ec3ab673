using PinDrift.Engine;

namespace GarnixGames.CameraScripts;

/// <summary>Sets the camera's zoom to the camera distance of the current mode's car stats.</summary>
public sealed class CameraDistanceController : GGBehaviour
{
    public Camera? camera;

    private readonly SceneLookup<ICameraSession> session = new();

    /// <summary>
    /// Run when the controller becomes active, when the game mode switches and when an upgrade
    /// changes the stats. Without a session or a positive distance the camera keeps its size.
    /// </summary>
    public void SetCameraSize()
    {
        if (camera is null || session.Find() is not { } run) return;
        float distance = run.CurrentCameraDistance;
        if (distance > 0f) camera.OrthographicSize = distance;
    }

    protected override void OnEnable() => SetCameraSize();
}

using PinDrift.Engine;
using PinDrift.Game.Foundation;

namespace PinDrift.Game.Control.Cameras;

/// <summary>
/// Sets the camera's zoom to the camera distance of the current mode's car stats: when it becomes
/// active, and whenever that distance changes (a switch of the game mode, an upgrade of the solo
/// stats), so the new mode's view shows at once. The zoom tweens of level changes and of the end of a
/// run are left alone, since the mode's distance does not change under them.
/// </summary>
public sealed class CameraDistanceController : GameBehaviour
{
    public Camera? Camera { get; set; }

    private readonly SceneLookup<ICameraSession> session = new();
    private float appliedDistance;

    /// <summary>Without a session or a positive distance the camera keeps its size.</summary>
    public void SetCameraSize()
    {
        if (Camera is null || session.Find() is not { } run) return;
        float distance = run.CurrentCameraDistance;
        appliedDistance = distance;
        if (distance > 0f) Camera.OrthographicSize = distance;
    }

    protected override void OnEnable() => SetCameraSize();

    protected override void LateUpdate()
    {
        if (session.Find() is { } run && run.CurrentCameraDistance != appliedDistance) SetCameraSize();
    }
}

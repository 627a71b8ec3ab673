using System.Numerics;
using PinDrift.Engine;
using PinDrift.Game.Foundation;

namespace PinDrift.Game.Control.Cameras;

/// <summary>
/// The game camera as the scene lays it out. The follow moves the rig's root through the world; the
/// camera itself and its shake sit on a child, so the shake's rest position is the rig's centre and
/// the two never fight over one transform.
/// </summary>
public sealed record CameraRig(
    Camera2DFollow Follow,
    Camera Camera,
    Shake Shake,
    CameraDistanceController Distance,
    LevelChangerUIHandler LevelChanger,
    BackgroundHandler Background)
{
    public const string RootName = "Camera Rig";
    public const string CameraName = "Main Camera";

    // The game's follow: tighter than the follow's defaults and leading along the car's motion, so that
    // the car stays clear of the HUD with the road ahead in view, at a level change's speed too.
    public const float FOLLOW_DAMPING = 0.15f;
    public const float SIDE_LOOK_AHEAD = 0f;
    public const float HEADING_LEAD_SECONDS = 0.3f;
    public const float MAX_HEADING_LEAD = 4f;

    /// <summary>Builds the rig at <paramref name="position"/> (z is the camera's depth) in <paramref name="scene"/>.</summary>
    public static CameraRig Build(Scene scene, Vector3 position)
    {
        var root = new SceneObject(RootName, scene);
        root.Transform.Position = position;

        var cameraObject = new SceneObject(CameraName, scene) { Tag = Camera.MainCameraTag };
        cameraObject.Transform.SetParent(root.Transform, worldPositionStays: false);
        var camera = cameraObject.AddComponent<Camera>();
        // A window taller than 9:16 sees more of the road ahead and behind, never less of its width.
        cameraObject.AddComponent(new RatioFitter { Method = AdjustMethod.Scale });
        var shake = cameraObject.AddComponent<Shake>();

        var follow = root.AddComponent(new Camera2DFollow
        {
            Damping = FOLLOW_DAMPING,
            LookAheadFactor = SIDE_LOOK_AHEAD,
            HeadingLeadSeconds = HEADING_LEAD_SECONDS,
            MaxHeadingLead = MAX_HEADING_LEAD,
        });
        var background = root.AddComponent<BackgroundHandler>();
        var levelChanger = root.AddComponent(new LevelChangerUIHandler { CurrentCamera = camera, CamBackground = background });
        var distance = root.AddComponent(new CameraDistanceController { Camera = camera });
        return new CameraRig(follow, camera, shake, distance, levelChanger, background);
    }
}

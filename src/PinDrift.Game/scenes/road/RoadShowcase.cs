using System.Numerics;
using GarnixGames.Road;
using PinDrift.Engine;

namespace GarnixGames.Scenes;

/// <summary>
/// Lays a fresh solo road when the game scene starts (after the pool has made its copies), puts the
/// start line on the starting piece and frames the whole road with the camera.
/// </summary>
public sealed class RoadShowcase : GGBehaviour
{
    private const float FrameMargin = 2.5f;

    public RoadCreator roadCreator = null!;

    public Camera showcaseCamera = null!;

    protected override void Start()
    {
        roadCreator.GenerateRoads(false);
        if (roadCreator.InitialRoad is { } start)
        {
            var end = start.GetEndPoint();
            StartLineBuilder.Build(SceneObject.Scene!, end.Position, end.Rotation, cameraFollow: null).ShowElements();
        }
        Frame();
    }

    private void Frame()
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var road in roadCreator.ActiveRoads)
            foreach (var point in new[] { road.Transform.Position2, road.GetEndPoint().Position2, road.GetPivotPoint().Position2 })
            {
                min = Vector2.Min(min, point);
                max = Vector2.Max(max, point);
            }
        min -= new Vector2(FrameMargin);
        max += new Vector2(FrameMargin);
        var centre = (min + max) / 2f;
        showcaseCamera.Transform.LocalPosition = new Vector3(centre, showcaseCamera.Transform.LocalPosition.Z);
        float aspect = MathF.Max(showcaseCamera.Aspect, 0.1f);
        showcaseCamera.OrthographicSize = MathF.Max((max.Y - min.Y) / 2f, (max.X - min.X) / 2f / aspect);
    }
}

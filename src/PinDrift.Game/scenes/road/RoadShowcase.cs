using System.Numerics;
using GarnixGames.Road;
using PinDrift.Engine;

namespace GarnixGames.Scenes;

/// <summary>
/// Lays a fresh solo road when the game scene starts (after the pool has made its copies), puts the
/// start line on the starting piece and frames the road ahead of it with the camera.
/// </summary>
public sealed class RoadShowcase : GGBehaviour
{
    private const float FrameMargin = 2.5f;

    /// <summary>Pieces in the picture: the start and the first few turns.</summary>
    private const int FramedPieces = 12;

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

    /// <summary>Frames the first pieces of the road, from the start to the turns beyond the start line.</summary>
    private void Frame()
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var road in roadCreator.ActiveRoads.Take(FramedPieces))
            foreach (var point in new[] { road.Transform.Position2, road.GetEndPoint().Position2, road.GetPivotPoint().Position2 })
            {
                min = Vector2.Min(min, point - new Vector2(FrameMargin));
                max = Vector2.Max(max, point + new Vector2(FrameMargin));
            }
        var centre = (min + max) / 2f;
        showcaseCamera.Transform.LocalPosition = new Vector3(centre, showcaseCamera.Transform.LocalPosition.Z);
        float aspect = MathF.Max(showcaseCamera.Aspect, 0.1f);
        showcaseCamera.OrthographicSize = MathF.Max((max.Y - min.Y) / 2f, (max.X - min.X) / 2f / aspect);
    }
}

/*
 * Checks the trail a moving object leaves, by setting its position, running one frame at a time
 * and reading back the laid points and the drawn strip. A point is laid when the object has moved
 * far enough and dropped when its time is up, so both distance per frame and frame count decide
 * the result. Positions along x double as a record of the order in which points were laid.
 */
using System.Numerics;

namespace PinDrift.Engine.Tests.Rendering;

public class TrailRendererTests
{
    [Fact]
    public void PointsExpireAfterTheirTime()
    {
        var engine = new EngineFixture();
        var trail = new SceneObject("trail").AddComponent<TrailRenderer>();
        trail.Time = 0.5f;
        trail.MinVertexDistance = 0.1f;

        // Moving 0.2 a frame lays a point every frame (frames last 1/60 s).
        for (int frame = 0; frame < 60; frame++)
        {
            trail.Transform.LocalPosition = new Vector3(frame * 0.2f, 0f, 0f);
            engine.RunFrames(1);
        }
        // Half a second at 60 frames a second keeps 30 points, give or take one at the boundary.
        Assert.InRange(trail.PositionCount, 29, 31);
        Assert.Equal(59 * 0.2f, trail.GetPosition(trail.PositionCount - 1).X, 3);

        var strip = engine.Platform.LastDrawList!.Strips[0];
        Assert.Equal(trail.PositionCount * 2, strip.VertexCount);

        trail.Emitting = false;
        // With nothing new laid, 20 of the roughly 30 points expire; 11 more frames pass the half
        // second and empty the trail.
        engine.RunFrames(20);
        Assert.InRange(trail.PositionCount, 9, 11);
        engine.RunFrames(11);
        Assert.Equal(0, trail.PositionCount);
        Assert.Empty(engine.Platform.LastDrawList!.Strips.ToArray());
    }

    [Fact]
    public void StandingStillLaysNoNewPointsAndWidthNarrowsWithAge()
    {
        var engine = new EngineFixture();
        var trail = new SceneObject("trail").AddComponent<TrailRenderer>();
        trail.Time = 1f;
        trail.StartWidth = 1f;
        trail.EndWidth = 0f;
        trail.MinVertexDistance = 0.5f;
        trail.Transform.LocalPosition = new Vector3(0f, 0f, 0f);
        engine.RunFrames(1);
        trail.Transform.LocalPosition = new Vector3(0f, 0.3f, 0f);
        // The move of 0.3 is below the minimum of 0.5, so the first point stays the only one.
        engine.RunFrames(30);
        Assert.Equal(1, trail.PositionCount);

        // The strip still reaches the object: the oldest pair is narrower than the pair at the object.
        var drawList = engine.Platform.LastDrawList!;
        var vertices = drawList.StripVertices;
        Assert.Equal(4, vertices.Length);
        float oldWidth = Vector2.Distance(vertices[0].Position, vertices[1].Position);
        float headWidth = Vector2.Distance(vertices[2].Position, vertices[3].Position);
        Assert.Equal(1f, headWidth, 3);
        // The point is about 30 frames old, half of its one second, so its width is halfway
        // between 1 and 0.
        Assert.InRange(oldWidth, 0.45f, 0.55f);
    }

    [Fact]
    public void MakingRoomKeepsTheLaidPointsInOrderWhenTheyWrapRound()
    {
        var engine = new EngineFixture();
        var trail = new SceneObject("trail").AddComponent<TrailRenderer>();
        trail.Time = 0.5f;
        trail.MinVertexDistance = 0.1f;
        // Ninety frames of a point each with half a second kept: the oldest have gone and the ring has wrapped.
        int frame = 0;
        for (; frame < 90; frame++)
        {
            trail.Transform.LocalPosition = new Vector3(frame * 0.2f, 0f, 0f);
            engine.RunFrames(1);
        }
        var before = Positions(trail);

        // Growing has to copy the points from oldest to newest; copying the ring's storage as it
        // lies would put newer points ahead of older ones.
        trail.EnsureCapacity(500);
        Assert.Equal(before, Positions(trail));
        for (; frame < 100; frame++)
        {
            trail.Transform.LocalPosition = new Vector3(frame * 0.2f, 0f, 0f);
            engine.RunFrames(1);
        }

        var after = Positions(trail);
        Assert.Equal(99 * 0.2f, after[^1], 3);
        Assert.Equal(after.Order().ToArray(), after);
        // Points are 0.2 apart, so the span divided by 0.2 is one less than their count. A point
        // lost or doubled while growing would break this.
        Assert.Equal(after.Length - 1, (int)MathF.Round((after[^1] - after[0]) / 0.2f));
    }

    private static float[] Positions(TrailRenderer trail) =>
        Enumerable.Range(0, trail.PositionCount).Select(i => trail.GetPosition(i).X).ToArray();
}

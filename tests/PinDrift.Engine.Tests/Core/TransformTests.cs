/*
 * Checks how a Transform combines its local pose with its parent's, and how it solves back to
 * local values when a world pose is set or the parent changes. Each test builds an EngineFixture
 * before its first SceneObject, then compares world results with hand-worked ones. Mirrored
 * parents, with a negative X scale, get the most attention because they reverse the sense of
 * rotation. AssertNear compares positions in the plane only, and Normalize brings angles into one
 * range first.
 */
using System.Numerics;
using PinDrift.Engine;

namespace PinDrift.Engine.Tests.Core;

public class TransformTests
{
    private const float Tolerance = 1e-4f;

    [Fact]
    public void ChildFollowsParentRotationAndScale()
    {
        _ = new EngineFixture();
        var parent = new SceneObject("parent").Transform;
        parent.LocalPosition = new Vector3(10, 0, 0);
        parent.LocalRotation = 90;
        parent.LocalScale = new Vector3(2, 2, 2);
        var child = new SceneObject("child").Transform;
        child.SetParent(parent, worldPositionStays: false);
        child.LocalPosition = new Vector3(0, 1, 0);

        // +y rotated 90 degrees counter-clockwise points to -x; scaled by 2.
        AssertNear(new Vector2(8, 0), child.Position2);
        Assert.Equal(90, child.Rotation, Tolerance);
    }

    /// <summary>
    /// Mirroring X negates the child's turn: a local 30 reads as -30 in the world, and the flip
    /// itself shows as a negative X in LossyScale rather than as an extra 180 degrees.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(30f, -30f)]
    [InlineData(90f, -90f)]
    public void MirroredParentMirrorsChildRotation(float localRotation, float expectedWorld)
    {
        _ = new EngineFixture();
        var parent = new SceneObject("piece").Transform;
        parent.LocalScale = new Vector3(-1, 1, 1);
        var marker = new SceneObject("marker").Transform;
        marker.SetParent(parent, worldPositionStays: false);
        marker.LocalPosition = new Vector3(3, 0, 0);
        marker.LocalRotation = localRotation;

        AssertNear(new Vector2(-3, 0), marker.Position2);
        Assert.Equal(expectedWorld, Normalize(marker.Rotation), Tolerance);
        Assert.True(marker.LossyScale.X < 0);
    }

    /// <summary>
    /// Under a mirrored parent the world angle is the parent's minus the local one, so a world 120
    /// under 37 needs a local -83.
    /// </summary>
    [Fact]
    public void SettingWorldPoseUnderAMirroredScaledParentRoundTrips()
    {
        _ = new EngineFixture();
        var parent = new SceneObject("parent").Transform;
        parent.LocalPosition = new Vector3(1, 2, 0);
        parent.LocalRotation = 37;
        parent.LocalScale = new Vector3(-0.75f, 0.75f, 0.75f);
        var child = new SceneObject("child").Transform;
        child.SetParent(parent);

        child.Position = new Vector3(5, -3, 0);
        child.Rotation = 120;
        AssertNear(new Vector2(5, -3), child.Position2);
        Assert.Equal(120, Normalize(child.Rotation), Tolerance);
    }

    [Fact]
    public void ReparentingKeepsTheWorldPose()
    {
        _ = new EngineFixture();
        var a = new SceneObject("a").Transform;
        a.LocalPosition = new Vector3(4, 4, 0);
        a.LocalRotation = 45;
        var b = new SceneObject("b").Transform;
        b.LocalPosition = new Vector3(-2, 1, 0);
        b.LocalRotation = -10;
        b.LocalScale = new Vector3(-1, 1, 1);
        a.SetParent(b);
        AssertNear(new Vector2(4, 4), a.Position2);
        Assert.Equal(45, Normalize(a.Rotation), Tolerance);
        // a is already a child of b, so this would close a cycle in the hierarchy and must be
        // refused.
        Assert.Throws<InvalidOperationException>(() => b.SetParent(a));
    }

    /// <summary>
    /// Maps an angle into (-180, 180]. The remainder keeps the sign and lies within one turn, so a
    /// single correction is enough: 270 becomes -90, -190 becomes 170, and -180 becomes 180.
    /// </summary>
    private static float Normalize(float degrees)
    {
        degrees %= 360f;
        if (degrees > 180f) degrees -= 360f;
        if (degrees <= -180f) degrees += 360f;
        return degrees;
    }

    private static void AssertNear(Vector2 expected, Vector2 actual)
    {
        Assert.True(Vector2.Distance(expected, actual) < Tolerance, $"expected {expected}, got {actual}");
    }
}

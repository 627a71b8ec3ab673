/*
 * Tests the vector, line, transform and colour extensions on small values that can be worked out
 * by hand. Only the transform test needs an engine fixture, because it creates scene objects.
 */
using System.Numerics;
using PinDrift.Engine;
using PinDrift.Game.Foundation.Maths;

namespace PinDrift.Game.Tests.Foundation.Maths;

public class VectorExtensionsTests
{
    [Fact]
    public void RotateTurnsCounterClockwise()
    {
        var turned = new Vector2(1f, 0f).Rotate(90f);
        Assert.Equal(0f, turned.X, 5);
        Assert.Equal(1f, turned.Y, 5);
    }

    [Fact]
    public void LinesGiveTheirNearestPointAndDistance()
    {
        var point = new Vector3(3f, 4f, 0f);
        // The arguments are a point on the line and a direction that need not have length 1: with
        // (10, 0, 0) the nearest point is still (3, 1, 0). A zero direction gives back the line's
        // own point.
        Assert.Equal(new Vector3(3f, 1f, 0f), point.NearestPointOnLine(new Vector3(0f, 1f, 0f), new Vector3(10f, 0f, 0f)));
        Assert.Equal(new Vector3(0f, 1f, 0f), point.NearestPointOnLine(new Vector3(0f, 1f, 0f), Vector3.Zero));
        Assert.Equal(3f, point.DistanceToLine(new Vector3(0f, 1f, 0f), Vector3.UnitX), 5);
    }

    [Fact]
    public void SettersChangeOnlyTheirWorldComponents()
    {
        _ = new EngineFixture();
        var parent = new SceneObject("parent");
        parent.Transform.LocalPosition = new Vector3(10f, 10f, 1f);
        var child = new SceneObject("child");
        child.Transform.SetParent(parent.Transform);
        // The parent's offset makes this local (-9, -8, 2), so a setter that wrote local values
        // would put x at 15 instead of 5.
        child.Transform.Position = new Vector3(1f, 2f, 3f);

        child.Transform.SetX(5f);
        Assert.Equal(new Vector3(5f, 2f, 3f), child.Transform.Position);
        child.Transform.SetXY(7f, 8f);
        child.Transform.SetZ(-1f);
        Assert.Equal(new Vector3(7f, 8f, -1f), child.Transform.Position);
        Assert.Equal((child.Transform.Position, child.Transform.Rotation), child.Transform.Pose());
        Assert.Equal(new Vector2(7f, -1f), child.Transform.Position.Xz());
    }

    [Fact]
    public void ColoursChangeOneChannelAndKeepAlpha()
    {
        var red = new Color(1f, 0f, 0f, 0.5f);
        Assert.Equal(0.25f, red.ChangeAlpha(0.25f).A);
        // Pure red has value 1 and saturation 1: halving the value darkens it to 0.5 red, and zero
        // saturation turns it white.
        var dark = red.SetColorV(0.5f);
        Assert.Equal(new Color(0.5f, 0f, 0f, 0.5f), dark);
        var pale = red.SetColorS(0f);
        Assert.Equal(new Color(1f, 1f, 1f, 0.5f), pale);
        // The highest byte is red and the lowest alpha; 0x80 is 128 / 255, about 0.502.
        Assert.Equal(new Color(1f, 0.5019608f, 0f, 1f), 0xFF8000FFu.ToColor());
    }
}

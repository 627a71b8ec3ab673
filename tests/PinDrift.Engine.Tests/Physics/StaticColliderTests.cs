/*
 * Checks that colliders without a moving body lie where their transforms put them under rotation,
 * scale, mirroring and parenting. Tests compute a world point with TransformPoint and probe it
 * with a tiny circle, expecting a hit inside the shape and a miss just outside it or where a
 * wrongly handled transform would put it. Two of them also run physics steps with a car, to show
 * that contacts agree with the queries.
 */
using System.Numerics;

namespace PinDrift.Engine.Tests.Physics;

public class StaticColliderTests
{
    /// <summary>
    /// Small enough to act almost as a point, so a hit or miss pins the collider's edge down to
    /// 0.02 units.
    /// </summary>
    private const float Probe = 0.02f;

    private static SceneObject Piece(Vector2 position, float rotation, Vector3 scale)
    {
        var piece = new SceneObject("piece");
        piece.Transform.LocalPosition = new Vector3(position, 0f);
        piece.Transform.LocalRotation = rotation;
        piece.Transform.LocalScale = scale;
        return piece;
    }

    [Fact]
    public void MirroredScaledColliderSitsWhereItsTransformSays()
    {
        var fixture = new EngineFixture();
        var piece = Piece(new Vector2(10f, 5f), 30f, new Vector3(-0.75f, 0.75f, 0.75f));
        var wall = new SceneObject("wall");
        wall.Transform.SetParent(piece.Transform, false);
        wall.Transform.LocalPosition = new Vector3(2f, 1f, 0f);
        var box = wall.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(1f, 0.5f);
        box.Offset = new Vector2(0.5f, 0f);
        var physics = fixture.Runtime.Physics;

        Vector2 centre = wall.Transform.TransformPoint(new Vector2(0.5f, 0f));
        // The same box centre in piece space, (2 + 0.5, 1), but without the mirror. It lies near
        // (11.2, 6.6) while the true centre is near (8.0, 4.7), so a collider that ignored the
        // negative scale would be found here. The extra piece has no collider and only supplies
        // its transform.
        Vector2 unmirrored = Piece(new Vector2(10f, 5f), 30f, new Vector3(0.75f, 0.75f, 0.75f)).Transform.TransformPoint(new Vector2(2.5f, 1f));
        // The box spans 0 to 1 along its own x. The point at 1.1 is 0.1 past the end, 0.075 after
        // scaling, which is still more than the probe's radius.
        Vector2 pastEnd = wall.Transform.TransformPoint(new Vector2(1.1f, 0f));

        Assert.Same(box, physics.OverlapCircle(centre, Probe));
        Assert.Null(physics.OverlapCircle(unmirrored, Probe));
        Assert.Null(physics.OverlapCircle(pastEnd, Probe));
        Assert.Equal(centre.X, box.Bounds.Center.X, 3);
        Assert.Equal(centre.Y, box.Bounds.Center.Y, 3);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)]
    public void ConcavePolygonKeepsItsNotchWhenMirrored(float mirror)
    {
        var fixture = new EngineFixture();
        // A mirror of -1 turns the clockwise outline counterclockwise in the world, so the two
        // cases cover both windings.
        var piece = Piece(new Vector2(-3f, 2f), 45f, new Vector3(mirror * 2f, 2f, 1f));
        var polygon = piece.AddComponent<PolygonCollider2D>();
        // An L: a notch at the top right; clockwise on purpose.
        polygon.Points = [new(0f, 0f), new(0f, 2f), new(1f, 2f), new(1f, 1f), new(2f, 1f), new(2f, 0f)];
        var physics = fixture.Runtime.Physics;

        // Probes the upright arm, then the foot, then the notch. A hull around the whole outline
        // would wrongly cover the area near the notch's inner corner, and a bad split could lose
        // an arm.
        Assert.Same(polygon, physics.OverlapCircle(piece.Transform.TransformPoint(new Vector2(0.5f, 1.5f)), Probe));
        Assert.Same(polygon, physics.OverlapCircle(piece.Transform.TransformPoint(new Vector2(1.5f, 0.5f)), Probe));
        Assert.Null(physics.OverlapCircle(piece.Transform.TransformPoint(new Vector2(1.5f, 1.5f)), Probe));
    }

    [Fact]
    public void PooledPieceMovedScaledAndMirroredTakesItsColliderAlong()
    {
        var fixture = new EngineFixture();
        var physics = fixture.Runtime.Physics;
        var piece = Piece(Vector2.Zero, 0f, Vector3.One);
        var gate = piece.AddComponent<BoxCollider2D>();
        gate.Size = new Vector2(1f, 1f);
        gate.Offset = new Vector2(2f, 0f);
        gate.IsTrigger = true;

        (Vector2 Position, float Rotation, Vector3 Scale)[] placements =
        [
            (new Vector2(5f, 5f), 90f, Vector3.One),
            (new Vector2(-4f, 8f), 0f, new Vector3(-1f, 1f, 1f)),
            (new Vector2(1f, 20f), 180f, new Vector3(-0.75f, 0.75f, 0.75f)),
            (new Vector2(5f, 5f), 90f, Vector3.One),
        ];
        // Where the gate was before the move; each round checks that nothing remains there. The
        // centres run (2, 0), (5, 7), (-6, 8), (2.5, 20) and (5, 7) again, so the last round
        // returns to a place already used and left.
        Vector2 previous = piece.Transform.TransformPoint(gate.Offset);
        foreach (var (position, rotation, scale) in placements)
        {
            // The transform changes while the piece is inactive, so switching it on again must
            // bring the collider to the new placement.
            piece.SetActive(false);
            piece.Transform.LocalPosition = new Vector3(position, 0f);
            piece.Transform.LocalRotation = rotation;
            piece.Transform.LocalScale = scale;
            piece.SetActive(true);
            Vector2 centre = piece.Transform.TransformPoint(gate.Offset);

            Assert.Same(gate, physics.OverlapCircle(centre, Probe));
            // This point is 0.05 inside the corner, so the collider's size is checked along with
            // its centre.
            Assert.Same(gate, physics.OverlapCircle(piece.Transform.TransformPoint(gate.Offset + new Vector2(0.45f, 0.45f)), Probe));
            Assert.Null(physics.OverlapCircle(previous, Probe));
            previous = centre;
        }

        // The car starts at rest inside the gate: an overlap that exists from the start must be
        // reported, and only once.
        var car = PhysicsKit.Car("car", previous, Vector2.Zero);
        fixture.RunSteps(2);
        Assert.Equal([gate], car.Recorder().TriggerEnters);
    }

    [Fact]
    public void EdgeChainStopsABodyAndAnswersQueriesOnlyNearItsSegments()
    {
        var fixture = new EngineFixture();
        var physics = fixture.Runtime.Physics;
        var rail = new SceneObject("rail");
        rail.Transform.LocalPosition = new Vector3(0f, 3f, 0f);
        var edge = rail.AddComponent<EdgeCollider2D>();
        edge.Points = [new(-5f, 0f), new(0f, 1f), new(5f, 0f)];
        var car = PhysicsKit.Car("car", Vector2.Zero, new Vector2(0f, 5f));

        // The rail peaks at (0, 4) and passes through (2.5, 3.5). The point (0, 3.5) lies under
        // the peak, about 0.49 from either segment, so the chain must not count as a filled area.
        Assert.Same(edge, physics.OverlapCircle(new Vector2(2.5f, 3.5f), Probe));
        Assert.Null(physics.OverlapCircle(new Vector2(0f, 3.5f), Probe));

        fixture.RunSteps(60);
        Assert.Single(car.Recorder().Collisions);
        // Without the rail, 60 steps of 0.02 s at speed 5 would take the car to y = 6. A circle of
        // radius 0.25 touching both segments under the peak has its centre near 3.75. Touching two
        // segments still counts as one collision.
        Assert.InRange(car.Transform.Position.Y, 3.5f, 3.8f);
    }
}

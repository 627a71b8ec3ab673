/*
 * Follows fixture sets as colliders of equal geometry retire and others take them over. Piece
 * builds a collider on a child object, so that the parent's scale and position decide where its
 * fixtures must lie. The tests lay colliders out with Synchronize or Prewarm, retire them by
 * deactivating, and then check either the placement seen by queries or the number of spare sets. A
 * set must follow its current owner and must go once the colliders are destroyed.
 */
using System.Numerics;

namespace PinDrift.Engine.Tests.Physics;

/// <summary>Colliders of one geometry lend each other fixture sets: a borrowed set must sit where its new owner is.</summary>
public class FixtureLendingTests
{
    private static readonly Vector2[] WallPoints = [new(1f, 0f), new(1f, 2f), new(3f, 2f)];

    /// <summary>
    /// Returns the parent as Piece, so moving or deactivating it acts on the collider's child
    /// object. The shape callback runs after the component is added and the scale is set.
    /// </summary>
    private static (SceneObject Piece, T Collider) Piece<T>(Vector3 scale, Action<T> shape) where T : Collider2D, new()
    {
        var piece = new SceneObject("piece");
        piece.Transform.LocalScale = scale;
        var part = new SceneObject("part");
        part.Transform.SetParent(piece.Transform, false);
        var collider = part.AddComponent<T>();
        shape(collider);
        return (piece, collider);
    }

    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(-1f, 1f)]
    [InlineData(0.75f, 0.75f)]
    [InlineData(-0.75f, 0.75f)]
    public void RetiredPieceLendsItsFixturesToTheNextPlacement(float scaleX, float scaleY)
    {
        var fixture = new EngineFixture();
        var physics = fixture.Runtime.Physics;
        var (first, firstWall) = Piece<EdgeCollider2D>(Vector3.One, c => c.Points = WallPoints);
        var (_, firstBox) = Piece<BoxCollider2D>(Vector3.One, c => { c.Size = new Vector2(1f, 0.5f); c.Offset = new Vector2(2f, 0f); });
        // Lays the first pair out before it is retired, so that it has fixtures to lend.
        physics.Synchronize();
        first.SetActive(false);
        firstBox.SceneObject.SetActive(false);

        var scale = new Vector3(scaleX, scaleY, 1f);
        var (second, secondWall) = Piece<EdgeCollider2D>(scale, c => c.Points = WallPoints);
        var (_, secondBox) = Piece<BoxCollider2D>(scale, c => { c.Size = new Vector2(1f, 0.5f); c.Offset = new Vector2(2f, 0f); });
        second.Transform.LocalPosition = new Vector3(5f, -3f, 0f);
        secondBox.SceneObject.Transform.Parent!.LocalPosition = new Vector3(5f, -3f, 0f);

        // No Synchronize stands between the move and these checks, so Bounds and OverlapCircle
        // must themselves see the new placement.
        AssertBounds(secondWall, second.Transform, WallPoints);
        // (2, 0) is the box's centre. With a scale of -0.75 it lands at (3.5, -3), where only a
        // correctly mirrored set is hit.
        Assert.Same(secondBox, physics.OverlapCircle(secondBox.Transform.TransformPoint(new Vector2(2f, 0f)), 0.02f));

        // The lender comes back where it was and must not keep the borrower's placement.
        second.SetActive(false);
        first.SetActive(true);
        AssertBounds(firstWall, first.Transform, WallPoints);
    }

    [Fact]
    public void ColliderSetsLentInTurnAreAllDroppedWhenTheCollidersGo()
    {
        var fixture = new EngineFixture();
        var physics = fixture.Runtime.Physics;
        var holder = new SceneObject("pool");
        holder.SetActive(false);
        var (lender, _) = Piece<BoxCollider2D>(Vector3.One, c => c.Size = Vector2.One);
        var (borrower, _) = Piece<BoxCollider2D>(Vector3.One, c => c.Size = Vector2.One);
        lender.Transform.SetParent(holder.Transform, false);
        borrower.Transform.SetParent(holder.Transform, false);
        // The holder is inactive, so neither box is in use and both prepared sets count as spare.
        physics.Prewarm(holder);
        Assert.Equal(2, physics.SpareFixtureSets);

        // Both are laid out and retired in turn, each taking the set the other lent last.
        lender.Transform.SetParent(null, true);
        physics.Synchronize();
        lender.SetActive(false);
        borrower.Transform.SetParent(null, true);
        physics.Synchronize();
        borrower.SetActive(false);
        // Still two: passing sets back and forth must neither lose one nor make another.
        Assert.Equal(2, physics.SpareFixtureSets);

        SceneObject.DestroyImmediate(lender);
        SceneObject.DestroyImmediate(borrower);
        SceneObject.DestroyImmediate(holder);
        Assert.Equal(0, physics.SpareFixtureSets);
    }

    [Fact]
    public void APrewarmedCopyThatNeverWokeDropsItsSetWithItsObject()
    {
        var fixture = new EngineFixture();
        var physics = fixture.Runtime.Physics;
        var holder = new SceneObject("pool");
        holder.SetActive(false);
        var copy = new SceneObject("copy");
        // Parented to the inactive holder before the collider is added, so the collider never
        // becomes active.
        copy.Transform.SetParent(holder.Transform, false);
        copy.AddComponent<BoxCollider2D>(box => box.Size = Vector2.One);
        physics.Prewarm(holder);
        // Read after Prewarm, so the count includes the body that must go together with the copy.
        int bodies = physics.BodyCount;
        Assert.Equal(1, physics.SpareFixtureSets);

        SceneObject.DestroyImmediate(holder);
        Assert.Equal(0, physics.SpareFixtureSets);
        Assert.Equal(bodies - 1, physics.BodyCount);
    }

    private static void AssertBounds(Collider2D collider, Transform piece, Vector2[] localPoints)
    {
        // Takes the extremes after transforming, because mirroring swaps the sides: X from 1 to 3
        // at scale -1 and offset 5 becomes 2 to 4. The comparison holds to one decimal place only.
        var world = localPoints.Select(p => piece.TransformPoint(p)).ToArray();
        var bounds = collider.Bounds;
        Assert.Equal(world.Min(p => p.X), bounds.Min.X, 1);
        Assert.Equal(world.Max(p => p.X), bounds.Max.X, 1);
        Assert.Equal(world.Min(p => p.Y), bounds.Min.Y, 1);
        Assert.Equal(world.Max(p => p.Y), bounds.Max.Y, 1);
    }
}

/*
 * Tests the life of pooled copies: the pooler makes them inactive at start, lends them by class
 * name and key, grows where a pool line allows it, and takes them back. PoolFixture runs the frame
 * that starts the pooler, so the copies exist when a test begins. A copy counts as in use while
 * its object is active, and Deactivate returns it. The last tests return all copies at once, by a
 * static call or a cleaner in a new scene, and check the pool lines themselves.
 */
using PinDrift.Engine;
using PinDrift.Game.Foundation.Pools;

namespace PinDrift.Game.Tests.Foundation.Pools;

public class ObjectPoolerTests
{
    private static class Elsewhere
    {
        /// <summary>Shares its class name with the pooled <see cref="Pools.Piece"/>, so its lookups reach that pool.</summary>
        public sealed class Piece : Component { }
    }

    [Fact]
    public void StartMakesInactiveUninitialisedCopiesUnderThePooler()
    {
        // The spaces around the key are deliberate: the copies must carry the trimmed "A".
        var pool = new PoolFixture(PoolFixture.Item(2, expand: false, key: "  A "));
        var copies = pool.Pooler.GetList(nameof(Piece))!;

        Assert.Equal(2, copies.Count);
        Assert.Equal(copies, pool.Pooler.PooledObjects);
        Assert.All(copies.Cast<Piece>(), copy =>
        {
            Assert.False(copy.SceneObject.ActiveSelf);
            Assert.Same(pool.Pooler.Transform, copy.Transform.Parent);
            Assert.Equal("A", copy.Key);
            Assert.False(copy.IsActive);
            // Init belongs to lending, not to making the copy, so nothing has run yet.
            Assert.Equal(0, copy.InitCount);
        });
    }

    [Fact]
    public void WithoutCopiesOrExpansionEveryRequestIsEmptyButTheListExists()
    {
        // A line with amount 0 still registers its class, so its list is empty rather than null;
        // an unknown class has no list at all. A null key is accepted like an empty one.
        var pool = new PoolFixture(PoolFixture.Item(0, expand: false));
        Assert.Null(pool.Pooler.GetPooledObject(nameof(Piece), ""));
        Assert.Null(pool.Pooler.GetPooledObject(nameof(Piece), null));
        Assert.NotNull(pool.Pooler.GetList(nameof(Piece)));
        Assert.Empty(pool.Pooler.GetList(nameof(Piece))!);
        Assert.Null(pool.Pooler.GetPooledObject("Unknown", ""));
        Assert.Null(pool.Pooler.GetList("Unknown"));
    }

    [Fact]
    public void AnExpandablePoolMakesOneCopyPerRequestWhenAllAreInUse()
    {
        var pool = new PoolFixture(PoolFixture.Item(1, expand: true));
        // The first request takes the copy made at start and each later one adds a copy, so the
        // pool grows from 1 to 3.
        var lent = new[] { pool.Get(), pool.Get(), pool.Get() };

        Assert.Equal(3, lent.Distinct().Count());
        Assert.Equal(3, pool.Pooler.PooledObjects.Count);
        Assert.All(lent, piece =>
        {
            Assert.True(piece.SceneObject.ActiveInHierarchy);
            Assert.True(piece.IsActive);
            Assert.Equal(1, piece.InitCount);
        });
    }

    [Fact]
    public void TheEarliestMadeFreeCopyIsLentFirst()
    {
        var pool = new PoolFixture(PoolFixture.Item(3, expand: false));
        var first = pool.Get();
        var second = pool.Get();
        first.Deactivate();
        second.Deactivate();

        // The third copy is free too and was never lent, yet the first wins: the search follows
        // the order in which copies were made, not how long they have been idle. Init runs again
        // on each loan.
        Assert.Same(first, pool.Get());
        Assert.Equal(2, first.InitCount);
        Assert.Equal(3, pool.Pooler.PooledObjects.Count);
    }

    [Fact]
    public void KeysPickTheirCopiesAndAnEmptyKeyTakesAny()
    {
        var pool = new PoolFixture(
            PoolFixture.Item(1, expand: false, key: "A", name: "PieceA"),
            PoolFixture.Item(1, expand: true, key: "B", name: "PieceB"));

        // Requested keys are trimmed as well. This takes the only B copy, so the empty key below
        // can find only A.
        var b = pool.Get(" B ");
        Assert.Equal("B", b.Key);
        var any = pool.Get();
        Assert.Equal("A", any.Key);

        // Every copy is out. Growth follows the first line that matches: "A" may not grow, so neither
        // "A" nor an empty key gets one, while "B" does.
        Assert.Null(pool.Pooler.GetPooledObject(nameof(Piece), "A"));
        Assert.Null(pool.Pooler.GetPooledObject(nameof(Piece), ""));
        Assert.Equal("B", pool.Get("B").Key);
        // One A and two B copies: only the last request for "B" made a new one.
        Assert.Equal(3, pool.Pooler.PooledObjects.Count);
    }

    [Fact]
    public void ACopyMadeActiveByOtherCodeCountsAsInUse()
    {
        var pool = new PoolFixture(PoolFixture.Item(2, expand: false));
        var first = (Piece)pool.Pooler.PooledObjects[0];
        // Switches the object on without asking the pooler. The pool must then skip this copy and
        // lend the second, which leaves nothing for a third request.
        first.SceneObject.SetActive(true);

        var lent = pool.Get();
        Assert.NotSame(first, lent);
        Assert.Null(pool.Pooler.GetPooledObject(nameof(Piece), ""));
    }

    [Fact]
    public void DeactivateRunsItsStepsInOrderAndCallsOnDeactivateOnce()
    {
        var pool = new PoolFixture(PoolFixture.Item(1, expand: false));
        var piece = pool.Get();
        var elsewhere = new SceneObject("elsewhere");
        elsewhere.Transform.LocalPosition = new(5f, 0f, 0f);
        piece.Transform.SetParent(elsewhere.Transform, worldPositionStays: false);
        // With the parent at x = 5 this is world (6, 2, 0), the position the copy must keep when
        // it goes back under the pooler.
        piece.Transform.LocalPosition = new(1f, 2f, 0f);

        var journal = new List<string>();
        piece.OnDeactivate += p => journal.Add($"OnDeactivate active={p.IsActive} cleanups={((Piece)p).CleanUpCount}");
        piece.CleaningUp = () => journal.Add($"CleanUp parent={piece.Transform.Parent!.SceneObject.Name} shown={piece.SceneObject.ActiveSelf}");

        piece.Deactivate();
        // The order matters to subscribers and subclasses: IsActive is already false when the
        // event fires, and CleanUp still sees the borrowed parent and a visible object. Moving
        // back and hiding come last.
        Assert.Equal(["OnDeactivate active=False cleanups=0", "CleanUp parent=elsewhere shown=True"], journal);
        Assert.Same(pool.Pooler.Transform, piece.Transform.Parent);
        Assert.Equal(new System.Numerics.Vector3(6f, 2f, 0f), piece.Transform.Position);
        Assert.False(piece.SceneObject.ActiveSelf);

        piece.Deactivate();
        // Only the OnDeactivate entries are counted, so this leaves open whether CleanUp runs
        // again.
        Assert.Single(journal, line => line.StartsWith("OnDeactivate"));
    }

    [Fact]
    public void TypedLookupGivesTheComponentOrLogsAndReturnsTheCopy()
    {
        var pool = new PoolFixture(PoolFixture.Item(1, expand: false));
        using var log = RecordingLogSink.Install();

        // The lookup goes by class name and so reaches the pool of the other Piece, whose copy
        // lacks the requested component. The copy is handed back at once, which is why it is
        // inactive with one clean-up and can be lent again below.
        Assert.Null(pool.Pooler.GetPooledObject<Elsewhere.Piece>(""));
        var copy = (Piece)pool.Pooler.PooledObjects[0];
        Assert.False(copy.SceneObject.ActiveSelf);
        Assert.Equal(1, copy.CleanUpCount);

        var typed = pool.Pooler.GetPooledObject<Piece>("");
        Assert.Same(copy, typed);

        // No pool has this class name, and the outcome is the same: null and an error in the log.
        Assert.Null(pool.Pooler.GetPooledObject<ObjectPoolerCleaner>(""));
        Assert.Equal(
            ["Component: Piece does not exist in PooledObject.", "Component: ObjectPoolerCleaner does not exist in PooledObject."],
            log.MessagesAt(LogLevel.Error));
    }

    [Fact]
    public void CallAllPooledObjectsGivesEverythingBack()
    {
        var pool = new PoolFixture(PoolFixture.Item(3, expand: false));
        var lent = pool.Get();
        var moved = pool.Get();
        var holder = new SceneObject("holder");
        holder.Transform.LocalPosition = new(3f, 4f, 0f);
        moved.Transform.SetParent(holder.Transform, worldPositionStays: false);

        // Static, so the caller needs no reference to the pooler; the flag keeps each copy's world
        // position when it is moved back.
        ObjectPooler.CallAllPooledObjects(worldPosStays: true);

        Assert.All(pool.Pooler.PooledObjects.Cast<Piece>(), piece =>
        {
            Assert.False(piece.SceneObject.ActiveSelf);
            Assert.Same(pool.Pooler.Transform, piece.Transform.Parent);
        });
        Assert.Equal(1, lent.CleanUpCount);
        Assert.Equal(1, moved.CleanUpCount);
        // The third copy was never lent, so it must not be cleaned up.
        Assert.Equal(0, ((Piece)pool.Pooler.PooledObjects[2]).CleanUpCount);
        // The copy took over the holder's position when it was attached with a zero local offset.
        Assert.Equal(new System.Numerics.Vector3(3f, 4f, 0f), moved.Transform.Position);
    }

    [Fact]
    public void ACleanerReturnsEveryCopyWhenItsSceneStarts()
    {
        var pool = new PoolFixture(PoolFixture.Item(2, expand: false));
        var lent = new[] { pool.Get(), pool.Get() };
        pool.Engine.Runtime.Scenes.Register("Next", scene => new SceneObject("cleaner", scene).AddComponent<ObjectPoolerCleaner>());

        // Additive loading keeps the pooler's scene alive. No frame is run afterwards, so the
        // copies must be back by the time LoadScene returns.
        pool.Engine.Runtime.Scenes.LoadScene("Next", LoadSceneMode.Additive);

        Assert.All(lent, piece => Assert.False(piece.SceneObject.ActiveSelf));
        Assert.NotNull(pool.Pooler.GetPooledObject(nameof(Piece), ""));
    }

    [Fact]
    public void PoolLinesNameTheirTemplateAndRefuseOtherComponents()
    {
        // With a template the text is the class name followed directly by "Key: " and the key;
        // without one it is the usual record text.
        Assert.Equal("PieceKey: A", PoolFixture.Item(1, expand: false, key: "A").ToString());
        Assert.StartsWith("ObjectPoolItem { ", new ObjectPoolItem { Key = "A" }.ToString());

        var notPoolable = Prefab.Of<ObjectPoolerCleaner>("Cleaner", scene => new SceneObject("Cleaner", scene));
        // The check is made when the template is assigned, so a wrong one fails while the line is
        // being built and not when the pooler starts.
        Assert.Throws<ArgumentException>(() => new ObjectPoolItem { ObjectToPool = notPoolable });
    }
}

/*
 * Checks how Pool copies a template, hands the copies out, takes them back, and is reused or
 * removed, and how PoolEntry lets go of its copy. CreateJournalledPool builds a pool whose
 * callbacks write init, spawn and unspawn to a shared journal, so tests can compare both the
 * number and the order of calls. Misuse is observed through the messages in the crash folder that
 * the constructor sets up. Tests that expect an object to be destroyed step one frame before
 * asserting it.
 */
using Engine;
using Tolvane.Pooling;
using static Game.Tests.Foundation.CrashReports;

namespace Game.Tests.Core.Pooling;

public sealed class PoolTests : CoreHostTest
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so the journal starts empty every
    /// time.
    /// </summary>
    private readonly List<string> _journal = [];
    private readonly SceneObject _template;
    private readonly SceneObject _holder;
    private readonly string _crashFolder;

    public PoolTests()
    {
        _crashFolder = StartCrashReports();
        _template = new SceneObject("Note");
        _holder = new SceneObject("Holder");
    }

    [Fact]
    public void APoolMakesItsCopiesUpFrontUnderAnObjectNamedAfterTheTemplate()
    {
        var pool = CreateJournalledPool(3)!;

        Assert.Equal("Pool: (Note)", pool.Name);
        Assert.Equal("Pool: (Note)", pool.SceneObject.Name);
        Assert.Same(_holder, pool.SceneObject.Parent);
        Assert.Same(_template, pool.Source);
        Assert.NotEqual(Guid.Empty, pool.Id);
        // The pair is all copies, then free ones; nothing has been handed out yet, so both are 3.
        Assert.Equal((3, 3), (pool.EntryCount, pool.UsableEntryCount));
        Assert.Equal(3, pool.SceneObject.Children.Count);
        Assert.All(pool.SceneObject.Children, copy => Assert.Equal("Note", copy.Name));
        Assert.Equal(["init", "init", "init"], _journal);
    }

    [Fact]
    public void SpawningPastTheFreeCopiesMakesANewOneInitialisedBeforeItIsHandedOut()
    {
        var pool = CreateJournalledPool(3)!;
        var lane = new SceneObject("Lane");
        // ToList makes the three spawns happen here. Left lazy, they would run only when the
        // asserts enumerate the sequence, after the journal was cleared.
        var spawned = Enumerable.Range(0, 3).Select(_ => pool.Spawn(lane)).ToList();
        _journal.Clear();

        var fourth = pool.Spawn();

        // Only the fourth copy's calls remain after the clear, which shows that init comes before
        // spawn.
        Assert.Equal(["init", "spawn"], _journal);
        Assert.DoesNotContain(fourth, spawned);
        // Without a parent argument the copy is detached from the pool's object and has no parent
        // at all.
        Assert.Null(fourth.Parent);
        Assert.All(spawned, copy => Assert.Same(lane, copy.Parent));
        Assert.Equal((4, 0), (pool.EntryCount, pool.UsableEntryCount));
    }

    [Fact]
    public void ACopyTakenBackReturnsUnderThePoolAndIsHandedOutAgain()
    {
        var pool = CreateJournalledPool(1)!;
        var lane = new SceneObject("Lane");
        var copy = pool.Spawn(lane);

        pool.Unspawn(copy);

        Assert.Same(pool.SceneObject, copy.Parent);
        Assert.Equal((1, 1), (pool.EntryCount, pool.UsableEntryCount));
        Assert.Same(copy, pool.Spawn());
        // A single init proves that the second spawn reused the copy rather than making another.
        Assert.Equal(["init", "spawn", "unspawn", "spawn"], _journal);
        Assert.Empty(CrashMessages(_crashFolder));
    }

    [Fact]
    public void TakingBackAnObjectThePoolDoesNotHandOutIsReportedAndChangesNothing()
    {
        var pool = CreateJournalledPool(2)!;
        var handedOut = pool.Spawn(new SceneObject("Lane"));
        // The handed-out copy has moved under Lane, so the pool's only remaining child is the free
        // one.
        var free = pool.SceneObject.Children[0];
        _journal.Clear();

        // Three ways to be unrecognised: a copy already in the pool, an object from elsewhere, and
        // null. Each gives one message and no unspawn callback.
        pool.Unspawn(free);
        pool.Unspawn(new SceneObject("Stranger"));
        pool.Unspawn(null);

        Assert.Equal(Enumerable.Repeat("Unspawn failed: unrecognized game object", 3), CrashMessages(_crashFolder));
        Assert.Empty(_journal);
        Assert.Equal((2, 1), (pool.EntryCount, pool.UsableEntryCount));
        Assert.Same(pool.SceneObject, free.Parent);
        Assert.NotSame(pool.SceneObject, handedOut.Parent);
    }

    [Fact]
    public void ACopyDestroyedWhileInUseLeavesThePoolAtTheNextRequest()
    {
        var pool = CreateJournalledPool(2)!;
        var copy = pool.Spawn(new SceneObject("Lane"));
        copy.Destroy();
        Host.StepFrame();

        pool.Unspawn(copy);

        Assert.Equal(["Unspawn failed: unrecognized game object"], CrashMessages(_crashFolder));
        // The destroyed copy's entry is dropped, so the count falls from 2 to 1, and the one left
        // is the free copy.
        Assert.Equal((1, 1), (pool.EntryCount, pool.UsableEntryCount));
    }

    [Fact]
    public void ASecondRequestForTheSameTemplateTopsUpTheFirstPoolAndKeepsItsCallbacks()
    {
        var pool = CreateJournalledPool(2)!;
        var later = new List<string>();

        // The count is a minimum for the pool as a whole, not an addition: asking for 4 when 2
        // exist makes two more, and asking for 1 afterwards changes nothing. The parent and
        // callbacks of the later request are not taken over, so the new copies run the first
        // pool's init.
        var again = Pool.CreatePool(null, _template, 4, _ => later.Add("init"), _ => later.Add("spawn"));
        var lower = Pool.CreatePool(null, _template, 1);
        again!.Spawn();

        Assert.Same(pool, again);
        Assert.Same(pool, lower);
        Assert.Equal(4, pool.EntryCount);
        Assert.Empty(later);
        Assert.Equal(["init", "init", "init", "init", "spawn"], _journal);
    }

    [Fact]
    public void AMissingTemplateIsReportedAndGivesNoPool()
    {
        var destroyed = new SceneObject("Gone");
        destroyed.Destroy();

        Assert.Null(Pool.CreatePool(_holder, null));
        // A destroyed template is treated like null, although the reference itself is not null.
        Assert.Null(Pool.CreatePool(_holder, destroyed));

        Assert.Equal(Enumerable.Repeat("Invalid prefab received when setup this pool", 2), CrashMessages(_crashFolder));
        // The check comes before any pool object is left under the holder.
        Assert.Empty(_holder.Children);
    }

    [Fact]
    public void RemovingAPoolDestroysItsFreeCopiesAndLeavesTheHandedOutOnes()
    {
        var pool = CreateJournalledPool(2)!;
        var lane = new SceneObject("Lane");
        var handedOut = pool.Spawn(lane);
        // The free copy is fetched before the removal, while it can still be reached through the
        // pool's object.
        var free = pool.SceneObject.Children[0];

        Pool.RemovePool(pool);
        Host.StepFrame();

        Assert.True(pool.IsDestroyed);
        Assert.True(free.IsDestroyed);
        Assert.False(handedOut.IsDestroyed);
        // The removed pool is also forgotten for its template; otherwise this request would return
        // the dead one.
        Assert.NotSame(pool, Pool.CreatePool(null, _template));
    }

    [Fact]
    public void RemovingAMissingPoolIsReported()
    {
        Pool.RemovePool(null);

        Assert.Equal(["Target pool shouldn't be null"], CrashMessages(_crashFolder));
    }

    [Fact]
    public void RemovingAllPoolsLeavesNoneToReuse()
    {
        var other = new SceneObject("Band");
        var notes = CreateJournalledPool(1)!;
        // A different template gets a pool of its own, so the removal has two to deal with.
        var bands = Pool.CreatePool(null, other)!;

        Pool.RemoveAllPools();
        Host.StepFrame();

        Assert.True(notes.IsDestroyed);
        Assert.True(bands.IsDestroyed);
        Assert.NotSame(notes, Pool.CreatePool(null, _template));
        Assert.NotSame(bands, Pool.CreatePool(null, other));
    }

    [Fact]
    public void APoolWhoseObjectWentAwayIsNotReusedForItsTemplate()
    {
        var pool = CreateJournalledPool(1)!;
        // Destroying the object directly goes round RemovePool, so CreatePool itself has to notice
        // that the known pool is gone.
        pool.SceneObject.Destroy();
        Host.StepFrame();

        var fresh = Pool.CreatePool(_holder, _template, 2);

        Assert.NotSame(pool, fresh);
        Assert.Equal(2, fresh!.EntryCount);
        Assert.False(fresh.IsDestroyed);
    }

    [Fact]
    public void ADisposedEntryForgetsAndDestroysItsCopy()
    {
        var copy = new SceneObject("Copy");
        // Using starts as true so that the check for false after Dispose shows a real change.
        var entry = new PoolEntry(copy) { Using = true };

        entry.Dispose();
        Host.StepFrame();

        Assert.Equal(Guid.Empty, entry.Id);
        Assert.Null(entry.Instance);
        Assert.False(entry.Using);
        Assert.True(copy.IsDestroyed);
    }

    /// <summary>
    /// The result is nullable because CreatePool returns null for a missing template; callers use !
    /// since _template is alive. Call it once per test: a second call would return the first pool,
    /// topped up if needed.
    /// </summary>
    private Pool? CreateJournalledPool(int count) => Pool.CreatePool(
        _holder,
        _template,
        count,
        _ => _journal.Add("init"),
        _ => _journal.Add("spawn"),
        _ => _journal.Add("unspawn"));
}

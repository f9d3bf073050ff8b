/*
 * Checks the pool behind CacheAdapter.Create and Delete, which hands out one adapter per id and is
 * kept in the ApplicationCache. The default adapter has its own rules: deleting it only empties
 * it, a new loop replaces it, and a worker can reach it while the main thread is blocked. The last
 * test runs Create on a worker and on the main thread together, then steps the host until the
 * worker ends.
 */
using Mirrane;
using Tests.Shared;

namespace Game.Tests.Foundation;

public sealed class CacheAdapterPoolTests : FoundationHostTest
{
    [Fact]
    public void CreateReturnsOnePooledAdapterPerId()
    {
        var adapter = CacheAdapter.Create("pooled");

        Assert.Same(adapter, CacheAdapter.Create("pooled"));
        Assert.Equal(30, adapter.ExpireSeconds);
        Assert.Equal("pooled", adapter.Id);
        Assert.Same(CacheAdapter.Default, CacheAdapter.Create("Mirrane.CacheAdapter.Default"));
        Assert.Equal("Mirrane.CacheAdapter.Default", CacheAdapter.Default.Id);
    }

    [Fact]
    public void DeleteEmptiesAndUnpools()
    {
        var old = CacheAdapter.Create("pooled");
        old.Set("k", -1, "v");

        // Empties the adapter as well as dropping it from the pool, so a caller still holding old
        // finds its entries gone. An unknown id, as on the next line, is ignored.
        CacheAdapter.Delete("pooled");
        CacheAdapter.Delete("unknown");
        var fresh = CacheAdapter.Create("pooled");

        Assert.False(old.ContainsKey("k"));
        Assert.NotSame(old, fresh);
        Assert.False(fresh.ContainsKey("k"));
        Assert.Throws<ArgumentNullException>(() => CacheAdapter.Create(null!));
    }

    [Fact]
    public void DeletingTheDefaultOnlyEmptiesIt()
    {
        CacheAdapter.Default.Set("k", -1, "v");

        CacheAdapter.Delete(CacheAdapter.DefaultCacheAdapterId);

        Assert.False(CacheAdapter.Default.ContainsKey("k"));
        Assert.Same(CacheAdapter.Default, CacheAdapter.Create(CacheAdapter.DefaultCacheAdapterId));
    }

    [Fact]
    public void TheDefaultAdapterIsReachedFromAWorkerWithoutTheMainThread()
    {
        CacheAdapter.Default.Set("k", -1, "v");

        // The main thread is blocked here: a lookup that went through it would never return.
        ICacheAdapter? found = null;
        var lookup = Task.Run(() =>
        {
            found = CacheAdapter.Create(CacheAdapter.DefaultCacheAdapterId);
            CacheAdapter.Delete(CacheAdapter.DefaultCacheAdapterId);
        });

        Waits.For(lookup, "the lookup from a worker while the main thread is blocked");
        Assert.Same(CacheAdapter.Default, found);
        Assert.False(CacheAdapter.Default.ContainsKey("k"));
    }

    [Fact]
    public void EachLoopStartsWithAnEmptyDefaultAdapterOfItsOwn()
    {
        var first = CacheAdapter.Default;
        first.Set("k", -1, "v");

        // The default adapter lasts for one loop, so a reference kept across this call points to
        // an adapter no longer in use as the default.
        StartNextLoop();

        Assert.NotSame(first, CacheAdapter.Default);
        Assert.False(CacheAdapter.Default.ContainsKey("k"));
    }

    [Fact]
    public void ThePoolLivesInTheApplicationCache()
    {
        var adapter = CacheAdapter.Create("pooled");

        var pool = ApplicationCache.Instance!.Get<Dictionary<string, ICacheAdapter?>>("Mirrane.CacheAdapterPool");
        Assert.Same(adapter, pool["pooled"]);
    }

    [Fact]
    public void ANewApplicationCacheStartsANewPool()
    {
        var old = CacheAdapter.Create("pooled");
        old.Set("k", -1, "v");

        // Destroying the cache's scene object loses the pool without clearing its adapters, which
        // is why old still holds "k", unlike after Delete.
        ApplicationCache.Instance!.SceneObject.DestroyImmediate();
        var fresh = CacheAdapter.Create("pooled");

        Assert.NotSame(old, fresh);
        Assert.True(old.ContainsKey("k"));
    }

    [Fact]
    public void AWorkersFirstCreateDoesNotBlockTheMainThreadsCreate()
    {
        ICacheAdapter? fromWorker = null;
        var worker = Threads.Start(() => fromWorker = CacheAdapter.Create("pooled"));
        // Lets the main thread go on only once the worker is waiting for it or the cache exists,
        // so that the two calls really overlap.
        Threads.WaitUntil(() => MainThreadDispatcher.WaitingThreads > 0 || ApplicationCache.IsAlive, "the worker's wait on the main thread or its cache");

        // The host hasn't been stepped yet, so if this call waited for the worker while the worker
        // waited for the main thread, neither would finish.
        var fromMain = CacheAdapter.Create("pooled");
        // Stepping the host serves whatever the worker asked of the main thread; a plain join
        // could wait forever.
        Threads.StepUntilJoined(Host, worker);

        Assert.Same(fromMain, fromWorker);
    }
}

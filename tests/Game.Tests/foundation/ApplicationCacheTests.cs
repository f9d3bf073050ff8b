/*
 * Checks how long ApplicationCache lives and which thread creates it, with SceneCache as the
 * shorter-lived contrast. Reading Instance creates the cache object on the main thread if there is
 * none; a worker that asks has to wait until the main thread steps the host. IsAlive only looks,
 * so the tests read it before Instance wherever they need to see that no cache exists.
 */
using Engine.Scenes;
using Mirrane;

namespace Game.Tests.Foundation;

public sealed class ApplicationCacheTests : FoundationHostTest
{
    public ApplicationCacheTests()
    {
        // LoadScene needs registered names; the empty builders make scenes without content.
        SceneManager.Catalogue.Register("A", _ => { });
        SceneManager.Catalogue.Register("B", _ => { });
    }

    [Fact]
    public void TheFirstUseOnTheMainThreadCreatesOneCacheObject()
    {
        Assert.False(ApplicationCache.IsAlive);

        var cache = ApplicationCache.Instance;

        Assert.True(ApplicationCache.IsAlive);
        Assert.Same(cache, ApplicationCache.Instance);
        Assert.Single(SceneManager.SurvivorsScene.RootObjects, o => o.Name == "ApplicationCache");
    }

    [Fact]
    public void WorkersAskingFirstWaitForTheMainThreadAndGetTheSameCache()
    {
        var caches = new ApplicationCache?[2];
        var workers = new[] { 0, 1 }.Select(i => Threads.Start(() => caches[i] = ApplicationCache.Instance)).ToList();

        // Joining the workers without stepping the host would hang, since the main thread has to
        // run the creation they wait for.
        workers.ForEach(w => Threads.StepUntilJoined(Host, w));

        Assert.NotNull(caches[0]);
        Assert.Same(caches[0], caches[1]);
        Assert.Single(SceneManager.SurvivorsScene.RootObjects, o => o.Name == "ApplicationCache");
    }

    [Fact]
    public void TheMainThreadMayAskWhileAWorkerWaits()
    {
        ApplicationCache? fromWorker = null;
        var worker = Threads.Start(() => fromWorker = ApplicationCache.Instance);
        // Holds the main thread back until the worker is really waiting or already has its cache,
        // so that the two requests overlap.
        Threads.WaitUntil(() => MainThreadDispatcher.WaitingThreads > 0 || ApplicationCache.IsAlive, "the worker's wait on the main thread or its cache");

        var fromMain = ApplicationCache.Instance;
        Threads.StepUntilJoined(Host, worker);

        Assert.Same(fromMain, fromWorker);
    }

    [Fact]
    public void TheApplicationCacheOutlivesSceneLoadsAndTheSceneCacheDoesNot()
    {
        SceneManager.LoadScene("A");
        Host.StepFrame();
        ApplicationCache.Instance!.Set("kept", 1);
        var sceneCache = SceneCache.Instance!;
        sceneCache.Set("dropped", 2);

        SceneManager.LoadScene("B");
        // The load takes effect in this step, which destroys the objects of scene A and the scene
        // cache with them.
        Host.StepFrame();

        Assert.Equal(1, ApplicationCache.Instance!.Get<int>("kept"));
        // Has to come before the next read of SceneCache.Instance, which creates a new, empty
        // cache.
        Assert.False(SceneCache.IsAlive);
        Assert.NotSame(sceneCache, SceneCache.Instance);
        Assert.False(SceneCache.Instance!.ContainsKey("dropped"));
    }

    [Fact]
    public void ADestroyedCacheIsReplacedByAnEmptyOne()
    {
        var cache = ApplicationCache.Instance!;
        cache.Set("k", "v");

        cache.SceneObject.DestroyImmediate();

        Assert.False(ApplicationCache.IsAlive);
        Assert.False(ApplicationCache.Instance!.ContainsKey("k"));
    }

    [Fact]
    public void WhileQuittingNoCacheIsMade()
    {
        // Disposing the host starts the quitting state, in which Instance gives null instead of
        // creating an object.
        Host.Dispose();

        Assert.Null(ApplicationCache.Instance);
        Assert.False(ApplicationCache.IsAlive);
    }
}

using Engine;

namespace Mirrane;

/// <summary>The lazy, main-thread creation and the destroy notification of one cache singleton, one per engine loop.</summary>
/// <remarks>
/// The lock is not held while a worker waits for the main thread to create the cache, so the main thread may
/// ask for the same cache meanwhile without a deadlock; the creation checks again and makes one object only.
/// </remarks>
internal sealed class CacheLifecycle<T>(string objectName, bool keepAcrossSceneLoads)
    where T : CacheComponent, new()
{
    // The cache is a component of its loop's scenes; workers reach it through the loop that started them.
    private readonly LoopShared<Held> _held = new(LoopScope.Application, static () => new Held());

    public bool IsAlive => _held.Value.IsAlive;

    /// <summary>The live cache, created on the main thread first; none while the application quits or when creation failed.</summary>
    public T? GetOrCreate()
    {
        var held = _held.Value;
        lock (held)
        {
            if (held.IsAlive)
            {
                return held.Instance;
            }
        }

        MainThreadDispatcher.SendAndWait(Create);
        lock (held)
        {
            return held.Instance;
        }
    }

    public void OnDestroyed(T cache)
    {
        var held = _held.Value;
        lock (held)
        {
            if (held.Instance != cache)
            {
                return;
            }

            held.Instance = null;
            held.IsAlive = false;
        }
    }

    private void Create()
    {
        var held = _held.Value;
        lock (held)
        {
            if (held.IsAlive)
            {
                return;
            }

            var sceneObject = new SceneObject(objectName);
            var cache = sceneObject.AddComponent<T>();
            if (keepAcrossSceneLoads)
            {
                sceneObject.KeepAcrossSceneLoads();
            }

            held.Instance = cache;
            held.IsAlive = true;
        }
    }

    /// <summary>One loop's cache; it is its own lock.</summary>
    private sealed class Held
    {
        private volatile bool _isAlive;

        public T? Instance { get; set; }

        public bool IsAlive
        {
            get => _isAlive;
            set => _isAlive = value;
        }
    }
}

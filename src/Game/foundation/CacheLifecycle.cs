using Engine;

namespace Mirrane;

/// <summary>The lazy, main-thread creation and the destroy notification of one cache singleton.</summary>
/// <remarks>
/// The lock is not held while a worker waits for the main thread to create the cache, so the main thread may
/// ask for the same cache meanwhile without a deadlock; the creation checks again and makes one object only.
/// </remarks>
internal sealed class CacheLifecycle<T>(string objectName, bool keepAcrossSceneLoads)
    where T : CacheComponent, new()
{
    private readonly Lock _lifecycleLock = new();
    private T? _instance;
    private volatile bool _isAlive;

    public bool IsAlive => _isAlive;

    /// <summary>The live cache, created on the main thread first; none while the application quits or when creation failed.</summary>
    public T? GetOrCreate()
    {
        lock (_lifecycleLock)
        {
            if (_isAlive)
            {
                return _instance;
            }
        }

        MainThreadDispatcher.SendAndWait(Create);
        lock (_lifecycleLock)
        {
            return _instance;
        }
    }

    public void OnDestroyed(T cache)
    {
        lock (_lifecycleLock)
        {
            if (_instance != cache)
            {
                return;
            }

            _instance = null;
            _isAlive = false;
        }
    }

    private void Create()
    {
        lock (_lifecycleLock)
        {
            if (_isAlive)
            {
                return;
            }

            var sceneObject = new SceneObject(objectName);
            var cache = sceneObject.AddComponent<T>();
            if (keepAcrossSceneLoads)
            {
                sceneObject.KeepAcrossSceneLoads();
            }

            _instance = cache;
            _isAlive = true;
        }
    }
}

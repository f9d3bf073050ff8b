using Engine;
using Sulvex;
using Tolvane.Pooling;

namespace Tolvane.View.Common.Scroll;

/// <summary>The cell factory and disposer of the game lists: cells come from and go back to a shared pool of their template.</summary>
/// <remarks>The pool belongs to the scene's pool service, so pooled cells outlive a list unless it resets its pool or changes template.</remarks>
public class TolvaneInstanceProvider : IInstanceProvider<SceneObject>, IInstanceDisposer<SceneObject>
{
    private const string InvalidPrefab = "Invalid prefab used to create a pool.";
    private const string MissingPool = "Pool in Instance Provider is null when generate cells";
    private const string MissingTarget = "Target gameobject is null when dispose.";

    private readonly int _count;
    private SceneObject _prefab;
    private Pool? _pool;

    public TolvaneInstanceProvider(SceneObject template, int count)
    {
        ArgumentNullException.ThrowIfNull(template);
        _prefab = template;
        _count = count;
        CreatePool();
    }

    /// <summary>The pool's template; a different template replaces the pool, destroying its instances.</summary>
    public SceneObject? Prefab
    {
        get => _pool?.Source;
        set
        {
            if (value is null)
            {
                TnLogger.Error(InvalidPrefab);
                return;
            }

            if (!ReferenceEquals(value, _pool?.Source))
            {
                if (_pool is not null)
                {
                    SceneObjectPool.Instance.RemovePool(_pool);
                }

                _prefab = value;
            }

            CreatePool();
        }
    }

    /// <summary>A pooled instance without a new parent; none, with a logged error, when there is no pool.</summary>
    public SceneObject? Generate()
    {
        if (_pool is not { IsDestroyed: false } pool)
        {
            TnLogger.Error(MissingPool);
            return null;
        }

        return pool.Spawn();
    }

    /// <summary>Returns the instance to the pool.</summary>
    public void Dispose(SceneObject? target)
    {
        if (target is null)
        {
            TnLogger.Error(MissingTarget);
            return;
        }

        _pool?.Unspawn(target);
    }

    /// <summary>Destroys the pooled instances and prepares a fresh set of the same template and count.</summary>
    public void ResetCellPool()
    {
        if (_pool is null)
        {
            return;
        }

        SceneObjectPool.Instance.RemovePool(_pool);
        CreatePool();
    }

    private static void Activate(SceneObject instance) => instance.SetActive(true);

    private static void Deactivate(SceneObject instance) => instance.SetActive(false);

    private void CreatePool() => _pool = SceneObjectPool.Instance.CreatePool(_prefab, _count, Deactivate, Activate, Deactivate);
}

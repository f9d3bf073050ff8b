using Engine.Diagnostics;

namespace Sulvex.UIControl;

/// <summary>Reusable instances: a free stack and a set of those handed out. The owner makes the instances and brings them in.</summary>
public class ObjectPool<T>
    where T : class
{
    private readonly Stack<T> _free = new();
    private readonly HashSet<T> _used = [];

    public virtual Stack<T> Free => _free;

    public virtual HashSet<T> Used => _used;

    /// <summary>Instances in both collections, free plus used.</summary>
    public virtual int PoolCount => _free.Count + _used.Count;

    public virtual bool IsAvailableTake => _free.Count > 0;

    /// <summary>Adds an instance to the free stack, unchecked.</summary>
    public virtual void Bring(T instance) => _free.Push(instance);

    /// <summary>The most recently freed instance, now in use; none (with an error logged) when none is free.</summary>
    public virtual T? Take()
    {
        if (!_free.TryPop(out var instance))
        {
            EngineLog.Error("it's not found that available instance in pool, use Bring methods.");
            return null;
        }

        _used.Add(instance);
        return instance;
    }

    public virtual void Release(T instance)
    {
        if (!_used.Remove(instance))
        {
            EngineLog.Error("it's not found that instance in an used instance list.");
            return;
        }

        _free.Push(instance);
    }

    public virtual void ReleaseAll()
    {
        foreach (var instance in _used)
        {
            _free.Push(instance);
        }

        _used.Clear();
    }
}

using Engine.Diagnostics;

namespace Sulvex.UIControl;

/// <summary>A pool of instances made elsewhere: a stack of free ones and a set of those in use.</summary>
public class ObjectPool<T>
    where T : class
{
    public virtual Stack<T> Free { get; } = new();

    public virtual HashSet<T> Used { get; } = new(ReferenceEqualityComparer.Instance);

    public virtual int PoolCount => Free.Count + Used.Count;

    public virtual bool IsAvailableTake => Free.Count > 0;

    public virtual void Bring(T instance) => Free.Push(instance);

    /// <summary>The most recently freed instance, now in use; none, with an error logged, when none is free.</summary>
    public virtual T? Take()
    {
        if (!Free.TryPop(out var instance))
        {
            EngineLog.Error("it's not found that available instance in pool, use Bring methods.");
            return null;
        }

        Used.Add(instance);
        return instance;
    }

    public virtual void Release(T instance)
    {
        if (!Used.Remove(instance))
        {
            EngineLog.Error("it's not found that instance in an used instance list.");
            return;
        }

        Free.Push(instance);
    }

    public virtual void ReleaseAll()
    {
        foreach (var instance in Used)
        {
            Free.Push(instance);
        }

        Used.Clear();
    }
}

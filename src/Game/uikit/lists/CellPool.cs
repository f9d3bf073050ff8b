using Engine;
using Engine.Diagnostics;
using Sulvex.UIControl;

namespace Sulvex.Components;

/// <summary>The pool of one cell template of a recycled list: an object pool that can also destroy what it holds.</summary>
public class CellPool<T> : ObjectPool<T>
    where T : Component
{
    /// <summary>Frees every used instance, then destroys every instance; the pool is empty afterwards.</summary>
    public virtual void RemoveAll()
    {
        ReleaseAll();
        foreach (var instance in Free)
        {
            DestroyObject(instance);
        }

        Free.Clear();
    }

    /// <summary>Destroys one free instance; logs an error when none is free.</summary>
    public virtual void Remove()
    {
        if (!Free.TryPop(out var instance))
        {
            EngineLog.Error("it's not found that available instance in pool, use Bring methods.");
            return;
        }

        DestroyObject(instance);
    }

    private static void DestroyObject(T instance)
    {
        if (instance is { IsDestroyed: false, SceneObject: { } sceneObject })
        {
            sceneObject.Destroy();
        }
    }
}

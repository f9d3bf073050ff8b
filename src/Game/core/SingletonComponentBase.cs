using Engine;

namespace Tolvane;

/// <summary>The base of every singleton component: keeps the registry of live singletons and can destroy them all.</summary>
/// <remarks>Main thread only.</remarks>
public abstract class SingletonComponentBase : Component, IDisposable
{
    // Creation order: the soft restart disposes in that order.
    private static readonly LoopLocal<List<SingletonComponentBase>> Registry = new(LoopScope.Application, static () => []);

    /// <summary>Every singleton object that exists, in creation order, copies waiting for destruction included.</summary>
    internal static IReadOnlyList<SingletonComponentBase> Instances => Registry.Value;

    /// <summary>Disposes every registered singleton in creation order and empties the registry.</summary>
    /// <remarks>The objects go at the end of the frame; an <c>Instance</c> asked later in the frame makes a fresh one.</remarks>
    public static void DestroyAll()
    {
        foreach (var singleton in Registry.Value.ToArray())
        {
            if (!singleton.IsDestroyed)
            {
                singleton.Dispose();
            }
        }

        Registry.Value.Clear();
    }

    /// <summary>Destroys this component's scene object (at the end of the frame).</summary>
    public virtual void Dispose()
    {
        if (SceneObject.IsAlive(SceneObject))
        {
            SceneObject.Destroy();
        }

        GC.SuppressFinalize(this);
    }

    /// <summary>Runs once, inside the call that adds the component: the derived class decides instance or copy.</summary>
    private protected abstract void OnCreated();

    /// <inheritdoc/>
    protected sealed override void Awake()
    {
        Registry.Value.Add(this);
        OnCreated();
    }

    /// <inheritdoc/>
    protected sealed override void OnDestroy() => Registry.Value.Remove(this);
}

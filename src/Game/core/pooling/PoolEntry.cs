using Engine;

namespace Tolvane.Pooling;

/// <summary>One copy held by a pool, and whether it is handed out.</summary>
public sealed class PoolEntry(SceneObject instance) : IDisposable
{
    /// <summary>A new random id per entry; the empty id once disposed.</summary>
    public Guid Id { get; private set; } = Guid.NewGuid();

    /// <summary>The copy; none once disposed.</summary>
    public SceneObject? Instance { get; private set; } = instance;

    /// <summary>Handed out and not yet taken back.</summary>
    public bool Using { get; set; }

    /// <summary>Forgets the copy, destroying it when it still exists.</summary>
    public void Dispose()
    {
        Id = Guid.Empty;
        if (SceneObject.IsAlive(Instance))
        {
            Instance.Destroy();
            Instance = null;
        }

        Using = false;
    }
}

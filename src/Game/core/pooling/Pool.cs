using Engine;

namespace Tolvane.Pooling;

/// <summary>The copies of one template object, made up front and handed out and taken back instead of made and destroyed.</summary>
/// <remarks>
/// Main thread only. A pool never refuses a request: <see cref="Spawn"/> makes a new copy when none is free. It shrinks
/// only when copies are destroyed from outside. Failures go to the crash-report service and change nothing.
/// </remarks>
public sealed class Pool : Component
{
    private const string InvalidSource = "Invalid prefab received when setup this pool";
    private const string AlreadyInUse = "This pool is being used";
    private const string UnspawnFailure = "Unspawn failed: unrecognized game object";
    private const string MissingPool = "Target pool shouldn't be null";

    // Registry.Value stay registered until removed, even when their object went with an earlier scene.
    private static readonly LoopLocal<Dictionary<Guid, Pool>> Registry = new(LoopScope.Application, static () => []);

    private readonly Dictionary<Guid, PoolEntry> _entries = [];
    private Action<SceneObject>? _onInitialize;
    private Action<SceneObject>? _onSpawn;
    private Action<SceneObject>? _onUnspawn;

    /// <summary>The template object; set once.</summary>
    public SceneObject? Source { get; private set; }

    public Guid Id { get; private set; }

    /// <summary>The name the pool was made with (its object's name may change later).</summary>
    public new string Name { get; private set; } = string.Empty;

    public int EntryCount => _entries.Count;

    /// <summary>The entries not handed out.</summary>
    public int UsableEntryCount => _entries.Values.Count(entry => !entry.Using);

    /// <summary>The pool of <paramref name="source"/>, topped up to <paramref name="count"/> copies, or a new one under <paramref name="parent"/>.</summary>
    /// <remarks>An existing pool keeps its first callbacks. A missing template is reported and gives none.</remarks>
    public static Pool? CreatePool(
        SceneObject? parent,
        SceneObject? source,
        int count = 1,
        Action<SceneObject>? onInitialize = null,
        Action<SceneObject>? onSpawn = null,
        Action<SceneObject>? onUnspawn = null)
    {
        if (!SceneObject.IsAlive(source))
        {
            TnLogger.Error(InvalidSource);
            return null;
        }

        // A pool whose object went with an earlier scene is skipped, not returned.
        if (Registry.Value.Values.FirstOrDefault(pool => !pool.IsDestroyed && pool.Source == source) is { } existing)
        {
            existing.PrepareEntries(count);
            return existing;
        }

        var name = "Pool: (" + source.Name + ")";
        var owner = new SceneObject(name);
        if (parent is not null)
        {
            owner.SetParent(parent);
        }

        var created = owner.AddComponent<Pool>();
        created._onInitialize = onInitialize;
        created._onSpawn = onSpawn;
        created._onUnspawn = onUnspawn;
        created.Initialize(name, source, count);
        Registry.Value[created.Id] = created;
        return created;
    }

    /// <summary>Unregisters the pool and destroys its object with the free copies; copies handed out and hung elsewhere stay.</summary>
    public static void RemovePool(Pool? target)
    {
        if (target is null)
        {
            TnLogger.Error(MissingPool);
            return;
        }

        Registry.Value.Remove(target.Id);
        if (SceneObject.IsAlive(target.SceneObject))
        {
            target.SceneObject.Destroy();
        }
    }

    public static void RemoveAllPools()
    {
        foreach (var id in Registry.Value.Keys.ToArray())
        {
            RemovePool(Registry.Value[id]);
        }
    }

    /// <summary>Hands out a free copy (a new one when none is free), under <paramref name="parent"/> when given.</summary>
    public SceneObject Spawn(SceneObject? parent = null)
    {
        DropDestroyedEntries();
        var entry = FirstFree() ?? AddEntry(parent: null);
        entry.Using = true;
        var copy = entry.Instance!;
        if (parent is not null)
        {
            copy.SetParent(parent);
        }

        _onSpawn?.Invoke(copy);
        return copy;
    }

    /// <summary>Takes a handed-out copy back under the pool's object; any other object is reported and left alone.</summary>
    public void Unspawn(SceneObject? target)
    {
        DropDestroyedEntries();
        var entry = target is null ? null : HandedOut(target);
        if (entry is null)
        {
            TnLogger.Error(UnspawnFailure);
            return;
        }

        target!.SetParent(SceneObject);
        entry.Using = false;
        _onUnspawn?.Invoke(target);
    }

    /// <summary>Forgets every pool without destroying anything, for a fresh engine loop.</summary>
    internal static void ResetRegistry() => Registry.Value.Clear();

    private void Initialize(string poolName, SceneObject source, int count)
    {
        if (Source is not null)
        {
            TnLogger.Error(AlreadyInUse);
            return;
        }

        Id = Guid.NewGuid();
        Name = poolName;
        Source = source;
        PrepareEntries(count);
    }

    private void PrepareEntries(int count)
    {
        for (var i = EntryCount; i < count; i++)
        {
            AddEntry(SceneObject);
        }
    }

    private PoolEntry AddEntry(SceneObject? parent)
    {
        var entry = new PoolEntry(SceneObject.Instantiate(Source!, parent));
        _entries.Add(entry.Id, entry);
        _onInitialize?.Invoke(entry.Instance!);
        return entry;
    }

    // Plain loops over the entries: a spawn and a take-back during play allocate nothing.
    private PoolEntry? FirstFree()
    {
        foreach (var entry in _entries.Values)
        {
            if (!entry.Using)
            {
                return entry;
            }
        }

        return null;
    }

    private PoolEntry? HandedOut(SceneObject target)
    {
        foreach (var entry in _entries.Values)
        {
            if (entry.Using && entry.Instance == target)
            {
                return entry;
            }
        }

        return null;
    }

    private void DropDestroyedEntries()
    {
        var anyDestroyed = false;
        foreach (var entry in _entries.Values)
        {
            anyDestroyed |= !SceneObject.IsAlive(entry.Instance);
        }

        if (!anyDestroyed)
        {
            return;
        }

        foreach (var entry in _entries.Values.Where(entry => !SceneObject.IsAlive(entry.Instance)).ToArray())
        {
            _entries.Remove(entry.Id);
            entry.Dispose();
        }
    }
}

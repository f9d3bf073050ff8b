using Engine;

namespace Sulvex.Components;

/// <summary>The process-wide registry of imitation targets; it opens them to raycasts while the imitation module casts.</summary>
public sealed class ImitateInputTargetManager : Component
{
    private static ImitateInputTargetManager? _instance;

    private readonly Dictionary<SceneObject, ImitateInputTarget> _targets = [];

    /// <summary>The manager, made on a scene object of its own that survives scene loads.</summary>
    public static ImitateInputTargetManager Instance
    {
        get
        {
            if (_instance is null || _instance.IsDestroyed || !SceneObject.IsAlive(_instance.SceneObject))
            {
                var holder = new SceneObject(nameof(ImitateInputTargetManager));
                holder.KeepAcrossSceneLoads();
                _instance = holder.AddComponent<ImitateInputTargetManager>();
            }

            return _instance;
        }
    }

    public static void Register(ImitateInputTarget target)
    {
        ArgumentNullException.ThrowIfNull(target);
        Instance._targets.TryAdd(target.SceneObject, target);
    }

    public static void Unregister(ImitateInputTarget target)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (_instance is { IsDestroyed: false } manager)
        {
            manager._targets.Remove(target.SceneObject);
        }
    }

    /// <summary>Opens (true) or closes every registered target to raycasts.</summary>
    public void ChangeValidate(bool throughValidate)
    {
        foreach (var target in _targets.Values)
        {
            target.ThroughValidateFromInputModule = throughValidate;
        }
    }

    public bool IsValidTarget(SceneObject gameObject) => _targets.ContainsKey(gameObject);

    /// <summary>Forgets the instance without touching the engine, for a fresh engine loop.</summary>
    internal static void Reset() => _instance = null;

    protected override void OnDestroy()
    {
        if (_instance == this)
        {
            _instance = null;
        }
    }
}

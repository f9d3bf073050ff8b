using Engine;

namespace Sulvex.Components;

/// <summary>The process-wide registry of imitation targets; it opens them to raycasts while the imitation module casts.</summary>
public sealed class ImitateInputTargetManager : Component
{
    private static readonly LoopValue<ImitateInputTargetManager?> Current = new(LoopScope.Application, null);

    private readonly Dictionary<SceneObject, ImitateInputTarget> _targets = [];

    /// <summary>The manager, made on a scene object of its own that survives scene loads.</summary>
    public static ImitateInputTargetManager Instance
    {
        get
        {
            if (Current.Value is null || Current.Value.IsDestroyed || !SceneObject.IsAlive(Current.Value.SceneObject))
            {
                var holder = new SceneObject(nameof(ImitateInputTargetManager));
                holder.KeepAcrossSceneLoads();
                Current.Value = holder.AddComponent<ImitateInputTargetManager>();
            }

            return Current.Value;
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
        if (Current.Value is { IsDestroyed: false } manager)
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

    protected override void OnDestroy()
    {
        if (Current.Value == this)
        {
            Current.Value = null;
        }
    }
}

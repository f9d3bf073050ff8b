using Engine;

namespace Tolvane.View.LivePerformance;

/// <summary>A timeline command that drives one stage manager, taken from its effect object at set-up.</summary>
public abstract class ManagerEffectCommand<TManager>(string verboseName, int time, EffectCommandType type, string? prefabAssetPath)
    : EffectCommand(verboseName, time, type, prefabAssetPath)
    where TManager : class
{
    /// <summary>The manager, once set up on an object that has one.</summary>
    protected TManager? Manager { get; private set; }

    /// <summary>True exactly when the object has the manager.</summary>
    public override bool SetUp(SceneObject? effectObject)
    {
        Manager = effectObject?.GetComponent<TManager>();
        return Manager is not null;
    }
}

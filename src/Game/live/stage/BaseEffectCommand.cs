using Engine;

namespace Tolvane.View.LivePerformance;

/// <summary>One timed stage effect of a live's effect timeline, scheduled by the engine's effect manager at its music time.</summary>
public abstract class BaseEffectCommand
{
    /// <summary>The music time in ms at which the command runs.</summary>
    public int Time { get; set; }

    /// <summary>The template of the stage object the command acts on, its key among the stage objects; empty for a command without one.</summary>
    public abstract string PrefabAssetPath { get; }

    /// <summary>Prepares the command on its stage object; false when the object cannot run it.</summary>
    public virtual bool SetUp(SceneObject? effectObject) => true;

    /// <summary>Runs the command.</summary>
    public abstract void Execute(Engine engine);

    public virtual void Pause(Engine engine)
    {
    }

    public virtual void Resume(Engine engine)
    {
    }

    public virtual void Stop(Engine engine)
    {
    }

    public virtual void Seek(Engine engine, int time)
    {
    }
}

using Engine;

namespace Tolvane.View.LivePerformance;

/// <summary>One timed stage effect, scheduled by the engine's effect manager at its time and run once.</summary>
public abstract class BaseEffectCommand
{
    /// <param name="time">Milliseconds on the clock the command is scheduled on.</param>
    /// <param name="prefabAssetPath">The key of the effect object the command needs; none or empty for a command without one.</param>
    protected BaseEffectCommand(int time, string? prefabAssetPath)
    {
        Time = time;
        PrefabAssetPath = prefabAssetPath ?? string.Empty;
    }

    /// <summary>Milliseconds on the clock the command is scheduled on: after the intro for timeline commands.</summary>
    public int Time { get; set; }

    /// <summary>The key of the effect object the command acts on; empty for a command without one.</summary>
    public string PrefabAssetPath { get; }

    /// <summary>Takes what the command drives from its effect object; false when the object cannot run it.</summary>
    public abstract bool SetUp(SceneObject? effectObject);

    public abstract void Execute(Engine engine);

    public abstract void Stop(Engine engine);

    public virtual void Pause(Engine engine)
    {
    }

    public virtual void Resume(Engine engine)
    {
    }

    public virtual void Seek(Engine engine, int time)
    {
    }

    /// <summary>Seconds as whole milliseconds, truncated toward zero.</summary>
    protected static int ToMsec(float seconds) => (int)(seconds * 1000f);
}

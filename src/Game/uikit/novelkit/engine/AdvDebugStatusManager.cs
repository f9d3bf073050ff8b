using Engine;

namespace Sulvex.NovelKit;

/// <summary>The debug overlay: lap times and tag/value pairs set by the script.</summary>
public class AdvDebugStatusManager : Component
{
    public virtual void StartDebug()
    {
    }

    public virtual void EndDebug()
    {
    }

    /// <summary>Records a lap in the time monitor, when there is one.</summary>
    public virtual void Lap()
    {
    }

    /// <summary>Shows a tag and its data in the view, when there is one.</summary>
    public virtual void Set(string tag, string data)
    {
    }
}

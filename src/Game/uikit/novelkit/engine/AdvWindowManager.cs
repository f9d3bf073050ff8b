using Engine;

namespace Sulvex.NovelKit;

/// <summary>The message windows; the active one receives the text.</summary>
public class AdvWindowManager : Component, IAdvManagementComponent
{
    public virtual void Init(AdvMainEngine engine) => ArgumentNullException.ThrowIfNull(engine);

    public virtual void Uninit()
    {
    }

    /// <summary>How new lines are placed in the window.</summary>
    public enum TextMode
    {
        Normal = 0,
        Additive = 1,
        AdditiveNewLine = 2,
    }

    /// <summary>The active window's line is fully shown.</summary>
    public virtual bool IsEndShowText => true;
}

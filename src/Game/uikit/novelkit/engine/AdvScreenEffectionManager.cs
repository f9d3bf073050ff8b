using Engine;

namespace Sulvex.NovelKit;

/// <summary>The screen effect over the scene.</summary>
public class AdvScreenEffectionManager : Component, IAdvManagementComponent
{
    public virtual void Init(AdvMainEngine engine) => ArgumentNullException.ThrowIfNull(engine);

    public virtual void Uninit()
    {
    }
}

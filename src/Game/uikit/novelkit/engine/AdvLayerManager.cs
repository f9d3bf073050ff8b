using Engine;

namespace Sulvex.NovelKit;

/// <summary>The render layers of the engine's objects.</summary>
public class AdvLayerManager : Component, IAdvManagementComponent
{
    public virtual void Init(AdvMainEngine engine) => ArgumentNullException.ThrowIfNull(engine);

    public virtual void Uninit()
    {
    }
}

using Engine;

namespace Sulvex.NovelKit;

/// <summary>The cameras that render the engine's planes.</summary>
public class AdvCameraManager : Component, IAdvManagementComponent
{
    public virtual void Init(AdvMainEngine engine) => ArgumentNullException.ThrowIfNull(engine);

    public virtual void Uninit()
    {
    }
}

using Engine;

namespace Sulvex;

/// <summary>Disposes of a scene object a view made by destroying it.</summary>
public class DefaultInstanceDisposer : IInstanceDisposer<SceneObject>
{
    public virtual void Dispose(SceneObject target)
    {
        ArgumentNullException.ThrowIfNull(target);
        target.Destroy();
    }
}

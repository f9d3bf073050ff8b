using Engine;

namespace Sulvex;

/// <summary>Detaches a carousel's cell or bullet before destroying it, so that its parent's child count drops at once.</summary>
public class CarouselInstanceDisposer : DefaultInstanceDisposer
{
    public override void Dispose(SceneObject target)
    {
        ArgumentNullException.ThrowIfNull(target);
        target.SetParent(null);
        base.Dispose(target);
    }
}

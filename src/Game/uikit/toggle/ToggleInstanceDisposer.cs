namespace Sulvex.Components;

/// <summary>Disposes of a removed toggle by destroying its scene object.</summary>
public class ToggleInstanceDisposer : IInstanceDisposer<BasicToggle>
{
    public void Dispose(BasicToggle target)
    {
        ArgumentNullException.ThrowIfNull(target);
        target.SceneObject.Destroy();
    }
}

using Engine;

namespace Sulvex.Components;

/// <summary>Marks an object of a UI hierarchy whose graphics a colour change of the hierarchy must skip.</summary>
public abstract class GraphicComponentGroup : Component
{
    /// <summary>The object's own graphics take no colour.</summary>
    public virtual bool IsInvalid => false;

    /// <summary>The graphics below the object take no colour.</summary>
    public virtual bool IsInvalidChildren => false;

    /// <summary>The object's own graphics keep their alpha and take only red, green and blue.</summary>
    public virtual bool IsInvalidControlAlpha => false;
}

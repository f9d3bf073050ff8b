namespace Sulvex.Components;

/// <summary>Keeps its object, and optionally every graphic below it, out of every colour snapshot.</summary>
public class ColorChangeFilter : GraphicComponentGroup
{
    /// <summary>Also exclude the graphics below this object.</summary>
    public bool InvalidInChildren { get; set; }

    public override bool IsInvalid => true;

    public override bool IsInvalidChildren => InvalidInChildren;

    public override bool IsInvalidControlAlpha => true;
}

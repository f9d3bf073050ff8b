namespace Engine.UI;

/// <summary>What a component does to the drawing of its canvas; a walk of the tree asks this once per component, not a type test per kind.</summary>
internal enum DrawRole
{
    None,
    Canvas,
    Group,
    Graphic,
    Mask,
    RectMask,
}

namespace Engine.Rendering.Immediate;

/// <summary>One element drawn in a frame: its kind, where it landed on the screen and its text.</summary>
/// <param name="Kind">The kind of element.</param>
/// <param name="Rect">Where it was drawn, in GUI pixels (origin top left, y down), after scrolling.</param>
/// <param name="Text">Its text; empty when it has none.</param>
public readonly record struct ImmediateGuiElement(ImmediateGuiElementKind Kind, Rect Rect, string Text);

namespace Engine.UI;

/// <summary>What bounds a frame's drawing of a canvas: the viewport its camera clips to, or none, and its target's whole area, where nothing clips.</summary>
internal readonly record struct Sight(Rect? Viewport, Rect TargetArea);

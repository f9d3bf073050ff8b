namespace Engine.Rendering;

/// <summary>One batch of a draw list: a run of indexed triangles drawn with one state.</summary>
public readonly record struct DrawCommand(DrawState State, int FirstIndex, int IndexCount);

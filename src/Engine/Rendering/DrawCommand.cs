namespace Engine.Rendering;

/// <summary>One batch of a draw list: a run of indexed triangles drawn with one state, or a clear of its target.</summary>
/// <param name="State">The draw state; a clear uses only its target and clip.</param>
/// <param name="FirstIndex">The first index of the run.</param>
/// <param name="IndexCount">How many indices the run has; none for a clear.</param>
/// <param name="Clear">What a clear resets, or none for a run of triangles.</param>
public readonly record struct DrawCommand(DrawState State, int FirstIndex, int IndexCount, ClearRequest? Clear = null);

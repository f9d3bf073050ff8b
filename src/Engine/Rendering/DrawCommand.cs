namespace Engine.Rendering;

/// <summary>One batch of a draw list: a run of indexed triangles drawn with one state, or a clear of its target.</summary>
/// <param name="State">The draw state; a clear uses only its target and clip.</param>
/// <param name="FirstIndex">The first index of the run.</param>
/// <param name="IndexCount">How many indices the run has; none for a clear.</param>
/// <param name="Clear">What a clear resets, or none for a run of triangles.</param>
public record struct DrawCommand(DrawState State, int FirstIndex, int IndexCount, ClearRequest? Clear = null)
{
    public DrawState State { readonly get; init; } = State;

    public int FirstIndex { readonly get; init; } = FirstIndex;

    /// <summary>How many indices the run has; it grows in place as draws of the same state join the run, as writing the whole command again would copy its references with a barrier each.</summary>
    public int IndexCount { readonly get; internal set; } = IndexCount;

    public ClearRequest? Clear { readonly get; init; } = Clear;
}

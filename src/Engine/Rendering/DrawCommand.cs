namespace Engine.Rendering;

/// <summary>One batch of a draw list: a run of indexed triangles drawn with one state, or a clear of its target.</summary>
/// <param name="State">The draw state; a clear uses only its target and clip.</param>
/// <param name="FirstIndex">The first index of the run.</param>
/// <param name="IndexCount">How many indices the run has; none for a clear.</param>
/// <param name="Clear">What a clear resets, or none for a run of triangles.</param>
public record struct DrawCommand(DrawState State, int FirstIndex, int IndexCount, ClearRequest? Clear = null)
{
    private readonly DrawState _state = State;
    private int _firstIndex = FirstIndex;

    public DrawState State { readonly get => _state; init => _state = value; }

    public int FirstIndex { readonly get => _firstIndex; init => _firstIndex = value; }

    /// <summary>How many indices the run has; it grows in place as draws of the same state join the run, as writing the whole command again would copy its references with a barrier each.</summary>
    public int IndexCount { readonly get; internal set; } = IndexCount;

    public ClearRequest? Clear { readonly get; init; } = Clear;

    /// <summary>Whether a draw of these parts joins this run: it is no clear and its state is equal.</summary>
    internal readonly bool Joins(Texture2D? texture, BlendMode blend, in Rect? clip, Material? material, RenderTexture? target, int pass, in StencilState? stencil, MaterialPropertyBlock? properties) =>
        Clear is null && _state.Matches(texture, blend, clip, material, target, pass, stencil, properties);

    /// <summary>Makes the run begin at <paramref name="firstIndex"/> with <paramref name="count"/> indices, its state kept.</summary>
    internal void Rerun(int firstIndex, int count) => (_firstIndex, IndexCount) = (firstIndex, count);
}

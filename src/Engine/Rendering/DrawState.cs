namespace Engine.Rendering;

/// <summary>Everything that must match for two draws to share one batch.</summary>
/// <param name="Texture">The texture sampled (the program's "_MainTex"), or none for solid colour.</param>
/// <param name="Blend">How the draw blends.</param>
/// <param name="Clip">A rectangle of the target outside which nothing is drawn, or none.</param>
/// <param name="Material">
/// The material the draw came with, for backends with shader programs; none for plain drawing. Its blend mode is
/// already in <paramref name="Blend"/> and its colour already multiplied into the vertices, so a backend without
/// shaders may ignore it.
/// </param>
/// <param name="Target">The off-screen target drawn into, or none for the screen.</param>
/// <param name="Pass">The pass of the material's program drawn.</param>
/// <param name="Stencil">The stencil test and write, or none to leave the stencil alone.</param>
/// <param name="Properties">
/// A renderer's own values over the material's, or none; draws whose blocks hold equal values are equal. Its main
/// texture is already in <paramref name="Texture"/>.
/// </param>
public readonly record struct DrawState(
    Texture2D? Texture,
    BlendMode Blend,
    Rect? Clip,
    Material? Material = null,
    RenderTexture? Target = null,
    int Pass = 0,
    StencilState? Stencil = null,
    MaterialPropertyBlock? Properties = null)
{
    public bool Equals(DrawState other) => Matches(other.Texture, other.Blend, other.Clip, other.Material, other.Target, other.Pass, other.Stencil, other.Properties);

    /// <summary>Whether a draw of these parts shares this state's batch, as <see cref="Equals(DrawState)"/> decides, without building a state for it.</summary>
    /// <remarks>References and plain values first, so that unequal draws (most of a frame's) part without a call.</remarks>
    internal bool Matches(Texture2D? texture, BlendMode blend, in Rect? clip, Material? material, RenderTexture? target, int pass, in StencilState? stencil, MaterialPropertyBlock? properties) =>
        ReferenceEquals(Texture, texture) && Blend == blend && ReferenceEquals(Material, material) && ReferenceEquals(Target, target)
        && Pass == pass && Clip == clip && Stencil == stencil
        && (ReferenceEquals(Properties, properties) || MaterialPropertyBlock.SameValues(Properties, properties));

    public override int GetHashCode() => HashCode.Combine(Texture, Blend, Clip, Material, Target, Pass, Stencil, Properties?.ValueHash() ?? 0);
}

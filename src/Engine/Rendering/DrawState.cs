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
    public bool Equals(DrawState other) =>
        Texture == other.Texture && Blend == other.Blend && Clip == other.Clip && Material == other.Material && Target == other.Target
        && Pass == other.Pass && Stencil == other.Stencil && MaterialPropertyBlock.SameValues(Properties, other.Properties);

    public override int GetHashCode() => HashCode.Combine(Texture, Blend, Clip, Material, Target, Pass, Stencil, Properties?.ValueHash() ?? 0);
}

namespace Engine.Rendering;

/// <summary>Everything that must match for two draws to share one batch.</summary>
/// <param name="Texture">The texture sampled, or none for solid colour.</param>
/// <param name="Blend">How the draw blends.</param>
/// <param name="Clip">A screen rectangle outside which nothing is drawn, or none.</param>
/// <param name="Material">
/// The material the draw came with, for backends with shader programs; none for plain drawing. Its blend mode is
/// already in <paramref name="Blend"/> and its colour already multiplied into the vertices, so a backend without
/// shaders may ignore it.
/// </param>
/// <param name="Target">The off-screen target drawn into, or none for the screen.</param>
public readonly record struct DrawState(Texture2D? Texture, BlendMode Blend, Rect? Clip, Material? Material = null, RenderTexture? Target = null);

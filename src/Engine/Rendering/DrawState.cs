namespace Engine.Rendering;

/// <summary>Everything that must match for two draws to share one batch.</summary>
/// <param name="Texture">The texture sampled, or none for solid colour.</param>
/// <param name="Blend">How the draw blends.</param>
/// <param name="Clip">A screen rectangle outside which nothing is drawn, or none.</param>
public readonly record struct DrawState(Texture2D? Texture, BlendMode Blend, Rect? Clip);

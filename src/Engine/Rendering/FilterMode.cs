namespace Engine.Rendering;

/// <summary>How a texture is sampled between texels; the software rasteriser always takes the nearest.</summary>
public enum FilterMode
{
    Point,
    Bilinear,
}

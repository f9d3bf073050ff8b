using Engine.Rendering;
using Raylib_cs;
using GpuTexture = Raylib_cs.Texture2D;

namespace Engine.Desktop;

/// <summary>The filter and wrap a GPU texture samples with.</summary>
/// <remarks>Unset (its initial value) matches no modes, so the first use sets them.</remarks>
internal readonly record struct GpuSampling(FilterMode Filter, TextureWrapMode Wrap)
{
    public static GpuSampling Unset => new((FilterMode)(-1), (TextureWrapMode)(-1));

    /// <summary>Sets the texture's sampling to these modes.</summary>
    public void ApplyTo(GpuTexture texture)
    {
        Raylib.SetTextureFilter(texture, Filter == FilterMode.Point ? TextureFilter.Point : TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, Wrap == TextureWrapMode.Repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
    }
}

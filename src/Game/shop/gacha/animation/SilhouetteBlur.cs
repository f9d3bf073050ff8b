using Engine;
using Engine.Rendering;
using Tolvane.DM;

namespace Tolvane.View.Gacha.Animation;

/// <summary>The idol's silhouette of the Finder phase: her silhouette blurred into a picture its own mesh shows in her colour.</summary>
/// <remarks>Main thread only. It blurs again only when the spread changes, so an animated spread re-blurs and a still one costs nothing.</remarks>
public sealed class SilhouetteBlur : GachaBlurPicture
{
    public const float SilhouetteWidth = 512f;

    public const float SilhouetteHeight = 512f;

    private float _prevBlurSpreadSize = -1f;

    /// <inheritdoc/>
    protected override float BaseWidth => SilhouetteWidth;

    /// <inheritdoc/>
    protected override float BaseHeight => SilhouetteHeight;

    /// <summary>A new silhouette in the idol's colour; the next frame blurs it.</summary>
    public void SetTexture(Texture2D? texture, RGBA color)
    {
        SetSource(texture);
        _prevBlurSpreadSize = -1f;
        texture?.WrapMode = TextureWrapMode.Clamp;
        MeshMaterial?.SetColor(Engine.Rendering.Material.ColorProperty, new Color(color.R, color.G, color.B, color.A));
    }

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        base.OnAwake();
        MeshMaterial?.SetTexture(Engine.Rendering.Material.MainTextureProperty, DestTexture!.Texture);
    }

    /// <inheritdoc/>
    protected override void OnLateUpdate()
    {
        if (SourceTexture is null || BlurSpreadSize == _prevBlurSpreadSize)
        {
            return;
        }

        _prevBlurSpreadSize = BlurSpreadSize;
        BlurSource();
    }
}

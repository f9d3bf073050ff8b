using Engine;
using Engine.Rendering;
using Tolvane.DM;
using Tolvane.View.Common.Effect;

namespace Tolvane.View.Gacha.Animation;

/// <summary>The idol's silhouette of the Finder phase: her silhouette blurred into a picture its own mesh shows in her colour.</summary>
/// <remarks>Main thread only. It blurs again only when the spread changes, so an animated spread re-blurs and a still one costs nothing.</remarks>
public sealed class SilhouetteBlur : GaussianBlur
{
    public const float SilhouetteWidth = 512f;

    public const float SilhouetteHeight = 512f;

    private RenderTexture? _destTexture;
    private Texture2D? _texture;
    private float _prevBlurSpreadSize = -1f;

    /// <summary>The blur material, set in the asset.</summary>
    public Material? Material { get; set; }

    /// <inheritdoc/>
    public override Texture2D? SourceTexture => _texture;

    /// <inheritdoc/>
    public override RenderTexture? DestTexture => _destTexture;

    /// <summary>How many blurs ran; the spread's changes and the new silhouettes count.</summary>
    public int BlurCount { get; private set; }

    /// <summary>A new silhouette in the idol's colour; the next frame blurs it.</summary>
    public void SetTexture(Texture2D? texture, RGBA color)
    {
        _texture = texture;
        _prevBlurSpreadSize = -1f;
        texture?.WrapMode = TextureWrapMode.Clamp;
        GachaBlurPicture.MeshMaterial(this)?.SetColor(Engine.Rendering.Material.ColorProperty, new Color(color.R, color.G, color.B, color.A));
    }

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        Initialize();
        BlurMaterial = Material;
        _destTexture = GachaBlurPicture.Destination(this, SilhouetteWidth, SilhouetteHeight, nameof(SilhouetteBlur));
        GachaBlurPicture.MeshMaterial(this)?.SetTexture(Engine.Rendering.Material.MainTextureProperty, _destTexture.Texture);
    }

    /// <inheritdoc/>
    protected override void OnLateUpdate()
    {
        if (_texture is null || BlurSpreadSize == _prevBlurSpreadSize)
        {
            return;
        }

        _prevBlurSpreadSize = BlurSpreadSize;
        BlurCount++;
        Blur();
    }

    /// <inheritdoc/>
    protected override void OnFinish() => _destTexture?.Dispose();
}

using Engine.Rendering;
using Tolvane.View.Common.Effect;

namespace Tolvane.View.Gacha.Animation;

/// <summary>The card's background of the Result phase, shown on its mesh as it is or blurred once into its own picture.</summary>
/// <remarks>Main thread only. The source is cleared after its one blur, so the per-frame blur of the base never repeats it.</remarks>
public sealed class BackgroundBlur : GaussianBlur
{
    public const float BackgroundWidth = 568f;

    public const float BackgroundHeight = 320f;

    private RenderTexture? _destTexture;
    private Texture2D? _texture;

    /// <summary>The blur material, set in the asset.</summary>
    public Material? Material { get; set; }

    /// <inheritdoc/>
    public override Texture2D? SourceTexture => _texture;

    /// <inheritdoc/>
    public override RenderTexture? DestTexture => _destTexture;

    /// <summary>The picture the mesh shows now.</summary>
    public Texture2D? Shown => GachaBlurPicture.MeshMaterial(this)?.MainTexture;

    /// <summary>How many blurs ran: one per blurred background.</summary>
    public int BlurCount { get; private set; }

    /// <summary>Shows the texture, blurred when <paramref name="blur"/> is set.</summary>
    public void SetTexture(Texture2D? texture, bool blur)
    {
        var material = GachaBlurPicture.MeshMaterial(this);
        if (!blur || _destTexture is null)
        {
            _texture = null;
            material?.SetTexture(Engine.Rendering.Material.MainTextureProperty, texture);
            return;
        }

        _texture = texture;
        BlurCount++;
        Blur();
        material?.SetTexture(Engine.Rendering.Material.MainTextureProperty, _destTexture.Texture);
        _texture = null;
    }

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        Initialize();
        BlurMaterial = Material;
        _destTexture = GachaBlurPicture.Destination(this, BackgroundWidth, BackgroundHeight, nameof(BackgroundBlur));
    }

    /// <inheritdoc/>
    protected override void OnFinish() => _destTexture?.Dispose();
}

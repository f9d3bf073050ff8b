using Engine.Rendering;
using Tolvane.View.Common.Effect;

namespace Tolvane.View.Gacha.Animation;

/// <summary>
/// What the draw animation's two blurred pictures share: the blur material set in the asset, the source, the destination
/// sized from a base size times the blur's scale, and the mesh that shows the picture.
/// </summary>
/// <remarks>Main thread only. The destination is made when the view is created and released with it.</remarks>
public abstract class GachaBlurPicture : GaussianBlur
{
    private RenderTexture? _destTexture;
    private Texture2D? _texture;

    /// <summary>The blur material, set in the asset.</summary>
    public Material? Material { get; set; }

    /// <inheritdoc/>
    public override Texture2D? SourceTexture => _texture;

    /// <inheritdoc/>
    public override RenderTexture? DestTexture => _destTexture;

    /// <summary>How many blurs ran.</summary>
    public int BlurCount { get; private set; }

    /// <summary>The picture's width before the blur's scale.</summary>
    protected abstract float BaseWidth { get; }

    /// <summary>The picture's height before the blur's scale.</summary>
    protected abstract float BaseHeight { get; }

    /// <summary>The view's own mesh material, its mesh a quad when the asset left it empty; none without a mesh renderer.</summary>
    protected Material? MeshMaterial
    {
        get
        {
            if (SceneObject.GetComponent<MeshRenderer>() is not { } renderer)
            {
                return null;
            }

            if (SceneObject.GetComponent<MeshFilter>() is { SharedMesh: null } filter)
            {
                filter.SharedMesh = Mesh.CreateQuad();
            }

            return renderer.Material;
        }
    }

    /// <summary>The texture the next blur reads; none leaves the destination as it is.</summary>
    protected void SetSource(Texture2D? texture) => _texture = texture;

    /// <summary>Blurs the source into the destination now and counts it.</summary>
    protected void BlurSource()
    {
        BlurCount++;
        Blur();
    }

    /// <inheritdoc/>
    /// <remarks>The destination has a 24-bit depth and 32-bit colour; its size is truncated.</remarks>
    protected override void OnAwake()
    {
        Initialize();
        BlurMaterial = Material;
        _destTexture = new RenderTexture((int)(BaseWidth * Scale), (int)(BaseHeight * Scale), 24, RenderTextureFormat.ARGB32, GetType().Name);
    }

    /// <inheritdoc/>
    protected override void OnFinish() => _destTexture?.Dispose();
}

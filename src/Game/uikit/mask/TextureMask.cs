using Engine.Rendering;

namespace Sulvex.Components;

/// <summary>A mask rectangle whose coverage comes from a texture.</summary>
public class TextureMask : BlendMask
{
    public static readonly string ClipTexturePropertyName = "_ClipTex";

    private Texture2D? _texture;

    /// <inheritdoc/>
    public override string DefaultTargetMaterial => "TextureMask";

    /// <summary>The coverage; reads the white texture when none is set (none is still what the material receives).</summary>
    public virtual Texture2D Texture
    {
        get => _texture ?? DefaultTextures.White;
        set
        {
            if (!ReferenceEquals(_texture, value))
            {
                _texture = value;
                UpdateMaskMaterial();
            }
        }
    }

    /// <inheritdoc/>
    public override Texture2D? MainTexture => Texture;

    /// <inheritdoc/>
    public override void UpdateMaskMaterial() => WriteTexture(ClipTexturePropertyName, _texture);
}

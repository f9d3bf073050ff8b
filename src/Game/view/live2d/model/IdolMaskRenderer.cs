using Engine;
using Engine.CharacterModels;
using Engine.Rendering;

namespace Tolvane.Cubism.Extends;

/// <summary>The copy of one masking drawable that the mask camera draws into a tile; it shares the drawable's mesh, so it deforms with the model.</summary>
/// <remarks>Its block holds every value its renderer draws with, so a write needs no read of the renderer's first.</remarks>
public sealed class IdolMaskRenderer : Component
{
    private readonly MaterialPropertyBlock _maskProperties = new();
    private MeshFilter _meshFilter = null!;
    private MeshRenderer _meshRenderer = null!;

    /// <summary>The drawable's renderer in the model, whose mesh this copy draws.</summary>
    public IdolRenderer MaskRenderer { get; private set; } = null!;

    public MeshRenderer MeshRenderer => _meshRenderer;

    public void Setup(IdolRenderer value, Material material)
    {
        ArgumentNullException.ThrowIfNull(value);
        ArgumentNullException.ThrowIfNull(material);
        MaskRenderer = value;
        _meshFilter = SceneObject.AddComponent<MeshFilter>();
        _meshFilter.SharedMesh = value.Mesh;
        _meshRenderer = SceneObject.AddComponent<MeshRenderer>();
        _meshRenderer.GetPropertyBlock(_maskProperties);
        _meshRenderer.SharedMaterial = material;
        _maskProperties.SetTexture(Material.MainTextureProperty, value.MainTexture);
        _meshRenderer.SetPropertyBlock(_maskProperties);
    }

    public void SetMaskTile(MaskTile tile)
    {
        ArgumentNullException.ThrowIfNull(tile);
        _maskProperties.SetVector(CharacterModelShaders.MaskTileProperty, tile.ToVector());
        _meshRenderer.SetPropertyBlock(_maskProperties);
    }

    public void SetMaskTransform(MaskTransform transform)
    {
        _maskProperties.SetVector(CharacterModelShaders.MaskTransformProperty, transform.ToVector());
        _meshRenderer.SetPropertyBlock(_maskProperties);
    }

    /// <summary>Both at once, handing the renderer its values once: the frame's step of the mask pass.</summary>
    internal void SetMask(MaskTile tile, MaskTransform transform)
    {
        _maskProperties.SetVector(CharacterModelShaders.MaskTileProperty, tile.ToVector());
        _maskProperties.SetVector(CharacterModelShaders.MaskTransformProperty, transform.ToVector());
        _meshRenderer.SetPropertyBlock(_maskProperties);
    }
}

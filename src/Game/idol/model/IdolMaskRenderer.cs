using System.Numerics;
using Engine;
using Engine.CharacterModels;
using Engine.Rendering;

namespace Tolvane.Cubism.Extends;

/// <summary>The copy of one masking drawable that the mask camera draws into a tile; it shares the drawable's mesh, so it deforms with the model.</summary>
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
        Write(CharacterModelShaders.MaskTileProperty, tile.ToVector());
    }

    public void SetMaskTransform(MaskTransform transform) => Write(CharacterModelShaders.MaskTransformProperty, transform.ToVector());

    private void Write(string property, Vector4 value)
    {
        _meshRenderer.GetPropertyBlock(_maskProperties);
        _maskProperties.SetVector(property, value);
        _meshRenderer.SetPropertyBlock(_maskProperties);
    }
}

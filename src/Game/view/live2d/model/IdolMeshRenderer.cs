using System.Numerics;
using Engine;
using Engine.CharacterModels;
using Engine.Rendering;

namespace Tolvane.Cubism.Extends;

/// <summary>The drawn mesh of one drawable: vertices every frame, vertex alpha when the opacity changes, clipped by its mask's tile.</summary>
public sealed class IdolMeshRenderer : IdolRenderer
{
    private readonly MaterialPropertyBlock _sharedPropertyBlock = new();
    private MeshFilter _meshFilter = null!;
    private MeshRenderer _meshRenderer = null!;
    private Color32[] _meshColors = [];
    private bool _undrawable;

    /// <summary>The renderer that draws the mesh.</summary>
    public MeshRenderer MeshRenderer => _meshRenderer;

    /// <summary>Builds the mesh and its renderer with the material and the texture as the block's main texture; without a texture the drawable stays undrawn.</summary>
    public void Setup(IdolDrawable drawable, Material material, Texture2D? texture)
    {
        ArgumentNullException.ThrowIfNull(drawable);
        Drawable = drawable;
        Mesh = CreateMesh();
        _meshColors = [.. Mesh.Colors];
        _meshFilter = SceneObject.AddComponent<MeshFilter>();
        _meshFilter.SharedMesh = Mesh;
        _meshRenderer = SceneObject.AddComponent<MeshRenderer>();
        _meshRenderer.GetPropertyBlock(_sharedPropertyBlock);
        SetMaterial(material);
        MainTexture = texture;
        _undrawable = texture is null;
        _sharedPropertyBlock.SetTexture(Material.MainTextureProperty, texture);
        _meshRenderer.SetPropertyBlock(_sharedPropertyBlock);
        _meshRenderer.Enabled = !_undrawable;
    }

    public void SetMaterial(Material material) => _meshRenderer.SharedMaterial = material;

    /// <inheritdoc/>
    public override void OnUpdate(DrawableRecord record)
    {
        ArgumentNullException.ThrowIfNull(record);
        _meshRenderer.Enabled = record.IsVisible && !_undrawable;
        _meshRenderer.SortingOrder = Order;
        // Unmoved vertices are the mesh's already: writing them again would change nothing drawn. The mesh measures
        // its box when one is asked for, which drawing never does.
        if (record.VertexPositionsChanged)
        {
            Mesh.SetVertices(record.VertexPositions);
        }

        if (record.OpacityChanged)
        {
            var alpha = (byte)(record.Opacity * 255f);
            for (var i = 0; i < _meshColors.Length; i++)
            {
                _meshColors[i] = new Color32(255, 255, 255, alpha);
            }

            Mesh.SetColors(_meshColors);
        }
    }

    /// <inheritdoc/>
    public override void OnMaskPropertiesDidChange(IdolMaskMaskedJunction junction)
    {
        ArgumentNullException.ThrowIfNull(junction);
        _sharedPropertyBlock.SetTexture(CharacterModelShaders.MaskTextureProperty, junction.MaskTexture.Texture);
        _sharedPropertyBlock.SetVector(CharacterModelShaders.MaskTileProperty, junction.MaskTile?.ToVector() ?? Vector4.Zero);
        _sharedPropertyBlock.SetVector(CharacterModelShaders.MaskTransformProperty, junction.MaskTransform.ToVector(junction.Serial));
        _meshRenderer.SetPropertyBlock(_sharedPropertyBlock);
    }
}

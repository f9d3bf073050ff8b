using Engine;
using Engine.CharacterModels;
using Engine.Rendering;

namespace Tolvane.Cubism.Extends;

/// <summary>The scene component of one drawable: its mesh, the texture it samples and its draw order of the frame.</summary>
public class IdolRenderer : Component
{
    private static readonly Color32 OpaqueWhite = new(255, 255, 255, 255);

    /// <summary>The texture the drawable samples; none for what is never drawn.</summary>
    public Texture2D? MainTexture { get; protected set; }

    public IdolDrawable Drawable { get; protected set; } = null!;

    public Mesh Mesh { get; protected set; } = null!;

    /// <summary>The draw order given in the last frame: the model's base order and the drawable's render order.</summary>
    public int Order { get; set; }

    /// <summary>The renderers that mask this one's drawable, in the runtime's mask order, each the first of <paramref name="renderers"/> with that drawable.</summary>
    public IdolRenderer[] GetMasks(IdolRenderer[] renderers)
    {
        ArgumentNullException.ThrowIfNull(renderers);
        return MaskLookup.Resolve(Drawable.UnmanagedModel.DrawableMasks(Drawable.UnmanagedIndex), renderers, static renderer => renderer.Drawable.UnmanagedIndex);
    }

    /// <summary>Builds the drawable's mesh at its present shape, every vertex opaque white, marked as rewritten every frame.</summary>
    public Mesh CreateMesh()
    {
        var mesh = new Mesh(Drawable.Id);
        var vertices = Drawable.VertexPositions;
        mesh.SetVertices(vertices);
        mesh.SetUVs(Drawable.VertexUvs);
        mesh.SetTriangles(Drawable.Indices);
        var colors = new Color32[vertices.Length];
        Array.Fill(colors, OpaqueWhite);
        mesh.SetColors(colors);
        mesh.MarkDynamic();
        mesh.RecalculateBounds();
        return mesh;
    }

    /// <summary>Called every frame with the drawable's record.</summary>
    public virtual void OnUpdate(DrawableRecord record)
    {
    }

    /// <summary>Called when the mask of a masked drawable has been drawn anew.</summary>
    public virtual void OnMaskPropertiesDidChange(IdolMaskMaskedJunction junction)
    {
    }
}

using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;

namespace Sulvex.Components;

/// <summary>An extra mesh under a long text view, for the glyph quads past its divide length.</summary>
public sealed class TextViewExcessGlyphDrawer : Graphic
{
    // Filled by one drawer of the thread at a time, between a long text's begin and end of fill.
    [ThreadStatic]
    private static MeshBuilder? _sharedBuilder;

    private readonly List<UIVertex> _vertices = [];
    private Texture2D? _texture;

    public override Texture2D? MainTexture => _texture;

    private static MeshBuilder SharedBuilder => _sharedBuilder ??= new();

    public static TextViewExcessGlyphDrawer Create(SceneObject parent)
    {
        var item = new SceneObject(nameof(TextViewExcessGlyphDrawer));
        var rect = item.AddComponent<RectTransform>();
        item.SetParent(parent);
        rect.SizeDelta = Vector2.Zero;
        rect.LocalPosition = Vector3.Zero;
        return item.AddComponent<TextViewExcessGlyphDrawer>();
    }

    public static void AddVertices(ReadOnlySpan<UIVertex> quad) => SharedBuilder.AddQuad(quad);

    public void UpdateMaterial(Material? material, Texture2D? texture)
    {
        if (material is not null)
        {
            Material = material;
        }

        _texture = texture;
        SetMaterialDirty();
    }

    public void SetClipRect(Rect rect, bool valid) => ClipRect = valid ? rect : null;

    public void UpdateCull(bool cull) => Cull = cull;

    /// <summary>Takes the quads gathered since the last drawer, through the long text's mesh effects; hides itself when there are none.</summary>
    public void GenerateMesh(IReadOnlyList<IMeshModifier> modifiers, Material? material, Texture2D? texture)
    {
        ArgumentNullException.ThrowIfNull(modifiers);
        if (SharedBuilder.VertexCount < 2)
        {
            SharedBuilder.Clear();
            _vertices.Clear();
            SceneObject.SetActive(false);
            return;
        }

        SceneObject.SetActive(true);
        Transform.LocalPosition = Vector3.Zero;
        foreach (var modifier in modifiers)
        {
            modifier.ModifyMesh(SharedBuilder);
        }

        _vertices.Clear();
        _vertices.AddRange(SharedBuilder.Vertices);
        UpdateMaterial(material, texture);
        SetVerticesDirty();
        SharedBuilder.Clear();
    }

    protected override void OnPopulateMesh(MeshBuilder mesh)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        for (var i = 0; i + 4 <= _vertices.Count; i += 4)
        {
            mesh.AddQuad(_vertices[i], _vertices[i + 1], _vertices[i + 2], _vertices[i + 3]);
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Mesh.Clear();
    }
}

using System.Numerics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>The base of everything a canvas draws: a colour, a material, a mesh built on demand and a raycast target flag.</summary>
/// <remarks>
/// <para>A graphic builds its mesh in <see cref="OnPopulateMesh"/>, in its rectangle's local space, only when its
/// vertices were marked dirty; the canvas rebuilds dirty graphics once per frame in its graphics phase, after the
/// layout phase, and the mesh modifiers on the same object then change what was built. The canvas places the cached
/// mesh on the screen each frame, so moving a graphic costs no rebuild.</para>
/// <para>A graphic needs a <see cref="UI.RectTransform"/>; reading <see cref="RectTransform"/> adds one when the
/// object has a plain transform. Everything here runs on the main thread.</para>
/// </remarks>
public abstract class Graphic : Component, IRectDimensionsListener
{
    private static readonly Material SharedDefaultMaterial = new("Default UI Material");

    private readonly MeshBuilder _mesh = new();
    private int _modifiersSeenAt = -1;
    private bool _hasModifier;
    private Color _color = Color.White;
    private Material? _material;
    private bool _verticesDirty = true;
    private bool _refillOnly;
    private bool _recolorOnly;
    private bool _materialDirty = true;
    private bool _culled;
    private bool _cull;
    private Rect? _clipRect;
    private Rect? _activeClip;

    // Not copied by an instantiation: the copy keeps its own placed vertices, finds its own loop's canvases and is in
    // no queue (see IsQueued), so its first mark must queue it.
    [NonSerialized]
    private PlacedMesh? _placed;
    [NonSerialized]
    private CanvasSystem? _system;

    protected Graphic() => _mesh.Owner = this;

    /// <summary>The material of graphics that set none; alpha blending, no tint.</summary>
    public static Material DefaultMaterial => SharedDefaultMaterial;

    /// <summary>The tint of the whole graphic.</summary>
    public Color Color
    {
        get => _color;
        set
        {
            if (_color == value)
            {
                return;
            }

            _color = value;
            OnColorChanged();
        }
    }

    /// <summary>The material drawn with; <see cref="DefaultMaterial"/> unless set.</summary>
    public Material Material
    {
        get => _material ?? SharedDefaultMaterial;
        set
        {
            if (ReferenceEquals(_material, value))
            {
                return;
            }

            _material = value;
            SetMaterialDirty();
        }
    }

    /// <summary>Whether pointer raycasts can hit this graphic.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The texture the mesh is drawn with; none draws solid colour unless the material brings one.</summary>
    public virtual Texture2D? MainTexture => null;

    public RectTransform RectTransform => Transform as RectTransform ?? SceneObject.AddComponent<RectTransform>();

    internal override DrawRole DrawRole => DrawRole.Graphic;

    /// <summary>The nearest canvas above (or on) the graphic's object, or none.</summary>
    public Canvas? Canvas => SceneObject.GetComponentInParent<Canvas>();

    /// <summary>Whether the latest frame left the graphic out because it lay wholly outside its clip rectangle.</summary>
    public bool IsCulled => _culled;

    /// <summary>Whether the graphic is left out of drawing on purpose, whatever its clipping.</summary>
    /// <remarks>Only the drawing of its mesh reads it: its place, its box and the tree stand, so a change counts as a refill.</remarks>
    public bool Cull
    {
        get => _cull;
        set
        {
            if (_cull == value)
            {
                return;
            }

            _cull = value;
            NoteRefill();
        }
    }

    /// <summary>A screen rectangle the graphic is clipped to besides what masks above it clip; none for no extra clipping.</summary>
    public Rect? ClipRect
    {
        get => _clipRect;
        set
        {
            _clipRect = value;
            NoteDrawnChange();
        }
    }

    /// <summary>The clip rectangle the latest frame drew the graphic with, masks and <see cref="ClipRect"/> combined; none when unclipped.</summary>
    public Rect? ActiveClipRect => _activeClip;

    /// <summary>The graphic's place in the latest frame's drawing order (0 first), or -1 when it was not drawn.</summary>
    public int Depth { get; internal set; } = -1;

    /// <summary>Whether the vertices wait for the next graphics phase.</summary>
    public bool IsVerticesDirty => _verticesDirty;

    /// <summary>Whether the graphic waits in its loop's queue for the graphics phase.</summary>
    [field: NonSerialized]
    internal bool IsQueued { get; set; }

    /// <summary>The mesh as last built, in local space.</summary>
    public MeshBuilder Mesh => _mesh;

    /// <summary>The mesh as the latest frame placed it on the screen.</summary>
    internal PlacedMesh Placed => _placed ??= new PlacedMesh();

    /// <summary>Asks for the mesh to be built again in this frame's graphics phase (or the next frame's, once it ran).</summary>
    public virtual void SetVerticesDirty()
    {
        (_verticesDirty, _refillOnly, _recolorOnly) = (true, false, false);
        QueueRebuild();
    }

    /// <summary>Asks for the mesh's vertices to be brought up to date where they lie, in the graphics phase, through <see cref="RefillMesh"/>.</summary>
    /// <remarks>For a change that keeps the mesh's shape, such as a fill's amount; a full rebuild asked for besides wins.</remarks>
    protected void SetVerticesRefill()
    {
        // Vertices already waiting are queued, or are queued again when the graphic is enabled: a second mark in a
        // frame (a fill and a colour) adds nothing. A recolour waiting does not bring a fill up to date: both are
        // built again.
        if (_verticesDirty)
        {
            _refillOnly &= !_recolorOnly;
            _recolorOnly = false;
            return;
        }

        (_verticesDirty, _refillOnly) = (true, true);
        QueueRebuild();
    }

    /// <summary>Asks for the mesh's vertices to take the new colour where they lie, in the graphics phase, through <see cref="RecolorMesh"/>.</summary>
    /// <remarks>For a change of <see cref="Color"/> alone: the shape is not built again (a text not laid out anew). Any
    /// other change waiting, or asked for besides, has the mesh built again.</remarks>
    protected void SetVerticesRecolor()
    {
        if (_verticesDirty)
        {
            // A recolour already waiting stays one; a rebuild or a refill waiting becomes a rebuild.
            _refillOnly = false;
            return;
        }

        (_verticesDirty, _recolorOnly) = (true, true);
        QueueRebuild();
    }

    /// <summary>Asks for <see cref="UpdateMaterial"/> to run in the next graphics phase.</summary>
    public void SetMaterialDirty()
    {
        _materialDirty = true;
        QueueRebuild();
    }

    /// <summary>Asks the layout that contains the graphic to be computed again in the next layout phase.</summary>
    public void SetLayoutDirty() => LayoutRebuilder.MarkLayoutForRebuild(RectTransform);

    public void SetAllDirty()
    {
        SetLayoutDirty();
        SetVerticesDirty();
        SetMaterialDirty();
    }

    /// <summary>Whether a screen point hits the graphic: inside its rectangle and accepted by every raycast filter on the way up to its canvas.</summary>
    public virtual bool Raycast(Vector2 screenPoint)
    {
        if (!IsActiveAndEnabled)
        {
            return false;
        }

        var local = Vector3.Transform(new Vector3(screenPoint, 0f), RectTransform.WorldToLocalMatrix);
        if (!RectTransform.Rect.Contains(new Vector2(local.X, local.Y)))
        {
            return false;
        }

        for (var node = SceneObject; node is not null; node = node.Parent)
        {
            foreach (var component in node.Components)
            {
                if (component is IRaycastFilter filter && component.IsActiveAndEnabled && !filter.IsRaycastLocationValid(screenPoint))
                {
                    return false;
                }
            }

            if (node.GetComponent<Canvas>() is { IsActiveAndEnabled: true })
            {
                break;
            }
        }

        return true;
    }

    /// <inheritdoc/>
    void IRectDimensionsListener.OnRectDimensionsChanged()
    {
        SetVerticesDirty();
        SetLayoutDirty();
        OnRectDimensionsChanged();
    }

    /// <summary>Runs the graphics phase for this graphic; the canvas calls it for every graphic marked dirty.</summary>
    internal void Rebuild()
    {
        if (_verticesDirty)
        {
            UpdateGeometry();
        }

        if (_materialDirty)
        {
            _materialDirty = false;
            UpdateMaterial();
        }
    }

    /// <summary>Stamps the graphic's object and those above it: canvases passing over still subtrees look at it again.</summary>
    internal void NoteDrawnChange() => SceneObject?.NoteDrawnChange();

    /// <summary>Stamps the graphic's object and those above it for a mesh built or filled again, its place unchanged.</summary>
    internal void NoteRefill()
    {
        if (SceneObject is { } node)
        {
            (_system ??= CanvasSystem.Of(node.Loop)).Refills.Note(this, node);
        }
    }

    internal void SetActiveClip(Rect? clip)
    {
        if (_activeClip == clip)
        {
            return;
        }

        _activeClip = clip;
        OnClipRectChanged();
    }

    internal void SetCulled(bool culled)
    {
        if (_culled == culled)
        {
            return;
        }

        _culled = culled;
        OnCullingChanged();
    }

    /// <summary>Builds the mesh at once, mesh modifiers included, without waiting for the graphics phase.</summary>
    /// <remarks>For a graphic whose mesh went stale after the graphics phase already passed it, so that this frame
    /// draws it current; a pending rebuild is then no longer needed and is dropped.</remarks>
    protected void UpdateGeometry()
    {
        var (refill, recolor) = (_refillOnly, _recolorOnly);
        (_verticesDirty, _refillOnly, _recolorOnly) = (false, false, false);
        if ((refill || recolor) && !HasMeshModifier() && (recolor ? RecolorMesh(_mesh) : RefillMesh(_mesh)))
        {
            return;
        }

        _mesh.Clear();
        OnPopulateMesh(_mesh);
        foreach (var component in SceneObject.Components)
        {
            if (component is IMeshModifier modifier && component.IsActiveAndEnabled)
            {
                modifier.ModifyMesh(_mesh);
            }
        }
    }

    /// <summary>Fills the mesh in local space; the base fills the rectangle with the colour.</summary>
    protected virtual void OnPopulateMesh(MeshBuilder mesh)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        mesh.AddRect(RectTransform.Rect, new Rect(0, 0, 1, 1), Color.ToColor32());
    }

    /// <summary>Brings the mesh as last built up to date in place after <see cref="SetVerticesRefill"/>; the base cannot, and the mesh is built again.</summary>
    /// <returns>Whether the mesh is now as <see cref="OnPopulateMesh"/> would build it; false to have it built again.</returns>
    protected virtual bool RefillMesh(MeshBuilder mesh) => false;

    /// <summary>Gives the mesh as last built the current <see cref="Color"/> in place after <see cref="SetVerticesRecolor"/>; the base cannot, and the mesh is built again.</summary>
    /// <returns>Whether the mesh is now as <see cref="OnPopulateMesh"/> would build it; false to have it built again.</returns>
    protected virtual bool RecolorMesh(MeshBuilder mesh) => false;

    /// <summary>Called when <see cref="Color"/> changed; the base has the mesh built again.</summary>
    protected virtual void OnColorChanged() => SetVerticesDirty();

    /// <summary>Called in the graphics phase after the material changed.</summary>
    protected virtual void UpdateMaterial()
    {
    }

    /// <summary>Called when <see cref="ActiveClipRect"/> changed.</summary>
    protected virtual void OnClipRectChanged()
    {
    }

    /// <summary>Called when <see cref="IsCulled"/> changed.</summary>
    protected virtual void OnCullingChanged()
    {
    }

    /// <summary>Called after the rectangle's size changed; vertices and layout are already marked dirty.</summary>
    protected virtual void OnRectDimensionsChanged()
    {
    }

    /// <summary>Gives the object its rectangle transform; an override must call the base.</summary>
    protected override void Awake() => _ = RectTransform;

    protected override void OnEnable() => SetAllDirty();

    protected override void OnDisable()
    {
        Depth = -1;
        SetLayoutDirty();
    }

    // What a modifier made of the mesh is not known here, so a modified mesh is built again. Which modifiers are on
    // the object and enabled changes only with the loop's hierarchy version, so a graphic refilled every frame looks
    // through its components once.
    private bool HasMeshModifier()
    {
        var version = SceneObject.Loop.HierarchyVersion;
        if (_modifiersSeenAt != version)
        {
            (_hasModifier, _modifiersSeenAt) = (FindMeshModifier(), version);
        }

        return _hasModifier;
    }

    private bool FindMeshModifier()
    {
        foreach (var component in SceneObject.Components)
        {
            if (component is IMeshModifier && component.IsActiveAndEnabled)
            {
                return true;
            }
        }

        return false;
    }

    // An object stays in the loop it was made in, so its canvases' system is looked up once.
    private void QueueRebuild() => (_system ??= CanvasSystem.Of(SceneObject.Loop)).QueueGraphic(this);
}

using System.Numerics;

namespace Engine.Rendering;

/// <summary>Something in the world that cameras draw: a material, a sorting layer and order, and bounds.</summary>
/// <remarks>
/// Cameras whose culling mask holds the object's layer draw it, ordered by sorting layer, sorting order, distance
/// (farther first) and hierarchy. The material's colour tints the vertices, its blend mode and stencil state apply.
/// </remarks>
public abstract class Renderer : Component, ICameraDrawable
{
    private Material? _sharedMaterial;
    // A copy of the component makes its own copy again.
    [NonSerialized]
    private bool _ownsMaterial;

    // The renderer's copy of the block set on it; a copy of the component starts without one.
    [NonSerialized]
    private MaterialPropertyBlock? _properties;

    // The drawing whose cameras measured the matrix; a copy measures its own again.
    [NonSerialized]
    private int _measuredPass;
    [NonSerialized]
    private float _reach;
    [NonSerialized]
    private int _sortingLayerOrder;

    private protected Renderer()
    {
    }

    /// <summary>The material used without one of the renderer's own: white, alpha-blended, the default program.</summary>
    public static Material DefaultMaterial { get; } = new("Sprites-Default", "Sprites/Default");

    /// <summary>The material as set, shared with whatever else uses it; none draws with <see cref="DefaultMaterial"/>.</summary>
    public Material? SharedMaterial
    {
        get => _sharedMaterial;
        set
        {
            _sharedMaterial = value;
            _ownsMaterial = false;
        }
    }

    /// <summary>The renderer's own copy of its material, made on first use; setting one makes it the shared material.</summary>
    public Material Material
    {
        get
        {
            if (!_ownsMaterial)
            {
                var source = _sharedMaterial ?? DefaultMaterial;
                _sharedMaterial = new Material(source) { Name = source.Name + " (Instance)" };
                _ownsMaterial = true;
            }

            return _sharedMaterial!;
        }

        set => SharedMaterial = value;
    }

    /// <summary>The sorting layer, by name; layers draw in the order <see cref="SortingLayers"/> lists them.</summary>
    public string SortingLayerName { get; set; } = SortingLayers.DefaultName;

    /// <summary>Draws after renderers of lower order in the same sorting layer.</summary>
    public int SortingOrder { get; set; }

    /// <summary>The box in world space that holds what the renderer draws.</summary>
    public abstract Bounds Bounds { get; }

    /// <summary>As measured for the drawing now: the layer's name is looked up once for all its cameras.</summary>
    int ICameraDrawable.SortingLayerOrder => _sortingLayerOrder;

    int ICameraDrawable.HierarchyOrder { get; set; }

    /// <summary>The material drawn with.</summary>
    private protected Material DrawingMaterial => _sharedMaterial ?? DefaultMaterial;

    /// <summary>The values set over the material, or none.</summary>
    private protected MaterialPropertyBlock? DrawingProperties => _properties is { IsEmpty: false } properties ? properties : null;

    /// <summary>Draws with the block's values over the shared material's, which stays unchanged; none or an empty block removes them.</summary>
    /// <remarks>The values are copied, into storage the renderer keeps, so setting them each frame allocates nothing.</remarks>
    public void SetPropertyBlock(MaterialPropertyBlock? properties)
    {
        if (properties is null || properties.IsEmpty)
        {
            _properties?.Clear();
            return;
        }

        (_properties ??= new MaterialPropertyBlock()).CopyFrom(properties);
    }

    /// <summary>Fills the block with the values set over the material; empty when none are.</summary>
    public void GetPropertyBlock(MaterialPropertyBlock properties)
    {
        ArgumentNullException.ThrowIfNull(properties);
        properties.CopyFrom(_properties);
    }

    /// <summary>The main texture drawn: the block's when it sets one, else the material's.</summary>
    private protected Texture2D? DrawingMainTexture(Material material) =>
        _properties is { } properties && properties.TryGetTexture(Material.MainTextureProperty, out var texture) ? texture : material.MainTexture;

    /// <summary>The object's local-to-world matrix as measured for the camera drawing now.</summary>
    private protected Matrix4x4 DrawingMatrix { get; private set; }

    /// <summary>How far from its own origin, in its own units, the renderer draws at most; unknown unless a kind tells.</summary>
    private protected virtual float LocalReach => float.PositiveInfinity;

    bool ICameraDrawable.TryMeasure(CameraDrawContext context, out float distance)
    {
        // Once for every camera of a drawing: the walk up the parents costs more than the rest of a sprite's drawing.
        if (_measuredPass != context.Pass)
        {
            DrawingMatrix = Transform.LocalToWorldMatrix;
            var local = LocalReach;
            _reach = float.IsPositiveInfinity(local) ? local : local * ScaleBound(DrawingMatrix);
            _sortingLayerOrder = context.SortingLayerOrder(SortingLayerName);
            _measuredPass = context.Pass;
        }

        distance = Vector3.Transform(DrawingMatrix.Translation, context.WorldToCamera).Z;
        return context.Reaches(distance, _reach);
    }

    /// <summary>No length grows by more than this under the matrix: the root of the sum of its linear part's squares.</summary>
    private static float ScaleBound(in Matrix4x4 m) => MathF.Sqrt(
        (m.M11 * m.M11) + (m.M12 * m.M12) + (m.M13 * m.M13)
        + (m.M21 * m.M21) + (m.M22 * m.M22) + (m.M23 * m.M23)
        + (m.M31 * m.M31) + (m.M32 * m.M32) + (m.M33 * m.M33));

    void ICameraDrawable.Draw(CameraDrawContext context) => Draw(context);

    /// <summary>Adds what the renderer shows to the camera's drawing.</summary>
    private protected abstract void Draw(CameraDrawContext context);

    /// <summary>The world box around local points.</summary>
    private protected Bounds WorldBounds(ReadOnlySpan<Vector3> localPoints)
    {
        if (localPoints.IsEmpty)
        {
            return new Bounds(Transform.Position, Vector3.Zero);
        }

        var matrix = Transform.LocalToWorldMatrix;
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var point in localPoints)
        {
            var world = Vector3.Transform(point, matrix);
            min = Vector3.Min(min, world);
            max = Vector3.Max(max, world);
        }

        return Bounds.FromMinMax(min, max);
    }

    protected override void OnEnable() => CameraSystem.Of(SceneObject.Loop).Add(this);

    protected override void OnDisable() => CameraSystem.Of(SceneObject.Loop).Remove(this);
}

namespace Engine.Rendering;

/// <summary>Puts its object and everything under it on one object layer when it wakes, so a template can say which cameras draw it.</summary>
/// <remarks>Templates carry no object layers; this component is how they set one. Objects added later keep their own layer.</remarks>
public sealed class RenderLayer : Component
{
    /// <summary>The object layer, 0 to 31.</summary>
    public int Layer { get; set; }

    /// <summary>Sets <paramref name="node"/> and its descendants to <paramref name="layer"/>.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The layer is outside 0 to 31.</exception>
    public static void Apply(SceneObject node, int layer)
    {
        ArgumentNullException.ThrowIfNull(node);
        ArgumentOutOfRangeException.ThrowIfNegative(layer);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(layer, LayerMask.LayerCount);
        node.Layer = layer;
        foreach (var child in node.Children)
        {
            Apply(child, layer);
        }
    }

    /// <inheritdoc/>
    protected override void Awake() => Apply(SceneObject, Layer);
}

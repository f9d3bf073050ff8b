using Engine;
using Engine.Rendering;

namespace Tolvane.View.LivePerformance;

/// <summary>A textured quad whose gauge material cuts it at <see cref="Value"/> between the masked ends of <see cref="MaskSprite"/>.</summary>
/// <remarks>Main thread only. The quad is the object's mesh renderer; without a mesh it gets a unit quad.</remarks>
public class QuadGauge : Component
{
    private const string SortingLayer = "FrontUI";

    private Material? _material;
    private float _gaugeValue;

    /// <summary>The gauge material of the template; its program is <see cref="GaugeShaders.QuadGaugeName"/>.</summary>
    public Material? GaugeMaterial { get; set; }

    /// <summary>The sprite whose left and right borders are the masked ends.</summary>
    public Sprite? MaskSprite { get; set; }

    /// <summary>The fill, drawn clamped to 0 to 1.</summary>
    public float Value
    {
        get => _gaugeValue;
        set
        {
            _gaugeValue = value;
            ApplyValue();
        }
    }

    /// <summary>The material the quad draws with, once made.</summary>
    public Material? Material => _material;

    /// <summary>Gives the quad the texture it shows.</summary>
    public void SetTexture(Texture2D? texture) => _material?.SetTexture(global::Engine.Rendering.Material.MainTextureProperty, texture);

    /// <inheritdoc/>
    protected override void Awake()
    {
        var renderer = GetComponent<Renderer>();
        if (renderer is null || GaugeMaterial is null)
        {
            TnLogger.Error("QuadGauge: SerializeField is not attached.");
            return;
        }

        GaugeShaders.Register();
        renderer.SortingLayerName = SortingLayer;
        renderer.SortingOrder = 1;
        if (GetComponent<MeshFilter>() is { SharedMesh: null } filter)
        {
            filter.SharedMesh = Mesh.CreateQuad();
        }

        _material = new Material(GaugeMaterial) { Name = GaugeMaterial.Name + " (Gauge)" };
        renderer.SharedMaterial = _material;
        if (MaskSprite is { } mask)
        {
            _material.SetFloat(GaugeShaders.LeftMaskWidthProperty, mask.Border.X / mask.Rect.Width);
            _material.SetFloat(GaugeShaders.RightMaskWidthProperty, mask.Border.Z / mask.Rect.Width);
        }

        ApplyValue();
    }

    /// <inheritdoc/>
    protected override void Update() => ApplyValue();

    private void ApplyValue() => _material?.SetFloat(GaugeShaders.ValueProperty, Math.Clamp(_gaugeValue, 0f, 1f));
}

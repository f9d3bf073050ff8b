using System.Numerics;
using Engine;
using Engine.Rendering;

namespace Tolvane.View.LivePerformance;

/// <summary>A bar drawn by a sprite whose gauge material cuts it at <see cref="Value"/>, its sliced ends keeping their shape when stretched.</summary>
/// <remarks>Main thread only. The renderer draws its own copy of the material, so gauges made from one template fill apart.</remarks>
public class SpriteGauge : Component
{
    private Material? _material;
    private float _gaugeValue;

    /// <summary>The gauge material of the template; its program is <see cref="GaugeShaders.SpriteGaugeName"/>.</summary>
    public Material? GaugeMaterial { get; set; }

    /// <summary>The renderer drawing the bar.</summary>
    public SpriteRenderer? SpriteRenderer { get; set; }

    /// <summary>The bar's sprite; its borders give the ends.</summary>
    public Sprite? GaugeSprite { get; set; }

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

    /// <summary>Sets the local scale, and the x to y ratio that keeps the ends in shape.</summary>
    public void SetScale(Vector3 scale)
    {
        Transform.LocalScale = scale;
        _material?.SetFloat(GaugeShaders.ScalingProperty, scale.Y == 0f ? 0f : scale.X / scale.Y);
    }

    /// <summary>Draws the bar with another texture (the low-HP one, for instance).</summary>
    public void SetTexture(Texture2D? texture) => _material?.SetTexture(GaugeShaders.SpriteTextureProperty, texture);

    /// <inheritdoc/>
    protected override void Awake()
    {
        if (GaugeMaterial is null || SpriteRenderer is null)
        {
            TnLogger.Error("SpriteGauge: SerializeField is not attached.");
            return;
        }

        GaugeShaders.Register();
        _material = new Material(GaugeMaterial) { Name = GaugeMaterial.Name + " (Gauge)" };
        SpriteRenderer.SharedMaterial = _material;
        if (GaugeSprite is not null && SpriteRenderer.Sprite is null)
        {
            SpriteRenderer.Sprite = GaugeSprite;
        }

        if (SpriteRenderer.Sprite is { } sprite)
        {
            _material.SetFloat(GaugeShaders.LeftWidthProperty, sprite.Border.X / sprite.Rect.Width);
            _material.SetFloat(GaugeShaders.RightWidthProperty, sprite.Border.Z / sprite.Rect.Width);
            if (_material.GetTexture(GaugeShaders.SpriteTextureProperty) is null)
            {
                _material.SetTexture(GaugeShaders.SpriteTextureProperty, sprite.Texture);
            }
        }

        var scale = Transform.LocalScale;
        _material.SetFloat(GaugeShaders.ScalingProperty, scale.Y == 0f ? 0f : scale.X / scale.Y);
        ApplyValue();
    }

    /// <inheritdoc/>
    protected override void Update() => ApplyValue();

    private void ApplyValue() => _material?.SetFloat(GaugeShaders.ValueProperty, Math.Clamp(_gaugeValue, 0f, 1f));
}

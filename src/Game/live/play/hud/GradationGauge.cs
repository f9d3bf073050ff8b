using System.Numerics;
using Engine.UI;
using Sulvex.Components;

namespace Tolvane.View.LivePerformance;

/// <summary>A slider-driven gauge whose fill image templates may size; no live code drives it.</summary>
public class GradationGauge : ViewBase
{
    private const float FillOverhang = 5f;

    private Slider? _slider;

    /// <summary>The fill image's rectangle.</summary>
    public RectTransform? FillImage { get; set; }

    /// <summary>The slider's value; a written value is clamped to 0 to 1 first.</summary>
    public float Value
    {
        get => _slider?.Value ?? 0f;
        set
        {
            if (_slider is not null)
            {
                _slider.Value = Math.Clamp(value, 0f, 1f);
            }
        }
    }

    /// <summary>Makes the fill image <paramref name="sizeDelta"/>'s width plus a small overhang, keeping its height.</summary>
    public void SetFillImageSize(Vector2 sizeDelta)
    {
        if (FillImage is not null)
        {
            FillImage.SizeDelta = new Vector2(sizeDelta.X + FillOverhang, FillImage.SizeDelta.Y);
        }
    }

    /// <inheritdoc/>
    protected override void OnAwake() => _slider = GetComponent<Slider>();
}

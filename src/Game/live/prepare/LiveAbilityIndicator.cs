using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;
using Tolvane.DM;
using Tolvane.View.Common.Effect;
using RankMarker = Sulvex.Components.Gauge;

namespace Tolvane.View.LivePrepare;

/// <summary>
/// A deck's ability against a live as one stacked bar: the cards' total and the attribute, idol, skill and event
/// bonuses in their colours, under the marks of the ability each score rank needs.
/// </summary>
/// <remarks>Main thread only. The bar paints with a copy of <see cref="GaugeMaterial"/>, so indicators never share values.</remarks>
public sealed class LiveAbilityIndicator : ViewBase
{
    /// <summary>The least distance between neighbouring rank marks, as a share of the bar.</summary>
    public const float MinInterval = 0.05f;

    /// <summary>How much narrower the bar is drawn while the rank-S mark sits at its end.</summary>
    public const float GaugeMargin = 16f;

    private Material? _material;
    private Vector2? _layoutSize;

    public RankMarker? TargetS { get; set; }

    public RankMarker? TargetA { get; set; }

    public RankMarker? TargetB { get; set; }

    public RankMarker? TargetC { get; set; }

    public RankMarker? TargetD { get; set; }

    public Color TotalPerformanceColor { get; set; } = Color.White;

    public Color AttributeBonusColor { get; set; } = Color.White;

    public Color EventBonusColor { get; set; } = Color.White;

    public Color CharaBonusColor { get; set; } = Color.White;

    public Color SkillBonusColor { get; set; } = Color.White;

    /// <summary>The stacked-gauge material the bar's copy is made from; a new one when the layout gives none.</summary>
    public Material? GaugeMaterial { get; set; }

    /// <summary>The bar, painted by the material across its width.</summary>
    public Image? Gauge { get; set; }

    public Label? EventBonusText { get; set; }

    /// <summary>A rank's mark, moved up to keep <see cref="MinInterval"/> above the mark below it.</summary>
    public static float AdjustInterval(float targetRank, float underRank) => Math.Max(targetRank, underRank + MinInterval);

    /// <summary>Draws the detail's gauge: the five rank marks from the bottom up, the bar's bands and its fill.</summary>
    public void Setup(LiveDeckSelectDM.LiveDeckSelectDetail detail)
    {
        ArgumentNullException.ThrowIfNull(detail);
        var gauge = LiveDeckSelectDM.GetAbilityGaugeValue(detail);
        var d = gauge.RankDScoreRate;
        var c = AdjustInterval(gauge.RankCScoreRate, d);
        var b = AdjustInterval(gauge.RankBScoreRate, c);
        var a = AdjustInterval(gauge.RankAScoreRate, b);
        var s = AdjustInterval(gauge.RankSScoreRate, a);
        TargetD?.Value = d;
        TargetC?.Value = c;
        TargetB?.Value = b;
        TargetA?.Value = a;
        TargetS?.Value = s;
        if (Gauge is { } bar)
        {
            Paint(bar, gauge);
        }

        EventBonusText?.SceneObject.SetActive(gauge.EventBonusRate > 0f);
    }

    private void Paint(Image bar, LiveDeckSelectDM.AbilityGauge gauge)
    {
        var rect = bar.RectTransform;
        var layout = _layoutSize ??= rect.SizeDelta;
        rect.SizeDelta = layout with { X = layout.X + (gauge.RankSScoreRate < 1f ? 0f : -GaugeMargin) };
        var attribute = gauge.CardTotalAbilityRate + gauge.AttributeMatchingBonusRate;
        var idol = attribute + gauge.IdolMatchingBonusRate;
        var skill = idol + gauge.SkillBonusRate;
        ReadOnlySpan<float> thresholds =
        [
            0f,
            LiveDeckSelectDM.Round(gauge.CardTotalAbilityRate),
            LiveDeckSelectDM.Round(attribute),
            LiveDeckSelectDM.Round(idol),
            LiveDeckSelectDM.Round(skill),
        ];
        ReadOnlySpan<Vector4> colours =
        [
            Channels(TotalPerformanceColor),
            Channels(AttributeBonusColor),
            Channels(CharaBonusColor),
            Channels(SkillBonusColor),
            Channels(EventBonusColor),
        ];
        var material = MaterialOf(bar);
        material.SetVectorArray(StackedGaugeShader.ColorArrayProperty, colours.ToArray());
        material.SetFloatArray(StackedGaugeShader.ThresholdArrayProperty, thresholds);
        material.SetFloat(StackedGaugeShader.ValueProperty, LiveDeckSelectDM.Round(skill + gauge.EventBonusRate));
        bar.SetMaterialDirty();
    }

    private Material MaterialOf(Image bar)
    {
        if (_material is null)
        {
            StackedGaugeShader.Register();
            _material = GaugeMaterial is { } shared ? new Material(shared) : StackedGaugeShader.CreateMaterial();
            bar.Material = _material;
        }

        return _material;
    }

    private static Vector4 Channels(Color colour) => new(colour.R, colour.G, colour.B, colour.A);
}

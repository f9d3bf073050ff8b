/*
 * Builds the ability gauge as a template and registers the material its bar is drawn with. AddTo
 * puts that material in the bundle, while Indicator only stores its path, so the bundle that
 * serves the gauge needs both. Indicator lays out the track, the bar and the event text, then
 * calls Marker once per rank and hands the parts to the LiveAbilityIndicator component by
 * reference. No rank thresholds or bar amounts are set here; the marks all start at the left end.
 */
using System.Numerics;
using Engine;
using Engine.Bundles;
using Engine.UI;
using Tolvane.View.Common.Effect;
using Tolvane.View.LivePrepare;
using static ContentBuilder.BuiltIn.Item.ItemTemplates;
using Dialog = ContentBuilder.BuiltIn.Common.DialogFamily;
using RankMarker = Sulvex.Components.Gauge;

namespace ContentBuilder.BuiltIn.LivePrepare;

/// <summary>The ability gauge of the deck step and its detail: a dark track, the stacked bar over it and the five rank marks with their letters.</summary>
public static class LiveAbilityIndicatorTemplate
{
    /// <summary>The bar's material, painted by the stacked-gauge program.</summary>
    public const string GaugeMaterialPath = "Default/Materials/LivePrepare/AbilityGauge";

    private const float TrackHeight = 16f;
    /// <summary>
    /// Taller than the track, so a centred tick sticks out (26 - 16) / 2 = 5 units above and below
    /// it.
    /// </summary>
    private const float MarkHeight = 26f;

    private static readonly Color Track = new(0f, 0f, 0f, 0.55f);
    private static readonly Color Mark = new(1f, 1f, 1f);

    public static void AddTo(AssetBundleWriter writer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        writer.AddMaterial(GaugeMaterialPath, StackedGaugeShader.Name, Color.White);
    }

    /// <summary>The gauge centred at the position, the track <paramref name="width"/> wide; the event text under its left end.</summary>
    public static TemplateComponent Indicator(TemplateObject parent, Vector2 position, float width, Color ink)
    {
        ArgumentNullException.ThrowIfNull(parent);
        // The height of 76 holds both lines around the track: the event text reaches down to -26 -
        // 12 = -38, and the rank letters reach up to 24 + 12 = 36.
        var node = Holder(parent, "AbilityIndicator", position, new Vector2(width, 76f)).Owner;
        var track = Box(node, "Track", Vector2.Zero, new Vector2(width, TrackHeight), Track);
        // The track, the bar and the ticks all opt out of raycasts, so they do not take taps meant
        // for controls they overlap.
        track.Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        // The bar is a child of the track with anchors from zero to one, so it takes the track's
        // size without repeating it; the left pivot makes a change of width or scale grow
        // rightwards.
        var barNode = track.Owner.AddChild("Gauge");
        Dialog.Rect(barNode, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero)
            .Set(nameof(RectTransform.Pivot), TemplateValue.Of(new Vector2(0f, 0.5f)));
        var bar = barNode.AddComponent<Image>().Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        // Half the text's width is added to the left end to align the edges: at width 600 the
        // centre is -300 + 100 = -200, so the box runs from -300 to -100.
        var eventText = Text(node, "EventBonusText", new Vector2((-width / 2f) + 100f, -26f), new Vector2(200f, 24f), 14, TextAnchor.MiddleLeft, "イベントボーナス込み", ink);
        return node.AddComponent<LiveAbilityIndicator>()
            .Set(nameof(LiveAbilityIndicator.TargetD), Marker(node, "D", width, ink))
            .Set(nameof(LiveAbilityIndicator.TargetC), Marker(node, "C", width, ink))
            .Set(nameof(LiveAbilityIndicator.TargetB), Marker(node, "B", width, ink))
            .Set(nameof(LiveAbilityIndicator.TargetA), Marker(node, "A", width, ink))
            .Set(nameof(LiveAbilityIndicator.TargetS), Marker(node, "S", width, ink))
            .Set(nameof(LiveAbilityIndicator.TotalPerformanceColor), TemplateValue.Of(new Color(0.35f, 0.75f, 1f)))
            .Set(nameof(LiveAbilityIndicator.AttributeBonusColor), TemplateValue.Of(new Color(1f, 0.55f, 0.3f)))
            .Set(nameof(LiveAbilityIndicator.CharaBonusColor), TemplateValue.Of(new Color(0.95f, 0.45f, 0.75f)))
            .Set(nameof(LiveAbilityIndicator.SkillBonusColor), TemplateValue.Of(new Color(0.55f, 0.9f, 0.4f)))
            .Set(nameof(LiveAbilityIndicator.EventBonusColor), TemplateValue.Of(new Color(1f, 0.85f, 0.25f)))
            .Set(nameof(LiveAbilityIndicator.GaugeMaterial), TemplateValue.Asset(GaugeMaterialPath))
            .Set(nameof(LiveAbilityIndicator.Gauge), TemplateValue.Reference(bar))
            .Set(nameof(LiveAbilityIndicator.EventBonusText), TemplateValue.Reference(eventText));
    }

    // A rank's mark: a gauge over the whole track whose invisible fill carries the tick and letter at its right end.
    private static TemplateValue Marker(TemplateObject node, string rank, float width, Color ink)
    {
        var marker = Holder(node, "Target" + rank, Vector2.Zero, new Vector2(width, MarkHeight)).Owner;
        var fill = marker.AddChild("Fill");
        // Both horizontal anchors are 0, so the fill starts with no width at the left edge but
        // keeps the marker's full height.
        var fillRect = Dialog.Rect(fill, Vector2.Zero, new Vector2(0f, 1f), Vector2.Zero, Vector2.Zero)
            .Set(nameof(RectTransform.Pivot), TemplateValue.Of(new Vector2(0f, 0.5f)));
        var tick = fill.AddChild("Tick");
        // Anchored to the fill's right edge, so widening the fill moves the tick: a fill 200 wide
        // puts the tick 200 from the track's left end.
        Dialog.Rect(tick, new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(2f, MarkHeight));
        tick.AddComponent<Image>().Set(nameof(Graphic.Color), TemplateValue.Of(Mark)).Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        Text(tick, "Rank", new Vector2(0f, 24f), new Vector2(28f, 24f), 14, TextAnchor.MiddleCenter, rank, ink);
        // FillRect takes the full-width marker and Target takes the zero-width fill; swapping them
        // would hand the gauge the wrong rectangle to work on.
        return TemplateValue.Reference(marker.AddComponent<RankMarker>()
            .Set(nameof(RankMarker.FillRect), TemplateValue.Reference(marker.Transform))
            .Set(nameof(RankMarker.Target), TemplateValue.Reference(fillRect)));
    }
}

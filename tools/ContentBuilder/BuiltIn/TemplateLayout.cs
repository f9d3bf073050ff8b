using System.Numerics;
using Engine.Bundles;
using Engine.UI;

namespace ContentBuilder.BuiltIn;

/// <summary>The rectangle layouts the built-in templates share.</summary>
internal static class TemplateLayout
{
    /// <summary>Stretches the object over its parent.</summary>
    public static void Stretch(TemplateObject target) =>
        target.UseTransform(typeof(RectTransform))
            .Set(nameof(RectTransform.AnchorMin), TemplateValue.Of(Vector2.Zero))
            .Set(nameof(RectTransform.AnchorMax), TemplateValue.Of(Vector2.One))
            .Set(nameof(RectTransform.SizeDelta), TemplateValue.Of(Vector2.Zero));

    /// <summary>Places the object of the size at the position from the anchor, which is also its pivot.</summary>
    public static void Place(TemplateObject target, Vector2 anchor, Vector2 position, Vector2 size) =>
        target.UseTransform(typeof(RectTransform))
            .Set(nameof(RectTransform.AnchorMin), TemplateValue.Of(anchor))
            .Set(nameof(RectTransform.AnchorMax), TemplateValue.Of(anchor))
            .Set(nameof(RectTransform.Pivot), TemplateValue.Of(anchor))
            .Set(nameof(RectTransform.SizeDelta), TemplateValue.Of(size))
            .Set(nameof(RectTransform.AnchoredPosition), TemplateValue.Of(position));
}

/*
 * Registers one template, a 100-unit square with an inset icon and an amount label over its lower
 * part, and gives the view component references to both. The children are placed by margins from
 * the square's edges, applied by one stretch helper.
 */
using System.Numerics;
using Engine;
using Engine.Bundles;
using Engine.UI;
using Tolvane;
using Tolvane.View.Common.Item;

namespace ContentBuilder.BuiltIn;

/// <summary>The item thumbnail: a 100-unit square frame with the item's icon and its amount along the bottom.</summary>
public sealed class ItemThumbnailFamily : IBuiltInFamily
{
    /// <summary>The amount label's height in reference units.</summary>
    public const float AmountHeight = 26f;

    /// <inheritdoc/>
    public void AddTo(AssetBundleWriter writer) => writer.AddTemplate(AssetPath.ItemThumbnailPath, root =>
    {
        root.UseTransform(typeof(RectTransform)).Set(nameof(RectTransform.SizeDelta), TemplateValue.Of(new Vector2(100f, 100f)));
        root.AddComponent<Image>().Set(nameof(Image.Color), TemplateValue.Of(new Color(0.93f, 0.95f, 0.98f)));
        var icon = root.AddChild("Icon");
        // Leaves 8 units on each side, an 84-unit square; PreserveAspect keeps a non-square icon
        // undistorted inside it.
        Stretch(icon, new Vector2(8f, 8f), new Vector2(-8f, -8f));
        var iconImage = icon.AddComponent<Image>().Set(nameof(Image.PreserveAspect), TemplateValue.Of(true));
        var amount = root.AddChild("Amount");
        // The anchors span the whole square, so a top offset of 26 - 100 = -74 puts the label's
        // top 26 above the bottom edge; with the bottom margin of 2 it is 24 high. The 100 is the
        // root's height and must change with it.
        Stretch(amount, new Vector2(4f, 2f), new Vector2(-6f, AmountHeight - 100f));
        var amountText = amount.AddComponent<Label>()
            .Set(nameof(Label.FontSize), TemplateValue.Of(22))
            .Set(nameof(Label.VerticalOverflow), TemplateValue.Of(VerticalWrapMode.Overflow))
            .Set(nameof(Label.Alignment), TemplateValue.Of(TextAnchor.LowerRight))
            .Set(nameof(Label.Color), TemplateValue.Of(new Color(0.32f, 0.42f, 0.51f)));
        root.AddComponent<ItemElement>()
            .Set(nameof(ItemElement.Icon), TemplateValue.Reference(iconImage))
            .Set(nameof(ItemElement.AmountText), TemplateValue.Reference(amountText));
    });

    /// <summary>
    /// offsetMax is measured from the parent's top right corner, so insets there are negative.
    /// </summary>
    private static void Stretch(TemplateObject node, Vector2 offsetMin, Vector2 offsetMax) =>
        node.UseTransform(typeof(RectTransform))
            .Set(nameof(RectTransform.AnchorMin), TemplateValue.Of(Vector2.Zero))
            .Set(nameof(RectTransform.AnchorMax), TemplateValue.Of(Vector2.One))
            .Set(nameof(RectTransform.OffsetMin), TemplateValue.Of(offsetMin))
            .Set(nameof(RectTransform.OffsetMax), TemplateValue.Of(offsetMax));
}

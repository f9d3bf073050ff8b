using System.Numerics;
using Engine;
using Engine.Bundles;
using Engine.UI;
using Tolvane;
using Tolvane.Extends;
using Tolvane.View.Common.Item;

namespace ContentBuilder.BuiltIn.Item;

/// <summary>
/// The item icon: a 100-unit square of the item's background and icon with a frame line along the bottom, the amount in
/// white with an outline along the bottom, a gray cover, a selected mark and the long-press button, the last three hidden.
/// </summary>
public sealed class ItemThumbnailFamily : IBuiltInFamily
{
    /// <summary>The amount label's height in reference units.</summary>
    public const float AmountHeight = 26f;

    /// <inheritdoc/>
    public void AddTo(AssetBundleWriter writer) => writer.AddTemplate(AssetPath.ItemThumbnailPath, static root => Author(root));

    /// <summary>Makes <paramref name="root"/> an item icon: background, picture, frame, grey cover, selection mark, amount and its button.</summary>
    internal static TemplateComponent Author(TemplateObject root)
    {
        root.UseTransform(typeof(RectTransform)).Set(nameof(RectTransform.SizeDelta), TemplateValue.Of(new Vector2(100f, 100f)));
        var background = root.AddChild("Background");
        Stretch(background, Vector2.Zero, Vector2.Zero);
        var backgroundImage = background.AddComponent<RawImage>().Set(nameof(RawImage.Color), TemplateValue.Of(new Color(0.93f, 0.95f, 0.98f)));
        var icon = root.AddChild("Icon");
        Stretch(icon, new Vector2(8f, 8f), new Vector2(-8f, -8f));
        var iconImage = icon.AddComponent<RawImage>();
        var frame = root.AddChild("Frame");
        Stretch(frame, Vector2.Zero, new Vector2(0f, 4f - 100f));
        frame.AddComponent<Image>().Set(nameof(Image.Color), TemplateValue.Of(new Color(0.55f, 0.62f, 0.72f)));
        var cover = Hidden(root, "GrayCover", Vector2.Zero, Vector2.Zero);
        var coverImage = cover.AddComponent<Image>().Set(nameof(Image.Color), TemplateValue.Of(new Color(0.1f, 0.1f, 0.1f, 0.55f)));
        var mark = Hidden(root, "SelectedMark", new Vector2(70f, 70f), new Vector2(-6f, -6f));
        mark.AddComponent<Image>().Set(nameof(Image.Color), TemplateValue.Of(new Color(0.95f, 0.42f, 0.62f)));
        var (holder, amountText) = AmountLabel(root, 100f);
        var button = Hidden(root, "IconButton", Vector2.Zero, Vector2.Zero);
        button.AddComponent<Image>().Set(nameof(Image.Color), TemplateValue.Of(new Color(1f, 1f, 1f, 0f)));
        var iconButton = button.AddComponent<SimpleButton>();
        return root.AddComponent<ItemElement>()
            .Set(nameof(ItemElement.Image), TemplateValue.Reference(iconImage))
            .Set(nameof(ItemElement.Background), TemplateValue.Reference(backgroundImage))
            .Set(nameof(ItemElement.GrayCover), TemplateValue.Reference(coverImage))
            .Set(nameof(ItemElement.AmountObject), TemplateValue.Reference(holder))
            .Set(nameof(ItemElement.Frame), TemplateValue.Reference(frame))
            .Set(nameof(ItemElement.AmountText), TemplateValue.Reference(amountText))
            .Set(nameof(ItemElement.SelectedMark), TemplateValue.Reference(mark))
            .Set(nameof(ItemElement.IconButton), TemplateValue.Reference(iconButton));
    }

    /// <summary>The amount label along the bottom of a square cell of the side given: white with an outline, at the lower right.</summary>
    internal static (TemplateObject Holder, TemplateComponent Text) AmountLabel(TemplateObject root, float side)
    {
        var holder = root.AddChild("AmountObject");
        Stretch(holder, new Vector2(4f, 2f), new Vector2(-6f, AmountHeight - side));
        var amount = holder.AddChild("Amount");
        Stretch(amount, Vector2.Zero, Vector2.Zero);
        var text = amount.AddComponent<LocalizedText>()
            .Set(nameof(Label.FontSize), TemplateValue.Of(22))
            .Set(nameof(Label.VerticalOverflow), TemplateValue.Of(VerticalWrapMode.Overflow))
            .Set(nameof(Label.Alignment), TemplateValue.Of(TextAnchor.LowerRight));
        amount.AddComponent<TextStyle>().Set(nameof(TextStyle.WithOutline), TemplateValue.Of(true));
        return (holder, text);
    }

    private static TemplateObject Hidden(TemplateObject root, string name, Vector2 offsetMin, Vector2 offsetMax)
    {
        var node = root.AddChild(name);
        node.Active = false;
        Stretch(node, offsetMin, offsetMax);
        return node;
    }

    private static void Stretch(TemplateObject node, Vector2 offsetMin, Vector2 offsetMax) =>
        node.UseTransform(typeof(RectTransform))
            .Set(nameof(RectTransform.AnchorMin), TemplateValue.Of(Vector2.Zero))
            .Set(nameof(RectTransform.AnchorMax), TemplateValue.Of(Vector2.One))
            .Set(nameof(RectTransform.OffsetMin), TemplateValue.Of(offsetMin))
            .Set(nameof(RectTransform.OffsetMax), TemplateValue.Of(offsetMax));
}

/*
 * Registers one template, a picker that starts inactive and stretches over its parent. Controller
 * builds the layers from back to front, since later siblings are drawn on top: the cover, the
 * background button, then the container with the content node and the three amount buttons. The
 * controller component goes on last and receives references to these parts.
 */
using System.Numerics;
using Engine;
using Engine.Bundles;
using Engine.UI;
using Tolvane;
using Tolvane.Extends;
using Tolvane.View.Common.Item;
using static ContentBuilder.BuiltIn.Common.TemplateLayout;

namespace ContentBuilder.BuiltIn.Item;

/// <summary>
/// The amount picker: a dark cover over its parent, the tap-to-close button laid over the list, and at the cell's place
/// the lifted content with minus on its left, plus on its right and the maximum button under it.
/// </summary>
public sealed class ItemAmountControllerFamily : IBuiltInFamily
{
    /// <summary>The side of the square minus and plus buttons.</summary>
    public const float ButtonSide = 56f;

    /// <summary>
    /// Equals the 100-unit square that ItemThumbnailFamily gives an item icon.
    /// </summary>
    private const float CellSide = 100f;

    private static readonly Color Face = new(0.36f, 0.8f, 0.8f);
    private static readonly Color Ink = new(1f, 1f, 1f);

    /// <inheritdoc/>
    public void AddTo(AssetBundleWriter writer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        writer.AddTemplate(AssetPath.ItemAmountControllerPath, Controller);
    }

    private static void Controller(TemplateObject root)
    {
        root.Active = false;
        Stretch(root);
        var cover = root.AddChild("GrayCover");
        Stretch(cover);
        // Starts fully clear, so nothing is darkened until the colour is changed through the
        // GrayCover reference.
        var coverImage = cover.AddComponent<Image>().Set(nameof(Image.Color), TemplateValue.Of(new Color(0f, 0f, 0f, 0f)));
        var background = root.AddChild("BackgroundButton");
        Place(background, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(CellSide, CellSide));
        // Invisible, but it gives the button an area that catches taps.
        background.AddComponent<Image>().Set(nameof(Image.Color), TemplateValue.Of(new Color(1f, 1f, 1f, 0f)));
        var backgroundButton = background.AddComponent<SimpleButton>();
        var container = root.AddChild("Container");
        var containerRect = Place(container, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(CellSide, CellSide));
        // The amount buttons are siblings of this node, not children: moving Container carries
        // them along, while a change to ContentNode alone leaves them in place.
        var content = container.AddChild("ContentNode");
        var contentRect = Place(content, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(CellSide, CellSide));
        // (100 + 56) / 2 + 8 = 86 keeps the side buttons 8 units clear of the cell, whose edge is
        // at 50 and theirs at 58.
        var offset = (CellSide + ButtonSide) / 2f + 8f;
        var minus = Button(container, "MinusButton", new Vector2(-offset, 0f), new Vector2(ButtonSide, ButtonSide), "−");
        var plus = Button(container, "PlusButton", new Vector2(offset, 0f), new Vector2(ButtonSide, ButtonSide), "+");
        // The centre is at -86 + 8 = -78 and the height is 40, so the top edge is at -58, again 8
        // below the cell. The added 8 is half the difference between ButtonSide and this height,
        // so it depends on both.
        var max = Button(container, "MaxButton", new Vector2(0f, -offset + 8f), new Vector2(CellSide, 40f), "MAX");
        root.AddComponent<ItemAmountController>()
            .Set(nameof(ItemAmountController.BackgroundButton), TemplateValue.Reference(backgroundButton))
            .Set(nameof(ItemAmountController.GrayCover), TemplateValue.Reference(coverImage))
            .Set(nameof(ItemAmountController.MinusButton), TemplateValue.Reference(minus))
            .Set(nameof(ItemAmountController.PlusButton), TemplateValue.Reference(plus))
            .Set(nameof(ItemAmountController.MaxButton), TemplateValue.Reference(max))
            .Set(nameof(ItemAmountController.Container), TemplateValue.Reference(containerRect))
            .Set(nameof(ItemAmountController.ContentNode), TemplateValue.Reference(contentRect));
    }

    /// <summary>
    /// Returns the SimpleButton, which the controller refers to; the label stretches over the node,
    /// so the size is set in one place.
    /// </summary>
    private static TemplateComponent Button(TemplateObject parent, string name, Vector2 position, Vector2 size, string text)
    {
        var node = parent.AddChild(name);
        Place(node, new Vector2(0.5f, 0.5f), position, size);
        node.AddComponent<Image>().Set(nameof(Image.Color), TemplateValue.Of(Face));
        var label = node.AddChild("Text");
        Stretch(label);
        label.AddComponent<Label>()
            .Set(nameof(Label.Text), TemplateValue.Of(text))
            .Set(nameof(Label.FontSize), TemplateValue.Of(28))
            .Set(nameof(Label.Alignment), TemplateValue.Of(TextAnchor.MiddleCenter))
            .Set(nameof(Label.Color), TemplateValue.Of(Ink));
        node.AddComponent<SimpleButtonTransition>();
        return node.AddComponent<SimpleButton>();
    }
}

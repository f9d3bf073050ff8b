using System.Numerics;
using Engine;
using Engine.Bundles;
using Engine.UI;
using Tolvane.DM;
using Tolvane.View.Common.Card;
using Tolvane.View.Common.Item;

namespace Tolvane.View.Shop;

/// <summary>A line of a purchase confirmation's list: an item (scaled down) or a card, with its text beside it, or a suit item in a given frame.</summary>
/// <remarks>Main thread only. A line is set up once; it shows one element.</remarks>
public class ShopItemCell : ViewBase
{
    /// <summary>The scale of an item icon in a line.</summary>
    public static readonly float ItemScale = 0.78f;

    public Label? ItemText { get; set; }

    /// <summary>Where the line's icon goes; the line itself when none is set.</summary>
    public Transform? IconContainer { get; set; }

    /// <summary>The item icon shown; none for a card line or before set-up.</summary>
    public ItemElement? Element { get; private set; }

    /// <summary>The card shown; none for an item line or before set-up.</summary>
    public Common.Card.CardThumbnail? CardView { get; private set; }

    /// <summary>A copy of this (inactive) line template under <paramref name="parent"/>, keeping its local layout.</summary>
    public ShopItemCell CopyUnder(Transform parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        return SceneObject.Instantiate(SceneObject, parent.SceneObject).GetComponent<ShopItemCell>()!;
    }

    /// <summary>Shows an item of a product's contents with its label.</summary>
    public void Setup(SceneObjectTemplate itemTemplate, (IItem Item, string Label) pair) => SetupByItem(itemTemplate, pair.Item, pair.Label);

    /// <exception cref="InvalidOperationException">The template holds no item icon.</exception>
    public void SetupByItem(SceneObjectTemplate itemTemplate, IItem item, string description)
    {
        Element = MakeElement(itemTemplate, IconContainer ?? Transform);
        Element.Transform.LocalScale = new Vector3(ItemScale);
        Element.ApplyItem(item);
        ItemText?.Text = description;
    }

    /// <summary>Shows the card at its own size; its button is off, so a tap goes to the line's dialog.</summary>
    /// <exception cref="InvalidOperationException">The template holds no card thumbnail.</exception>
    public void SetupByCard(SceneObjectTemplate cardTemplate, ICardThumbnail card, string description)
    {
        ArgumentNullException.ThrowIfNull(cardTemplate);
        SceneObject.SetActive(true);
        var made = cardTemplate.Instantiate(IconContainer ?? Transform);
        var view = made.GetComponent<Common.Card.CardThumbnail>()
            ?? throw new InvalidOperationException($"The card template of a confirmation line holds no {nameof(Common.Card.CardThumbnail)}.");
        CardView = view;
        if (CardThumbnailObject.Generate(card, CardThumbnailPattern.Shop) is { } layout)
        {
            view.ApplyValueObject(layout, false, false, null, false);
        }

        view.EnableButton(false);
        ItemText?.Text = description;
    }

    /// <summary>Shows a suit item plainly, without its amount, placed on and sized to the target; the line's text is left as it is.</summary>
    /// <exception cref="InvalidOperationException">The template holds no item icon.</exception>
    public void SetupBySuitItem(SceneObjectTemplate template, (IItem Item, string Label) pair, RectTransform targetRect)
    {
        ArgumentNullException.ThrowIfNull(targetRect);
        Element = MakeElement(template, Transform);
        Element.Transform.LocalScale = Vector3.One;
        Element.ApplyItem(pair.Item);
        Element.SetSimpleVisualEnabled(true);
        Element.SetActiveAmount(false);
        Element.Transform.LocalPosition = targetRect.LocalPosition;
        if (Element.Transform is RectTransform rect)
        {
            rect.SizeDelta = targetRect.SizeDelta;
        }
    }

    private ItemElement MakeElement(SceneObjectTemplate template, Transform parent)
    {
        ArgumentNullException.ThrowIfNull(template);
        SceneObject.SetActive(true);
        var made = template.Instantiate(parent);
        return made.GetComponent<ItemElement>() ?? throw new InvalidOperationException($"The item template of a confirmation line holds no {nameof(ItemElement)}.");
    }
}

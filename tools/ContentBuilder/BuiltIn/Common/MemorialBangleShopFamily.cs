/*
 * Registers six templates for the bangle shop: the page, a row for cards and one for goods, and
 * three purchase confirmations. Each author method builds its child objects first and then adds
 * the view component to the root, binding the parts to its fields by name, so a part must exist
 * before it is referenced. Cell serves both kinds of row through a flag. The confirmations take
 * their bodies from the bailout and item shops and add their own bindings. Positions are offsets
 * from the parent's centre, so a changed size often means moving its neighbours too.
 */
using System.Numerics;
using Engine;
using Engine.Bundles;
using Engine.UI;
using Tolvane;
using Tolvane.Extends;
using Tolvane.View.MemorialBangleShop;
using static ContentBuilder.BuiltIn.Item.ItemTemplates;
using static ContentBuilder.BuiltIn.Shop.ShopPurchaseDialogFamily;
using Bailout = ContentBuilder.BuiltIn.Shop.BailoutShopFamily;
using Dialog = ContentBuilder.BuiltIn.Common.DialogFamily;
using ItemShop = ContentBuilder.BuiltIn.Shop.ItemShopFamily;
using ShopPage = ContentBuilder.BuiltIn.Shop.ShopPageFamily;
using TextAlign = Sulvex.TextView.TextAlign;

namespace ContentBuilder.BuiltIn.Common;

/// <summary>
/// The bangle shop page of the full-screen dialog (two tabs, the points and their period, the card tab's sort and
/// filter pair and one list per tab), its card and goods cells, and its three confirmations.
/// </summary>
/// <remarks>Laid out for the 1136 x 640 reference screen between the scene title and the global menu.</remarks>
public sealed class MemorialBangleShopFamily : IBuiltInFamily
{
    private const float PageWidth = 1040f;
    private const float CellWidth = 1000f;
    private const float CellHeight = 110f;

    /// <summary>
    /// Sets the order of the toggles bound to Tabs: cards at index 0, goods at index 1. A third
    /// text would add a toggle with no list of its own.
    /// </summary>
    private static readonly string[] TabTexts = ["カード", "その他"];
    /// <summary>
    /// Shared by both lists and the message, so they lie over one another. With a height of 300 the
    /// lists run from y 110 down to -190, inside a page that reaches from 235 to -235.
    /// </summary>
    private static readonly Vector2 ListPosition = new(0f, -40f);
    private static readonly Vector2 ListSize = new(PageWidth, 300f);

    public void AddTo(AssetBundleWriter writer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        writer.AddTemplate(AssetPath.MemorialBangleShopDialogItemPath, Page)
            .AddTemplate(AssetPath.MemorialBangleShopItemForCardPath, root => Cell(root, forItem: false))
            .AddTemplate(AssetPath.MemorialBangleShopItemForItemPath, root => Cell(root, forItem: true))
            .AddTemplate(AssetPath.MemorialBangleShopPurchaseCardDialogItemPath, CardConfirmation)
            .AddTemplate(AssetPath.MemorialBangleShopPurchaseAcquiredCardDialogItemPath, AcquiredCardConfirmation)
            .AddTemplate(AssetPath.MemorialBangleShopPurchaseItemDialogItemPath, ItemConfirmation);
    }

    private static void Page(TemplateObject root)
    {
        root.Active = false;
        TemplateLayout.Stretch(root);
        var page = root.AddChild("Page");
        Dialog.Rect(page, Centre, Centre, new Vector2(0f, -14f), new Vector2(PageWidth, 470f));
        var tabs = page.AddChild("Tabs");
        Dialog.Rect(tabs, Centre, Centre, new Vector2(-340f, 205f), new Vector2(320f, 48f));
        var group = tabs.AddComponent<TolvaneToggleGroup>();
        // ToArray runs the selection once, here. A lazy Select would create the tabs only when it
        // is read, and a second pass would add them to the bar again.
        var toggles = TabTexts.Select((text, i) => TemplateValue.Reference(ShopPage.Tab(tabs, i, TabTexts.Length, text))).ToArray();
        // The titles are right-aligned and end at x 150 (60 + 90); the values are left-aligned and
        // start at x 160 (220 - 60 and 320 - 160), so each pair keeps a gap of 10 whatever its
        // text. The two lines are 26 high and 26 apart, so they touch without overlapping.
        var moneyTitle = TextView(page, "ExchangeMoneyTitleText", new Vector2(60f, 218f), new Vector2(180f, 26f), 16, TextAlign.Right);
        var money = TextView(page, "ExchangeMoneyText", new Vector2(220f, 218f), new Vector2(120f, 26f), 20, TextAlign.Left);
        var periodTitle = TextView(page, "ExchangeMoneyPeriodTitleText", new Vector2(60f, 192f), new Vector2(180f, 26f), 16, TextAlign.Right);
        var period = TextView(page, "ExchangeMoneyPeriodText", new Vector2(320f, 192f), new Vector2(320f, 26f), 16, TextAlign.Left);
        var control = Card.UserCardListLayout.ControlButton(page, new Vector2(330f, 150f));
        var cards = ScrollList(page, ListPosition, ListSize, CellHeight, 10f, "CardListView");
        var goods = ScrollList(page, ListPosition, ListSize, CellHeight, 10f, "ItemListView");
        // Only the card list starts visible, matching the first tab. The goods list fills the same
        // rectangle, so showing both would draw one over the other.
        goods.Owner.Active = false;
        var message = Text(page, "MessageText", ListPosition, new Vector2(PageWidth, 60f), 24, TextAnchor.MiddleCenter, "交換できる商品はありません");
        message.Owner.Active = false;
        // The scroll rects are looked up on the lists' own objects, so this relies on ScrollList
        // putting a ScrollRect beside the component it returns.
        root.AddComponent<MemorialBangleShopDialogItem>()
            .Set(nameof(MemorialBangleShopDialogItem.CardListView), TemplateValue.Reference(cards))
            .Set(nameof(MemorialBangleShopDialogItem.CardListScrollRect), TemplateValue.Reference(cards.Owner.Component<ScrollRect>()))
            .Set(nameof(MemorialBangleShopDialogItem.ItemListView), TemplateValue.Reference(goods))
            .Set(nameof(MemorialBangleShopDialogItem.ItemListScrollRect), TemplateValue.Reference(goods.Owner.Component<ScrollRect>()))
            .Set(nameof(MemorialBangleShopDialogItem.MessageText), TemplateValue.Reference(message))
            .Set(nameof(MemorialBangleShopDialogItem.ExchangeMoneyTitleText), TemplateValue.Reference(moneyTitle))
            .Set(nameof(MemorialBangleShopDialogItem.ExchangeMoneyText), TemplateValue.Reference(money))
            .Set(nameof(MemorialBangleShopDialogItem.ExchangeMoneyPeriodTitleText), TemplateValue.Reference(periodTitle))
            .Set(nameof(MemorialBangleShopDialogItem.ExchangeMoneyPeriodText), TemplateValue.Reference(period))
            .Set(nameof(MemorialBangleShopDialogItem.CardListControlButton), TemplateValue.Reference(control))
            .Set(nameof(MemorialBangleShopDialogItem.TabGroup), TemplateValue.Reference(group))
            .Set(nameof(MemorialBangleShopDialogItem.Tabs), TemplateValue.Array(toggles));
    }

    /// <summary>
    /// A row of the list: the picture on the left, the name and the description beside it, the stock balloon over the
    /// exchange button on the right; a card's row shows an owned card's replacement, a goods row the amount held and
    /// the sale end.
    /// </summary>
    private static void Cell(TemplateObject root, bool forItem)
    {
        root.Active = false;
        Dialog.Rect(root, Centre, Centre, Vector2.Zero, new Vector2(CellWidth, CellHeight));
        root.AddComponent<Image>().Set(nameof(Graphic.Color), TemplateValue.Of(Paper));
        // A goods row has a smaller picture set higher: 80 at y 10 ends at -30, which leaves room
        // for the amount label starting at -31. A card's picture is 94 and centred, from 47 to -47
        // in a row that reaches 55 each way.
        var thumbnail = ShopPage.Thumbnail<MemorialBangleShopItemThumbnail>(root, new Vector2(-440f, forItem ? 10f : 0f), forItem ? 80f : 94f);
        var name = TextView(root, "ItemName", new Vector2(-80f, 24f), new Vector2(560f, 36f), 20, TextAlign.Left);
        // A card's description takes the same span as the name, from x -360 to 200. For goods it
        // starts at -200, as the caption added below fills -340 to -220. Both end short of the
        // button's left edge at 290.
        var description = TextView(root, "ItemDescription", new Vector2(forItem ? 0f : -80f, -22f), new Vector2(forItem ? 400f : 560f, 44f), 16, TextAlign.Left);
        var (button, buttonLabel, price) = ExchangeButton(root);
        // Stands above the button: the button's top is at y 20 (-12 + 32) and the anchor's lower
        // edge at 32. The balloon in it is bound as a template and left inactive, so it doesn't
        // show by itself.
        var anchor = Holder(root, "BalloonAnchor", new Vector2(380f, 44f), new Vector2(180f, 24f));
        var balloon = ShopPage.Balloon(anchor.Owner, "Balloon", new Color(0.95f, 0.42f, 0.62f)).Owner;
        balloon.Active = false;
        var cell = root.AddComponent<MemorialBangleShopItem>()
            .Set(nameof(MemorialBangleShopItem.ItemThumbnail), TemplateValue.Reference(thumbnail))
            .Set(nameof(MemorialBangleShopItem.ItemName), TemplateValue.Reference(name))
            .Set(nameof(MemorialBangleShopItem.ItemDescription), TemplateValue.Reference(description))
            .Set(nameof(MemorialBangleShopItem.SelectButton), TemplateValue.Reference(button))
            .Set(nameof(MemorialBangleShopItem.SelectButtonLabel), TemplateValue.Reference(buttonLabel))
            .Set(nameof(MemorialBangleShopItem.SelectButtonPriceLabel), TemplateValue.Reference(price))
            .Set(nameof(MemorialBangleShopItem.BalloonTemplate), TemplateValue.Reference(balloon))
            .Set(nameof(MemorialBangleShopItem.BalloonAnchor), TemplateValue.Reference(anchor));
        // Both rows carry the same MemorialBangleShopItem, and each leaves the other's fields
        // unset: goods get no replacement picture, cards no held amount or caption. Code that
        // reads these fields has to know which kind of row it is on.
        if (forItem)
        {
            var held = TextView(root, "UserAmountLabel", new Vector2(-440f, -42f), new Vector2(110f, 22f), 14, TextAlign.Center);
            var caption = TextView(root, "ItemDescriptionTitle", new Vector2(-280f, -22f), new Vector2(120f, 44f), 16, TextAlign.Left);
            cell.Set(nameof(MemorialBangleShopItem.UserAmountLabel), TemplateValue.Reference(held))
                .Set(nameof(MemorialBangleShopItem.ItemDescriptionTitle), TemplateValue.Reference(caption));
            return;
        }

        var frame = Holder(root, "ReplaceItemThumbnailRect", new Vector2(-372f, -30f), new Vector2(40f, 40f)).Owner;
        // Lets taps through to the row. It comes before the AsyncImage, which is bound to it as
        // the image to fill.
        var raw = frame.AddComponent<RawImage>().Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        var replacement = frame.AddComponent<Tolvane.View.Common.AsyncImage>().Set(nameof(Tolvane.View.Common.AsyncImage.Image), TemplateValue.Reference(raw));
        cell.Set(nameof(MemorialBangleShopItem.ReplaceItemThumbnail), TemplateValue.Reference(replacement))
            .Set(nameof(MemorialBangleShopItem.ReplaceItemThumbnailRect), TemplateValue.Reference(frame));
    }

    /// <summary>The exchange button: its label over its price, both filled by the cell.</summary>
    private static (TemplateComponent Button, TemplateComponent Label, TemplateComponent Price) ExchangeButton(TemplateObject root)
    {
        // The label and the price are each 28 high and meet in the middle, from 28 to -28, which
        // leaves 4 free above and below in the 64 high face. Both take the face's width from here,
        // so they follow if it changes.
        var size = new Vector2(180f, 64f);
        var face = Box(root, "SelectButton", new Vector2(380f, -12f), size, Face);
        face.Owner.AddComponent<SimpleButtonTransition>();
        var label = TextView(face.Owner, "Label", new Vector2(0f, 14f), new Vector2(size.X, 28f), 18, TextAlign.Center);
        var price = TextView(face.Owner, "Price", new Vector2(0f, -14f), new Vector2(size.X, 28f), 18, TextAlign.Center);
        return (face.Owner.AddComponent<SimpleButton>(), label, price);
    }

    /// <summary>
    /// Passed to AuthorCardConfirmation as the maker of its text lines, so they become TextView
    /// parts. Only MiddleLeft and MiddleRight keep their side; any other anchor, even another left
    /// one, is centred.
    /// </summary>
    private static TemplateComponent RichLine(TemplateObject parent, string name, Vector2 position, Vector2 size, TextAnchor alignment) =>
        TextView(parent, name, position, size, 18, alignment switch
        {
            TextAnchor.MiddleLeft => TextAlign.Left,
            TextAnchor.MiddleRight => TextAlign.Right,
            _ => TextAlign.Center,
        });

    /// <summary>
    /// Binds the six parts both card confirmations share and returns the component, so the caller
    /// can chain its own. The names come from MemorialBangleShopPurchaseCardDialogItem whatever T
    /// is, and T is only constrained to Component, so the compiler won't notice if T lacks one of
    /// them. A rename in one dialog class has to be made in the other as well.
    /// </summary>
    private static TemplateComponent CardDialog<T>(TemplateObject root, Bailout.CardConfirmationParts parts)
        where T : Component =>
        root.AddComponent<T>()
            .Set(nameof(MemorialBangleShopPurchaseCardDialogItem.CardThumbnail), TemplateValue.Reference(parts.Thumbnail))
            .Set(nameof(MemorialBangleShopPurchaseCardDialogItem.CardName), TemplateValue.Reference(parts.CardName))
            .Set(nameof(MemorialBangleShopPurchaseCardDialogItem.Before), TemplateValue.Reference(parts.Before))
            .Set(nameof(MemorialBangleShopPurchaseCardDialogItem.After), TemplateValue.Reference(parts.After))
            .Set(nameof(MemorialBangleShopPurchaseCardDialogItem.Difference), TemplateValue.Reference(parts.Difference))
            .Set(nameof(MemorialBangleShopPurchaseCardDialogItem.Warning), TemplateValue.Reference(parts.Warning));

    private static void CardConfirmation(TemplateObject root)
    {
        var parts = Bailout.AuthorCardConfirmation(root, 440f, "Message", RichLine);
        var note = TextLine(root, 220f, "Note", 10, 1, 16);
        CardDialog<MemorialBangleShopPurchaseCardDialogItem>(root, parts)
            .Set(nameof(MemorialBangleShopPurchaseCardDialogItem.Message), TemplateValue.Reference(parts.Message))
            .Set(nameof(MemorialBangleShopPurchaseCardDialogItem.Note), TemplateValue.Reference(note));
    }

    private static void AcquiredCardConfirmation(TemplateObject root)
    {
        // The same body as the other card confirmation, without a note line. Its message is still
        // returned as parts.Message, but it is bound to InfoMessage, the name this dialog's field
        // has.
        var parts = Bailout.AuthorCardConfirmation(root, 400f, "InfoMessage", RichLine);
        CardDialog<MemorialBangleShopPurchaseAcquiredCardDialogItem>(root, parts)
            .Set(nameof(MemorialBangleShopPurchaseAcquiredCardDialogItem.InfoMessage), TemplateValue.Reference(parts.Message));
    }

    /// <summary>The goods' confirmation: the quantity column of the item shop, the item's icon in its icon row and the stock note under it.</summary>
    private static void ItemConfirmation(TemplateObject root)
    {
        var parts = ItemShop.AuthorBulk(root, rich: true);
        var note = TextLine(root, 220f, "PurchaseNoteMessage", 8, 1, 16);
        // ItemThumbnailParent takes the icon row's transform rather than a picture, so the
        // thumbnail is something to be placed under the row, not a part bound here.
        root.AddComponent<MemorialBangleShopPurchaseItemDialogItem>()
            .Set(nameof(MemorialBangleShopPurchaseItemDialogItem.ConfirmMessage), TemplateValue.Reference(parts.Confirm))
            .Set(nameof(MemorialBangleShopPurchaseItemDialogItem.PurchaseNoteMessage), TemplateValue.Reference(note))
            .Set(nameof(MemorialBangleShopPurchaseItemDialogItem.ItemThumbnailParent), TemplateValue.Reference(parts.Icons.Owner.Transform))
            .Set(nameof(MemorialBangleShopPurchaseItemDialogItem.Stepper), TemplateValue.Reference(parts.Stepper))
            .Set(nameof(MemorialBangleShopPurchaseItemDialogItem.Amount), TemplateValue.Reference(parts.Amount))
            .Set(nameof(MemorialBangleShopPurchaseItemDialogItem.ItemNames), TemplateValue.Reference(parts.Items))
            .Set(nameof(MemorialBangleShopPurchaseItemDialogItem.Warning), TemplateValue.Reference(parts.Warning))
            .Set(nameof(MemorialBangleShopPurchaseItemDialogItem.Scroll), TemplateValue.Reference(parts.Scroll));
    }
}

/*
 * Builds the templates of the paid shop: the tabbed page with its two lists, and the product cell
 * in a plain and a limited form. AddTo registers them as callbacks; both cell templates run
 * through Cell, and a flag decides whether the expiry band is added. Page and Cell place their
 * children first and then add a view component that refers to them. Parts that depend on the
 * shop's state are created inactive, and the component holds references for switching them. Tab,
 * Thumbnail and Balloon are internal building blocks, and the item shop page also uses Tab and the
 * cell size.
 */
using System.Numerics;
using Engine;
using Engine.Bundles;
using Engine.UI;
using Sulvex.Components;
using Tolvane;
using Tolvane.Extends;
using Tolvane.View.Common;
using Tolvane.View.Shop;
using static ContentBuilder.BuiltIn.Item.ItemTemplates;
using Dialog = ContentBuilder.BuiltIn.Common.DialogFamily;

namespace ContentBuilder.BuiltIn.Shop;

/// <summary>
/// The paid shop page of the full-screen dialog (five tabs, the held coins, its buttons and two tile lists) and its
/// two product cells, the plain one and the limit one with the subscription's expiry.
/// </summary>
/// <remarks>Laid out for the 1136 x 640 reference screen between the scene title and the global menu.</remarks>
public sealed class ShopPageFamily : IBuiltInFamily
{
    /// <summary>
    /// Both the cell template and the tile lists read this size, here and on the item shop page, so
    /// the grid's slots always match the cell.
    /// </summary>
    public const float CellWidth = 220f;
    public const float CellHeight = 250f;

    private const float PageWidth = 1040f;
    private const float ListHeight = 330f;
    private const float TabHeight = 48f;

    /// <summary>
    /// The index of a text becomes the tab's place in the row and its index in the dialog's Tabs
    /// array, so reordering the texts changes which tab the view finds at an index.
    /// </summary>
    private static readonly string[] TabTexts = ["アイテム", "ジュエル", "ライブポイント", "その他", "定期購入"];
    private static readonly Color Shade = new(0.2f, 0.2f, 0.25f, 0.55f);

    public void AddTo(AssetBundleWriter writer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        writer.AddTemplate(AssetPath.ShopDialogItemPath, Page)
            .AddTemplate(AssetPath.ShopItemPath, root => Cell(root, withExpiry: false))
            .AddTemplate(AssetPath.ShopLimitItemPath, root => Cell(root, withExpiry: true));
    }

    private static void Page(TemplateObject root)
    {
        root.Active = false;
        Common.TemplateLayout.Stretch(root);
        var page = root.AddChild("Page");
        Dialog.Rect(page, Centre, Centre, new Vector2(0f, -14f), new Vector2(PageWidth, 470f));
        var tabs = page.AddChild("Tabs");
        Dialog.Rect(tabs, Centre, Centre, new Vector2(-150f, 205f), new Vector2(720f, TabHeight));
        var group = tabs.AddComponent<TolvaneToggleGroup>();
        // ToArray forces the lazy query to create the tabs here, once each. Five tabs in 720 get
        // 144 each, or 136 after the spacing.
        var toggles = TabTexts.Select((text, i) => TemplateValue.Reference(Tab(tabs, i, TabTexts.Length, text))).ToArray();
        // The coin texts form two rows 26 apart: names centred at x 300 and amounts at 430. They
        // start at x 250, clear of the tab row, which ends at 210.
        var freeText = Text(page, "FreeText", new Vector2(300f, 218f), new Vector2(100f, 30f), 18, TextAnchor.MiddleRight);
        var free = Text(page, "FreeSnsCoin", new Vector2(430f, 218f), new Vector2(150f, 30f), 20, TextAnchor.MiddleRight);
        var billingText = Text(page, "BillingText", new Vector2(300f, 192f), new Vector2(100f, 30f), 18, TextAnchor.MiddleRight);
        var billing = Text(page, "BillingSnsCoin", new Vector2(430f, 192f), new Vector2(150f, 30f), 20, TextAnchor.MiddleRight);
        var listPosition = new Vector2(0f, -6f);
        var listSize = new Vector2(PageWidth, ListHeight);
        var cell = new Vector2(CellWidth, CellHeight);
        var spacing = new Vector2(24f, 16f);
        var list = TileList(page, "ListView", listPosition, listSize, cell, spacing);
        // Both lists share one position, size, cell and spacing, so they can replace each other in
        // place. The second starts hidden so that they do not lie on top of each other.
        var limitList = TileList(page, "LimitListView", listPosition, listSize, cell, spacing);
        limitList.Owner.Active = false;
        var message = Text(page, "MessageText", listPosition, new Vector2(PageWidth, 60f), 24, TextAnchor.MiddleCenter, "販売中の商品はありません");
        message.Owner.Active = false;
        // At y 150 this line covers 130 to 170, across the upper edge of the list at 159, so it is
        // hidden until needed.
        var regulation = Text(page, "ServiceProviderErrorMessage", new Vector2(0f, 150f), new Vector2(PageWidth, 40f), 20, TextAnchor.MiddleCenter);
        regulation.Owner.Active = false;
        var actOnSct = Button(page, "ActOnSctButton", new Vector2(-400f, -205f), new Vector2(270f, 44f), "資金決済法に基づく表示");
        var itemList = Button(page, "UserItemListButton", new Vector2(-150f, -205f), new Vector2(200f, 44f), "所持アイテム");
        // These two are created inactive, unlike the two buttons to their left, and become
        // available only when other code activates them through the references below.
        var restore = Button(page, "RestoreButton", new Vector2(200f, -205f), new Vector2(160f, 44f), "復元", active: false);
        var cancel = Button(page, "SubscriptionCancelButton", new Vector2(400f, -205f), new Vector2(160f, 44f), "解約", active: false);
        root.AddComponent<ShopDialogItem>()
            .Set(nameof(ShopDialogItem.TabGroup), TemplateValue.Reference(group))
            .Set(nameof(ShopDialogItem.Tabs), TemplateValue.Array(toggles))
            .Set(nameof(ShopDialogItem.ListView), TemplateValue.Reference(list))
            .Set(nameof(ShopDialogItem.LimitListView), TemplateValue.Reference(limitList))
            .Set(nameof(ShopDialogItem.FreeText), TemplateValue.Reference(freeText))
            .Set(nameof(ShopDialogItem.FreeSnsCoin), TemplateValue.Reference(free))
            .Set(nameof(ShopDialogItem.BillingText), TemplateValue.Reference(billingText))
            .Set(nameof(ShopDialogItem.BillingSnsCoin), TemplateValue.Reference(billing))
            .Set(nameof(ShopDialogItem.MessageText), TemplateValue.Reference(message))
            .Set(nameof(ShopDialogItem.ServiceProviderErrorMessage), TemplateValue.Reference(regulation))
            .Set(nameof(ShopDialogItem.ActOnSctButton), TemplateValue.Reference(actOnSct))
            .Set(nameof(ShopDialogItem.UserItemListButton), TemplateValue.Reference(itemList))
            .Set(nameof(ShopDialogItem.RestoreButton), TemplateValue.Reference(restore))
            .Set(nameof(ShopDialogItem.SubscriptionCancelButton), TemplateValue.Reference(cancel));
    }

    /// <summary>One of <paramref name="count"/> tabs in a row: a button whose tint shows whether its toggle is on, with its label.</summary>
    internal static TemplateComponent Tab(TemplateObject tabs, int index, int count, string text)
    {
        // Node names count from one, while index and the Tabs array count from zero.
        var tab = tabs.AddChild($"Tab{index + 1}");
        // The anchors give each tab an equal share of the row, and the size of -8 trims it for
        // spacing. Tab 1 of 5 runs from 0.2 to 0.4, or 144 of 720, and is 136 wide. The float
        // casts matter: integer division would put nearly all anchors at 0.
        Dialog.Rect(tab, new Vector2((float)index / count, 0f), new Vector2((float)(index + 1) / count, 1f), Vector2.Zero, new Vector2(-8f, 0f));
        tab.AddComponent<Image>().Set(nameof(Graphic.Color), TemplateValue.Of(Face));
        tab.AddComponent<SimpleButtonTransition>();
        tab.AddComponent<SimpleButton>();
        // The label has a fixed width of 136 instead of following the share, which matches a face
        // in the row of five tabs.
        Text(tab, "Label", Vector2.Zero, new Vector2(136f, TabHeight), 18, TextAnchor.MiddleCenter, text, Paper);
        return tab.AddComponent<ColorToggle>();
    }

    private static void Cell(TemplateObject root, bool withExpiry)
    {
        root.Active = false;
        Dialog.Rect(root, Centre, Centre, Vector2.Zero, new Vector2(CellWidth, CellHeight));
        root.AddComponent<Image>().Set(nameof(Graphic.Color), TemplateValue.Of(Paper));
        root.AddComponent<SimpleButtonTransition>();
        // The select button sits on the root, so the whole cell acts as its surface.
        var select = root.AddComponent<SimpleButton>();
        var thumbnail = Thumbnail<ShopItemThumbnail>(root, new Vector2(0f, 38f), 112f);
        // The view gets the thumbnail twice: as its component and, through ThumbnailRect, as the
        // transform of the same node.
        var thumbnailRect = thumbnail.Owner.Transform;
        var name = Text(root, "ItemName", new Vector2(0f, -50f), new Vector2(CellWidth - 16f, 44f), 18, TextAnchor.MiddleCenter);
        var priceFace = Box(root, "PriceFace", new Vector2(0f, -98f), new Vector2(CellWidth - 40f, 36f), Face);
        // The price face is decoration on top of the select button, so it must not take the
        // pointer hits meant for it.
        priceFace.Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        // A text view, so a price in a shop's own money shows the money's icon.
        var priceNode = priceFace.Owner.AddChild("Price");
        Dialog.Rect(priceNode, Centre, Centre, Vector2.Zero, new Vector2(CellWidth - 40f, 36f));
        var price = Dialog.TextView(priceNode, 20, Paper);
        // The anchor fixes the balloon's place and size, from y 98 upwards and so just above the
        // thumbnail, whose top edge is at 94. Balloon then stretches to fill it.
        var anchor = Holder(root, "BalloonAnchor", new Vector2(0f, 112f), new Vector2(CellWidth - 20f, 28f));
        var balloon = Balloon(anchor.Owner, "Balloon", new Color(0.95f, 0.42f, 0.62f)).Owner;
        balloon.Active = false;
        // Sold-out and not-purchasable shades are separate objects covering the whole cell, so
        // each state can be switched without the other. Neither takes pointer hits, so they dim
        // the cell without disabling the select button; refusing a purchase is up to the view.
        var soldOut = Box(root, "SoldOut", Vector2.Zero, new Vector2(CellWidth, CellHeight), Shade, active: false);
        soldOut.Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        Text(soldOut.Owner, "Label", Vector2.Zero, new Vector2(CellWidth, 40f), 28, TextAnchor.MiddleCenter, "SOLD OUT", Paper);
        var filter = Box(root, "PurchasableFilter", Vector2.Zero, new Vector2(CellWidth, CellHeight), Shade, active: false);
        filter.Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        var locked = Box(root, "LockedIcon", new Vector2((CellWidth / 2f) - 24f, (CellHeight / 2f) - 24f), new Vector2(28f, 28f), new Color(0.4f, 0.4f, 0.45f), active: false);
        // Created after the shades, so it follows them in child order, and it starts inactive like
        // them.
        var detail = Button(root, "DetailButton", new Vector2((CellWidth / 2f) - 36f, 62f), new Vector2(56f, 32f), "詳細", active: false);
        var cellView = root.AddComponent<ShopItem>()
            .Set(nameof(ShopItem.ThumbnailRect), TemplateValue.Reference(thumbnailRect))
            .Set(nameof(ShopItem.ItemName), TemplateValue.Reference(name))
            .Set(nameof(ShopItem.Price), TemplateValue.Reference(price))
            .Set(nameof(ShopItem.SelectButton), TemplateValue.Reference(select))
            .Set(nameof(ShopItem.ItemThumbnail), TemplateValue.Reference(thumbnail))
            .Set(nameof(ShopItem.BalloonPrefab), TemplateValue.Reference(balloon))
            .Set(nameof(ShopItem.BalloonAnchor), TemplateValue.Reference(anchor))
            .Set(nameof(ShopItem.SoldOut), TemplateValue.Reference(soldOut.Owner))
            .Set(nameof(ShopItem.PurchasableFilter), TemplateValue.Reference(filter.Owner))
            .Set(nameof(ShopItem.LockedIcon), TemplateValue.Reference(locked.Owner))
            .Set(nameof(ShopItem.DetailButton), TemplateValue.Reference(detail));
        // Only the limited cell gets this member; in the plain cell it stays unset, so code using
        // it has to allow for its absence.
        if (withExpiry)
        {
            var expiry = Balloon(root, "SubscExpiryDate", new Color(0.3f, 0.5f, 0.85f));
            // Balloon stretches its node over the parent, here the entire cell. This second call
            // replaces that with a band 22 high, centred between the name and the price, and
            // dropping it would tint the full cell.
            Dialog.Rect(expiry.Owner, Centre, Centre, new Vector2(0f, -72f), new Vector2(CellWidth - 20f, 22f));
            expiry.Owner.Active = false;
            cellView.Set(nameof(ShopItem.SubscExpiryDateTextSwapper), TemplateValue.Reference(expiry));
        }
    }

    /// <summary>A product's square picture: a plain image, and the hidden holder of a card thumbnail over it.</summary>
    internal static TemplateComponent Thumbnail<T>(TemplateObject parent, Vector2 position, float side)
        where T : ShopItemThumbnail
    {
        // T may be a subclass, as the members below are named through the base class
        // ShopItemThumbnail, which each T shares. The product cell uses the base class itself.
        var node = parent.AddChild("Thumbnail");
        Dialog.Rect(node, Centre, Centre, position, new Vector2(side, side));
        var simple = node.AddChild("SimpleImage");
        Dialog.Rect(simple, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        var raw = simple.AddComponent<RawImage>().Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        // The loader and the image it draws into sit on the same node, and the link between them
        // has to be set explicitly.
        var image = simple.AddComponent<AsyncImage>().Set(nameof(AsyncImage.Image), TemplateValue.Reference(raw));
        // The holder has the same size and centre as the plain picture, so a card thumbnail placed
        // in it takes the same square. It starts hidden, leaving the plain picture visible.
        var cardParent = Holder(node, "CardParent", Vector2.Zero, new Vector2(side, side));
        cardParent.Owner.Active = false;
        return node.AddComponent<T>()
            .Set(nameof(ShopItemThumbnail.SimpleAsyncImage), TemplateValue.Reference(image))
            .Set(nameof(ShopItemThumbnail.CardThumbnailParent), TemplateValue.Reference(cardParent));
    }

    /// <summary>A sale balloon: a tinted band whose text swapper turns through its texts.</summary>
    internal static TemplateComponent Balloon(TemplateObject parent, string name, Color face)
    {
        var node = parent.AddChild(name);
        // The band fills its parent completely, so callers set its size through the parent or by
        // calling Rect on the returned component's owner.
        Dialog.Rect(node, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        var back = node.AddComponent<Image>().Set(nameof(Graphic.Color), TemplateValue.Of(face)).Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        var text = node.AddChild("Text");
        Dialog.Rect(text, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        var view = Dialog.TextView(text, 16, Paper);
        // The group sits on the band's node rather than on the text, so it covers the background
        // and the text together.
        var group = node.AddComponent<CanvasGroup>();
        return node.AddComponent<TextSwapper>()
            .Set(nameof(TextSwapper.TextView), TemplateValue.Reference(view))
            .Set(nameof(TextSwapper.BackgroundImage), TemplateValue.Reference(back))
            .Set(nameof(TextSwapper.CanvasGroup), TemplateValue.Reference(group));
    }
}

/*
 * Builds two templates for the rally shop, the page with funds and product list and the dialog for
 * buying several at once, and adds them to the bundle under their AssetPath entries. AddTo passes
 * Page and Bulk as callbacks that fill the root they are given. Page lays out its own parts, while
 * Bulk takes its whole layout from ItemShopFamily.AuthorBulk and only adds the rally's component.
 * In both, the component comes last and refers to the parts already made.
 */
using System.Numerics;
using Engine;
using Engine.Bundles;
using Engine.UI;
using Tolvane;
using Tolvane.View.EventRally;
using static ContentBuilder.BuiltIn.Item.ItemTemplates;
using Dialog = ContentBuilder.BuiltIn.Common.DialogFamily;

namespace ContentBuilder.BuiltIn.Rally;

/// <summary>
/// The rally shop's page of the full-screen dialog (the points and money held, the shop's time left and the tile list
/// of the shop's product cells) and its quantity confirmation, the item shop's column.
/// </summary>
/// <remarks>Laid out for the 1136 x 640 reference screen between the scene title and the global menu.</remarks>
public sealed class RallyShopFamily : IBuiltInFamily
{
    /// <summary>
    /// Shared by the page, the funds bar, the list and the empty message so that they stay equally
    /// wide; on the 1136 wide reference it leaves 48 at each side.
    /// </summary>
    private const float PageWidth = 1040f;

    public void AddTo(AssetBundleWriter writer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        writer.AddTemplate(AssetPath.RallyEventShopDialogItem, Page)
            .AddTemplate(AssetPath.RallyEventShopPurchaseBulkDialogItemPath, Bulk);
    }

    private static void Page(TemplateObject root)
    {
        root.Active = false;
        Common.TemplateLayout.Stretch(root);
        var page = root.AddChild("Page");
        // The page is 470 high, so its edges are at 235 from its centre. The funds bar covers 229
        // to 181 and the list 160 to -220, which leaves 21 between them.
        Dialog.Rect(page, Centre, Centre, new Vector2(0f, -14f), new Vector2(PageWidth, 470f));
        var head = Box(page, "Funds", new Vector2(0f, 205f), new Vector2(PageWidth, 48f), new Color(0.98f, 0.97f, 0.94f, 0.92f)).Owner;
        // The bar is filled from left to right without overlap: points title from -500 to -340,
        // points value to -160, money title from -150 to 50, money value to 230, and the period
        // from 290 to 510, inside the edge at 520.
        var pointTitle = Text(head, "EventPointTitle", new Vector2(-420f, 0f), new Vector2(160f, 40f), 18, TextAnchor.MiddleLeft);
        var pointValue = Text(head, "EventPointValue", new Vector2(-250f, 0f), new Vector2(180f, 40f), 22, TextAnchor.MiddleRight);
        var moneyTitle = TextView(head, "EventMoneyTitle", new Vector2(-50f, 0f), new Vector2(200f, 40f), 18, Sulvex.TextView.TextAlign.Left);
        var moneyValue = Text(head, "EventMoneyValue", new Vector2(140f, 0f), new Vector2(180f, 40f), 22, TextAnchor.MiddleRight);
        var period = Text(head, "PeriodText", new Vector2(400f, 0f), new Vector2(220f, 40f), 18, TextAnchor.MiddleRight);
        // The cell size is read from ShopPageFamily, so a change to the shop's cells there also
        // changes the tiles here.
        var list = TileList(page, "ListView", new Vector2(0f, -30f), new Vector2(PageWidth, 380f), new Vector2(Shop.ShopPageFamily.CellWidth, Shop.ShopPageFamily.CellHeight), new Vector2(24f, 16f));
        var empty = Text(page, "EmptyMessage", new Vector2(0f, -30f), new Vector2(PageWidth, 60f), 24, TextAnchor.MiddleCenter, "交換できるアイテムはありません");
        // Lies over the middle of the list and starts hidden, so it does not cover the products
        // until it is activated. It is the only text on this page with its caption set in the
        // template.
        empty.Owner.Active = false;
        // ListView and ScrollRect refer to two components on the same node, so the node made by
        // TileList must have a ScrollRect.
        root.AddComponent<EventRallyShopDialogItem>()
            .Set(nameof(EventRallyShopDialogItem.ListView), TemplateValue.Reference(list))
            .Set(nameof(EventRallyShopDialogItem.ScrollRect), TemplateValue.Reference(list.Owner.Component<ScrollRect>()))
            .Set(nameof(EventRallyShopDialogItem.EmptyMessage), TemplateValue.Reference(empty))
            .Set(nameof(EventRallyShopDialogItem.EventPointTitle), TemplateValue.Reference(pointTitle))
            .Set(nameof(EventRallyShopDialogItem.EventPointValue), TemplateValue.Reference(pointValue))
            .Set(nameof(EventRallyShopDialogItem.EventMoneyTitle), TemplateValue.Reference(moneyTitle))
            .Set(nameof(EventRallyShopDialogItem.EventMoneyValue), TemplateValue.Reference(moneyValue))
            .Set(nameof(EventRallyShopDialogItem.PeriodText), TemplateValue.Reference(period));
    }

    /// <summary>
    /// Shares its layout with the item shop: a change in AuthorBulk reaches this dialog too, and a
    /// part it returns has to be connected below to be usable by the rally's component.
    /// </summary>
    private static void Bulk(TemplateObject root)
    {
        var parts = Shop.ItemShopFamily.AuthorBulk(root, rich: true);
        root.AddComponent<EventRallyShopPurchaseBulkDialogItem>()
            .Set(nameof(EventRallyShopPurchaseBulkDialogItem.Scroll), TemplateValue.Reference(parts.Scroll))
            .Set(nameof(EventRallyShopPurchaseBulkDialogItem.ShopItemCellOriginal), TemplateValue.Reference(parts.Cell))
            .Set(nameof(EventRallyShopPurchaseBulkDialogItem.IconParent), TemplateValue.Reference(parts.Icons))
            .Set(nameof(EventRallyShopPurchaseBulkDialogItem.ConfirmText), TemplateValue.Reference(parts.Confirm))
            .Set(nameof(EventRallyShopPurchaseBulkDialogItem.ItemsText), TemplateValue.Reference(parts.Items))
            .Set(nameof(EventRallyShopPurchaseBulkDialogItem.AmountText), TemplateValue.Reference(parts.Amount))
            .Set(nameof(EventRallyShopPurchaseBulkDialogItem.AmountStepper), TemplateValue.Reference(parts.Stepper))
            .Set(nameof(EventRallyShopPurchaseBulkDialogItem.WarningText), TemplateValue.Reference(parts.Warning));
    }
}

/*
 * Supplies three templates for the bailout shop: the full-screen page, the card cell for its tile
 * list, and the purchase confirmation. Each builder creates its nodes under the given root and
 * finishes by adding the dialog or item component whose fields refer to them. CardHolder serves
 * both the cell and the confirmation. The confirmation's column is authored by
 * AuthorCardConfirmation, which is open to other families in the assembly and leaves adding the
 * component to its caller.
 */
using System.Numerics;
using Engine;
using Engine.Bundles;
using Engine.UI;
using Tolvane;
using Tolvane.Extends;
using Tolvane.View.BailoutShop;
using Tolvane.View.Shop;
using static ContentBuilder.BuiltIn.Item.ItemTemplates;
using static ContentBuilder.BuiltIn.Shop.ShopPurchaseDialogFamily;
using Dialog = ContentBuilder.BuiltIn.Common.DialogFamily;

namespace ContentBuilder.BuiltIn.Shop;

/// <summary>
/// The bailout shop page of the full-screen dialog (a column of four group banners with the selection marker, the
/// tickets held and their expiry, three buttons and the tile list of cards), its card cell and its confirmation.
/// </summary>
/// <remarks>Laid out for the 1136 x 640 reference screen between the scene title and the page's bottom.</remarks>
public sealed class BailoutShopFamily : IBuiltInFamily
{
    private const float PageWidth = 1040f;
    /// <summary>
    /// The banner size is also used to place the selection marker and to space the column, so a
    /// change here moves both.
    /// </summary>
    private const float BannerHeight = 90f;
    private const float BannerWidth = 200f;

    // The banners' column sits so that the shop's own x positions of a banner (220 and 230) fall on the page's left.
    private const float BannerColumnX = -610f;

    /// <summary>
    /// Page hands this size to the tile list and Cell gives it to its root, which keeps the list's
    /// grid and the tiles in step.
    /// </summary>
    private static readonly Vector2 CellSize = new(ShopPageFamily.CellWidth, ShopPageFamily.CellHeight);
    private static readonly Color Marker = new(0.98f, 0.55f, 0.3f);

    public void AddTo(AssetBundleWriter writer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        // The builders are passed as methods, each taking the root it has to fill.
        writer.AddTemplate(AssetPath.BailoutShopDialogItemPath, Page)
            .AddTemplate(AssetPath.BailoutShopItemPath, Cell)
            .AddTemplate(AssetPath.BailoutShopPurchaseDialogItemPath, Confirmation);
    }

    private static void Page(TemplateObject root)
    {
        root.Active = false;
        Common.TemplateLayout.Stretch(root);
        var page = root.AddChild("Page");
        // The page is centred 14 units below the middle, and its children use coordinates from its
        // centre: x from -520 to 520, y from -235 to 235.
        Dialog.Rect(page, Centre, Centre, new Vector2(0f, -14f), new Vector2(PageWidth, 470f));
        // The column has no width, so a banner's x counts from this one point. At x 220 a banner
        // is centred on -390 in the page and covers -490 to -290, left of the tile list, which
        // starts at -250.
        var column = Holder(page, "Banners", new Vector2(BannerColumnX, 0f), new Vector2(0f, 470f)).Owner;
        // The marker's centre lies 12 units outside the left edge of a banner at BannerMovePosX.
        // Being 12 wide, it leaves a gap of 6 units.
        var marker = Box(column, "SelectMarker", new Vector2(BailoutShopDialogItem.BannerMovePosX - (BannerWidth / 2f) - 12f, 0f), new Vector2(12f, BannerHeight), Marker).Owner;
        // Banners step down by 90 + 10 = 100 units: index 0 is at y 150, index 1 at 50, index 2 at
        // -50. ToArray creates the nodes at once and keeps them in index order for the Banners
        // field.
        var banners = Enumerable.Range(0, BailoutShopDialogItem.MaxBannerCount)
            .Select(i => TemplateValue.Reference(Banner(column, i, 150f - (i * (BannerHeight + 10f)))))
            .ToArray();
        var header = Holder(page, "Tickets", new Vector2(130f, 205f), new Vector2(520f, 48f)).Owner;
        // The three ticket markers share one position and start inactive, so showing two together
        // would stack them.
        var former = Box(header, "FormerHalfTicketObject", new Vector2(-230f, 0f), new Vector2(40f, 40f), new Color(0.45f, 0.7f, 0.95f), active: false).Owner;
        var latter = Box(header, "LatterHalfTicketObject", new Vector2(-230f, 0f), new Vector2(40f, 40f), new Color(0.95f, 0.6f, 0.35f), active: false).Owner;
        var reserve = Box(header, "ReserveTicketObject", new Vector2(-230f, 0f), new Vector2(40f, 40f), new Color(0.6f, 0.85f, 0.45f), active: false).Owner;
        // The caption is constant and is not referred to by the dialog, whereas the count and
        // expiry labels get no text here and are handed to it.
        Text(header, "TicketCaption", new Vector2(-160f, 0f), new Vector2(90f, 40f), 18, TextAnchor.MiddleLeft, "所持数");
        var count = Text(header, "TicketCount", new Vector2(-70f, 0f), new Vector2(80f, 40f), 22, TextAnchor.MiddleRight);
        var expiry = Text(header, "ExpireText", new Vector2(140f, 0f), new Vector2(240f, 40f), 18, TextAnchor.MiddleLeft);
        var help = Button(page, "HelpButton", new Vector2(460f, 205f), new Vector2(56f, 44f), "?");
        var info = Button(page, "InfoButton", new Vector2(330f, -205f), new Vector2(160f, 44f), "お知らせ");
        var gacha = Button(page, "GachaButton", new Vector2(120f, -205f), new Vector2(200f, 44f), "ガチャへ");
        // Shared by the list and the empty message. At this height the list covers y 160 to -170,
        // between the ticket header, which ends at 181, and the lower buttons, which begin at
        // -183.
        var listPosition = new Vector2(130f, -5f);
        var list = TileList(page, "ListView", listPosition, new Vector2(760f, 330f), CellSize, new Vector2(24f, 16f));
        var empty = Text(page, "EmptyMessage", listPosition, new Vector2(760f, 60f), 24, TextAnchor.MiddleCenter, "交換できるカードはありません");
        // Hidden at first because it lies in the middle of the list's area.
        empty.Owner.Active = false;
        root.AddComponent<BailoutShopDialogItem>()
            .Set(nameof(BailoutShopDialogItem.ListView), TemplateValue.Reference(list))
            .Set(nameof(BailoutShopDialogItem.TicketCount), TemplateValue.Reference(count))
            .Set(nameof(BailoutShopDialogItem.FormerHalfTicketObject), TemplateValue.Reference(former))
            .Set(nameof(BailoutShopDialogItem.LatterHalfTicketObject), TemplateValue.Reference(latter))
            .Set(nameof(BailoutShopDialogItem.ReserveTicketObject), TemplateValue.Reference(reserve))
            .Set(nameof(BailoutShopDialogItem.ExpireText), TemplateValue.Reference(expiry))
            .Set(nameof(BailoutShopDialogItem.HelpButton), TemplateValue.Reference(help))
            .Set(nameof(BailoutShopDialogItem.InfoButton), TemplateValue.Reference(info))
            .Set(nameof(BailoutShopDialogItem.GachaButton), TemplateValue.Reference(gacha))
            .Set(nameof(BailoutShopDialogItem.Banners), TemplateValue.Array(banners))
            .Set(nameof(BailoutShopDialogItem.SelectMarker), TemplateValue.Reference(marker))
            .Set(nameof(BailoutShopDialogItem.EmptyMessage), TemplateValue.Reference(empty));
    }

    // An inactive banner: the shop shows one per listed group.
    private static TemplateComponent Banner(TemplateObject column, int index, float y)
    {
        // The face is both the surface of the button and the image the banner component refers to,
        // so one node serves both. Names count from 1: index 0 gives Banner1.
        var face = Box(column, $"Banner{index + 1}", new Vector2(BailoutShopDialogItem.BannerInitPosX, y), new Vector2(BannerWidth, BannerHeight), Paper, active: false);
        face.Owner.AddComponent<SimpleButtonTransition>();
        var button = face.Owner.AddComponent<SimpleButton>();
        return face.Owner.AddComponent<BailoutShopBanner>()
            .Set(nameof(BailoutShopBanner.Button), TemplateValue.Reference(button))
            .Set(nameof(BailoutShopBanner.BannerImage), TemplateValue.Reference(face));
    }

    private static void Cell(TemplateObject root)
    {
        // The root itself carries the image and the button, which makes the whole tile the press
        // area.
        root.Active = false;
        Dialog.Rect(root, Centre, Centre, Vector2.Zero, CellSize);
        root.AddComponent<Image>().Set(nameof(Graphic.Color), TemplateValue.Of(Paper));
        root.AddComponent<SimpleButtonTransition>();
        var select = root.AddComponent<SimpleButton>();
        var thumbnail = CardHolder(root, new Vector2(0f, 38f));
        var name = Text(root, "ItemName", new Vector2(0f, -50f), new Vector2(CellSize.X - 16f, 44f), 18, TextAnchor.MiddleCenter);
        var priceFace = Box(root, "PriceFace", new Vector2(0f, -98f), new Vector2(CellSize.X - 40f, 36f), Face);
        // The price strip lies over the tile, so its raycasts are turned off to let a press there
        // reach the tile's button.
        priceFace.Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        var price = Text(priceFace.Owner, "Price", Vector2.Zero, new Vector2(CellSize.X - 40f, 36f), 20, TextAnchor.MiddleCenter, ink: Paper);
        root.AddComponent<BailoutShopItem>()
            .Set(nameof(BailoutShopItem.ItemName), TemplateValue.Reference(name))
            .Set(nameof(BailoutShopItem.Price), TemplateValue.Reference(price))
            .Set(nameof(BailoutShopItem.SelectButton), TemplateValue.Reference(select))
            .Set(nameof(BailoutShopItem.ItemThumbnail), TemplateValue.Reference(thumbnail));
    }

    // A product is always a card: the thumbnail holds only the card's place.
    private static TemplateComponent CardHolder(TemplateObject parent, Vector2 position)
    {
        // The outer node carries the thumbnail component and the inner one, of the same 112 unit
        // square, is the parent given to it for the card. Only that field is set.
        var node = Holder(parent, "Thumbnail", position, new Vector2(112f, 112f)).Owner;
        var cardParent = Holder(node, "CardParent", Vector2.Zero, new Vector2(112f, 112f));
        return node.AddComponent<ShopItemThumbnail>().Set(nameof(ShopItemThumbnail.CardThumbnailParent), TemplateValue.Reference(cardParent));
    }

    private static void Confirmation(TemplateObject root)
    {
        // The callback fixes the font size at 20, a choice AuthorCardConfirmation leaves to its
        // caller. The returned parts are then copied field by field into the dialog component.
        var parts = AuthorCardConfirmation(root, 400f, "Message", static (parent, name, position, size, alignment) => Text(parent, name, position, size, 20, alignment));
        root.AddComponent<BailoutShopPurchaseDialogItem>()
            .Set(nameof(BailoutShopPurchaseDialogItem.CardThumbnail), TemplateValue.Reference(parts.Thumbnail))
            .Set(nameof(BailoutShopPurchaseDialogItem.CardName), TemplateValue.Reference(parts.CardName))
            .Set(nameof(BailoutShopPurchaseDialogItem.Message), TemplateValue.Reference(parts.Message))
            .Set(nameof(BailoutShopPurchaseDialogItem.Before), TemplateValue.Reference(parts.Before))
            .Set(nameof(BailoutShopPurchaseDialogItem.After), TemplateValue.Reference(parts.After))
            .Set(nameof(BailoutShopPurchaseDialogItem.Difference), TemplateValue.Reference(parts.Difference))
            .Set(nameof(BailoutShopPurchaseDialogItem.Warning), TemplateValue.Reference(parts.Warning));
    }

    /// <summary>
    /// A card exchange's confirmation column: the card's picture and names, a two-line message, the currency before
    /// and after, the line of what is spent and the warning, each label made by <paramref name="text"/>.
    /// </summary>
    internal static CardConfirmationParts AuthorCardConfirmation(TemplateObject root, float height, string messageName, Func<TemplateObject, string, Vector2, Vector2, TextAnchor, TemplateComponent> text)
    {
        // Checked before any node is added, so a null callback leaves the root untouched.
        ArgumentNullException.ThrowIfNull(text);
        // Every row below is measured down from this value. The message covers 160 to 240 below
        // it, the before and after amounts 240 to 280, the difference 280 to 320 and the warning
        // 320 to 360. The rows touch without overlapping, so making one taller means moving those
        // after it.
        var top = Root(root, height);
        var line = new Vector2(Width - 40f, 40f);
        var thumbnail = CardHolder(root, new Vector2(-160f, top - 80f));
        var cardName = text(root, "CardName", new Vector2(60f, top - 80f), new Vector2(300f, 80f), TextAnchor.MiddleLeft);
        var message = text(root, messageName, new Vector2(0f, top - 200f), new Vector2(Width - 40f, 80f), TextAnchor.MiddleCenter);
        var before = text(root, "Before", new Vector2(-120f, top - 260f), new Vector2(160f, 40f), TextAnchor.MiddleRight);
        // Made with Text rather than the callback, since the arrow is fixed and is not among the
        // returned parts.
        Text(root, "Arrow", new Vector2(0f, top - 260f), new Vector2(40f, 40f), 20, TextAnchor.MiddleCenter, "→");
        var after = text(root, "After", new Vector2(120f, top - 260f), new Vector2(160f, 40f), TextAnchor.MiddleLeft);
        var difference = text(root, "Difference", new Vector2(0f, top - 300f), line, TextAnchor.MiddleCenter);
        var warning = text(root, "Warning", new Vector2(0f, top - 340f), line, TextAnchor.MiddleCenter);
        return new(thumbnail, cardName, message, before, after, difference, warning);
    }

    /// <summary>The parts of a card exchange's confirmation that its dialog component refers to.</summary>
    internal sealed record CardConfirmationParts(
        TemplateComponent Thumbnail, TemplateComponent CardName, TemplateComponent Message, TemplateComponent Before, TemplateComponent After, TemplateComponent Difference, TemplateComponent Warning);
}

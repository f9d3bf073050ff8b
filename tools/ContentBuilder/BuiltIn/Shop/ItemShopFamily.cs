/*
 * Builds the templates of the item shop: the tabbed page and its confirmation and shortage
 * dialogs, all registered by AddTo as callbacks that fill a given root. The page borrows its tabs
 * and cell size from ShopPageFamily, so both shops look alike. The dialogs start with Root, whose
 * result is the top edge that later rows are measured down from, so it must run before anything is
 * placed. Each builder ends by adding the view component and setting its members to the parts just
 * made. AuthorBulk is kept apart from Bulk so that another quantity dialog can reuse the column
 * with its own component.
 */
using System.Numerics;
using Engine;
using Engine.Bundles;
using Engine.UI;
using Sulvex.Components;
using Tolvane;
using Tolvane.Extends;
using Tolvane.View.Common.Stepper;
using Tolvane.View.ItemShop;
using Tolvane.View.Shop;
using static ContentBuilder.BuiltIn.Item.ItemTemplates;
using static ContentBuilder.BuiltIn.Shop.ShopPurchaseDialogFamily;
using Dialog = ContentBuilder.BuiltIn.Common.DialogFamily;

namespace ContentBuilder.BuiltIn.Shop;

/// <summary>
/// The item shop page of the full-screen dialog (four tabs, the medals and pieces or the suit tickets held, the suit
/// tab's sort and filter pair, the tile list of the paid shop's product cells and two buttons) and its four
/// confirmations, each a column of labels inside the large frame.
/// </summary>
/// <remarks>Laid out for the 1136 x 640 reference screen between the scene title and the global menu.</remarks>
public sealed class ItemShopFamily : IBuiltInFamily
{
    private const float PageWidth = 1040f;
    private const float TabHeight = 48f;

    /// <summary>
    /// The order counts: an entry's index decides both its place in the row and its position in the
    /// Tabs array handed to the dialog component.
    /// </summary>
    private static readonly string[] TabTexts = ["背景", "衣装", "ピース", "その他"];

    public void AddTo(AssetBundleWriter writer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        writer.AddTemplate(AssetPath.MedalShopDialogItemPath, Page)
            .AddTemplate(AssetPath.ItemShopPurchaseBgItemDialogItemPath, Background)
            .AddTemplate(AssetPath.ItemShopPurchaseBulkItemDialogItemPath, Bulk)
            .AddTemplate(AssetPath.ItemShopPurchaseSuitItemDialogItemPath, Suit)
            .AddTemplate(AssetPath.ItemShopSuitTicketShortageDialogItemPath, Shortage);
    }

    private static void Page(TemplateObject root)
    {
        root.Active = false;
        // The root fills its parent, while the Page node below keeps a fixed size around the
        // centre. At 1040 wide it leaves 48 on each side of the 1136 reference width.
        Common.TemplateLayout.Stretch(root);
        var page = root.AddChild("Page");
        Dialog.Rect(page, Centre, Centre, new Vector2(0f, -14f), new Vector2(PageWidth, 470f));
        var tabs = page.AddChild("Tabs");
        Dialog.Rect(tabs, Centre, Centre, new Vector2(-250f, 205f), new Vector2(520f, TabHeight));
        var group = tabs.AddComponent<TolvaneToggleGroup>();
        // ToArray runs the lazy query at once, so each tab node is created exactly once and before
        // the nodes that follow. Four tabs share 520, which gives each 130 before the spacing that
        // Tab takes off.
        var toggles = TabTexts.Select((text, i) => TemplateValue.Reference(ShopPageFamily.Tab(tabs, i, TabTexts.Length, text))).ToArray();
        // Amounts stand 120 apart and each covers 110, from x - 55 to x + 55, so the outer ones
        // reach 235 either side and stay within the 480 wide holder.
        var medals = Holder(page, "Medals", new Vector2(280f, 205f), new Vector2(480f, TabHeight)).Owner;
        var premier = Amount(medals, "PremierMedalLabel", -180f, "P");
        var gold = Amount(medals, "GoldMedalLabel", -60f, "G");
        var silver = Amount(medals, "SilverMedalLabel", 60f, "S");
        var piece = Amount(medals, "MicPiece", 180f, "♪");
        var tickets = Holder(page, "Tickets", new Vector2(280f, 205f), new Vector2(480f, TabHeight)).Owner;
        // Tickets occupies the same rectangle as Medals, so one of them has to be hidden; the page
        // starts with the medals showing.
        tickets.Active = false;
        var free = Amount(tickets, "FreePremiereSuitTicket", -150f, "無償");
        var paid = Amount(tickets, "BillingPremiereSuitTicket", 0f, "有償");
        var special = Amount(tickets, "SpecialSuitTicket", 150f, "特別");
        var controlNode = Holder(page, "FilterSorterButton", new Vector2(330f, 160f), new Vector2(340f, 44f)).Owner;
        var control = Card.UserCardListLayout.ControlButton(controlNode, Vector2.Zero);
        // The wrapper component sits on the holder node and refers to the control built inside it;
        // the dialog component is given the wrapper, not the inner control.
        var filterSorter = controlNode.AddComponent<ItemShopSuitListControlButton>()
            .Set(nameof(ItemShopSuitListControlButton.Control), TemplateValue.Reference(control));
        var listPosition = new Vector2(0f, -16f);
        // The cell size is that of the paid shop's product cell, so a change to those constants
        // reaches this list too. A width of 1040 has room for four cells, 4 * 220 + 3 * 24 = 952,
        // but not for five.
        var list = TileList(page, "ListView", listPosition, new Vector2(PageWidth, 310f), new Vector2(ShopPageFamily.CellWidth, ShopPageFamily.CellHeight), new Vector2(24f, 16f));
        var message = Text(page, "MessageText", listPosition, new Vector2(PageWidth, 60f), 24, TextAnchor.MiddleCenter, "交換できるアイテムはありません");
        // The message is centred on the list's own position, so it is kept hidden until the list
        // has to give way to it.
        message.Owner.Active = false;
        var itemList = Button(page, "UserItemListButton", new Vector2(-150f, -205f), new Vector2(200f, 44f), "所持アイテム");
        var exchange = Button(page, "MedalExchangePlaceButton", new Vector2(150f, -205f), new Vector2(200f, 44f), "メダル交換");
        // References are stored under member names taken with nameof, so renaming a member of the
        // dialog class breaks the build here instead of leaving a reference under a stale name.
        root.AddComponent<MedalShopDialogItem>()
            .Set(nameof(MedalShopDialogItem.TabGroup), TemplateValue.Reference(group))
            .Set(nameof(MedalShopDialogItem.Tabs), TemplateValue.Array(toggles))
            .Set(nameof(MedalShopDialogItem.ListView), TemplateValue.Reference(list))
            .Set(nameof(MedalShopDialogItem.Medals), TemplateValue.Reference(medals))
            .Set(nameof(MedalShopDialogItem.Tickets), TemplateValue.Reference(tickets))
            .Set(nameof(MedalShopDialogItem.FilterSorterButton), TemplateValue.Reference(filterSorter))
            .Set(nameof(MedalShopDialogItem.PremierMedalLabel), TemplateValue.Reference(premier))
            .Set(nameof(MedalShopDialogItem.GoldMedalLabel), TemplateValue.Reference(gold))
            .Set(nameof(MedalShopDialogItem.SilverMedalLabel), TemplateValue.Reference(silver))
            .Set(nameof(MedalShopDialogItem.MicPiece), TemplateValue.Reference(piece))
            .Set(nameof(MedalShopDialogItem.FreePremiereSuitTicket), TemplateValue.Reference(free))
            .Set(nameof(MedalShopDialogItem.BillingPremiereSuitTicket), TemplateValue.Reference(paid))
            .Set(nameof(MedalShopDialogItem.SpecialSuitTicket), TemplateValue.Reference(special))
            .Set(nameof(MedalShopDialogItem.MessageText), TemplateValue.Reference(message))
            .Set(nameof(MedalShopDialogItem.UserItemListButton), TemplateValue.Reference(itemList))
            .Set(nameof(MedalShopDialogItem.MedalExchangePlaceButton), TemplateValue.Reference(exchange));
    }

    /// <summary>A held amount with its short name before it.</summary>
    private static TemplateComponent Amount(TemplateObject parent, string name, float x, string caption)
    {
        // The caption spans x - 55 to x - 5 and the amount x - 5 to x + 55, so they meet without
        // overlapping. The caption is fixed text, and only the amount is returned for the view to
        // fill.
        Text(parent, name + "Caption", new Vector2(x - 30f, 0f), new Vector2(50f, 40f), 16, TextAnchor.MiddleRight, caption);
        return Text(parent, name, new Vector2(x + 25f, 0f), new Vector2(60f, 40f), 18, TextAnchor.MiddleLeft);
    }

    private static void Background(TemplateObject root)
    {
        var top = Root(root, 300f);
        // The icon spans 8 to 72 below the top edge and so uses the space of rows 0 and 1, which
        // is why the first text line starts at row 2. No picture is set here; the component gets
        // the reference.
        var icon = Holder(root, "ItemIcon", new Vector2(0f, top - 40f), new Vector2(96f, 64f)).Owner.AddComponent<RawImage>()
            .Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        var product = Line(root, top, "ProductItem", 2, 1);
        // This text starts at row 3 and is given two rows, so the change elements continue at 5, 6
        // and 7. Giving it more rows means moving all three down.
        var confirmation = Line(root, top, "Confirmation", 3, 2);
        var item = Change(root, top, "ItemChangeElement", 5);
        var billing = Change(root, top, "BillingChangeElement", 6);
        var detail = Change(root, top, "BillingDetailChangeElement", 7);
        root.AddComponent<ItemShopPurchaseBgItemDialogItem>()
            .Set(nameof(ItemShopPurchaseBgItemDialogItem.ItemIcon), TemplateValue.Reference(icon))
            .Set(nameof(ItemShopPurchaseBgItemDialogItem.ProductItem), TemplateValue.Reference(product))
            .Set(nameof(ItemShopPurchaseBgItemDialogItem.Confirmation), TemplateValue.Reference(confirmation))
            .Set(nameof(ItemShopPurchaseBgItemDialogItem.ItemChangeElement), TemplateValue.Reference(item))
            .Set(nameof(ItemShopPurchaseBgItemDialogItem.BillingChangeElement), TemplateValue.Reference(billing))
            .Set(nameof(ItemShopPurchaseBgItemDialogItem.BillingDetailChangeElement), TemplateValue.Reference(detail));
    }

    private static void Bulk(TemplateObject root)
    {
        // The layout comes entirely from AuthorBulk, with plain text lines because rich is left at
        // its default; what remains here is binding the returned parts to this dialog's own
        // members.
        var parts = AuthorBulk(root);
        root.AddComponent<ItemShopPurchaseBulkItemDialogItem>()
            .Set(nameof(ItemShopPurchaseBulkItemDialogItem.Scroll), TemplateValue.Reference(parts.Scroll))
            .Set(nameof(ItemShopPurchaseBulkItemDialogItem.ShopItemCellOriginal), TemplateValue.Reference(parts.Cell))
            .Set(nameof(ItemShopPurchaseBulkItemDialogItem.IconParent), TemplateValue.Reference(parts.Icons))
            .Set(nameof(ItemShopPurchaseBulkItemDialogItem.ConfirmMessage), TemplateValue.Reference(parts.Confirm))
            .Set(nameof(ItemShopPurchaseBulkItemDialogItem.ItemListMessage), TemplateValue.Reference(parts.Items))
            .Set(nameof(ItemShopPurchaseBulkItemDialogItem.AmountMessage), TemplateValue.Reference(parts.Amount))
            .Set(nameof(ItemShopPurchaseBulkItemDialogItem.AmountStepper), TemplateValue.Reference(parts.Stepper))
            .Set(nameof(ItemShopPurchaseBulkItemDialogItem.WarningMessage), TemplateValue.Reference(parts.Warning));
    }

    /// <summary>
    /// A quantity confirmation's column: the message, the icon lines, the items, the amount, the stepper and the scrolled
    /// warning; <paramref name="rich"/> makes the texts text views, which show inline icons.
    /// </summary>
    internal static BulkParts AuthorBulk(TemplateObject root, bool rich = false)
    {
        // Both helpers must fit this one delegate type. A delegate carries no default arguments,
        // so the font size, which direct calls to Line may leave out, has to be passed in every
        // call through line.
        Func<TemplateObject, float, string, int, int, int, TemplateComponent> line = rich ? TextLine : Line;
        // The height of 440 is eleven rows of 40. The column fills them as message 0 to 2, icons
        // from 3, items 5, amount 6, stepper 7 and warning 9 to 10, with row 8 left empty.
        var top = Root(root, 440f);
        var confirm = line(root, top, "ConfirmMessage", 0, 3, 20);
        var icons = CellRow(root, top, "IconParent", 3);
        var cell = CellOriginal(root);
        var items = line(root, top, "ItemListMessage", 5, 1, 18);
        var amount = line(root, top, "AmountMessage", 6, 1, 20);
        // A factor of 7.5 puts the centre in the middle of row 7, from 280 to 320 below the top
        // edge.
        var stepperNode = Holder(root, "AmountStepper", new Vector2(0f, top - (7.5f * 40f)), new Vector2(360f, 40f)).Owner;
        // The inner pair of buttons leaves 48 free between them, from -24 to 24. The quantity
        // itself has no label here, as the amount line sits in the row above.
        var minimize = StepButton(stepperNode, "MinimizeButton", -150f, "最小");
        var decrement = StepButton(stepperNode, "DecrementButton", -60f, "－");
        var increment = StepButton(stepperNode, "IncrementButton", 60f, "＋");
        var maximize = StepButton(stepperNode, "MaximizeButton", 150f, "最大");
        var stepper = stepperNode.AddComponent<Stepper>()
            .Set(nameof(Stepper.MinimizeButton), TemplateValue.Reference(minimize))
            .Set(nameof(Stepper.DecrementButton), TemplateValue.Reference(decrement))
            .Set(nameof(Stepper.IncrementButton), TemplateValue.Reference(increment))
            .Set(nameof(Stepper.MaximizeButton), TemplateValue.Reference(maximize));
        // The centre lies 400 below the top edge and the area is 80 high, so it ends at 440,
        // exactly the height given to Root. The zero alpha makes its background fully transparent.
        var scroll = ScrolledArea(root, "WarningScroll", new Vector2(0f, top - (10f * 40f)), new Vector2(360f, 80f), new Color(1f, 1f, 1f, 0f));
        // This relies on the node structure ScrolledArea builds: the content is the first child of
        // the first child. If that nesting or order changes, the warning ends up under the wrong
        // node or the index fails.
        var content = scroll.Children[0].Children[0];
        // The two helpers take different alignment types, so this choice cannot go through the
        // line delegate and is written out. Position, size and font size have to be kept equal in
        // both branches.
        var warning = rich
            ? TextView(content, "WarningMessage", new Vector2(0f, -40f), new Vector2(360f, 80f), 18, Sulvex.TextView.TextAlign.Center)
            : Text(content, "WarningMessage", new Vector2(0f, -40f), new Vector2(360f, 80f), 18, TextAnchor.MiddleCenter);
        // A translucent white strip over the lowest 20 of the 80 high area, y -40 to -20. It is a
        // child of the scroll node rather than of the content, so it stays in place while the text
        // moves.
        var mask = Box(scroll, "AutoHideMask", new Vector2(0f, -30f), new Vector2(360f, 20f), new Color(1f, 1f, 1f, 0.6f));
        // This component ties together the scroll rectangle, the content and the mask. It is the
        // one returned as the Scroll part, not the ScrollRect itself.
        var fit = scroll.AddComponent<ShopConfirmScroll>()
            .Set(nameof(ShopConfirmScroll.ScrollRect), TemplateValue.Reference(scroll.Component<ScrollRect>()))
            .Set(nameof(ShopConfirmScroll.ContentRect), TemplateValue.Reference(content.Transform))
            .Set(nameof(ShopConfirmScroll.AutoHideMask), TemplateValue.Reference(mask));
        // All eight parts have the same type, so the compiler would accept them in a wrong order.
        // Keep this order equal to that of the BulkParts parameters.
        return new(confirm, icons, cell, items, amount, stepper, fit, warning);
    }

    /// <summary>A stepper's button: a face with its label and the game's plain button on it.</summary>
    private static TemplateComponent StepButton(TemplateObject parent, string name, float x, string text)
    {
        // The button component goes on the face's own node, so the whole 72 by 40 box belongs to
        // it and the label is merely a child.
        var face = Box(parent, name, new Vector2(x, 0f), new Vector2(72f, 40f), Face);
        Text(face.Owner, "Label", Vector2.Zero, new Vector2(72f, 40f), 20, TextAnchor.MiddleCenter, text, Paper);
        return face.Owner.AddComponent<BasicButton>();
    }

    private static void Suit(TemplateObject root)
    {
        var top = Root(root, 340f);
        var confirm = Line(root, top, "ConfirmMessage", 0, 2);
        // The nodes are created in a different order from the rows they occupy: the message takes
        // 0 and 1, the ticket changes 2 to 4, the note 5 and the cells 6. Check the row numbers,
        // not the order of lines, before inserting a row.
        var cells = CellRow(root, top, "CellParent", 6);
        var cell = CellOriginal(root);
        // The marker is a child of the cell template, so it belongs to the cell and moves with it.
        // Its 64 by 64 size equals that of SuitFrame below, and changing one calls for changing
        // the other.
        var target = Holder(cell.Owner, "TargetRect", new Vector2(-70f, 0f), new Vector2(64f, 64f));
        var frame = Holder(root, "SuitFrame", Vector2.Zero, new Vector2(64f, 64f));
        // The frame starts hidden at the centre of the dialog, which is not its final place; the
        // component receives both the frame and the target rectangle.
        frame.Owner.Active = false;
        frame.Owner.AddComponent<Image>()
            .Set(nameof(Graphic.Color), TemplateValue.Of(new Color(1f, 0.84f, 0.3f, 0.35f)))
            .Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        var special = Change(root, top, "SpecialSuitTicketChangeElement", 2);
        var note = Line(root, top, "NoteMessage", 5, 1, 16);
        var container = root.AddChild("PremiereSuitTicketContainer");
        // A container of zero size at the root's centre adds no offset, so the same top value
        // places its children as if they were direct children of the root. Moving or resizing it
        // would shift both rows.
        Dialog.Rect(container, Centre, Centre, Vector2.Zero, Vector2.Zero);
        // Both premiere rows live in the container, so switching that single object shows or hides
        // them together, while the special ticket row stays independent.
        var premiere = Change(container, top, "PremiereSuitTicketChangeElement", 3);
        var detail = Change(container, top, "PremiereSuitTicketDetailChangeElement", 4);
        root.AddComponent<ItemShopPurchaseSuitItemDialogItem>()
            .Set(nameof(ItemShopPurchaseSuitItemDialogItem.PremiereSuitTicketContainer), TemplateValue.Reference(container))
            .Set(nameof(ItemShopPurchaseSuitItemDialogItem.ShopItemCellOriginal), TemplateValue.Reference(cell))
            .Set(nameof(ItemShopPurchaseSuitItemDialogItem.CellParent), TemplateValue.Reference(cells))
            .Set(nameof(ItemShopPurchaseSuitItemDialogItem.TargetRect), TemplateValue.Reference(target))
            .Set(nameof(ItemShopPurchaseSuitItemDialogItem.SuitFrame), TemplateValue.Reference(frame))
            .Set(nameof(ItemShopPurchaseSuitItemDialogItem.ConfirmMessage), TemplateValue.Reference(confirm))
            .Set(nameof(ItemShopPurchaseSuitItemDialogItem.SpecialSuitTicketChangeElement), TemplateValue.Reference(special))
            .Set(nameof(ItemShopPurchaseSuitItemDialogItem.PremiereSuitTicketChangeElement), TemplateValue.Reference(premiere))
            .Set(nameof(ItemShopPurchaseSuitItemDialogItem.PremiereSuitTicketDetailChangeElement), TemplateValue.Reference(detail))
            .Set(nameof(ItemShopPurchaseSuitItemDialogItem.NoteMessage), TemplateValue.Reference(note));
    }

    private static void Shortage(TemplateObject root)
    {
        var top = Root(root, 200f);
        var message = Line(root, top, "MessageText", 0, 3);
        // Both buttons are 200 wide and centred at -110 and 110, which leaves 20 between them.
        // Their centres lie 160 below the top edge, under the message's three rows.
        var (shop, shopText) = LabelledButton(root, "ShopButton", new Vector2(-110f, top - 160f));
        var (ok, okText) = LabelledButton(root, "OkButton", new Vector2(110f, top - 160f));
        root.AddComponent<ItemShopSuitTicketShortageDialogItem>()
            .Set(nameof(ItemShopSuitTicketShortageDialogItem.MessageText), TemplateValue.Reference(message))
            .Set(nameof(ItemShopSuitTicketShortageDialogItem.ShopButton), TemplateValue.Reference(shop))
            .Set(nameof(ItemShopSuitTicketShortageDialogItem.ShopButtonText), TemplateValue.Reference(shopText))
            .Set(nameof(ItemShopSuitTicketShortageDialogItem.OkButton), TemplateValue.Reference(ok))
            .Set(nameof(ItemShopSuitTicketShortageDialogItem.OkButtonText), TemplateValue.Reference(okText));
    }

    /// <summary>A button whose label the view fills.</summary>
    private static (TemplateComponent Button, TemplateComponent Label) LabelledButton(TemplateObject root, string name, Vector2 position)
    {
        var size = new Vector2(200f, 48f);
        var face = Box(root, name, position, size, Face);
        face.Owner.AddComponent<SimpleButtonTransition>();
        // The label is created with empty text and returned beside the button, because the dialog
        // component has a separate member for each.
        var label = Text(face.Owner, "Label", Vector2.Zero, size, 20, TextAnchor.MiddleCenter, string.Empty, Paper);
        return (face.Owner.AddComponent<SimpleButton>(), label);
    }

    /// <summary>The parts of a quantity confirmation that its dialog component refers to.</summary>
    internal sealed record BulkParts(
        TemplateComponent Confirm, TemplateComponent Icons, TemplateComponent Cell, TemplateComponent Items, TemplateComponent Amount, TemplateComponent Stepper, TemplateComponent Scroll, TemplateComponent Warning);
}

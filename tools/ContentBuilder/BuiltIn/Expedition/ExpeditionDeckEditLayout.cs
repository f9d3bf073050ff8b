/*
 * Builds the expedition's deck edit and the contents of four dialogs as template nodes with their
 * view components. AddTo registers the dialogs, each under its asset path with the method that
 * fills its root, while DeckEdit is called directly with a node and returns the finished
 * component. The deck edit and the save question both show a row of seven cards and share SlotX,
 * CenterIcon and BonusArrow, so a change to one of these reaches both. Each builder creates the
 * child nodes first and adds the component that refers to them at the end.
 */
using System.Numerics;
using ContentBuilder.BuiltIn.Card;
using Engine;
using Engine.Bundles;
using Engine.UI;
using Tolvane;
using Tolvane.Extends;
using Tolvane.View.Common.Card;
using Tolvane.View.Common.CardList;
using Tolvane.View.Expedition;
using static ContentBuilder.BuiltIn.Common.TemplateLayout;
using static ContentBuilder.BuiltIn.Item.ItemTemplates;
using Frame = Tolvane.View.Common.Dialog.CommonDialog;

namespace ContentBuilder.BuiltIn.Expedition;

/// <summary>
/// The expedition deck edit (the seven positions over the sort and filter pair and the grid of every card) and the
/// detail screen's dialogs: the save question, the bonus cards, the time reduction and the immediate return.
/// </summary>
/// <remarks>Laid out on the 1136 x 640 reference under the scene's title bar.</remarks>
public static class ExpeditionDeckEditLayout
{
    /// <summary>
    /// The deck widths and the loops follow this count, but SlotX has the middle index 3 written
    /// out. Nine positions, for example, would need 4 there.
    /// </summary>
    private const int Slots = 7;
    private const float SlotGap = 12f;
    /// <summary>
    /// Serves as the list's cell size and as the height of the row template, so with a spacing of 0
    /// the rows meet without gap or overlap.
    /// </summary>
    private const float BonusRowHeight = 36f;

    /// <summary>
    /// Widths, offsets and overlays of the deck are worked out from this size, so they follow the
    /// thumbnail's default when it changes.
    /// </summary>
    private static readonly Vector2 Slot = CardThumbnail.DefaultSize;
    private static readonly Color Panel = new(0.1f, 0.12f, 0.22f, 0.7f);
    private static readonly Color Mark = new(0.98f, 0.75f, 0.2f);
    private static readonly Color Selected = new(0.95f, 0.42f, 0.62f, 0.45f);
    private static readonly Color Bonus = new(0.9f, 0.3f, 0.4f);

    /// <summary>Adds the dialogs' contents to the bundle.</summary>
    public static void AddTo(AssetBundleWriter writer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        // Each path is paired with the method that builds its content, and that method must set
        // the item component belonging to the same dialog.
        writer.AddTemplate(AssetPath.ExpeditionDeckBulkEditSaveConfirmDialogItemPath, SaveConfirm)
            .AddTemplate(AssetPath.ExpeditionBonusCardDialogItemPath, BonusCards)
            .AddTemplate(AssetPath.ExpeditionReduceTimeDialogItemPath, ReduceTime)
            .AddTemplate(AssetPath.ExpeditionImmediateReturnConfirmDialogItemPath, ImmediateReturn);
    }

    /// <summary>The deck edit under its sub-scene node.</summary>
    public static TemplateComponent DeckEdit(TemplateObject node)
    {
        ArgumentNullException.ThrowIfNull(node);
        // The panel is only a backing, so it is taken out of pointer hits and does not catch
        // touches itself.
        var panel = Box(node, "DeckPanel", new Vector2(0f, 165f), new Vector2(1100f, 140f), Panel).Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false)).Owner;
        // Seven cards and the six gaps between them: with a card 100 wide that is 700 + 72 = 772.
        // The extra 40 in height is for the leader mark above the cards and the number badges
        // below.
        var deck = Holder(panel, "DeckView", new Vector2(0f, -6f), new Vector2((Slot.X * Slots) + (SlotGap * (Slots - 1)), Slot.Y + 40f)).Owner;
        // ToArray builds the cards here, before the centre icon. A lazy query would build them
        // only when CardList is filled, after the icon. The array keeps index order, so its first
        // entry is DeckCard1.
        var positions = Enumerable.Range(0, Slots).Select(i => Position(deck, i)).ToArray();
        var icon = CenterIcon(deck);
        var deckView = deck.AddComponent<ExpeditionDeckBulkEditDeckView>()
            .Set(nameof(ExpeditionDeckBulkEditDeckView.CardList), TemplateValue.Array([.. positions.Select(TemplateValue.Reference)]))
            .Set(nameof(ExpeditionDeckBulkEditDeckView.CenterIcon), TemplateValue.Reference(icon));
        // Stands in the strip between the deck panel, which ends at y 95, and the card grid, which
        // begins at 25.
        var control = UserCardListLayout.ControlButton(node, new Vector2(340f, 68f));
        var tiles = TileList(node, "CardList", new Vector2(0f, -140f), new Vector2(1000f, 330f), Slot, new Vector2(12f, 12f));
        // The selection component sits on the same node as the tile view it refers to, and the
        // deck edit is given this one, reaching the tiles through it.
        var list = tiles.Owner.AddComponent<SingleSelectableTileList>().Set(nameof(SingleSelectableTileList.TileView), TemplateValue.Reference(tiles));
        // Centred on the same point as the card grid, so it would lie over the cards if both had
        // something to show; it starts inactive for that reason.
        var message = TextView(node, "MessageText", new Vector2(0f, -140f), new Vector2(600f, 40f), 22, Sulvex.TextView.TextAlign.Center);
        message.Owner.Active = false;
        return node.AddComponent<ExpeditionDeckEdit>()
            .Set(nameof(ExpeditionDeckEdit.DeckView), TemplateValue.Reference(deckView))
            .Set(nameof(ExpeditionDeckEdit.CardListControlButton), TemplateValue.Reference(control))
            .Set(nameof(ExpeditionDeckEdit.TileList), TemplateValue.Reference(list))
            .Set(nameof(ExpeditionDeckEdit.MessageText), TemplateValue.Reference(message));
    }

    /// <summary>
    /// At x 0 the icon stands over the middle position, the one for which SlotX gives 0. Its centre
    /// is 12 above the card's top edge and it is 20 high, which leaves a gap of 2.
    /// </summary>
    private static TemplateComponent CenterIcon(TemplateObject parent) =>
        Place(parent.AddChild("CenterIcon"), Centre, new Vector2(0f, (Slot.Y / 2f) + 12f), new Vector2(40f, 20f)).Owner.AddComponent<RawImage>();

    /// <summary>
    /// Turns a position from 0 to 6 into an offset from the deck's centre. With a card 100 wide the
    /// step is 112, so index 0 gives -336, 3 gives 0 and 6 gives 336; the first card's left edge is
    /// then -386, half of the 772 wide deck.
    /// </summary>
    private static float SlotX(int index) => (index - 3) * (Slot.X + SlotGap);

    /// <summary>
    /// Builds one deck position and returns its view. The index counts from 0, but the node names
    /// count from 1. The selection tint, the number badge and the bonus arrow start inactive, so a
    /// fresh position shows only its thumbnail.
    /// </summary>
    private static TemplateComponent Position(TemplateObject parent, int index)
    {
        var node = Holder(parent, "DeckCard" + (index + 1), new Vector2(SlotX(index), 0f), Slot).Owner;
        var thumbnail = CardThumbnailFamily.AuthorThumbnail(Holder(node, "CardThumbnail", Vector2.Zero, Slot).Owner);
        // The tint covers the whole card, so it must stay out of pointer hits or it would take the
        // touches meant for the thumbnail under it.
        var selected = Box(node, "EditSelectedIcon", Vector2.Zero, Slot, Selected, active: false).Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false)).Owner;
        // The badge hangs below the card: its centre is 14 under the lower edge and it is 22 high,
        // so it begins 3 below the card.
        var number = Box(node, "DeckNumberIcon", new Vector2(0f, -(Slot.Y / 2f) - 14f), new Vector2(26f, 22f), Mark, active: false).Owner;
        var numberText = Text(number, "DeckNumberText", Vector2.Zero, new Vector2(26f, 22f), 16, TextAnchor.MiddleCenter, ink: Color.White);
        return node.AddComponent<ExpeditionDeckBulkEditDeckCardView>()
            .Set(nameof(ExpeditionDeckBulkEditDeckCardView.CardThumbnail), TemplateValue.Reference(thumbnail))
            .Set(nameof(ExpeditionDeckBulkEditDeckCardView.EditSelectedIcon), TemplateValue.Reference(selected))
            .Set(nameof(ExpeditionDeckBulkEditDeckCardView.DeckNumberIcon), TemplateValue.Reference(number))
            .Set(nameof(ExpeditionDeckBulkEditDeckCardView.DeckNumberText), TemplateValue.Reference(numberText))
            .Set(nameof(ExpeditionDeckBulkEditDeckCardView.UpArrow), TemplateValue.Reference(BonusArrow(node)));
    }

    /// <summary>
    /// Centred 10 in from the right and top edges and 14 in size, so the mark keeps 3 clear of the
    /// card's corner. It starts inactive, and the card views get it as their UpArrow.
    /// </summary>
    private static TemplateObject BonusArrow(TemplateObject node) =>
        Box(node, "UpArrow", new Vector2((Slot.X / 2f) - 10f, (Slot.Y / 2f) - 10f), new Vector2(14f, 14f), Bonus, active: false).Owner;

    // The message over the seven positions under the leader mark.
    private static void SaveConfirm(TemplateObject root)
    {
        root.Active = false;
        // Takes 48 off each side of the large dialog frame, and the message uses the same width.
        var width = Frame.MaxLargeWidth - 96f;
        Place(root, Centre, Vector2.Zero, new Vector2(width, 260f));
        var message = TextView(root, "MessageView", new Vector2(0f, 90f), new Vector2(width, 60f), 22, Sulvex.TextView.TextAlign.Center);
        var deck = Holder(root, "CardThumbnails", new Vector2(0f, -20f), new Vector2((Slot.X * Slots) + (SlotGap * (Slots - 1)), Slot.Y)).Owner;
        // The same row as in the deck edit but with a plainer card: thumbnail and bonus arrow,
        // without selection tint or number. ToArray again builds the cards before the centre icon
        // is added.
        var positions = Enumerable.Range(0, Slots).Select(i =>
        {
            var node = Holder(deck, "CardThumbnail" + (i + 1), new Vector2(SlotX(i), 0f), Slot).Owner;
            var thumbnail = CardThumbnailFamily.AuthorThumbnail(Holder(node, "Thumbnail", Vector2.Zero, Slot).Owner);
            return node.AddComponent<ExpeditionDeckBulkEditSaveConfirmDeckCardView>()
                .Set(nameof(ExpeditionDeckBulkEditSaveConfirmDeckCardView.CardThumbnail), TemplateValue.Reference(thumbnail))
                .Set(nameof(ExpeditionDeckBulkEditSaveConfirmDeckCardView.UpArrow), TemplateValue.Reference(BonusArrow(node)));
        }).ToArray();
        var icon = CenterIcon(deck);
        root.AddComponent<ExpeditionDeckBulkEditSaveConfirmDialogItem>()
            .Set(nameof(ExpeditionDeckBulkEditSaveConfirmDialogItem.MessageView), TemplateValue.Reference(message))
            .Set(nameof(ExpeditionDeckBulkEditSaveConfirmDialogItem.CenterIcon), TemplateValue.Reference(icon))
            .Set(nameof(ExpeditionDeckBulkEditSaveConfirmDialogItem.CardThumbnails), TemplateValue.Array([.. positions.Select(TemplateValue.Reference)]));
    }

    // A list of rows of one height; the row template, inactive, holds the title, text and card nodes.
    private static void BonusCards(TemplateObject root)
    {
        root.Active = false;
        Place(root, Centre, Vector2.Zero, new Vector2(720f, 360f));
        var list = ScrolledArea(root, "ListView", Vector2.Zero, new Vector2(700f, 340f), new Color(0.94f, 0.95f, 0.97f));
        var view = list.AddComponent<FixedAreaListViewVertical>()
            .Set(nameof(FixedAreaListViewVertical.CellSize), TemplateValue.Of(BonusRowHeight))
            .Set(nameof(FixedAreaListViewVertical.Spacing), TemplateValue.Of(0f));
        // The row template is a child of the dialog's root, not of the list, and starts inactive
        // so that it does not show as a row of its own. The dialog item gets it as CellTemplate.
        var row = Holder(root, "Row", Vector2.Zero, new Vector2(700f, BonusRowHeight)).Owner;
        row.Active = false;
        var size = new Vector2(680f, BonusRowHeight);
        // The title, text and card nodes share one place and size and all start active in the
        // template, so a row has to switch off the ones it does not use or they lie over each
        // other.
        var titleNode = Holder(row, "TitleNode", Vector2.Zero, size).Owner;
        var title = TextView(titleNode, "TitleText", Vector2.Zero, size, 22, Sulvex.TextView.TextAlign.Left);
        var textNode = Holder(row, "TextNode", Vector2.Zero, size).Owner;
        var text = TextView(textNode, "TextText", Vector2.Zero, size, 20, Sulvex.TextView.TextAlign.Left);
        var cardNode = Holder(row, "CardNode", Vector2.Zero, size).Owner;
        var background = Box(cardNode, "CellBackground", Vector2.Zero, size, Color.White);
        var name = TextView(cardNode, "CardName", Vector2.Zero, new Vector2(660f, BonusRowHeight), 20, Sulvex.TextView.TextAlign.Left);
        // Flush with the row's lower left corner: -334 with a width of 12 covers -340 to -328, and
        // -15 with a height of 6 covers -18 to -12. The right one mirrors it, so a new row width
        // means new x values for both.
        var left = Box(cardNode, "CellLeftCorner", new Vector2(-334f, -(BonusRowHeight / 2f) + 3f), new Vector2(12f, 6f), Mark, active: false).Owner;
        var right = Box(cardNode, "CellRightCorner", new Vector2(334f, -(BonusRowHeight / 2f) + 3f), new Vector2(12f, 6f), Mark, active: false).Owner;
        row.AddComponent<ExpeditionBonusCardListCell>()
            .Set(nameof(ExpeditionBonusCardListCell.TitleNode), TemplateValue.Reference(titleNode))
            .Set(nameof(ExpeditionBonusCardListCell.TitleText), TemplateValue.Reference(title))
            .Set(nameof(ExpeditionBonusCardListCell.TextNode), TemplateValue.Reference(textNode))
            .Set(nameof(ExpeditionBonusCardListCell.TextText), TemplateValue.Reference(text))
            .Set(nameof(ExpeditionBonusCardListCell.CardNode), TemplateValue.Reference(cardNode))
            .Set(nameof(ExpeditionBonusCardListCell.CardName), TemplateValue.Reference(name))
            .Set(nameof(ExpeditionBonusCardListCell.CellBackground), TemplateValue.Reference(background))
            .Set(nameof(ExpeditionBonusCardListCell.CellLeftCorner), TemplateValue.Reference(left))
            .Set(nameof(ExpeditionBonusCardListCell.CellRightCorner), TemplateValue.Reference(right));
        root.AddComponent<ExpeditionBonusCardDialogItem>()
            .Set(nameof(ExpeditionBonusCardDialogItem.FixedAreaListViewVertical), TemplateValue.Reference(view))
            .Set(nameof(ExpeditionBonusCardDialogItem.CellTemplate), TemplateValue.Reference(row));
    }

    // The message in a masked scroll area over the amount, its stepper with the maximum button, and the cost and time lines.
    private static void ReduceTime(TemplateObject root)
    {
        root.Active = false;
        Place(root, Centre, Vector2.Zero, new Vector2(560f, 320f));
        // The area is the fixed window and Content the part that moves in it. The message is put
        // in Content so that it scrolls, while the bar is a child of the area and stays still.
        var area = root.AddChild("ScrollArea");
        Place(area, Centre, new Vector2(0f, 110f), new Vector2(520f, 80f));
        var mask = area.AddComponent<Mask>();
        var content = area.AddChild("Content");
        // Anchored at the area's top middle, unlike the centred parts around it, so the message
        // starts from the top edge. This one transform goes to both the scroll component and the
        // dialog item.
        var contentRect = Place(content, new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(520f, 60f));
        var confirm = TextView(content, "ConfirmMessage", Vector2.Zero, new Vector2(520f, 60f), 20, Sulvex.TextView.TextAlign.Center);
        // Only vertical movement is left on, and Clamped stops the content at its ends instead of
        // letting it spring past them.
        var scroll = area.AddComponent<ScrollRect>()
            .Set(nameof(ScrollRect.Content), TemplateValue.Reference(contentRect))
            .Set(nameof(ScrollRect.Horizontal), TemplateValue.Of(false))
            .Set(nameof(ScrollRect.MovementType), TemplateValue.Of(MovementType.Clamped));
        var bar = Box(area, "ScrollBar", new Vector2(255f, 0f), new Vector2(6f, 80f), Mark).Owner;
        var icon = Place(root.AddChild("LpThumbnail"), Centre, new Vector2(-200f, 30f), new Vector2(40f, 40f)).Owner.AddComponent<RawImage>();
        var amount = TextView(root, "Amount", new Vector2(-90f, 30f), new Vector2(160f, 40f), 24, Sulvex.TextView.TextAlign.Center);
        // Only the first part of the returned pair is needed here. The stepper ends at x 190,
        // where the maximum button begins, so neither can be widened towards the other.
        var (stepper, _) = Settings.LiveTimingDialogFamily.TimingStepper(root, new Vector2(60f, -30f), new Vector2(260f, 50f));
        var max = Button(root, "MaxButton", new Vector2(230f, -30f), new Vector2(80f, 50f), "MAX");
        var consume = TextView(root, "ConsumeLpText", new Vector2(0f, -80f), new Vector2(520f, 30f), 20, Sulvex.TextView.TextAlign.Center);
        var reduce = TextView(root, "ReduceTimeText", new Vector2(0f, -112f), new Vector2(520f, 30f), 20, Sulvex.TextView.TextAlign.Center);
        // Has a line of its own below the cost and the time, 32 apart with a height of 30, so
        // switching it on covers neither. Its lower edge at -159 just fits the dialog's half
        // height of 160.
        var noExecute = TextView(root, "NoExecuteText", new Vector2(0f, -144f), new Vector2(520f, 30f), 18, Sulvex.TextView.TextAlign.Center);
        noExecute.Owner.Active = false;
        root.AddComponent<ExpeditionReduceTimeDialogItem>()
            .Set(nameof(ExpeditionReduceTimeDialogItem.ConfirmMessage), TemplateValue.Reference(confirm))
            .Set(nameof(ExpeditionReduceTimeDialogItem.Amount), TemplateValue.Reference(amount))
            .Set(nameof(ExpeditionReduceTimeDialogItem.ConsumeLpText), TemplateValue.Reference(consume))
            .Set(nameof(ExpeditionReduceTimeDialogItem.ReduceTimeText), TemplateValue.Reference(reduce))
            .Set(nameof(ExpeditionReduceTimeDialogItem.NoExecuteText), TemplateValue.Reference(noExecute))
            .Set(nameof(ExpeditionReduceTimeDialogItem.Stepper), TemplateValue.Reference(stepper))
            .Set(nameof(ExpeditionReduceTimeDialogItem.MaxButton), TemplateValue.Reference(max))
            .Set(nameof(ExpeditionReduceTimeDialogItem.LpThumbnailImage), TemplateValue.Reference(icon))
            .Set(nameof(ExpeditionReduceTimeDialogItem.ScrollBar), TemplateValue.Reference(bar))
            .Set(nameof(ExpeditionReduceTimeDialogItem.AutoHideMask), TemplateValue.Reference(mask))
            .Set(nameof(ExpeditionReduceTimeDialogItem.ScrollRect), TemplateValue.Reference(scroll))
            .Set(nameof(ExpeditionReduceTimeDialogItem.ContentRect), TemplateValue.Reference(contentRect));
    }

    /// <summary>
    /// The smallest of the dialogs: one message, 20 in from each edge of the root. Like the other
    /// three it leaves its root inactive, so nothing shows until the root is switched on.
    /// </summary>
    private static void ImmediateReturn(TemplateObject root)
    {
        root.Active = false;
        Place(root, Centre, Vector2.Zero, new Vector2(560f, 180f));
        var message = TextView(root, "MessageView", Vector2.Zero, new Vector2(520f, 140f), 22, Sulvex.TextView.TextAlign.Center);
        root.AddComponent<ExpeditionImmediateReturnConfirmDialogItem>()
            .Set(nameof(ExpeditionImmediateReturnConfirmDialogItem.MessageView), TemplateValue.Reference(message));
    }
}

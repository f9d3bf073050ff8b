/*
 * Authors the templates of the bulk edit screen and of its save confirmation as trees of nodes
 * whose components refer to one another. The screen is built by AuthorDeckBulkEdit on a node the
 * caller supplies, while AddTo registers Confirm with the bundle writer under the dialog's asset
 * path. Both draw their values through AuthorStatusBar, which turns the StatusRows table into
 * rows, so a change to that table or to the row geometry shows in the two places at once.
 * Throughout, children are made first and the component that holds references to them is filled
 * last.
 */
using Tolvane.View.Common.CardList;
using System.Numerics;
using Engine;
using Engine.Bundles;
using Engine.UI;
using Tolvane;
using Tolvane.View.Card;
using Tolvane.View.Common.Card;
using Frame = Tolvane.View.Common.Dialog.CommonDialog;
using static ContentBuilder.BuiltIn.Item.ItemTemplates;

namespace ContentBuilder.BuiltIn.Card;

/// <summary>
/// Bulk edit: the deck's seven slots and the status bar of its values along the top, the sort and filter pair and the
/// grid of every card under them; and its save confirmation with the new deck's slots, values and leader skill.
/// </summary>
/// <remarks>Laid out on the 1136 x 640 reference under the scene's title bar; the dialog fits the largest frame.</remarks>
public sealed class DeckBulkEditFamily : IBuiltInFamily
{
    /// <summary>
    /// The gap enters both the width of a row of slots and the step between their centres. Change
    /// it here only, or the slots and their holder no longer agree.
    /// </summary>
    private const float SlotGap = 12f;
    private const float RowHeight = 30f;

    private static readonly Vector2 Slot = CardThumbnail.DefaultSize;
    private static readonly Color Panel = new(0.1f, 0.12f, 0.22f, 0.7f);
    private static readonly Color Mark = new(0.98f, 0.75f, 0.2f);
    private static readonly Color Selected = new(0.95f, 0.42f, 0.62f, 0.45f);
    private static readonly Color Up = new(0.9f, 0.3f, 0.4f);
    private static readonly Color Down = new(0.3f, 0.5f, 0.9f);
    private static readonly Color CounterFace = new(1f, 1f, 1f, 0.85f);

    /// <summary>
    /// Each entry gives a row's node name, its heading and the status bar field that receives the
    /// row's component. The order matters twice: it sets the rows from top to bottom, and
    /// AuthorStatusBar gives the frame to index 3, so Ability3 must stay fourth.
    /// </summary>
    private static readonly (string Name, string Heading, string Field)[] StatusRows =
    [
        ("Total", "総合", nameof(DeckBulkEditStatusBar.TotalParts)),
        ("Ability1", "歌唱力", nameof(DeckBulkEditStatusBar.Ability1Parts)),
        ("Ability2", "表現力", nameof(DeckBulkEditStatusBar.Ability2Parts)),
        ("Ability3", "集中力", nameof(DeckBulkEditStatusBar.Ability3Parts)),
    ];

    /// <inheritdoc/>
    public void AddTo(AssetBundleWriter writer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        // Confirm is handed over as a method, to be run on the root of the dialog's template. The
        // screen itself is not registered here, since it needs a node from its scene.
        writer.AddTemplate(AssetPath.BulkEditSaveConfirmDialogItemPath, Confirm);
    }

    /// <summary>Authors bulk edit on <paramref name="node"/>; <paramref name="common"/> is the scene's node the select screens show.</summary>
    public static TemplateComponent AuthorDeckBulkEdit(TemplateObject node, TemplateObject common)
    {
        ArgumentNullException.ThrowIfNull(node);
        // The panel spans y 95 to 235, above the control button at 68 and the grid, which spans
        // -305 to 25. It is only a backdrop, so it is taken out of pointer hits.
        var panel = Box(node, "DeckPanel", new Vector2(0f, 165f), new Vector2(1100f, 140f), Panel).Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false)).Owner;
        var deckView = AuthorDeckView(panel, new Vector2(-175f, -6f));
        var statusBar = AuthorStatusBar(panel, new Vector2(385f, 0f));
        var control = UserCardListLayout.ControlButton(node, new Vector2(340f, 68f));
        var tiles = TileList(node, "CardList", new Vector2(0f, -140f), new Vector2(1000f, 330f), Slot, new Vector2(12f, 12f));
        // The selectable list sits on the same node as the tile view and points at it.
        // DeckBulkEdit is given this list and not the tile view, so the two components must both
        // be present.
        var list = tiles.Owner.AddComponent<SingleSelectableTileList>().Set(nameof(SingleSelectableTileList.TileView), TemplateValue.Reference(tiles));
        // The message shares the grid's centre and starts inactive, so a freshly built screen
        // shows no text over the cards.
        var message = Text(node, "MessageText", new Vector2(0f, -140f), new Vector2(600f, 40f), 22, TextAnchor.MiddleCenter, ink: Color.White);
        message.Owner.Active = false;
        return node.AddComponent<DeckBulkEdit>()
            .Set(nameof(DeckBulkEdit.DeckView), TemplateValue.Reference(deckView))
            .Set(nameof(DeckBulkEdit.StatusBar), TemplateValue.Reference(statusBar))
            .Set(nameof(DeckBulkEdit.CardListControlButton), TemplateValue.Reference(control))
            .Set(nameof(DeckBulkEdit.TileList), TemplateValue.Reference(list))
            .Set(nameof(DeckBulkEdit.CardSelectCommonNode), TemplateValue.Reference(common))
            .Set(nameof(DeckBulkEdit.MessageText), TemplateValue.Reference(message));
    }

    // The seven slots side by side, each with its number under it, the leader mark over the middle one.
    private static TemplateComponent AuthorDeckView(TemplateObject parent, Vector2 position)
    {
        // Seven slots and six gaps make the width. The 40 added to the height leaves 20 above and
        // below for the leader mark and the numbers.
        var node = Holder(parent, "DeckView", position, new Vector2((Slot.X * 7f) + (SlotGap * 6f), Slot.Y + 40f)).Owner;
        // AuthorSlot adds nodes as it runs, so ToArray matters: it builds the slots now, in order
        // 0 to 6. Left lazy, the query would run only when the array reference is made, and the
        // slots would become children after the leader mark.
        var slots = Enumerable.Range(0, 7).Select(i => AuthorSlot(node, i)).ToArray();
        var icon = Box(node, "CenterIcon", new Vector2(0f, (Slot.Y / 2f) + 12f), new Vector2(40f, 20f), Mark).Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        return node.AddComponent<DeckBulkEditDeckView>()
            .Set(nameof(DeckBulkEditDeckView.CardList), TemplateValue.Array([.. slots.Select(TemplateValue.Reference)]))
            .Set(nameof(DeckBulkEditDeckView.CenterIcon), TemplateValue.Reference(icon));
    }

    /// <summary>
    /// Builds one slot of the deck view and returns its component. The icons and arrows start
    /// hidden, leaving the thumbnail as the visible part. The icons and arrows are referenced
    /// through Owner, as nodes, so hiding the number icon also hides the text inside it.
    /// </summary>
    private static TemplateComponent AuthorSlot(TemplateObject parent, int index)
    {
        // Index 3 falls at x 0, the middle slot under the leader mark. Index 0 is three steps to
        // the left and index 6 three to the right, which puts their outer edges exactly on the
        // edges of the deck view.
        var x = (index - 3) * (Slot.X + SlotGap);
        var node = Holder(parent, "DeckCard" + (index + 1), new Vector2(x, 0f), Slot).Owner;
        var thumbnail = CardThumbnailFamily.AuthorThumbnail(Holder(node, "CardThumbnail", Vector2.Zero, Slot).Owner);
        // The tint covers the whole slot, so it must not take pointer hits, or it would catch
        // those meant for the thumbnail beneath it.
        var selected = Box(node, "EditSelectedIcon", Vector2.Zero, Slot, Selected, active: false).Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false)).Owner;
        // With a height of 22, the number spans from 3 to 25 units under the slot's lower edge.
        var number = Box(node, "DeckNumberIcon", new Vector2(0f, -(Slot.Y / 2f) - 14f), new Vector2(26f, 22f), Mark, active: false).Owner;
        var numberText = Text(number, "DeckNumberText", Vector2.Zero, new Vector2(26f, 22f), 16, TextAnchor.MiddleCenter, ink: Color.White);
        // Both arrows have the same place, just inside the slot's right edge, so at most one
        // should be active at a time.
        var up = Box(node, "UpArrow", new Vector2((Slot.X / 2f) - 10f, 0f), new Vector2(14f, 14f), Up, active: false).Owner;
        var down = Box(node, "DownArrow", new Vector2((Slot.X / 2f) - 10f, 0f), new Vector2(14f, 14f), Down, active: false).Owner;
        return node.AddComponent<DeckBulkEditDeckCard>()
            .Set(nameof(DeckBulkEditDeckCard.CardThumbnail), TemplateValue.Reference(thumbnail))
            .Set(nameof(DeckBulkEditDeckCard.EditSelectedIcon), TemplateValue.Reference(selected))
            .Set(nameof(DeckBulkEditDeckCard.DeckNumberIcon), TemplateValue.Reference(number))
            .Set(nameof(DeckBulkEditDeckCard.DeckNumberText), TemplateValue.Reference(numberText))
            .Set(nameof(DeckBulkEditDeckCard.UpArrow), TemplateValue.Reference(up))
            .Set(nameof(DeckBulkEditDeckCard.DownArrow), TemplateValue.Reference(down));
    }

    // The total and the three abilities in rows: heading, value over its change box, arrow; the third heading in its frame.
    private static TemplateComponent AuthorStatusBar(TemplateObject parent, Vector2 position)
    {
        // The height follows the table: four rows of 30 make 120, which fits the 140 high deck
        // panel.
        var node = Holder(parent, "StatusBar", position, new Vector2(300f, RowHeight * StatusRows.Length)).Owner;
        // The bar component is added before the rows because the loop fills its fields one by one.
        var bar = node.AddComponent<DeckBulkEditStatusBar>();
        for (var i = 0; i < StatusRows.Length; i++)
        {
            var (name, heading, field) = StatusRows[i];
            // Centres the rows on the bar: with four rows the factors are 1.5, 0.5, -0.5 and -1.5,
            // giving y 45, 15, -15 and -45. The 2f keeps the half; integer division would push the
            // rows 15 units down.
            var row = Holder(node, name, new Vector2(0f, ((StatusRows.Length - 1) / 2f - i) * RowHeight), new Vector2(300f, RowHeight)).Owner;
            if (i == 3)
            {
                // The frame is made before the heading that shares its place, which leaves the
                // heading the later child of the two. The bar keeps the frame itself in
                // Ability3Label.
                var frame = Box(row, "Ability3Label", new Vector2(-95f, 0f), new Vector2(100f, RowHeight - 2f), Color.White).Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
                bar.Set(nameof(DeckBulkEditStatusBar.Ability3Label), TemplateValue.Reference(frame));
            }

            Text(row, "Heading", new Vector2(-95f, 0f), new Vector2(100f, RowHeight), 20, TextAnchor.MiddleCenter, heading, Color.White);
            // The counter spans x -20 to 110 and the value text -15 to 105, so right-aligned
            // digits end 5 units inside the box. The arrows begin at 120, clear of both.
            var counter = Box(row, "Counter", new Vector2(45f, 0f), new Vector2(130f, RowHeight - 4f), CounterFace, active: false).Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false)).Owner;
            var value = Text(row, "StatusText", new Vector2(45f, 0f), new Vector2(120f, RowHeight), 20, TextAnchor.MiddleRight);
            var up = Box(row, "UpArrow", new Vector2(128f, 0f), new Vector2(16f, 14f), Up, active: false).Owner;
            var down = Box(row, "DownArrow", new Vector2(128f, 0f), new Vector2(16f, 14f), Down, active: false).Owner;
            var part = row.AddComponent<DeckBulkEditStatusAbility>()
                .Set(nameof(DeckBulkEditStatusAbility.StatusText), TemplateValue.Reference(value))
                .Set(nameof(DeckBulkEditStatusAbility.Counter), TemplateValue.Reference(counter))
                .Set(nameof(DeckBulkEditStatusAbility.UpArrow), TemplateValue.Reference(up))
                .Set(nameof(DeckBulkEditStatusAbility.DownArrow), TemplateValue.Reference(down));
            // The field name comes from the table, so a new row needs a matching field on
            // DeckBulkEditStatusBar. The nameof in the table lets the compiler check that name.
            bar.Set(field, TemplateValue.Reference(part));
        }

        return bar;
    }

    // The message, the seven slot places in a row under the leader mark, the values beside them and the leader skill under them.
    private static void Confirm(TemplateObject root)
    {
        // The template is stored inactive, so whatever shows a copy of it has to activate it.
        root.Active = false;
        var width = Frame.MaxLargeWidth - 96f;
        Common.TemplateLayout.Place(root, Centre, Vector2.Zero, new Vector2(width, 300f));
        var message = Text(root, "MessageView", new Vector2(0f, 120f), new Vector2(width, 40f), 22, TextAnchor.MiddleCenter);
        // Same width rule as the deck view, without the 40 of extra height, as no numbers are
        // drawn here.
        var slots = Holder(root, "CardThumbnails", new Vector2(-160f, 20f), new Vector2((Slot.X * 7f) + (SlotGap * 6f), Slot.Y)).Owner;
        // These are empty holders, not thumbnails as in AuthorSlot; the dialog item receives them
        // as places, in order from left to right. ToArray again builds them before the leader
        // mark.
        var places = Enumerable.Range(0, 7).Select(i => Holder(slots, "CardThumbnail" + (i + 1), new Vector2((i - 3) * (Slot.X + SlotGap), 0f), Slot)).ToArray();
        var icon = Box(slots, "CenterIcon", new Vector2(0f, (Slot.Y / 2f) + 12f), new Vector2(40f, 20f), Mark).Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        // The 300 wide bar is centred at x 360, so it spans 210 to 510, to the right of the slots,
        // which are shifted left by 160 to make room.
        var statusBar = AuthorStatusBar(root, new Vector2(360f, 20f));
        var skill = Text(root, "MainSkillDescription", new Vector2(0f, -100f), new Vector2(width, 60f), 18, TextAnchor.UpperLeft);
        root.AddComponent<BulkEditSaveConfirmDialogItem>()
            .Set(nameof(BulkEditSaveConfirmDialogItem.MessageView), TemplateValue.Reference(message))
            .Set(nameof(BulkEditSaveConfirmDialogItem.MainSkillDescription), TemplateValue.Reference(skill))
            .Set(nameof(BulkEditSaveConfirmDialogItem.CenterIcon), TemplateValue.Reference(icon))
            .Set(nameof(BulkEditSaveConfirmDialogItem.CardThumbnail), TemplateValue.Array([.. places.Select(TemplateValue.Reference)]))
            .Set(nameof(BulkEditSaveConfirmDialogItem.StatusBar), TemplateValue.Reference(statusBar));
    }
}

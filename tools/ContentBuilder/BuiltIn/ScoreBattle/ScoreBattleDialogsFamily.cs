/*
 * Registers six score battle dialog templates with the bundle writer and lays out each object tree
 * in code. AddTo pairs each asset path with a builder; three paths share EntryDialog and differ in
 * the component type put on the root. A builder sizes the root, adds the children, then fills the
 * fields of the dialog's component by name with references to them, so a child must exist before
 * the field pointing at it is set. The sticker dialog adds its component first, because its cells
 * refer back to it.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Bundles;
using Engine.UI;
using SampleFacts;
using Tolvane;
using Tolvane.View.LiveScoreBattle;
using static ContentBuilder.BuiltIn.Item.ItemTemplates;
using Dialog = ContentBuilder.BuiltIn.Common.DialogFamily;
using Frame = Tolvane.View.Common.Dialog.CommonDialog;

namespace ContentBuilder.BuiltIn.ScoreBattle;

/// <summary>
/// The score battle's dialogs: the three entry dialogs (description over the rule and reward buttons), the set list's
/// three songs with their jackets and attributes over the description, and the difficulty's four buttons, each a lit
/// and a dimmed face with its label.
/// </summary>
/// <remarks>Laid out inside the large common dialog frame; the contents start inactive.</remarks>
public sealed class ScoreBattleDialogsFamily : IBuiltInFamily
{
    private static readonly float Width = Frame.LargeWidth - (2f * Dialog.Margin);
    /// <summary>
    /// Marks the chosen entry in two dialogs: the selected face of a difficulty button and the
    /// frame around a selected sticker.
    /// </summary>
    private static readonly Color Lit = new(0.95f, 0.42f, 0.62f);
    private static readonly Color Dim = new(0.45f, 0.45f, 0.5f);

    public void AddTo(AssetBundleWriter writer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        writer.AddTemplate(AssetPath.ScoreBattleEntryDialogItemPath, root => EntryDialog(root, typeof(ScoreBattleEntryDialogItem)))
            .AddTemplate(AssetPath.ScoreBattleEntryDialogClosedItemPath, root => EntryDialog(root, typeof(ScoreBattleEntryClosedDialogItem)))
            .AddTemplate(AssetPath.ScoreBattleShortageTicketDialogItemPath, root => EntryDialog(root, typeof(ScoreBattleShortageTicketDialogItem)))
            .AddTemplate(AssetPath.ScoreBattleMusicListDialogItemPath, MusicListDialog)
            .AddTemplate(AssetPath.ScoreBattleDifficultyDialogItemPath, DifficultyDialog)
            .AddTemplate(AssetPath.ScoreBattleStickerSelectDialogItemPath, StickerDialog);
    }

    /// <summary>
    /// Builds one entry dialog with a component of the given kind on its root. The field names come
    /// from ScoreBattleEntryDialogItem whatever the kind is, so a type passed here must have fields
    /// under the same three names.
    /// </summary>
    private static void EntryDialog(TemplateObject root, Type kind)
    {
        root.Active = false;
        Dialog.Rect(root, Centre, Centre, Vector2.Zero, new Vector2(Width, 200f));
        var description = Text(root, "DescriptionText", new Vector2(0f, 40f), new Vector2(Width, 110f), 22, TextAnchor.MiddleCenter);
        // The two buttons are 200 wide and centred at -110 and 110, so they span -210 to -10 and
        // 10 to 210, with a gap of 20 between them.
        var rule = Button(root, "RuleButton", new Vector2(-110f, -65f), new Vector2(200f, 48f), "ルール");
        var reward = Button(root, "RewardButton", new Vector2(110f, -65f), new Vector2(200f, 48f), "報酬一覧");
        root.AddComponent(kind)
            .Set(nameof(ScoreBattleEntryDialogItem.DescriptionText), TemplateValue.Reference(description))
            .Set(nameof(ScoreBattleEntryDialogItem.RuleButton), TemplateValue.Reference(rule))
            .Set(nameof(ScoreBattleEntryDialogItem.RewardButton), TemplateValue.Reference(reward));
    }

    // The three songs side by side, round order from the left, the description under them.
    private static void MusicListDialog(TemplateObject root)
    {
        root.Active = false;
        Dialog.Rect(root, Centre, Centre, Vector2.Zero, new Vector2(Width, 300f));
        // ToArray makes the children once. The query is read three times below, and left lazy it
        // would run this lambda on each reading and add another set of jackets, attributes and
        // titles to the root.
        var songs = Enumerable.Range(0, ScoreBattleMusicListDialogItem.MusicCount).Select(i =>
        {
            // Gives -220, 0 and 220 for indices 0 to 2. The row is centred only while there are
            // three songs, since the 1 is the middle index.
            var x = (i - 1) * 220f;
            var jacket = Holder(root, "Jacket" + Index(i), new Vector2(x, 50f), new Vector2(160f, 160f)).Owner.AddComponent<RawImage>()
                .Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
            // Sits on the jacket's upper left corner: the jacket's left edge is at x - 80 and its
            // top at 130, and this 28-wide box runs from x - 84 to x - 56 and up to 134, so it
            // overhangs by 4 both ways.
            var attribute = Box(root, "Attribute" + Index(i), new Vector2(x - 70f, 120f), new Vector2(28f, 28f), Paper);
            var title = Text(root, "MusicTitle" + Index(i), new Vector2(x, -50f), new Vector2(210f, 34f), 18, TextAnchor.MiddleCenter);
            return (jacket, attribute, title);
        }).ToArray();
        // Takes the owner and not the text component, because DescriptionObject refers to the
        // whole object.
        var description = Text(root, "Description", new Vector2(0f, -110f), new Vector2(Width, 50f), 18, TextAnchor.MiddleCenter, "この3曲でバトルします").Owner;
        // The three arrays are filled from the same sequence, so one index means the same song in
        // each of them.
        root.AddComponent<ScoreBattleMusicListDialogItem>()
            .Set(nameof(ScoreBattleMusicListDialogItem.JacketImages), TemplateValue.Array([.. songs.Select(song => TemplateValue.Reference(song.jacket))]))
            .Set(nameof(ScoreBattleMusicListDialogItem.AttributeImages), TemplateValue.Array([.. songs.Select(song => TemplateValue.Reference(song.attribute))]))
            .Set(nameof(ScoreBattleMusicListDialogItem.MusicTitles), TemplateValue.Array([.. songs.Select(song => TemplateValue.Reference(song.title))]))
            .Set(nameof(ScoreBattleMusicListDialogItem.DescriptionObject), TemplateValue.Reference(description));
    }

    // The song's name over four buttons, each a lit and a dimmed face carrying the same label.
    private static void DifficultyDialog(TemplateObject root)
    {
        root.Active = false;
        Dialog.Rect(root, Centre, Centre, Vector2.Zero, new Vector2(Width, 180f));
        var title = Text(root, "MusicTitleText", new Vector2(0f, 60f), new Vector2(Width, 34f), 24, TextAnchor.MiddleCenter);
        // Built once through ToArray for the same reason as the songs: five arrays are read from
        // it below, and a lazy query would add the buttons again for each.
        var buttons = Enumerable.Range(0, 4).Select(i =>
        {
            // Subtracting 1.5 centres four buttons: their middles fall at -255, -85, 85 and 255,
            // which leaves 10 between faces 160 wide.
            var face = Holder(root, "DifficultyButton" + Index(i), new Vector2((i - 1.5f) * 170f, -20f), new Vector2(160f, 64f)).Owner;
            // Fully transparent, so the button's object has a graphic of its own, whichever of the
            // two faces beneath it is active, without showing a colour.
            face.AddComponent<Image>().Set(nameof(Graphic.Color), TemplateValue.Of(new Color(0f, 0f, 0f, 0f)));
            face.AddComponent<Tolvane.Extends.SimpleButtonTransition>();
            var button = face.AddComponent<Tolvane.Extends.SimpleButton>();
            // Both faces have the same place and size, and their labels the same box and font
            // size, so swapping one face for the other changes the colour and does not shift the
            // text.
            var selected = Box(face, "Selected", Vector2.Zero, new Vector2(160f, 64f), Lit);
            var selectedLabel = Text(selected.Owner, "Label", Vector2.Zero, new Vector2(150f, 60f), 16, TextAnchor.MiddleCenter, ink: Paper);
            var unselected = Box(face, "Unselected", Vector2.Zero, new Vector2(160f, 64f), Dim);
            var unselectedLabel = Text(unselected.Owner, "Label", Vector2.Zero, new Vector2(150f, 60f), 16, TextAnchor.MiddleCenter, ink: Paper);
            return (button, selected: selected.Owner, selectedLabel, unselected: unselected.Owner, unselectedLabel);
        }).ToArray();
        // Entry i of each of the five arrays belongs to button i, counted from the left; the
        // arrays must stay the same length and order.
        root.AddComponent<ScoreBattleDifficultySelectDialogItem>()
            .Set(nameof(ScoreBattleDifficultySelectDialogItem.MusicTitleText), TemplateValue.Reference(title))
            .Set(nameof(ScoreBattleDifficultySelectDialogItem.DifficultyButtons), TemplateValue.Array([.. buttons.Select(entry => TemplateValue.Reference(entry.button))]))
            .Set(nameof(ScoreBattleDifficultySelectDialogItem.SelectedLabels), TemplateValue.Array([.. buttons.Select(entry => TemplateValue.Reference(entry.selectedLabel))]))
            .Set(nameof(ScoreBattleDifficultySelectDialogItem.UnselectedLabels), TemplateValue.Array([.. buttons.Select(entry => TemplateValue.Reference(entry.unselectedLabel))]))
            .Set(nameof(ScoreBattleDifficultySelectDialogItem.SelectedButtonObjects), TemplateValue.Array([.. buttons.Select(entry => TemplateValue.Reference(entry.selected))]))
            .Set(nameof(ScoreBattleDifficultySelectDialogItem.UnselectedButtonObjects), TemplateValue.Array([.. buttons.Select(entry => TemplateValue.Reference(entry.unselected))]));
    }

    // One cell an idol, three rows of four at the sticker's own proportion; the selected one framed, the others veiled.
    private static void StickerDialog(TemplateObject root)
    {
        const int Columns = 4;
        var cellSize = new Vector2(224f, 88f);
        root.Active = false;
        // Wider than the other dialogs, from MaxLargeWidth and not Width. The height is three rows
        // of 88 + 12 plus 20, which makes 320.
        Dialog.Rect(root, Centre, Centre, Vector2.Zero, new Vector2(Frame.MaxLargeWidth - (2f * Dialog.Margin), (3 * (cellSize.Y + 12f)) + 20f));
        // Added before the cells because each cell stores a reference to it; its own Cells array
        // can be set only afterwards, once they exist.
        var item = root.AddComponent<ScoreBattleStickerSelectDialogItem>();
        var cells = Enumerable.Range(0, StarterFacts.IdolCount).Select(i =>
        {
            // The remainder picks the column and the integer division the row, top row first.
            // Index 5 is column 1, row 1: x is (1 - 1.5) * 248 = -124 and y is (1 - 1) * 100 = 0.
            // The 1 centres three rows, so the layout holds up to twelve cells.
            var position = new Vector2(((i % Columns) - ((Columns - 1) / 2f)) * (cellSize.X + 24f), (1f - (i / Columns)) * (cellSize.Y + 12f));
            var node = Holder(root, "StickerCell" + Index(i), position, cellSize + new Vector2(8f)).Owner;
            // Larger than the sticker by 8 on both axes, so 4 shows on each side. It is the first
            // child, the sticker's container the second and the filter the last, which puts the
            // frame behind the sticker and the veil over it.
            var frame = Box(node, "SelectedFrame", Vector2.Zero, cellSize + new Vector2(8f), Lit).Owner;
            var container = Holder(node, "StickerContainer", Vector2.Zero, cellSize);
            var filter = Box(node, "WhiteFilter", Vector2.Zero, cellSize, new Color(1f, 1f, 1f, 0.5f));
            // The veil covers the whole sticker, so it must not be a target for touches meant for
            // the cell's button.
            filter.Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
            node.AddComponent<Tolvane.Extends.SimpleButtonTransition>();
            node.AddComponent<Image>().Set(nameof(Graphic.Color), TemplateValue.Of(new Color(0f, 0f, 0f, 0f)));
            var button = node.AddComponent<Tolvane.Extends.SimpleButton>();
            return node.AddComponent<ScoreBattleStickerSelectCell>()
                .Set(nameof(ScoreBattleStickerSelectCell.Dialog), TemplateValue.Reference(item))
                .Set(nameof(ScoreBattleStickerSelectCell.StickerContainer), TemplateValue.Reference(container.Owner.Transform))
                .Set(nameof(ScoreBattleStickerSelectCell.Button), TemplateValue.Reference(button))
                .Set(nameof(ScoreBattleStickerSelectCell.WhiteFilter), TemplateValue.Reference(filter.Owner))
                .Set(nameof(ScoreBattleStickerSelectCell.SelectedFrame), TemplateValue.Reference(frame));
        }).ToArray();
        item.Set(nameof(ScoreBattleStickerSelectDialogItem.Cells), TemplateValue.Array([.. cells.Select(TemplateValue.Reference)]));
    }

    /// <summary>
    /// Numbers child names from zero, as in Jacket0, with digits that do not depend on the culture
    /// of the building machine.
    /// </summary>
    private static string Index(int i) => i.ToString(CultureInfo.InvariantCulture);
}

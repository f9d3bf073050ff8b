/*
 * Registers three templates with the asset writer: a dialog body, the tile for its grid, and a
 * confirmation body. The select dialog takes its button group from Control and its scrolling grid
 * from TileList, then joins them through references on its view component. TileSize ties two
 * templates together, being both the grid's cell size and the tile root's size. In each template
 * the children are built before the component that refers to them.
 */
using System.Numerics;
using Engine;
using Engine.Bundles;
using Engine.UI;
using Sulvex.Components;
using Tolvane;
using Tolvane.Extends;
using Tolvane.View.Sticker;
using static ContentBuilder.BuiltIn.Item.ItemTemplates;
using Dialog = ContentBuilder.BuiltIn.Common.DialogFamily;
using Frame = Tolvane.View.Common.Dialog.CommonDialog;

namespace ContentBuilder.BuiltIn.Idol;

/// <summary>
/// The profile's sticker choice: the dialog's content (the current sticker's name, the sort and filter buttons and the
/// grid of owned stickers, four a row), its tile (the sticker with the selected one's frame), and the question before a
/// change with the sticker shown large.
/// </summary>
/// <remarks>Laid out on the 1136 x 640 reference inside the common dialog's frame.</remarks>
public sealed class StickerSelectFamily : IBuiltInFamily
{
    /// <summary>
    /// The 16 extra units leave a rim of 8 on each side of the sticker, where the selected mark
    /// behind it shows.
    /// </summary>
    private static readonly Vector2 TileSize = Tolvane.View.Sticker.StickerView.DefaultSize + new Vector2(16f, 16f);
    private static readonly Color Lit = new(0.95f, 0.42f, 0.62f);

    /// <inheritdoc/>
    public void AddTo(AssetBundleWriter writer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        writer.AddTemplate(AssetPath.StickerSelectDialogItemPath, SelectDialog)
            .AddTemplate(AssetPath.StickerThumbnailPath, Tile)
            .AddTemplate(AssetPath.StickerChangeConfirmDialogItemPath, ConfirmDialog);
    }

    private static void SelectDialog(TemplateObject root)
    {
        var width = Frame.MaxLargeWidth - (2f * Dialog.Margin);
        root.Active = false;
        Dialog.Rect(root, Centre, Centre, Vector2.Zero, new Vector2(width, Frame.MaxItemHeight));
        // Centre line of the header row, 26 below the upper edge, so the 44-high buttons start 4
        // units under that edge.
        var top = (Frame.MaxItemHeight / 2f) - 26f;
        // Caption and control stay 10 units from the sides at any width: the caption is 200 wide
        // with its centre 110 in, the control 340 wide with its centre 180 in. The name between
        // them is fixed at -300 to 60.
        Text(root, "StickerNameCaption", new Vector2(-(width / 2f) + 110f, top), new Vector2(200f, 36f), 20, TextAnchor.MiddleLeft, "設定中のステッカー");
        var name = Text<LocalizedText>(root, "StickerName", new Vector2(-120f, top), new Vector2(360f, 36f), 22, TextAnchor.MiddleLeft);
        var control = Control(root, new Vector2((width / 2f) - 180f, top));
        // Four tiles need three gaps of 16, which is 48 of the 60 spare units; the 12 left over
        // cannot hold a fifth tile. In height the grid starts 15 units below the header buttons
        // and ends 7 above the lower edge.
        var tiles = TileList(root, "TileView", new Vector2(0f, -28f), new Vector2((4 * TileSize.X) + 60f, Frame.MaxItemHeight - 70f), TileSize, new Vector2(16f, 10f));
        root.AddComponent<StickerSelectDialogItem>()
            .Set(nameof(StickerSelectDialogItem.StickerName), TemplateValue.Reference(name))
            .Set(nameof(StickerSelectDialogItem.TileView), TemplateValue.Reference(tiles))
            .Set(nameof(StickerSelectDialogItem.StickerListControlButton), TemplateValue.Reference(control));
    }

    // The sort button with its key and order arrow, and the filter button whose lamp lights while a filter narrows the list.
    private static TemplateComponent Control(TemplateObject parent, Vector2 position)
    {
        var node = Holder(parent, "StickerListControlButton", position, new Vector2(340f, 44f)).Owner;
        // Button would add a fixed label of its own, so this face is assembled from a Box to hold
        // a LocalizedText and an icon. It spans -165 to 45 in the 340-wide holder, and the filter
        // button 55 to 165.
        var face = Box(node, "SortButton", new Vector2(-60f, 0f), new Vector2(210f, 44f), Face).Owner;
        face.AddComponent<SimpleButtonTransition>();
        var sort = face.AddComponent<SimpleButton>();
        // The text's box ends at 75 and the order icon starts at 80, so the two do not overlap.
        var sortText = Common.FilterDialogFamily.Fitted(Text<LocalizedText>(face, "SortText", new Vector2(-10f, 0f), new Vector2(170f, 44f), 20, TextAnchor.MiddleCenter, ink: Paper));
        var icon = Box(face, "SortOrderIcon", new Vector2(88f, 0f), new Vector2(16f, 22f), Paper).Owner;
        var filter = Button(node, "FilterButton", new Vector2(110f, 0f), new Vector2(110f, 44f), "絞り込み");
        var lamp = Box(filter.Owner, "FilterOn", new Vector2(46f, 14f), new Vector2(12f, 12f), new Color(0.98f, 0.75f, 0.2f), active: false).Owner;
        var toggle = filter.Owner.AddComponent<GameObjectToggle>()
            .Set(nameof(GameObjectToggle.OnStateGameObject), TemplateValue.Reference(lamp));
        return node.AddComponent<StickerListControlButton>()
            .Set(nameof(StickerListControlButton.SortButton), TemplateValue.Reference(sort))
            .Set(nameof(StickerListControlButton.SortOrderIcon), TemplateValue.Reference(icon.Transform))
            .Set(nameof(StickerListControlButton.SortText), TemplateValue.Reference(sortText))
            .Set(nameof(StickerListControlButton.FilterButton), TemplateValue.Reference(filter))
            .Set(nameof(StickerListControlButton.FilterToggle), TemplateValue.Reference(toggle));
    }

    // The selected frame behind the sticker; the sticker view is put first under the container when the tile is made.
    private static void Tile(TemplateObject root)
    {
        Dialog.Rect(root, Centre, Centre, Vector2.Zero, TileSize);
        // Almost clear, yet still a graphic: it gives the button a surface for taps over the whole
        // tile, rim included.
        root.AddComponent<Image>().Set(nameof(Graphic.Color), TemplateValue.Of(new Color(1f, 1f, 1f, 0.01f)));
        root.AddComponent<SimpleButtonTransition>();
        var button = root.AddComponent<SimpleButton>();
        var mark = Box(root, "SelectedMark", Vector2.Zero, TileSize, Lit, active: false);
        // Leaves taps to the root's image, so showing the mark does not change what catches them.
        mark.Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        var container = Holder(root, "StickerViewContainer", Vector2.Zero, Tolvane.View.Sticker.StickerView.DefaultSize);
        root.AddComponent<StickerThumbnailCell>()
            .Set(nameof(StickerThumbnailCell.Button), TemplateValue.Reference(button))
            .Set(nameof(StickerThumbnailCell.SelectedMark), TemplateValue.Reference(mark.Owner))
            .Set(nameof(StickerThumbnailCell.StickerViewContainer), TemplateValue.Reference(container));
    }

    private static void ConfirmDialog(TemplateObject root)
    {
        root.Active = false;
        Dialog.Rect(root, Centre, Centre, Vector2.Zero, new Vector2(Frame.LargeWidth - (2f * Dialog.Margin), 220f));
        // Twice the design size on both axes; it fits the 220-high dialog as long as the sticker's
        // design height is at most 110.
        var container = Holder(root, "StickerContainer", Vector2.Zero, Tolvane.View.Sticker.StickerView.DefaultSize * 2f);
        root.AddComponent<StickerChangeConfirmDialogItem>()
            .Set(nameof(StickerChangeConfirmDialogItem.StickerContainer), TemplateValue.Reference(container));
    }
}

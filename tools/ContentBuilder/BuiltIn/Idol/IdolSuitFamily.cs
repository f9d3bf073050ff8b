/*
 * Registers five templates: the two closet cells, the colour choice's dialog content, the voice
 * list's cell and the still gallery's tile. AddTo pairs each asset path with the method that fills
 * the root. Both closet cells go through the generic Cell, which differs between them only in the
 * component it adds and in the colour icon. SelectDialogItem builds the dialog content with the
 * tabs of IdolSceneFamily, and the last two templates come from their pages' layout classes.
 */
using System.Numerics;
using Engine;
using Engine.Bundles;
using Engine.UI;
using Tolvane;
using Tolvane.Extends;
using Tolvane.View.Idol;
using static ContentBuilder.BuiltIn.Common.TemplateLayout;
using static ContentBuilder.BuiltIn.Item.ItemTemplates;
using Localized = ContentBuilder.BuiltIn.StorySelect.StorySelectSceneFamily;

namespace ContentBuilder.BuiltIn.Idol;

/// <summary>The closet's two cells, the colour choice's dialog content, the voice list's cell and the still gallery's tile.</summary>
/// <remarks>A cell's small card is made from the small card's template when the cell is; its container sits under the card picture object.</remarks>
public sealed class IdolSuitFamily : IBuiltInFamily
{
    /// <summary>
    /// Empty is the face of a cell without a card, Shade the band behind the not-owned text. Mark
    /// and ColourMark tell the worn suit's mark from that of another colour.
    /// </summary>
    private static readonly Color Empty = new(0.75f, 0.75f, 0.8f);
    private static readonly Color Mark = new(0.95f, 0.35f, 0.5f);
    private static readonly Color ColourMark = new(0.3f, 0.55f, 0.95f);
    private static readonly Color Shade = new(0f, 0f, 0f, 0.55f);

    /// <inheritdoc/>
    public void AddTo(AssetBundleWriter writer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        // The lambdas fix the component type and the icon flag, which leaves the one-argument form
        // the other templates already have. The path decides which template a view gets, so each
        // path must stay with its own component.
        writer.AddTemplate(AssetPath.IdolSuitCellPath, root => Cell<IdolSuitCell>(root, withColourIcon: true))
            .AddTemplate(AssetPath.IdolTicketSuitCellPath, root => Cell<IdolTicketSuitCell>(root, withColourIcon: false))
            .AddTemplate(AssetPath.IdolSuitSelectDialogItemPath, SelectDialogItem)
            .AddTemplate(AssetPath.IdolVoiceListCellPath, IdolVoiceListLayout.Cell)
            .AddTemplate(AssetPath.StillThumbnailPath, IdolStillLayout.Tile);
    }

    // The button covers the cell; the card picture or the empty face, the marks on top.
    private static void Cell<TCell>(TemplateObject root, bool withColourIcon)
        where TCell : Component
    {
        // The size comes from the closet's layout, and the positions below are worked out from it,
        // so the marks keep to the edges if it changes.
        var size = IdolClosetLayout.CellSize;
        Place(root, Centre, Vector2.Zero, size);
        // Nearly transparent, yet it gives the button a surface as large as the cell.
        root.AddComponent<Image>().Set(nameof(Graphic.Color), TemplateValue.Of(new Color(1f, 1f, 1f, 0.01f)));
        root.AddComponent<SimpleButtonTransition>();
        var button = root.AddComponent<SimpleButton>();
        var picture = Holder(root, "CardImage", Vector2.Zero, size).Owner;
        // The card is placed under the picture object, so switching the picture off hides the card
        // with it.
        var container = Holder(picture, "CardContainer", Vector2.Zero, size);
        // The empty face has the picture's rectangle and both start active, so the cell's
        // component has to show one or the other.
        var empty = Box(root, "EmptyImage", Vector2.Zero, size, Empty).Owner;
        // The band is 28 high and its centre is 16 above the cell's foot, which leaves a margin of
        // 2.
        var notOwned = Box(root, "NotOwnedIcon", new Vector2(0f, -size.Y / 2f + 16f), new Vector2(size.X, 28f), Shade).Owner;
        Text(notOwned, "Label", Vector2.Zero, new Vector2(size.X, 28f), 14, TextAnchor.MiddleCenter, "未所持", Paper);
        // The mark goes in the top left corner: 40 wide and centred 22 from the side, it leaves 2
        // there, and 22 high and centred 14 from the top, it leaves 3. It starts inactive.
        var selected = Box(root, "SelectedMark", new Vector2(-size.X / 2f + 22f, size.Y / 2f - 14f), new Vector2(40f, 22f), Mark, active: false).Owner;
        Text(selected, "Label", Vector2.Zero, new Vector2(40f, 22f), 12, TextAnchor.MiddleCenter, "着用中", Paper);
        // nameof gives only the member's name, so the names of IdolSuitCell are used for either
        // type. IdolTicketSuitCell has to have members with the same names, and the compiler does
        // not check that here.
        var cell = root.AddComponent<TCell>()
            .Set(nameof(IdolSuitCell.CardImageObject), TemplateValue.Reference(picture))
            .Set(nameof(IdolSuitCell.EmptyImageObject), TemplateValue.Reference(empty))
            .Set(nameof(IdolSuitCell.CardButton), TemplateValue.Reference(button))
            .Set(nameof(IdolSuitCell.SelectedMark), TemplateValue.Reference(selected))
            .Set(nameof(IdolSuitCell.CardContainer), TemplateValue.Reference(container))
            .Set(nameof(IdolSuitCell.NotOwnedIconObject), TemplateValue.Reference(notOwned));
        // Only the suit cell asks for this icon. Its member is set inside the branch, so the
        // ticket cell is never given a value for it. The icon takes the top right corner, opposite
        // the selected mark.
        if (withColourIcon)
        {
            var colour = Box(root, "SelectedAnotherColorSuitIcon", new Vector2(size.X / 2f - 16f, size.Y / 2f - 14f), new Vector2(24f, 22f), ColourMark, active: false).Owner;
            cell.Set(nameof(IdolSuitCell.SelectedAnotherColorSuitIcon), TemplateValue.Reference(colour));
        }
    }

    private static void SelectDialogItem(TemplateObject root)
    {
        // The template's root is inactive, so a copy has to be switched on before it shows.
        root.Active = false;
        Place(root, Centre, Vector2.Zero, new Vector2(640f, 200f));
        var message = Localized.Localized(root, "Message", new Vector2(0f, 55f), new Vector2(600f, 40f), 22);
        // Two empty strings mean two tabs without a caption, since the number of labels sets the
        // number of tabs. Their row is 290 * 2 - 10 = 570 wide and fits in the 640 of the root.
        var (group, tabs) = IdolSceneFamily.Tabs(root, new Vector2(0f, -30f), new Vector2(280f, 56f), string.Empty, string.Empty);
        // Each tab gets a label of its own for the text set later. The array follows the tabs, so
        // texts[0] and texts[1] below belong to the first and second tab, and fewer than two tabs
        // would fail there.
        var texts = tabs.Select(tab => Localized.Localized(tab.Owner, "Name", Vector2.Zero, new Vector2(270f, 50f), 18, Paper)).ToArray();
        root.AddComponent<IdolSuitSelectDialogItem>()
            .Set(nameof(IdolSuitSelectDialogItem.MessageText), TemplateValue.Reference(message))
            .Set(nameof(IdolSuitSelectDialogItem.ToggleGroup), TemplateValue.Reference(group))
            .Set(nameof(IdolSuitSelectDialogItem.Tabs), TemplateValue.Array([.. tabs.Select(TemplateValue.Reference)]))
            .Set(nameof(IdolSuitSelectDialogItem.ToggleText1), TemplateValue.Reference(texts[0]))
            .Set(nameof(IdolSuitSelectDialogItem.ToggleText2), TemplateValue.Reference(texts[1]));
    }
}

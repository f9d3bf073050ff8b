/*
 * Builds the templates for choosing a selectable reward and for the review request, and registers
 * them through AddTo. The three choice popups begin with Item, which gives the hidden root its
 * full size, and then place their parts by offsets from the centre. Last, each puts its item
 * component on the root and fills it with references to those parts. The group tile is a template
 * of its own, and its size is also the cell size of the group popup's tile list. The review
 * templates are smaller and skip Item.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Bundles;
using Engine.UI;
using Tolvane;
using Tolvane.View.Common.CardList;
using Tolvane.View.InfoTrigger;
using static ContentBuilder.BuiltIn.Item.ItemTemplates;
using Frame = Tolvane.View.Common.Dialog.CommonDialog;

namespace ContentBuilder.BuiltIn.Notice;

/// <summary>
/// The choice popups of a selectable reward: the group choice's tiles under its message with the tile cell of its own,
/// the idol choice's card beside its row of one button per idol, the confirmation's card with its row of idol icons,
/// and the review request's message.
/// </summary>
/// <remarks>Laid out in the 1136 x 640 reference, inside the largest frame's item area.</remarks>
public sealed class SelectableRewardDialogFamily : IBuiltInFamily
{
    /// <summary>
    /// Leaves 24 free on each side of the large frame. Most offsets below are derived from Width
    /// and Height, so the parts keep their distance from the edges when the frame changes.
    /// </summary>
    public const float Width = Frame.MaxLargeWidth - 48f;
    public const float Height = Frame.MaxItemHeight;

    /// <summary>A group choice tile: a small card with room around it for its marks.</summary>
    public static readonly Vector2 CellSize = new(130f, 180f);

    /// <summary>
    /// Centred in a tile of 130 x 180, this leaves 15 at the sides and 20 above and below for the
    /// selected mark.
    /// </summary>
    private static readonly Vector2 CardSize = new(100f, 140f);
    /// <summary>
    /// One and a half times CardSize in both directions, so the card keeps its proportions.
    /// </summary>
    private static readonly Vector2 LargeCardSize = new(150f, 210f);
    private static readonly Color Mask = new(0f, 0f, 0f, 0.55f);
    /// <summary>
    /// Shared by the tile's corner mark and the strip on an idol button, so a selection has the
    /// same colour in both popups.
    /// </summary>
    private static readonly Color Selected = new(1f, 0.55f, 0.2f, 0.9f);
    private static readonly Color IdolFace = new(0.9f, 0.92f, 0.96f);

    /// <summary>
    /// A null writer throws before anything is registered. The calls are chained on the writer, one
    /// path and one builder each.
    /// </summary>
    public void AddTo(AssetBundleWriter writer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        writer.AddTemplate(AssetPath.SelectableGroupFromGroupCardDialogItemPath, GroupChoice)
            .AddTemplate(AssetPath.SelectableGroupFromGroupCardCellPath, GroupCell)
            .AddTemplate(AssetPath.SelectableIdolFromGroupCardDialogItemPath, IdolChoice)
            .AddTemplate(AssetPath.SelectableIdolConfirmFromGroupCardDialogItemPath, Confirmation)
            .AddTemplate(AssetPath.ReviewInductionDialogItemPath, Review)
            .AddTemplate(AssetPath.ReviewInductionIOSDialogPath, PlatformReview);
    }

    /// <summary>The platform's review prompt shows nothing of its own: the dialog only reports the answer and closes.</summary>
    private static void PlatformReview(TemplateObject root)
    {
        // No size or content is set beyond stretching over the parent, unlike the framed items
        // below.
        root.Active = false;
        ContentBuilder.BuiltIn.Common.TemplateLayout.Stretch(root);
        root.AddComponent<CanvasGroup>();
        root.AddComponent<ReviewInductionIOSDialog>();
    }

    /// <summary>
    /// The message takes the top and the tile list the rest.
    /// </summary>
    private static void GroupChoice(TemplateObject root)
    {
        Item(root);
        // The message spans Height / 2 - 8 down to Height / 2 - 72. The list below starts at
        // Height / 2 - 90, so 18 lies between them, and it ends 10 above the bottom edge.
        var message = TextView(root, "MessageText", new Vector2(0f, (Height / 2f) - 40f), new Vector2(Width, 64f), 24, Sulvex.TextView.TextAlign.Center);
        var tiles = TileList(root, "TileList", new Vector2(0f, -40f), new Vector2(Width, Height - 100f), CellSize, new Vector2(16f, 12f));
        // The single-selection list sits on the tile view's own object and wraps it. The item
        // component is given this list, not the tile view.
        var list = tiles.Owner.AddComponent<SingleSelectableTileList>().Set(nameof(SingleSelectableTileList.TileView), TemplateValue.Reference(tiles));
        root.AddComponent<SelectableGroupFromGroupCardDialogItem>()
            .Set(nameof(SelectableGroupFromGroupCardDialogItem.MessageText), TemplateValue.Reference(message))
            .Set(nameof(SelectableGroupFromGroupCardDialogItem.TileList), TemplateValue.Reference(list));
    }

    // The card fills the button; the mask and the mark lie over it and show by their scale.
    private static void GroupCell(TemplateObject root)
    {
        // The tile is stored hidden like the popups, so a copy has to be activated.
        root.Active = false;
        Common.DialogFamily.Rect(root, Centre, Centre, Vector2.Zero, CellSize);
        // The button covers the whole tile, including the border around the card, so a tap beside
        // the card counts too. It is added first because later siblings are drawn over earlier
        // ones.
        var button = Button(root, "Button", Vector2.Zero, CellSize, string.Empty);
        var container = Holder(root, "CardContainer", Vector2.Zero, CardSize);
        var mask = Overlay(root, "GrayOutMask", Vector2.Zero, CardSize, Mask);
        // The mark straddles the card's upper right corner: it reaches x 58 and y 80 while the
        // card ends at 50 and 70. It stays inside the tile, which ends at 65 and 90.
        var mark = Overlay(root, "SelectedMark", new Vector2(44f, 66f), new Vector2(28f, 28f), Selected);
        root.AddComponent<SelectableGroupFromGroupCardCell>()
            .Set(nameof(SelectableGroupFromGroupCardCell.CardContainer), TemplateValue.Reference(container))
            .Set(nameof(SelectableGroupFromGroupCardCell.Button), TemplateValue.Reference(button))
            .Set(nameof(SelectableGroupFromGroupCardCell.GrayOutMask), TemplateValue.Reference(mask))
            .Set(nameof(SelectableGroupFromGroupCardCell.SelectedMark), TemplateValue.Reference(mark));
    }

    // The message on top, the card at the left with its name beneath, the picked label and the idol buttons at the right.
    private static void IdolChoice(TemplateObject root)
    {
        // Splits the popup into a left column for the card and a right one for the buttons. The
        // left column is 220 wide and starts 10 from the edge; the right one is Width - 280 wide
        // and ends 20 from the other edge, with 30 between them.
        Item(root);
        var message = TextView(root, "MessageText", new Vector2(0f, (Height / 2f) - 40f), new Vector2(Width, 64f), 24, Sulvex.TextView.TextAlign.Center);
        var container = Holder(root, "CardContainer", new Vector2(-(Width / 2f) + 120f, 0f), LargeCardSize);
        // Centred under the card: the card ends at -105 and the name begins at -110.
        var name = TextView(root, "CardNameText", new Vector2(-(Width / 2f) + 120f, -130f), new Vector2(220f, 40f), 18, Sulvex.TextView.TextAlign.Center);
        var label = TextView(root, "SelectedLabelText", new Vector2(120f, 70f), new Vector2(Width - 280f, 36f), 20, Sulvex.TextView.TextAlign.Center);
        var row = Holder(root, "ButtonRow", new Vector2(120f, 0f), new Vector2(Width - 280f, 64f));
        // The row is divided evenly by the number of idols, so more idols give smaller buttons
        // rather than a second row.
        var step = (Width - 280f) / Master.IdolSample.IdolCount;
        // Ids start at 1 and the array keeps their order, so index 0 holds idol 1. ToArray runs
        // the lazy query at once, so the buttons are built here, a single time.
        var buttons = Enumerable.Range(1, Master.IdolSample.IdolCount).Select(idolId =>
        {
            // Square, with 8 taken off the pitch as the gap between neighbours.
            var size = new Vector2(step - 8f, step - 8f);
            // Id minus one half gives the middle of the idol's slot, and half the row's width
            // moves the origin to the row's centre. With a step of 50 in a row 400 wide, id 1
            // would sit at 25 - 200 = -175 and id 8 at 375 - 200 = 175. The object name is padded
            // to two digits, the caption is not.
            var button = Button(row.Owner, "IdolButton" + idolId.ToString("00", CultureInfo.InvariantCulture), new Vector2(((idolId - 0.5f) * step) - ((Width - 280f) / 2f), 0f), size, idolId.ToString(CultureInfo.InvariantCulture));
            // A strip 6 high, 1 above the button's lower edge. As the button's child it follows
            // the button's place and size.
            var mark = Overlay(button.Owner, "SelectedMark", new Vector2(0f, -(size.Y / 2f) + 4f), new Vector2(size.X - 8f, 6f), Selected);
            return button.Owner.AddComponent<SelectableIdolFromGroupCardDialogButton>()
                .Set(nameof(SelectableIdolFromGroupCardDialogButton.IdolId), TemplateValue.Of(idolId))
                .Set(nameof(SelectableIdolFromGroupCardDialogButton.Button), TemplateValue.Reference(button))
                .Set(nameof(SelectableIdolFromGroupCardDialogButton.SelectedMark), TemplateValue.Reference(mark));
        }).ToArray();
        root.AddComponent<SelectableIdolFromGroupCardDialogItem>()
            .Set(nameof(SelectableIdolFromGroupCardDialogItem.MessageText), TemplateValue.Reference(message))
            .Set(nameof(SelectableIdolFromGroupCardDialogItem.SelectedLabelText), TemplateValue.Reference(label))
            .Set(nameof(SelectableIdolFromGroupCardDialogItem.CardNameText), TemplateValue.Reference(name))
            .Set(nameof(SelectableIdolFromGroupCardDialogItem.CardContainer), TemplateValue.Reference(container))
            .Set(nameof(SelectableIdolFromGroupCardDialogItem.ButtonRow), TemplateValue.Reference(row))
            .Set(nameof(SelectableIdolFromGroupCardDialogItem.IdolButtons), TemplateValue.Array([.. buttons.Select(button => TemplateValue.Reference(button))]));
    }

    // The card in the middle, its name beneath, the idol's icon above it and the message with its caution on top.
    private static void Confirmation(TemplateObject root)
    {
        // Uses the same large card as the idol choice, but centred, as there is no button row
        // beside it.
        Item(root);
        // Taller than the other popups' message, to fit more lines, and centred 10 lower so that
        // its top edge is still 8 below the popup's.
        var message = TextView(root, "MessageText", new Vector2(0f, (Height / 2f) - 50f), new Vector2(Width, 84f), 22, Sulvex.TextView.TextAlign.Center);
        var container = Holder(root, "CardContainer", new Vector2(0f, -20f), LargeCardSize);
        var name = TextView(root, "CardNameText", new Vector2(0f, -150f), new Vector2(Width, 36f), 20, Sulvex.TextView.TextAlign.Center);
        // The icon's place is to the left of the card, level with its centre. Owner is taken
        // because the loop needs the object as a parent, and the item component is given the
        // object as well.
        var icons = Holder(root, "IdolIconContainer", new Vector2(-200f, -20f), new Vector2(64f, 64f)).Owner;
        // One icon per idol id, all at the same spot. They cover one another, so a single icon can
        // be seen properly only while the rest are hidden. Their names run from Icon01 upwards.
        for (var idolId = 1; idolId <= Master.IdolSample.IdolCount; idolId++)
        {
            var icon = Box(icons, "Icon" + idolId.ToString("00", CultureInfo.InvariantCulture), Vector2.Zero, new Vector2(64f, 64f), IdolFace);
            Text(icon.Owner, "Label", Vector2.Zero, new Vector2(64f, 64f), 24, TextAnchor.MiddleCenter, idolId.ToString(CultureInfo.InvariantCulture));
        }

        root.AddComponent<SelectableIdolConfirmFromGroupCardDialogItem>()
            .Set(nameof(SelectableIdolConfirmFromGroupCardDialogItem.MessageText), TemplateValue.Reference(message))
            .Set(nameof(SelectableIdolConfirmFromGroupCardDialogItem.CardNameText), TemplateValue.Reference(name))
            .Set(nameof(SelectableIdolConfirmFromGroupCardDialogItem.CardContainer), TemplateValue.Reference(container))
            .Set(nameof(SelectableIdolConfirmFromGroupCardDialogItem.IdolIconContainer), TemplateValue.Reference(icons));
    }

    /// <summary>The review request: its message alone, on the plain frame.</summary>
    private static void Review(TemplateObject root)
    {
        root.Active = false;
        // Sized for the small frame, again with 24 free on each side. The message fills the root
        // completely.
        var size = new Vector2(Frame.SmallWidth - 48f, 160f);
        Common.DialogFamily.Rect(root, Centre, Centre, Vector2.Zero, size);
        var message = TextView(root, "TextView", Vector2.Zero, size, 24, Sulvex.TextView.TextAlign.Center);
        root.AddComponent<ReviewInductionDialogItem>().Set(nameof(ReviewInductionDialogItem.TextView), TemplateValue.Reference(message));
    }

    /// <summary>
    /// The common start of the three choice popups: a hidden root, centred, with the full item size
    /// that their offsets assume.
    /// </summary>
    private static void Item(TemplateObject root)
    {
        root.Active = false;
        Common.DialogFamily.Rect(root, Centre, Centre, Vector2.Zero, new Vector2(Width, Height));
    }
}

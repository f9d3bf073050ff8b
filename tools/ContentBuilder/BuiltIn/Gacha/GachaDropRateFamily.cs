/*
 * Builds the drop-rate dialog as a template and registers it with the bundle writer under its
 * asset path. AddTo hands Author to the writer, and Author fills the root with the tab strip, the
 * list area and the row templates, then points the fields of GachaDropRateDialogItem at them. Each
 * row method starts from Row, which makes an inactive node with a list cell, then adds its texts
 * and its own component. They return the cell and not that component, because the cell is what the
 * dialog's template fields are given.
 */
using System.Numerics;
using Engine;
using Engine.Bundles;
using Engine.UI;
using Sulvex.Components;
using Sulvex.TextView;
using Tolvane;
using Tolvane.Extends;
using Tolvane.View.Gacha;
using static ContentBuilder.BuiltIn.Item.ItemTemplates;
using Dialog = ContentBuilder.BuiltIn.Common.DialogFamily;
using Frame = Tolvane.View.Common.Dialog.CommonDialog;
using TextView = Sulvex.Components.TextView;

namespace ContentBuilder.BuiltIn.Gacha;

/// <summary>
/// The drop-rate dialog: three tab toggles over a vertical variable-size list, the empty special tab's note, and the
/// eight inactive row templates beside the list, the idol row with its inactive button template.
/// </summary>
/// <remarks>Laid out for the large dialog of the 1136 x 640 reference.</remarks>
public sealed class GachaDropRateFamily : IBuiltInFamily
{
    /// <summary>
    /// Height of the whole dialog item, tabs included: the list gets what TabHeight leaves, 420 -
    /// 52 = 368.
    /// </summary>
    public const float Height = 420f;
    public const float TabHeight = 52f;
    public const float TitleRowHeight = 64f;
    /// <summary>
    /// The next two add up with HeadingRowHeight to the description row's starting height, 40 + 8 +
    /// 44 = 92.
    /// </summary>
    public const float DescriptionTitleHeight = 40f;
    public const float DescriptionSpacing = 8f;
    public const float FilterRowHeight = 60f;
    public const float ListTitleRowHeight = 56f;
    public const float HeadingRowHeight = 44f;
    public const float CardRowHeight = 44f;
    public const float SpaceRowHeight = 24f;
    /// <summary>
    /// Used for the button node and for both of its faces, so the three stay congruent. Its height
    /// has to fit in FilterRowHeight: 48 of 60 leaves 6 above and below.
    /// </summary>
    public static readonly Vector2 IdolButtonSize = new(110f, 48f);

    private const int TextSize = 22;
    /// <summary>
    /// The large dialog's width less one margin on each side; the root, the tabs and the rows are
    /// all measured from it.
    /// </summary>
    private const float Width = Frame.LargeWidth - (2 * Dialog.Margin);

    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Color HeadingInk = new(0.36f, 0.22f, 0.6f);
    private static readonly Color TabFace = new(0.86f, 0.84f, 0.92f);
    private static readonly Color OnFace = new(0.98f, 0.6f, 0.2f);
    private static readonly Color OffFace = new(0.7f, 0.7f, 0.74f);
    private static readonly Color CornerFace = new(0.55f, 0.5f, 0.7f);

    public void AddTo(AssetBundleWriter writer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        writer.AddTemplate(AssetPath.GachaDropRateDialogItemPath, Author);
    }

    private static void Author(TemplateObject root)
    {
        // The root starts inactive as well, so an instance stays hidden until something turns it
        // on.
        root.Active = false;
        Dialog.Rect(root, Centre, Centre, Vector2.Zero, new Vector2(Width, Height));
        // The tabs come first because the component below needs both the toggle group and the
        // toggles in it.
        var (group, tabs) = Tabs(root);
        var area = root.AddChild("ListArea");
        // The area stretches over the root but is 52 shorter and has its centre 26 lower. With the
        // root's half height of 210, it runs from 158 down to -210, so its top edge meets the
        // bottom of the tab strip.
        Dialog.Rect(area, Vector2.Zero, Vector2.One, new Vector2(0f, -TabHeight / 2f), new Vector2(0f, -TabHeight));
        var list = Title.RefundMoneyDialogFamily.List(area);
        // The note is a child of the list area and not of the list, so it can be shown while the
        // list has no rows. The reference below goes to its object, the thing to switch on and
        // off.
        var none = Text(area, "Tab3NoneObject", Vector2.Zero, new Vector2(Width, HeadingRowHeight), TextSize, TextAnchor.MiddleCenter, "対象のカードはありません");
        none.Owner.Active = false;
        // The field names are plain strings that the compiler does not check, so renaming a field
        // in the component means changing it here too. The row methods run as arguments of this
        // chain, so the templates are added to the root in the order of the Set calls.
        root.AddComponent<GachaDropRateDialogItem>()
            .Set("_tabGroup", TemplateValue.Reference(group))
            .Set("_tabs", TemplateValue.Array([.. tabs.Select(TemplateValue.Reference)]))
            .Set("_tab3NoneObject", TemplateValue.Reference(none.Owner))
            .Set("_variableListVertical", TemplateValue.Reference(list))
            .Set("_cardDropRateTemplate", TemplateValue.Reference(CardRow(root)))
            .Set("_descriptionTemplate", TemplateValue.Reference(DescriptionRow(root)))
            .Set("_idolFilterTemplate", TemplateValue.Reference(FilterRow(root)))
            .Set("_listTitleTemplate", TemplateValue.Reference(ListTitleRow(root)))
            .Set("_listTopTemplate", TemplateValue.Reference(ListTopRow(root)))
            .Set("_noFrameListTopTemplate", TemplateValue.Reference(NoFrameRow(root)))
            .Set("_spaceTemplate", TemplateValue.Reference(Row(root, "SpaceTemplate", SpaceRowHeight, false).Cell))
            .Set("_titleTemplate", TemplateValue.Reference(TitleRow(root)));
    }

    // Three tabs side by side across the top; a tab's face shows whether it is the one on.
    private static (TemplateComponent Group, TemplateComponent[] Tabs) Tabs(TemplateObject root)
    {
        var strip = root.AddChild("TabGroup");
        // Anchored along the root's top edge and moved down by half its height, so the strip fills
        // exactly the 52 the list area leaves free.
        Dialog.Rect(strip, new Vector2(0f, 1f), Vector2.One, new Vector2(0f, -TabHeight / 2f), new Vector2(0f, TabHeight));
        var group = strip.AddComponent<TolvaneToggleGroup>();
        string[] captions = ["ルール", "通常提供割合", "特別提供割合"];
        var width = Width / captions.Length;
        // The offset (i - 1) * width puts the three tabs at -width, 0 and +width. It centres the
        // strip only for three captions; another count needs another offset. Taking 8 off the
        // width and 4 off the height leaves a gap between neighbours and 2 above and below.
        TemplateComponent[] tabs = [.. captions.Select((caption, i) => Tab(strip, $"Tab{i + 1}", new Vector2(((i - 1) * width), 0f), new Vector2(width - 8f, TabHeight - 4f), caption))];
        return (group, tabs);
    }

    private static TemplateComponent Tab(TemplateObject strip, string name, Vector2 position, Vector2 size, string caption)
    {
        // The button gets an empty caption because each face brings its own. The toggle goes on
        // the button's object, and it is the toggle, not the button, that is returned for the
        // dialog's tab array.
        var node = Button(strip, name, position, size, string.Empty).Owner;
        var (on, off, _, _) = Faces(node, size, caption, TabFace);
        return node.AddComponent<GameObjectToggle>()
            .Set(nameof(GameObjectToggle.OnStateGameObject), TemplateValue.Reference(on.Owner))
            .Set(nameof(GameObjectToggle.OffStateGameObject), TemplateValue.Reference(off.Owner));
    }

    // The on and off faces of a switch, each with its own copy of the caption.
    private static (TemplateComponent On, TemplateComponent Off, TemplateComponent OnText, TemplateComponent OffText) Faces(TemplateObject node, Vector2 size, string caption, Color offFace)
    {
        // Both faces fill the same rectangle, so the toggle has to show one and hide the other.
        // The texts are children of their faces and go with them, which lets each have an ink that
        // suits its background.
        var on = Box(node, "On", Vector2.Zero, size, OnFace);
        var off = Box(node, "Off", Vector2.Zero, size, offFace);
        return (on, off, Caption(on.Owner, "OnText", caption, Paper), Caption(off.Owner, "OffText", caption, Ink));
    }

    /// <summary>
    /// Stretched over the whole face with no inset, so the caption follows the size of the face.
    /// </summary>
    private static TemplateComponent Caption(TemplateObject face, string name, string caption, Color ink) =>
        Dialog.TextView(Dialog.Rect(face.AddChild(name), Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero).Owner, TextSize, ink)
            .Set(nameof(TextView.Text), TemplateValue.Of(caption));

    // An inactive row template: its node and the list cell that makes its instances.
    private static (TemplateObject Row, TemplateComponent Cell) Row(TemplateObject root, string name, float height, bool variable)
    {
        // The row hangs on the dialog's root, beside the list and outside its content, so the
        // template itself takes no place among the rows.
        var row = root.AddChild(name);
        row.Active = false;
        Dialog.Rect(row, Top, Top, Vector2.Zero, new Vector2(Width, height));
        // The cell's size repeats the height of the rectangle above; both come from one argument
        // so they can't drift apart. Only the description row passes true for variable, as its
        // height depends on its text.
        var cell = row.AddComponent<VariableListCell>()
            .Set("_cellSize", TemplateValue.Of(height))
            .Set("_isVariable", TemplateValue.Of(variable));
        return (row, cell);
    }

    private static TemplateComponent TitleRow(TemplateObject root)
    {
        var (row, cell) = Row(root, "TitleTemplate", TitleRowHeight, false);
        // The label may shrink from the title size when a gacha's name is too long for the row;
        // see Heading.
        var label = Heading(row, "GachaNameText", Dialog.TitleSize);
        row.AddComponent<GachaTitleTemplate>().Set("_gachaNameText", TemplateValue.Reference(label));
        return cell;
    }

    private static TemplateComponent ListTitleRow(TemplateObject root)
    {
        var (row, cell) = Row(root, "ListTitleTemplate", ListTitleRowHeight, false);
        var label = Heading(row, "ListTitleText", Dialog.LabelSize);
        row.AddComponent<GachaListTitleTemplate>().Set("_listTitleTextView", TemplateValue.Reference(label));
        return cell;
    }

    /// <summary>
    /// Makes the left-aligned label that the title, list title and description rows share. Best fit
    /// takes the wanted size as its upper bound and the dialog's smallest label size as its lower
    /// one, so a long text shrinks within the row. The size passed in must therefore not be below
    /// MinLabelSize.
    /// </summary>
    private static TemplateComponent Heading(TemplateObject row, string name, int size)
    {
        var node = row.AddChild(name);
        // Full stretch with a negative size: the label is two margins narrower than the row, one
        // on each side, and as high as the row.
        Dialog.Rect(node, Vector2.Zero, Vector2.One, Vector2.Zero, new Vector2(-2 * Dialog.Margin, 0f));
        return node.AddComponent<LocalizedText>()
            .Set(nameof(Label.FontSize), TemplateValue.Of(size))
            .Set(nameof(Label.BestFit), TemplateValue.Of(true))
            .Set(nameof(Label.BestFitMinSize), TemplateValue.Of(Dialog.MinLabelSize))
            .Set(nameof(Label.BestFitMaxSize), TemplateValue.Of(size))
            .Set(nameof(Label.Alignment), TemplateValue.Of(TextAnchor.MiddleLeft))
            .Set(nameof(Graphic.Color), TemplateValue.Of(HeadingInk))
            .Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
    }

    // The title over a wrapping body, stacked by the row's column; the row measures itself from both.
    private static TemplateComponent DescriptionRow(TemplateObject root)
    {
        // The height given here is only a start, a title, a gap and one line of body; the row is
        // marked variable so that it can take another height once its text is known.
        var (row, cell) = Row(root, "DescriptionTemplate", DescriptionTitleHeight + DescriptionSpacing + HeadingRowHeight, true);
        // The column controls the size of its children, so heights set on their rectangles don't
        // last. Forced expansion is off for height, which keeps spare room from being shared out
        // between title and body.
        var layout = row.AddComponent<VerticalLayoutGroup>()
            .Set(nameof(VerticalLayoutGroup.Spacing), TemplateValue.Of(DescriptionSpacing))
            .Set(nameof(VerticalLayoutGroup.ChildAlignment), TemplateValue.Of(TextAnchor.UpperCenter))
            .Set(nameof(VerticalLayoutGroup.ChildControlWidth), TemplateValue.Of(true))
            .Set(nameof(VerticalLayoutGroup.ChildControlHeight), TemplateValue.Of(true))
            .Set(nameof(VerticalLayoutGroup.ChildForceExpandWidth), TemplateValue.Of(true))
            .Set(nameof(VerticalLayoutGroup.ChildForceExpandHeight), TemplateValue.Of(false));
        var title = Heading(row, "TitleText", Dialog.LabelSize);
        // Gives the column a fixed 40 to use for the title. Without it the title's height would
        // follow its text.
        title.Owner.AddComponent<LayoutElement>().Set(nameof(LayoutElement.PreferredHeight), TemplateValue.Of(DescriptionTitleHeight));
        // Heading left the height to the anchors; this sets it again for the same node and yields
        // the rectangle that the row's component takes beside the text.
        var titleRect = Dialog.Rect(title.Owner, Vector2.Zero, Vector2.One, Vector2.Zero, new Vector2(-2 * Dialog.Margin, DescriptionTitleHeight));
        // Added after the title, so it comes second in the column. The two settings replace the
        // size and alignment that the common message text starts with.
        var body = Dialog.Message(row)
            .Set(nameof(TextView.FontSize), TemplateValue.Of(TextSize))
            .Set(nameof(TextView.Alignment), TemplateValue.Of(TextAlign.Left));
        row.AddComponent<GachaDescriptionTemplate>()
            .Set("_titleTextView", TemplateValue.Reference(title))
            .Set("_titleRect", TemplateValue.Reference(titleRect))
            .Set("_verticalLayout", TemplateValue.Reference(layout))
            .Set("_descriptionTextView", TemplateValue.Reference(body));
        return cell;
    }

    private static TemplateComponent NoFrameRow(TemplateObject root)
    {
        var (row, cell) = Row(root, "NoFrameListTopTemplate", HeadingRowHeight, false);
        // Heading ink stands in for a frame here: this row has no background, so the light Paper
        // ink of ListTopRow would not suit it.
        var text = RowText(row, "NoFrameListTitleText", Vector2.Zero, Vector2.One, TextAlign.Left, HeadingInk);
        row.AddComponent<GachaNoFrameListTitleTemplate>().Set("_noFrameListTitleTextView", TemplateValue.Reference(text));
        return cell;
    }

    private static TemplateComponent ListTopRow(TemplateObject root)
    {
        var (row, cell) = Row(root, "ListTopTemplate", HeadingRowHeight, false);
        // The frame is added before the text so that it lies behind it, and it takes no raycasts.
        Dialog.Rect(row.AddChild("Frame"), Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero).Owner
            .AddComponent<Image>().Set(nameof(Graphic.Color), TemplateValue.Of(CornerFace)).Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        var text = RowText(row, "ListTopText", Vector2.Zero, Vector2.One, TextAlign.Center, Paper);
        row.AddComponent<GachaListTopTemplate>().Set("_listTopTextView", TemplateValue.Reference(text));
        return cell;
    }

    // The name's half and the rate's half, each its own background; corner pieces close a section's last card.
    private static TemplateComponent CardRow(TemplateObject root)
    {
        var (row, cell) = Row(root, "CardDropRateTemplate", CardRowHeight, false);
        // The split at 0.7 appears in both halves and again in the anchors of the two texts below;
        // change all of them together or the texts leave their backgrounds.
        var left = Title.RefundMoneyDialogFamily.Half(row, "CellLeftBackground", 0f, 0.7f);
        var right = Title.RefundMoneyDialogFamily.Half(row, "CellRightBackground", 0.7f, 1f);
        var name = RowText(row, "CardName", Vector2.Zero, new Vector2(0.7f, 1f), TextAlign.Left, Ink);
        var rate = RowText(row, "RateText", new Vector2(0.7f, 0f), Vector2.One, TextAlign.Right, Ink);
        // The corners are made while this chain runs, after backgrounds and texts, at the row's
        // bottom left (0, 0) and bottom right (1, 0).
        row.AddComponent<GachaCardDropRateTemplate>()
            .Set("_cardName", TemplateValue.Reference(name))
            .Set("_rateText", TemplateValue.Reference(rate))
            .Set("_cellLeftCorner", TemplateValue.Reference(Title.RefundMoneyDialogFamily.Corner(row, "CellLeftCorner", Vector2.Zero)))
            .Set("_cellRightCorner", TemplateValue.Reference(Title.RefundMoneyDialogFamily.Corner(row, "CellRightCorner", new Vector2(1f, 0f))))
            .Set("_cellLeftBackground", TemplateValue.Reference(left))
            .Set("_cellRightBackground", TemplateValue.Reference(right));
        return cell;
    }

    private static TemplateComponent RowText(TemplateObject row, string name, Vector2 anchorMin, Vector2 anchorMax, TextAlign alignment, Color ink)
    {
        var node = row.AddChild(name);
        // The margin is taken inside the anchored span, not the row. In a card row the name
        // therefore ends one margin before the 0.7 split and the rate starts one margin after it.
        Dialog.Rect(node, anchorMin, anchorMax, Vector2.Zero, new Vector2(-2 * Dialog.Margin, 0f));
        // Overflow keeps the text on one line: these rows have a fixed height with no room for a
        // second one, so a long name runs on past its box.
        return Dialog.TextView(node, TextSize, ink)
            .Set(nameof(TextView.Alignment), TemplateValue.Of(alignment))
            .Set(nameof(TextView.HorizontalOverflow), TemplateValue.Of(HorizontalWrapMode.Overflow));
    }

    // The buttons stand side by side in the middle of the row; the inactive button template stays out of the layout.
    private static TemplateComponent FilterRow(TemplateObject root)
    {
        var (row, cell) = Row(root, "IdolFilterTemplate", FilterRowHeight, false);
        // Control and expansion are off in both directions, so each button keeps its 110 x 48.
        // With a spacing of 4, five buttons take 5 * 110 + 4 * 4 = 566 in the middle of the row.
        row.AddComponent<HorizontalLayoutGroup>()
            .Set(nameof(HorizontalLayoutGroup.Spacing), TemplateValue.Of(4f))
            .Set(nameof(HorizontalLayoutGroup.ChildAlignment), TemplateValue.Of(TextAnchor.MiddleCenter))
            .Set(nameof(HorizontalLayoutGroup.ChildControlWidth), TemplateValue.Of(false))
            .Set(nameof(HorizontalLayoutGroup.ChildControlHeight), TemplateValue.Of(false))
            .Set(nameof(HorizontalLayoutGroup.ChildForceExpandWidth), TemplateValue.Of(false))
            .Set(nameof(HorizontalLayoutGroup.ChildForceExpandHeight), TemplateValue.Of(false));
        // No caption of its own: the faces carry the idol's name.
        var node = Box(row, "IdolButton", Vector2.Zero, IdolButtonSize, OffFace, active: false).Owner;
        node.AddComponent<SimpleButtonTransition>();
        var button = node.AddComponent<SimpleButton>();
        // Both captions start empty, and both texts are handed to the parts component below: the
        // name has to be written to each, or it would vanish when the toggle changes faces.
        var (on, off, onText, offText) = Faces(node, IdolButtonSize, string.Empty, OffFace);
        var toggle = node.AddComponent<GameObjectToggle>()
            .Set(nameof(GameObjectToggle.OnStateGameObject), TemplateValue.Reference(on.Owner))
            .Set(nameof(GameObjectToggle.OffStateGameObject), TemplateValue.Reference(off.Owner));
        // The parts component gathers what a button instance needs in one place, so the row's own
        // component holds a single reference. The toggle takes the faces' objects, while the image
        // fields take the components on them.
        var parts = node.AddComponent<GachaIdolFilterTemplateParts>()
            .Set("_button", TemplateValue.Reference(button))
            .Set("_onText", TemplateValue.Reference(onText))
            .Set("_offText", TemplateValue.Reference(offText))
            .Set("_onImage", TemplateValue.Reference(on))
            .Set("_offImage", TemplateValue.Reference(off))
            .Set("_muteToggle", TemplateValue.Reference(toggle));
        row.AddComponent<GachaIdolFilterTemplate>().Set("_buttonTemplate", TemplateValue.Reference(parts));
        return cell;
    }
}

/*
 * Builds the refund notice's dialog item and registers it with the bundle writer. Author sizes the
 * root, makes the clipped vertical list, then makes four inactive row templates as its siblings
 * and gives all five to RefundMoneyDialogItem. ItemRow, TitleRow, TextRow and SpaceRow all start
 * from Row, which makes the node and its VariableListCell; the first three add their visible parts
 * and a row component, and every one returns the list cell. Nothing is stored between calls, so
 * the finished template depends only on the constants here and on the sizes read from the dialog
 * frame and the dialog item.
 */
using System.Numerics;
using Engine;
using Engine.Bundles;
using Engine.UI;
using Sulvex.Components;
using Sulvex.TextView;
using Tolvane;
using Tolvane.View.Common;
using Tolvane.View.RefundTitle;
using Dialog = ContentBuilder.BuiltIn.Common.DialogFamily;
using Frame = Tolvane.View.Common.Dialog.CommonDialog;
using TextView = Sulvex.Components.TextView;

namespace ContentBuilder.BuiltIn.Title;

/// <summary>
/// The refund notice: a vertical variable-size list over the whole item and, beside it, its four inactive row
/// templates: a two-tone table row with its corner pieces, a heading, a wrapping paragraph and a gap.
/// </summary>
/// <remarks>Laid out for the largest dialog of the 1136 x 640 reference.</remarks>
public sealed class RefundMoneyDialogFamily : IBuiltInFamily
{
    /// <summary>
    /// Each row height feeds both the template's rectangle and its list cell size through Row, so
    /// one change here keeps the two in step.
    /// </summary>
    public const float ItemRowHeight = 56f;
    public const float TitleRowHeight = 64f;
    public const float TextRowHeight = 40f;
    public const float SpaceRowHeight = 24f;
    public const float CornerSize = 10f;

    /// <summary>
    /// Taken off on both sides wherever -2 * Margin appears, which makes 48 units in all.
    /// </summary>
    private const float Margin = 24f;
    private const int TextSize = 22;

    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Color Ink = new(0.12f, 0.12f, 0.16f);
    private static readonly Color HeadingInk = new(0.36f, 0.22f, 0.6f);
    private static readonly Color CornerFace = new(0.55f, 0.5f, 0.7f);

    /// <summary>
    /// A null writer is rejected before the template is registered; Author then receives the root
    /// object to fill.
    /// </summary>
    public void AddTo(AssetBundleWriter writer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        writer.AddTemplate(AssetPath.RefundMoneyDialogItemPath, Author);
    }

    private static void Author(TemplateObject root)
    {
        root.Active = false;
        // Equal anchors make the size absolute: the frame's largest width less 48 units, and the
        // frame's full item height. Row uses the same width formula, so a row is as wide as the
        // list.
        Dialog.Rect(root, Centre, Centre, Vector2.Zero, new Vector2(Frame.MaxLargeWidth - (2 * Margin), Frame.MaxItemHeight));
        var list = List(root);
        // The component is added first and each row is built while its argument is evaluated, so
        // the rows become children of the root in the order item, title, text, space, after the
        // list.
        root.AddComponent<RefundMoneyDialogItem>()
            .Set(nameof(RefundMoneyDialogItem.RefundItemCell), TemplateValue.Reference(ItemRow(root)))
            .Set(nameof(RefundMoneyDialogItem.TitleObject), TemplateValue.Reference(TitleRow(root)))
            .Set(nameof(RefundMoneyDialogItem.TextObject), TemplateValue.Reference(TextRow(root)))
            .Set(nameof(RefundMoneyDialogItem.SpaceObject), TemplateValue.Reference(SpaceRow(root)))
            .Set(nameof(RefundMoneyDialogItem.VariableListVertical), TemplateValue.Reference(list));
    }

    // A clipped viewport over the content the rows are placed in, scrolled up and down only.
    internal static TemplateComponent List(TemplateObject root)
    {
        // Fills the root by stretching from corner to corner with no size of its own, so it
        // follows whatever size the item is given.
        var list = root.AddChild("VariableListVertical");
        var listRect = Dialog.Rect(list, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        list.AddComponent<RectMask>();
        var content = list.AddChild("Content");
        // The content stretches over the viewport and the list adds the overflow to it, so the last rows scroll into view.
        var contentRect = Dialog.Rect(content, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero)
            .Set(nameof(RectTransform.Pivot), TemplateValue.Of(Top));
        // The pivot set on the content is its top edge, so added height extends downwards and the
        // first row stays at the top. Clamped movement stops the content at its ends instead of
        // letting it be pulled past them.
        var scroll = list.AddComponent<ScrollRect>()
            .Set(nameof(ScrollRect.Content), TemplateValue.Reference(contentRect))
            .Set(nameof(ScrollRect.Viewport), TemplateValue.Reference(listRect))
            .Set(nameof(ScrollRect.Horizontal), TemplateValue.Of(false))
            .Set(nameof(ScrollRect.MovementType), TemplateValue.Of(MovementType.Clamped));
        return list.AddComponent<VariableListVertical>().Set(nameof(VariableListBase.ScrollRect), TemplateValue.Reference(scroll));
    }

    // An inactive row template: its node and the list cell that makes its instances.
    private static (TemplateObject Row, TemplateComponent Cell) Row(TemplateObject root, string name, float height, bool variable)
    {
        // The template hangs from the root's top centre with a fixed width. It stays inactive
        // because it serves only as a pattern for the list.
        var row = root.AddChild(name);
        row.Active = false;
        Dialog.Rect(row, Top, Top, Vector2.Zero, new Vector2(Frame.MaxLargeWidth - (2 * Margin), height));
        // The cell size is the height here because this list runs vertically. The variable flag
        // marks rows whose size may differ from it; only the paragraph row passes true.
        var cell = row.AddComponent<VariableListCell>()
            .Set("_cellSize", TemplateValue.Of(height))
            .Set("_isVariable", TemplateValue.Of(variable));
        return (row, cell);
    }

    // The label's half and the amount's half, each its own background; a corner piece at each corner.
    private static TemplateComponent ItemRow(TemplateObject root)
    {
        var (row, cell) = Row(root, "RefundItemCell", ItemRowHeight, false);
        // The two halves meet at 0.5 of the width and are added before the texts so that they lie
        // behind them.
        var left = Half(row, "LeftBackground", 0f, 0.5f);
        var right = Half(row, "RightBackground", 0.5f, 1f);
        var nameArea = row.AddChild("NameArea");
        // The area spans the left half less 24 units on each side: in a row 800 wide that is 400 -
        // 48 = 352. Its mask cuts off a name that is longer, since the name text does not wrap.
        Dialog.Rect(nameArea, Vector2.Zero, new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(-2 * Margin, 0f));
        nameArea.AddComponent<RectMask>();
        var name = nameArea.AddChild("NameText");
        var nameRect = Dialog.Rect(name, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        var nameText = Text(name, TextAlign.Left);
        // The scroller sits on the masked area but moves the text's own rectangle, so a long name
        // can slide past while the clipping window stays still.
        var scroller = nameArea.AddComponent<TextScroller>()
            .Set(nameof(TextScroller.TextView), TemplateValue.Reference(nameText))
            .Set(nameof(TextScroller.ScrollTarget), TemplateValue.Reference(nameRect));
        var amount = row.AddChild("AmountText");
        // Mirrors the name area in the right half with the same margins. There is no mask or
        // scroller here, so a very long amount would run beyond its rectangle.
        Dialog.Rect(amount, new Vector2(0.5f, 0f), Vector2.One, Vector2.Zero, new Vector2(-2 * Margin, 0f));
        var amountText = Text(amount, TextAlign.Right);
        // The corner pieces are made while these arguments are evaluated, after the backgrounds
        // and texts, and so lie over them. They are passed as nodes, whereas the backgrounds are
        // passed as Image components.
        row.AddComponent<RefundItemCell>()
            .Set(nameof(RefundItemCell.NameText), TemplateValue.Reference(nameText))
            .Set(nameof(RefundItemCell.AmountText), TemplateValue.Reference(amountText))
            .Set(nameof(RefundItemCell.NameScroller), TemplateValue.Reference(scroller))
            .Set(nameof(RefundItemCell.LeftBackground), TemplateValue.Reference(left))
            .Set(nameof(RefundItemCell.RightBackground), TemplateValue.Reference(right))
            .Set(nameof(RefundItemCell.TopLeftCorner), TemplateValue.Reference(Corner(row, "TopLeftCorner", new Vector2(0f, 1f))))
            .Set(nameof(RefundItemCell.TopRightCorner), TemplateValue.Reference(Corner(row, "TopRightCorner", Vector2.One)))
            .Set(nameof(RefundItemCell.BottomLeftCorner), TemplateValue.Reference(Corner(row, "BottomLeftCorner", Vector2.Zero)))
            .Set(nameof(RefundItemCell.BottomRightCorner), TemplateValue.Reference(Corner(row, "BottomRightCorner", new Vector2(1f, 0f))));
        return cell;
    }

    /// <summary>A white background over the row between two shares of its width, which the cell tints.</summary>
    internal static TemplateComponent Half(TemplateObject row, string name, float from, float to)
    {
        // The shares are fractions of the row's width from 0 to 1, with the smaller first; 0.5 and
        // 1 give the right half. They are not checked.
        var half = row.AddChild(name);
        Dialog.Rect(half, new Vector2(from, 0f), new Vector2(to, 1f), Vector2.Zero, Vector2.Zero);
        return half.AddComponent<Image>()
            .Set(nameof(Graphic.Color), TemplateValue.Of(Color.White))
            .Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
    }

    internal static TemplateObject Corner(TemplateObject row, string name, Vector2 at)
    {
        var corner = row.AddChild(name);
        // One point serves as both anchors and the pivot, which keeps the piece inside the row:
        // for (1, 0) its own bottom right corner sits on the row's, and it reaches 10 units left
        // and 10 up.
        corner.UseTransform(typeof(RectTransform))
            .Set(nameof(RectTransform.AnchorMin), TemplateValue.Of(at))
            .Set(nameof(RectTransform.AnchorMax), TemplateValue.Of(at))
            .Set(nameof(RectTransform.Pivot), TemplateValue.Of(at))
            .Set(nameof(RectTransform.SizeDelta), TemplateValue.Of(new Vector2(CornerSize, CornerSize)));
        corner.AddComponent<Image>()
            .Set(nameof(Graphic.Color), TemplateValue.Of(CornerFace))
            .Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        return corner;
    }

    private static TemplateComponent TitleRow(TemplateObject root)
    {
        // The heading's text is not set here, only its look. Lower-left alignment puts it at the
        // bottom of the 64-unit row, close to the rows it introduces.
        var (row, cell) = Row(root, "RefundTitleCell", TitleRowHeight, false);
        var label = row.AddChild("TitleLabel");
        Dialog.Rect(label, Vector2.Zero, Vector2.One, Vector2.Zero, new Vector2(-2 * Margin, 0f));
        var text = label.AddComponent<Label>()
            .Set(nameof(Label.FontSize), TemplateValue.Of(Dialog.TitleSize))
            .Set(nameof(Label.Alignment), TemplateValue.Of(TextAnchor.LowerLeft))
            .Set(nameof(Graphic.Color), TemplateValue.Of(HeadingInk))
            .Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        row.AddComponent<RefundTitleCell>().Set(nameof(RefundTitleCell.TitleLabel), TemplateValue.Reference(text));
        return cell;
    }

    // The paragraph stands right of its indent, its top at the row's top; the row measures its height.
    private static TemplateComponent TextRow(TemplateObject root)
    {
        // The only row created as variable, so TextRowHeight is just its starting size.
        var (row, cell) = Row(root, "RefundTextCell", TextRowHeight, true);
        var padding = row.AddChild("Padding");
        // An empty strip along the left edge, as tall as the row and TextPadding wide. Its pivot
        // is on the left, so a change of width moves only its right edge.
        var paddingRect = padding.UseTransform(typeof(RectTransform))
            .Set(nameof(RectTransform.AnchorMin), TemplateValue.Of(Vector2.Zero))
            .Set(nameof(RectTransform.AnchorMax), TemplateValue.Of(new Vector2(0f, 1f)))
            .Set(nameof(RectTransform.Pivot), TemplateValue.Of(new Vector2(0f, 0.5f)))
            .Set(nameof(RectTransform.SizeDelta), TemplateValue.Of(new Vector2(RefundMoneyDialogItem.TextPadding, 0f)));
        var body = row.AddChild("Text");
        // The width and the offset together leave TextPadding free on the left and Margin on the
        // right. In a row 800 wide with a padding of 40, the width is 800 - 64 = 736 and the
        // centre moves by (40 - 24) / 2 = 8, so the text runs from 40 to 776. The pivot is at the
        // top, so a taller paragraph grows downwards.
        body.UseTransform(typeof(RectTransform))
            .Set(nameof(RectTransform.AnchorMin), TemplateValue.Of(new Vector2(0f, 1f)))
            .Set(nameof(RectTransform.AnchorMax), TemplateValue.Of(Vector2.One))
            .Set(nameof(RectTransform.Pivot), TemplateValue.Of(Top))
            .Set(nameof(RectTransform.SizeDelta), TemplateValue.Of(new Vector2(-(RefundMoneyDialogItem.TextPadding + Margin), TextRowHeight)))
            .Set(nameof(RectTransform.AnchoredPosition), TemplateValue.Of(new Vector2((RefundMoneyDialogItem.TextPadding - Margin) / 2f, 0f)));
        // Text asks for Overflow, which suits one-line names and amounts; the paragraph asks for
        // Wrap afterwards, and without it would stay on one line and have no height to measure.
        var text = Text(body, TextAlign.Left)
            .Set(nameof(TextView.VerticalAlignment), TemplateValue.Of(TextVerticalAlign.Top))
            .Set(nameof(TextView.HorizontalOverflow), TemplateValue.Of(HorizontalWrapMode.Wrap));
        row.AddComponent<RefundTextCell>()
            .Set(nameof(RefundTextCell.Text), TemplateValue.Reference(text))
            .Set(nameof(RefundTextCell.Padding), TemplateValue.Reference(paddingRect));
        return cell;
    }

    /// <summary>
    /// Has no visible child and no row component; the gap is nothing but the cell's size, so the
    /// node is dropped and only the cell returned.
    /// </summary>
    private static TemplateComponent SpaceRow(TemplateObject root) => Row(root, "SpaceObject", SpaceRowHeight, false).Cell;

    private static TemplateComponent Text(TemplateObject owner, TextAlign alignment) =>
        Dialog.TextView(owner, TextSize, Ink)
            .Set(nameof(TextView.Alignment), TemplateValue.Of(alignment))
            .Set(nameof(TextView.HorizontalOverflow), TemplateValue.Of(HorizontalWrapMode.Overflow));
}

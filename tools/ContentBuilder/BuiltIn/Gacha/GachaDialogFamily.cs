/*
 * Writes the templates for the two draw confirmations and the idol choice, and wires their parts
 * to the item components. Both confirmations are built by ConfirmLines, which lays the common
 * lines and returns the component; StepupConfirm then adds its own rows above and sets its extra
 * references on that same component. IdolSelect builds the grid and one hidden cell, made by
 * IdolCell, as the pattern for the choices. Positions are offsets from the centre with y pointing
 * up, so heights, shifts and row positions have to be changed together.
 */
using System.Numerics;
using Engine;
using Engine.Bundles;
using Engine.UI;
using Tolvane;
using Tolvane.View.Common;
using Tolvane.View.Gacha;
using static ContentBuilder.BuiltIn.Common.TemplateLayout;
using static ContentBuilder.BuiltIn.Item.ItemTemplates;
using Dialog = ContentBuilder.BuiltIn.Common.DialogFamily;
using Frame = Tolvane.View.Common.Dialog.CommonDialog;

namespace ContentBuilder.BuiltIn.Gacha;

/// <summary>The draw dialogs: the plain confirmation's lines in the small frame, and the full-screen idol choice with its cell grid and buttons.</summary>
/// <remarks>Laid out for the 1136 x 640 reference.</remarks>
public sealed class GachaDialogFamily : IBuiltInFamily
{
    /// <summary>
    /// The common lines fill this height almost exactly: they run from 163 down to -163 inside a
    /// box that ends at 165 and -165. A further line needs a taller box or smaller lines.
    /// </summary>
    public const float ConfirmHeight = 330f;
    public const float StepupConfirmHeight = 490f;
    public static readonly Vector2 IdolCellSize = new(150f, 150f);

    private const float LineHeight = 44f;
    private static readonly Color Ink = new(0.12f, 0.12f, 0.16f);
    private static readonly Color Warning = new(0.8f, 0.2f, 0.25f);
    private static readonly Color Selected = new(0.98f, 0.6f, 0.2f);

    public void AddTo(AssetBundleWriter writer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        writer.AddTemplate(AssetPath.GachaDrawConfirmDialogItemPath, Confirm)
            .AddTemplate(AssetPath.GachaStepupDrawConfirmDialogItemPath, StepupConfirm)
            .AddTemplate(AssetPath.GachaIdolSelectDialogItemPath, IdolSelect);
    }

    // The lines top to bottom; a line the confirmation leaves empty is hidden, its place kept.
    private static void Confirm(TemplateObject root) => ConfirmLines<GachaDrawConfirmDialogItem>(root, ConfirmHeight, 0f);

    // The step's count, appeal line and bonus above its rates, then the plain confirmation's lines.
    private static void StepupConfirm(TemplateObject root)
    {
        // The taller box grows by 160, half at each end, so its bottom edge drops by 80. The shift
        // is -(490 - 330) / 2 = -80, which keeps the common lines at the same distance from the
        // bottom and leaves all the new room at the top for the step's rows.
        var confirm = ConfirmLines<GachaStepupDrawConfirmDialogItem>(root, StepupConfirmHeight, -(StepupConfirmHeight - ConfirmHeight) / 2f);
        var top = StepupConfirmHeight / 2f;
        var width = Frame.SmallWidth - 40f;
        var count = GachaStepupFamily.Text<Label>(root, "CountText", Centre, new Vector2(0f, top - 24f), new Vector2(width, LineHeight - 8f));
        // The area is a fixed window that clips, and the text inside is a separate node, so the
        // scroller can move the text while the window stays still.
        var area = root.AddChild("AppealArea");
        Dialog.Rect(area, Centre, Centre, new Vector2(0f, top - 62f), new Vector2(width, LineHeight - 8f));
        area.AddComponent<RectMask>();
        var line = area.AddChild("AppealText");
        var lineRect = Stretch(line);
        var appeal = Dialog.TextView(line, Dialog.LabelSize - 4, Warning);
        var scroller = area.AddComponent<TextScroller>()
            .Set(nameof(TextScroller.TextView), TemplateValue.Reference(appeal))
            .Set(nameof(TextScroller.ScrollTarget), TemplateValue.Reference(lineRect));
        var bonus = GachaStepupFamily.Text<Label>(root, "BonusText", Centre, new Vector2(0f, top - 100f), new Vector2(width, LineHeight - 8f));
        // The rates stand at x = -150, 0 and 150, in the order of the names, and the indexes 0 to
        // 2 below depend on that order. ToArray runs the query once, so each rate node is created
        // a single time.
        var rates = new[] { "UltraRareRate", "SuperRareRate", "RareRate" }.Select((name, k) => GachaStepupFamily.Rate(root, name, Centre, new Vector2(-150f + (k * 150f), top - 138f))).ToArray();
        confirm
            .Set(nameof(GachaStepupDrawConfirmDialogItem.CountText), TemplateValue.Reference(count))
            .Set(nameof(GachaStepupDrawConfirmDialogItem.AppealText), TemplateValue.Reference(appeal))
            .Set(nameof(GachaStepupDrawConfirmDialogItem.BonusText), TemplateValue.Reference(bonus))
            .Set(nameof(GachaStepupDrawConfirmDialogItem.UltraRareRate), TemplateValue.Reference(rates[0]))
            .Set(nameof(GachaStepupDrawConfirmDialogItem.SuperRareRate), TemplateValue.Reference(rates[1]))
            .Set(nameof(GachaStepupDrawConfirmDialogItem.RareRate), TemplateValue.Reference(rates[2]))
            .Set(nameof(GachaStepupDrawConfirmDialogItem.TextScroller), TemplateValue.Reference(scroller));
    }

    // The plain confirmation's lines in a dialog of the height given, moved down by the shift.
    private static TemplateComponent ConfirmLines<T>(TemplateObject root, float height, float shift)
        where T : GachaDrawConfirmDialogItemBase
    {
        root.Active = false;
        Dialog.Rect(root, Centre, Centre, Vector2.Zero, new Vector2(Frame.SmallWidth, height));
        var width = Frame.SmallWidth - 40f;
        // Adds one line of text and returns its component. Each y is written for the plain dialog
        // and the shift is added here, so the spacing between lines is the same in both
        // confirmations.
        TemplateComponent Line(string name, float y, float lineHeight, Color ink) =>
            Dialog.TextView(Dialog.Rect(root.AddChild(name), Centre, Centre, new Vector2(0f, y + shift), new Vector2(width, lineHeight)).Owner, Dialog.LabelSize - 4, ink);
        var description = Line("Description", 115f, 96f, Ink);
        var idol = Line("IdolSelectInfo", 45f, LineHeight, Ink);
        // The warning is 56 high where most lines are 44, and it spans 23 to -33. That meets the
        // idol line's lower edge at 23 and stays above the next line, which starts at -38.
        var warning = Line("WarningText", -5f, LineHeight + 12f, Warning);
        var beforeAfter = Line("BeforeAfterText", -60f, LineHeight, Ink);
        var detail = Line("BeforeAfterDetailText", -105f, LineHeight, Ink);
        var attention = Line("AttentionText", -145f, LineHeight - 8f, Warning);
        // Unlike the other lines, this one starts hidden, so it takes up its place but shows
        // nothing until it is made active.
        attention.Owner.Active = false;
        return root.AddComponent<T>()
            .Set(nameof(GachaDrawConfirmDialogItemBase.Description), TemplateValue.Reference(description))
            .Set(nameof(GachaDrawConfirmDialogItemBase.IdolSelectInfo), TemplateValue.Reference(idol))
            .Set(nameof(GachaDrawConfirmDialogItemBase.WarningText), TemplateValue.Reference(warning))
            .Set(nameof(GachaDrawConfirmDialogItemBase.BeforeAfterText), TemplateValue.Reference(beforeAfter))
            .Set(nameof(GachaDrawConfirmDialogItemBase.BeforeAfterDetailText), TemplateValue.Reference(detail))
            .Set(nameof(GachaDrawConfirmDialogItemBase.AttentionText), TemplateValue.Reference(attention));
    }

    private static void IdolSelect(TemplateObject root)
    {
        root.Active = false;
        Stretch(root);
        var info = Dialog.TextView(Dialog.Rect(root.AddChild("InfoText"), Centre, Centre, new Vector2(0f, 200f), new Vector2(900f, 60f)).Owner, Dialog.LabelSize, Ink);
        var grid = root.AddChild("IdolGrid");
        // Room for six columns and two rows with gaps of 12: 6 x 150 + 5 x 12 = 960 wide and 2 x
        // 150 + 12 = 312 high. The 6 and the 12 are repeated in the layout settings below and must
        // agree with them.
        var gridRect = Place(grid, Centre, new Vector2(0f, 20f), new Vector2((6 * IdolCellSize.X) + (5 * 12f), (2 * IdolCellSize.Y) + 12f));
        grid.AddComponent<GridLayoutGroup>()
            .Set(nameof(GridLayoutGroup.CellSize), TemplateValue.Of(IdolCellSize))
            .Set(nameof(GridLayoutGroup.Spacing), TemplateValue.Of(new Vector2(12f, 12f)))
            .Set(nameof(GridLayoutGroup.Constraint), TemplateValue.Of(GridConstraint.FixedColumnCount))
            .Set(nameof(GridLayoutGroup.ConstraintCount), TemplateValue.Of(6));
        // The cell is an inactive child of the grid, given to the dialog as IdolTemplate with the
        // grid as CellParent.
        var cell = IdolCell(grid);
        var cancel = Button(root, "CancelButton", new Vector2(-140f, -200f), new Vector2(220f, 64f), "キャンセル");
        var ok = Button(root, "OkButton", new Vector2(140f, -200f), new Vector2(220f, 64f), "OK");
        root.AddComponent<GachaIdolSelectDialogItem>()
            .Set(nameof(GachaIdolSelectDialogItem.InfoText), TemplateValue.Reference(info))
            .Set(nameof(GachaIdolSelectDialogItem.CancelButton), TemplateValue.Reference(cancel))
            .Set(nameof(GachaIdolSelectDialogItem.OkButton), TemplateValue.Reference(ok))
            .Set(nameof(GachaIdolSelectDialogItem.IdolTemplate), TemplateValue.Reference(cell))
            .Set(nameof(GachaIdolSelectDialogItem.CellParent), TemplateValue.Reference(gridRect));
    }

    private static TemplateComponent IdolCell(TemplateObject grid)
    {
        var button = Button(grid, "IdolCell", Vector2.Zero, IdolCellSize, string.Empty, active: false);
        var node = button.Owner;
        // The picture is 8 smaller than the cell, which leaves a border of 4 on each side; the
        // mask covers the full cell.
        var picture = Box(node, "IdolImage", Vector2.Zero, IdolCellSize - new Vector2(8f, 8f), Paper);
        var mask = Box(node, "Mask", Vector2.Zero, IdolCellSize, Paper);
        // The mark is a strip 24 high along the cell's bottom edge: its centre is at -75 + 12 =
        // -63, so it spans -75 to -51. The node itself is kept, not the image, because
        // SelectedMark refers to an object.
        var mark = Box(node, "SelectedMark", new Vector2(0f, -(IdolCellSize.Y / 2f) + 12f), new Vector2(IdolCellSize.X, 24f), Selected, active: false).Owner;
        // The picture and the mask lie over the button, so they ignore raycasts and leave the
        // touch to it.
        foreach (var graphic in new[] { picture, mask })
        {
            graphic.Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        }

        return node.AddComponent<GachaIdolSelectCell>()
            .Set(nameof(GachaIdolSelectCell.IdolImage), TemplateValue.Reference(picture))
            .Set(nameof(GachaIdolSelectCell.Mask), TemplateValue.Reference(mask))
            .Set(nameof(GachaIdolSelectCell.SelectedMark), TemplateValue.Reference(mark))
            .Set(nameof(GachaIdolSelectCell.Button), TemplateValue.Reference(button));
    }
}

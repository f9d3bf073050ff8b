using System.Numerics;
using Engine;
using Engine.Bundles;
using Engine.UI;
using Tolvane;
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
    public const float ConfirmHeight = 330f;
    public static readonly Vector2 IdolCellSize = new(150f, 150f);

    private const float LineHeight = 44f;
    private static readonly Color Ink = new(0.12f, 0.12f, 0.16f);
    private static readonly Color Warning = new(0.8f, 0.2f, 0.25f);
    private static readonly Color Selected = new(0.98f, 0.6f, 0.2f);

    public void AddTo(AssetBundleWriter writer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        writer.AddTemplate(AssetPath.GachaDrawConfirmDialogItemPath, Confirm)
            .AddTemplate(AssetPath.GachaIdolSelectDialogItemPath, IdolSelect);
    }

    // The lines top to bottom; a line the confirmation leaves empty is hidden, its place kept.
    private static void Confirm(TemplateObject root)
    {
        root.Active = false;
        Dialog.Rect(root, Centre, Centre, Vector2.Zero, new Vector2(Frame.SmallWidth, ConfirmHeight));
        var width = Frame.SmallWidth - 40f;
        TemplateComponent Line(string name, float y, float height, Color ink) =>
            Dialog.TextView(Dialog.Rect(root.AddChild(name), Centre, Centre, new Vector2(0f, y), new Vector2(width, height)).Owner, Dialog.LabelSize - 4, ink);
        var description = Line("Description", 115f, 96f, Ink);
        var idol = Line("IdolSelectInfo", 45f, LineHeight, Ink);
        var warning = Line("WarningText", -5f, LineHeight + 12f, Warning);
        var beforeAfter = Line("BeforeAfterText", -60f, LineHeight, Ink);
        var detail = Line("BeforeAfterDetailText", -105f, LineHeight, Ink);
        var attention = Line("AttentionText", -145f, LineHeight - 8f, Warning);
        attention.Owner.Active = false;
        root.AddComponent<GachaDrawConfirmDialogItem>()
            .Set(nameof(GachaDrawConfirmDialogItem.Description), TemplateValue.Reference(description))
            .Set(nameof(GachaDrawConfirmDialogItem.IdolSelectInfo), TemplateValue.Reference(idol))
            .Set(nameof(GachaDrawConfirmDialogItem.WarningText), TemplateValue.Reference(warning))
            .Set(nameof(GachaDrawConfirmDialogItem.BeforeAfterText), TemplateValue.Reference(beforeAfter))
            .Set(nameof(GachaDrawConfirmDialogItem.BeforeAfterDetailText), TemplateValue.Reference(detail))
            .Set(nameof(GachaDrawConfirmDialogItem.AttentionText), TemplateValue.Reference(attention));
    }

    private static void IdolSelect(TemplateObject root)
    {
        root.Active = false;
        Stretch(root);
        var info = Dialog.TextView(Dialog.Rect(root.AddChild("InfoText"), Centre, Centre, new Vector2(0f, 200f), new Vector2(900f, 60f)).Owner, Dialog.LabelSize, Ink);
        var grid = root.AddChild("IdolGrid");
        var gridRect = Place(grid, Centre, new Vector2(0f, 20f), new Vector2((6 * IdolCellSize.X) + (5 * 12f), (2 * IdolCellSize.Y) + 12f));
        grid.AddComponent<GridLayoutGroup>()
            .Set(nameof(GridLayoutGroup.CellSize), TemplateValue.Of(IdolCellSize))
            .Set(nameof(GridLayoutGroup.Spacing), TemplateValue.Of(new Vector2(12f, 12f)))
            .Set(nameof(GridLayoutGroup.Constraint), TemplateValue.Of(GridConstraint.FixedColumnCount))
            .Set(nameof(GridLayoutGroup.ConstraintCount), TemplateValue.Of(6));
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
        var picture = Box(node, "IdolImage", Vector2.Zero, IdolCellSize - new Vector2(8f, 8f), Paper);
        var mask = Box(node, "Mask", Vector2.Zero, IdolCellSize, Paper);
        var mark = Box(node, "SelectedMark", new Vector2(0f, -(IdolCellSize.Y / 2f) + 12f), new Vector2(IdolCellSize.X, 24f), Selected, active: false).Owner;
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

using System.Numerics;
using Engine;
using Engine.Bundles;
using Engine.UI;
using Tolvane.View.Common;
using Tolvane.View.Idol;
using ContentBuilder.BuiltIn.Social;
using static ContentBuilder.BuiltIn.Item.ItemTemplates;

namespace ContentBuilder.BuiltIn.Idol;

/// <summary>
/// The heart link screen on the right half: one pair cell per other idol, two to a row, each with its mute switch and
/// the flash its new hearts light under; the all-change switch and the help button above them.
/// </summary>
/// <remarks>Three hearts to a cell, so the sample's five ranks show the second layer of hearts too.</remarks>
internal static class HeartLinkLayout
{
    public const int Hearts = 3;

    private static readonly Color Flash = new(1f, 1f, 0.7f, 0.8f);
    private static readonly Color Muted = new(0.85f, 0.3f, 0.3f);

    public static TemplateComponent Author(TemplateObject node)
    {
        var help = Button(node, "HelpButton", new Vector2(500f, 250f), new Vector2(56f, 44f), "?");
        var (allChange, allChangeToggle) = MuteSwitch(node, "AllChangeButton", new Vector2(330f, 250f), new Vector2(200f, 44f), "一括ボイス");
        var container = Holder(node, "CellContainer", new Vector2(290f, -30f), new Vector2(480f, 370f)).Owner;
        container.AddComponent<GridLayoutGroup>()
            .Set(nameof(GridLayoutGroup.CellSize), TemplateValue.Of(new Vector2(234f, 64f)))
            .Set(nameof(GridLayoutGroup.Spacing), TemplateValue.Of(new Vector2(10f, 8f)))
            .Set(nameof(GridLayoutGroup.Constraint), TemplateValue.Of(GridConstraint.FixedColumnCount))
            .Set(nameof(GridLayoutGroup.ConstraintCount), TemplateValue.Of(2));
        for (var i = 0; i < Master.IdolSample.IdolCount - 1; i++)
        {
            var cell = ProfilePaneTemplates.HeartLinkCell(container, "HeartLinkCell" + i, Hearts);
            var flash = Box(cell.Owner, "FlashEffect", Vector2.Zero, new Vector2(26f, 26f), Flash, active: false);
            flash.Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
            var (mute, muteToggle) = MuteSwitch(cell.Owner, "MuteButton", new Vector2(96f, 16f), new Vector2(44f, 30f), string.Empty);
            cell.Set(nameof(HeartLinkCell.FlashEffect), TemplateValue.Reference(flash.Owner))
                .Set(nameof(HeartLinkCell.MuteButton), TemplateValue.Reference(mute))
                .Set(nameof(HeartLinkCell.MuteToggle), TemplateValue.Reference(muteToggle));
        }

        return node.AddComponent<HeartLink>()
            .Set(nameof(HeartLink.CellContainer), TemplateValue.Reference(container))
            .Set(nameof(HeartLink.HelpButton), TemplateValue.Reference(help))
            .Set(nameof(HeartLink.AllChangeButton), TemplateValue.Reference(allChange))
            .Set(nameof(HeartLink.AllChangeToggle), TemplateValue.Reference(allChangeToggle));
    }

    // A button whose toggle, set by the view alone, shows "OFF" while muted and "ON" otherwise.
    private static (TemplateComponent Button, TemplateComponent Toggle) MuteSwitch(TemplateObject parent, string name, Vector2 position, Vector2 size, string label)
    {
        var button = Button(parent, name, position, size, label);
        var mark = new Vector2(size.X / 2f - 22f, 0f);
        var off = Box(button.Owner, "Muted", label.Length == 0 ? Vector2.Zero : mark, new Vector2(40f, 24f), Muted).Owner;
        Text(off, "Label", Vector2.Zero, new Vector2(40f, 24f), 14, TextAnchor.MiddleCenter, "OFF", Paper);
        var on = Holder(button.Owner, "Voiced", label.Length == 0 ? Vector2.Zero : mark, new Vector2(40f, 24f)).Owner;
        Text(on, "Label", Vector2.Zero, new Vector2(40f, 24f), 14, TextAnchor.MiddleCenter, "ON", Paper);
        var toggle = button.Owner.AddComponent<SimpleToggle>()
            .Set(nameof(SimpleToggle.IsAutoUpdate), TemplateValue.Of(false))
            .Set(nameof(SimpleToggle.OnObject), TemplateValue.Reference(off))
            .Set(nameof(SimpleToggle.OffObject), TemplateValue.Reference(on));
        return (button, toggle);
    }
}

using System.Numerics;
using Engine;
using Engine.Bundles;
using Tolvane;
using Tolvane.View.Common;
using Tolvane.View.Notice;
using static ContentBuilder.BuiltIn.Common.TemplateLayout;
using static ContentBuilder.BuiltIn.Item.ItemTemplates;
using Dialog = ContentBuilder.BuiltIn.Common.DialogFamily;
using Frame = Tolvane.View.Common.Dialog.CommonDialog;

namespace ContentBuilder.BuiltIn.Notice;

/// <summary>
/// The least appeal-notice and notice-detail contents of the common dialog, one body text each, the title being the frame's;
/// and the notice list with its hide-for-today toggle.
/// </summary>
/// <remarks>Laid out inside the common frame's large width.</remarks>
public sealed class NoticeDialogFamily : IBuiltInFamily
{
    private const float Margin = 24f;
    private const float Height = 320f;

    private static readonly Color Ink = new(0.12f, 0.12f, 0.16f);

    public void AddTo(AssetBundleWriter writer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        writer.AddTemplate(AssetPath.NoticeAppealDialogItemPath, Item<NoticeAppealDialogItem>);
        writer.AddTemplate(AssetPath.NoticeDetailDialogItemPath, Item<NoticeDetailDialogItem>);
        writer.AddTemplate(AssetPath.NoticeDialogItemPath, NoticeList);
    }

    // The list, empty so far, above the hide-for-today toggle: a button whose mark shows while it is on.
    private static void NoticeList(TemplateObject root)
    {
        root.Active = false;
        var centre = new Vector2(0.5f, 0.5f);
        Place(root, centre, Vector2.Zero, new Vector2(Frame.LargeWidth - (2 * Margin), Height));
        var toggleButton = Button(root, "HideTodayToggle", new Vector2(0f, (-Height / 2f) + Margin), new Vector2(260f, 44f), "今日は表示しない");
        var mark = Box(toggleButton.Owner, "On", new Vector2(-110f, 0f), new Vector2(20f, 20f), Ink, active: false).Owner;
        var toggle = toggleButton.Owner.AddComponent<SimpleToggle>()
            .Set(nameof(SimpleToggle.OnObject), TemplateValue.Reference(mark));
        root.AddComponent<NoticeDialogItem>().Set(nameof(NoticeDialogItem.HideTodayToggle), TemplateValue.Reference(toggle));
    }

    private static void Item<T>(TemplateObject root)
        where T : Tolvane.View.Common.Dialog.CommonDialogItemBase
    {
        root.Active = false;
        var centre = new Vector2(0.5f, 0.5f);
        Place(root, centre, Vector2.Zero, new Vector2(Frame.LargeWidth - (2 * Margin), Height));
        var bodyNode = root.AddChild("Body");
        Place(bodyNode, centre, Vector2.Zero, new Vector2(Frame.LargeWidth - (4 * Margin), Height - (2 * Margin)));
        var body = Dialog.TextView(bodyNode, Dialog.LabelSize, Ink);
        root.AddComponent<T>().Set("_bodyText", TemplateValue.Reference(body));
    }
}

using System.Numerics;
using Engine;
using Engine.Bundles;
using Tolvane;
using Tolvane.View.Common;
using Tolvane.View.Notice;
using static ContentBuilder.BuiltIn.Common.TemplateLayout;
using static ContentBuilder.BuiltIn.Item.ItemTemplates;
using Frame = Tolvane.View.Common.Dialog.CommonDialog;

namespace ContentBuilder.BuiltIn.Notice;

/// <summary>
/// The notice list with its hide-for-today toggle.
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
}

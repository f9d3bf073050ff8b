using System.Numerics;
using Engine.Bundles;
using Tolvane;
using Tolvane.View.Settings;
using Dialog = ContentBuilder.BuiltIn.Common.DialogFamily;
using Frame = Tolvane.View.Common.Dialog.CommonDialog;

namespace ContentBuilder.BuiltIn.Settings;

/// <summary>The help page: a long-text scroll view made in the item's text area once the page is loaded.</summary>
/// <remarks>Laid out for the large dialog width of the 1136 x 640 reference.</remarks>
public sealed class HelpDialogFamily : IBuiltInFamily
{
    private const float Margin = 24f;
    private const float PageHeight = 400f;

    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    public void AddTo(AssetBundleWriter writer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        writer.AddTemplate(AssetPath.HelpDetailDialogItemPath, DetailItem());
    }

    private static SceneObjectTemplate DetailItem()
    {
        var template = new SceneObjectTemplate(nameof(HelpDetailDialogItem));
        var root = template.Root;
        root.Active = false;
        Dialog.Rect(root, Centre, Centre, Vector2.Zero, new Vector2(Frame.LargeWidth - (2 * Margin), PageHeight));
        var area = root.AddChild("TextArea");
        var areaRect = Dialog.Rect(area, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        root.AddComponent<HelpDetailDialogItem>()
            .Set(nameof(HelpDetailDialogItem.LongTextScrollViewPrefab), TemplateValue.Reference(Title.TitleDialogFamily.LongTextScrollView(root)))
            .Set(nameof(HelpDetailDialogItem.LongTextScrollViewParent), TemplateValue.Reference(areaRect));
        return template;
    }
}

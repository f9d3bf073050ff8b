using Engine;
using Engine.Bundles;
using Engine.UI;
using Tolvane;
using Tolvane.View.Common.Dialog;
using RichText = Sulvex.Components.TextView;
using static Game.Tests.View.Layout.BuiltInTextFit;

namespace Game.Tests.View.Layout;

/// <summary>
/// Every built-in dialog template, laid out on the 1136 x 640 reference with the texts the game puts in it, keeps
/// each text inside its label's box and each label inside the dialog: a text wider than its box wraps or shrinks.
/// </summary>
/// <remarks>
/// A label with no text of its own gets a representative one: a button-length phrase where its box holds one line,
/// a sentence where it holds more. The templates are held inactive, so their components only lay out.
/// </remarks>
public sealed class BuiltInDialogTextFitTests
{
    public static TheoryData<string> DialogTemplates() => Templates(dialogs: true);

    [Theory]
    [MemberData(nameof(DialogTemplates))]
    public void EveryTextFitsItsLabelAndEveryLabelItsDialog(string path)
    {
        var faults = Check(path, (bundle, template, screen, faults) =>
        {
            var dialog = Frame(bundle, template, screen);
            var bounds = WorldRect(dialog);
            CheckTexts(dialog.SceneObject, representative: true, faults);
            foreach (var graphic in dialog.SceneObject.GetComponentsInChildren<Graphic>(includeInactive: true))
            {
                if (graphic is Label or RichText && Outside(WorldRect(graphic.RectTransform), bounds))
                {
                    faults.Add($"{Path(graphic.SceneObject, dialog.SceneObject)}: its box {WorldRect(graphic.RectTransform)} runs past the dialog's {bounds}");
                }
            }
        });

        Assert.True(faults.Count == 0, $"{path}:\n" + string.Join('\n', faults));
    }

    /// <summary>A common dialog's item sits in the common frame, sized as the frame sizes itself for it; any other dialog stands alone.</summary>
    private static RectTransform Frame(AssetBundle bundle, SceneObjectTemplate template, SceneObject screen)
    {
        var instance = template.Instantiate(screen.Transform);
        if (instance.GetComponent<CommonDialogItemBase>() is not { } item)
        {
            return instance.GetComponent<RectTransform>()!;
        }

        var frame = bundle.LoadAsset<SceneObjectTemplate>(AssetPath.CommonDialogPath)!.Instantiate(screen.Transform);
        instance.Transform.SetParent(frame.FindChild("ItemContainer")!.Transform, false);
        var frameRect = frame.GetComponent<RectTransform>()!;
        var itemRect = instance.GetComponent<RectTransform>()!;
        frameRect.SizeDelta = CommonDialog.FrameSize(item, itemRect.SizeDelta.Y);
        return frameRect;
    }

    private static bool Outside(Rect inner, Rect outer) =>
        inner.X < outer.X - Slack || inner.XMax > outer.XMax + Slack;
}

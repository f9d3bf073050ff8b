/*
 * Authors the song information dialog's content as a template. AddTo registers Item under the
 * dialog's asset path, and Item places a square jacket and a column of five text lines, then adds
 * the component that refers to them.
 */
using System.Numerics;
using Engine.Bundles;
using Engine.UI;
using Tolvane;
using Tolvane.View.LivePrepare;
using static ContentBuilder.BuiltIn.Item.ItemTemplates;
using Dialog = ContentBuilder.BuiltIn.Common.DialogFamily;
using Frame = Tolvane.View.Common.Dialog.CommonDialog;

namespace ContentBuilder.BuiltIn.LivePrepare;

/// <summary>The song information dialog's content: the jacket on the left, the name and the four credit lines beside it.</summary>
public static class LiveInfoDialogTemplate
{
    private const float Height = 260f;
    private const float JacketSize = 220f;

    public static void AddTo(AssetBundleWriter writer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        writer.AddTemplate(AssetPath.LiveInfoDialogItemPath, Item);
    }

    private static void Item(TemplateObject root)
    {
        root.Active = false;
        var width = Frame.ExLargeWidth - 48f;
        Dialog.Rect(root, Centre, Centre, Vector2.Zero, new Vector2(width, Height));
        var jacketNode = Holder(root, "LiveJacket", new Vector2((-width / 2f) + (JacketSize / 2f) + 10f, 0f), new Vector2(JacketSize, JacketSize)).Owner;
        var image = Holder(jacketNode, "Image", Vector2.Zero, new Vector2(JacketSize, JacketSize)).Owner.AddComponent<RawImage>()
            .Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        // Only Image is set here, whereas the scene's own jacket also has a PreImage to fade from.
        var jacket = jacketNode.AddComponent<Jacket>().Set(nameof(Jacket.Image), TemplateValue.Reference(image));
        var textWidth = width - JacketSize - 40f;
        // This is the centre of the text column, not its left edge. With a width of 800 the jacket
        // spans -390 to -170, and the text is 540 wide around 120, from -150 to 390.
        var left = (-width / 2f) + JacketSize + 30f + (textWidth / 2f);
        TemplateComponent Line(string name, int row, int size) =>
            Text(root, name, new Vector2(left, 100f - (row * 48f)), new Vector2(textWidth, 40f), size, TextAnchor.MiddleLeft);
        root.AddComponent<LiveInfoDialogItem>()
            .Set(nameof(LiveInfoDialogItem.LiveName), TemplateValue.Reference(Line("Name", 0, 26)))
            .Set(nameof(LiveInfoDialogItem.Singer), TemplateValue.Reference(Line("Singer", 1, 20)))
            .Set(nameof(LiveInfoDialogItem.LyricsBy), TemplateValue.Reference(Line("LyricsBy", 2, 20)))
            .Set(nameof(LiveInfoDialogItem.MusicBy), TemplateValue.Reference(Line("MusicBy", 3, 20)))
            .Set(nameof(LiveInfoDialogItem.ArrangedBy), TemplateValue.Reference(Line("ArrangedBy", 4, 20)))
            .Set(nameof(LiveInfoDialogItem.LiveJacket), TemplateValue.Reference(jacket));
    }
}

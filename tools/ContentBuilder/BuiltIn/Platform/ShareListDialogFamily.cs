/*
 * Builds the template of the share list, a column of buttons made from
 * ShareListDialogItem.Channels, and adds it to the bundle under ShareListDialogItem.Path. Item
 * sizes the root from the number of channels, then makes one button and one label per channel in a
 * single pass. The two lists it collects become the dialog component's Buttons and ButtonLabels,
 * so an index means the same channel in both and in Channels.
 */
using System.Numerics;
using Engine;
using Engine.Bundles;
using Engine.UI;
using Mirrane.DesktopPlugins;
using Tolvane.Extends;
using Dialog = ContentBuilder.BuiltIn.Common.DialogFamily;
using Frame = Tolvane.View.Common.Dialog.CommonDialog;

namespace ContentBuilder.BuiltIn.Platform;

/// <summary>The desktop's share list: one full-width button per channel, top to bottom, on the small dialog width of the 1136 x 640 reference.</summary>
public sealed class ShareListDialogFamily : IBuiltInFamily
{
    private const float Margin = 24f;
    private const float Spacing = 12f;
    private const float ButtonHeight = 52f;

    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Color Face = new(0.24f, 0.52f, 0.86f);

    public void AddTo(AssetBundleWriter writer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        writer.AddTemplate(ShareListDialogItem.Path, Item());
    }

    private static SceneObjectTemplate Item()
    {
        var template = new SceneObjectTemplate(nameof(ShareListDialogItem));
        var root = template.Root;
        root.Active = false;
        var count = ShareListDialogItem.Channels.Length;
        // One gap fewer than there are buttons, plus a margin at each end: four channels would
        // give 208 + 36 + 48 = 292.
        var height = (count * ButtonHeight) + ((count - 1) * Spacing) + (2 * Margin);
        Dialog.Rect(root, Centre, Centre, Vector2.Zero, new Vector2(Frame.SmallWidth - (2 * Margin), height));
        var buttons = new List<TemplateValue>();
        var labels = new List<TemplateValue>();
        var y = -Margin;
        // Only the channel's name is used here, to name the node; the label gets no caption in the
        // template.
        foreach (var (channel, _) in ShareListDialogItem.Channels)
        {
            var node = root.AddChild(channel + "Button");
            // Centred half a button below y: the first at -24 - 26 = -50, the next 64 lower at
            // -114.
            Dialog.Rect(node, new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0f, y - (ButtonHeight / 2f)), new Vector2(-2 * Margin, ButtonHeight));
            y -= ButtonHeight + Spacing;
            node.AddComponent<Image>().Set(nameof(Graphic.Color), TemplateValue.Of(Face));
            node.AddComponent<SimpleButtonTransition>();
            buttons.Add(TemplateValue.Reference(node.AddComponent<SimpleButton>()));
            var text = node.AddChild("Label");
            // Covers the whole button, so the centred caption sits in its middle.
            Dialog.Rect(text, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
            labels.Add(TemplateValue.Reference(text.AddComponent<Label>()
                .Set(nameof(Label.FontSize), TemplateValue.Of(Dialog.LabelSize))
                .Set(nameof(Label.Alignment), TemplateValue.Of(TextAnchor.MiddleCenter))
                .Set(nameof(Graphic.Color), TemplateValue.Of(Color.White))
                .Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false))));
        }

        // Added after the loop, when both lists are complete.
        root.AddComponent<ShareListDialogItem>()
            .Set(nameof(ShareListDialogItem.Buttons), TemplateValue.Array([.. buttons]))
            .Set(nameof(ShareListDialogItem.ButtonLabels), TemplateValue.Array([.. labels]));
        return template;
    }
}

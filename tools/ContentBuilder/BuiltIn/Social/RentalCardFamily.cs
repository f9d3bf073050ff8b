/*
 * Builds two separate things out of the same parts, a card thumbnail holder above a skill text.
 * AddTo registers Swap as the builder of the swap dialog's content, and Swap lays out two Preview
 * halves around an arrow and stores them in the dialog item. Widget is not registered by AddTo;
 * other templates call it directly to place a card under a parent of their own, and get its
 * component back to refer to.
 */
using System.Numerics;
using Engine;
using Engine.Bundles;
using Engine.UI;
using Tolvane;
using Tolvane.View;
using static ContentBuilder.BuiltIn.Item.ItemTemplates;
using CardThumbnail = Tolvane.View.Common.Card.CardThumbnail;
using Frame = Tolvane.View.Common.Dialog.CommonDialog;

namespace ContentBuilder.BuiltIn.Social;

/// <summary>The rental card swap dialog, the current card beside the tapped one, and the rental card widget the profile panes hold.</summary>
/// <remarks>Laid out inside the common frame's large width.</remarks>
public sealed class RentalCardFamily : IBuiltInFamily
{
    /// <summary>The widget's size: the thumbnail above, the skill text below.</summary>
    public static readonly Vector2 WidgetSize = new(200f, 190f);

    /// <summary>
    /// Two previews and the gap of 48 between them need 728 units, which the dialog's inner width
    /// has to offer.
    /// </summary>
    private const float PreviewWidth = 340f;
    private const float PreviewHeight = 220f;

    private static readonly Color Blank = new(0.8f, 0.82f, 0.86f);

    /// <summary>
    /// Throws on a null writer before anything is added. Swap is handed over as a method and fills
    /// the root object it is given.
    /// </summary>
    public void AddTo(AssetBundleWriter writer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        writer.AddTemplate(AssetPath.SwapRentalCardDialogItemPath, Swap);
    }

    /// <summary>A rental card widget under <paramref name="parent"/>; with a change button where the profile is edited.</summary>
    public static TemplateComponent Widget(TemplateObject parent, string name, Vector2 position, bool withChangeButton)
    {
        var node = Holder(parent, name, position, WidgetSize).Owner;
        var thumbnail = Holder(node, "ThumbnailContainer", new Vector2(0f, 40f), CardThumbnail.DefaultSize);
        // The blank box has the same place and size as the thumbnail holder and is added after it,
        // so it covers the holder while shown. The component gets the box's object rather than its
        // image, so the label inside is switched along with it.
        var blank = Box(node, "BlankContainer", new Vector2(0f, 40f), CardThumbnail.DefaultSize, Blank);
        Text(blank.Owner, "Label", Vector2.Zero, CardThumbnail.DefaultSize, 16, TextAnchor.MiddleCenter, "未設定");
        var skill = TextView(node, "MainSkillDetail", new Vector2(0f, -40f), new Vector2(WidgetSize.X, 48f), 16, Sulvex.TextView.TextAlign.Center);
        var widget = node.AddComponent<RentalCardInfo>()
            .Set(nameof(RentalCardInfo.ThumbnailContainer), TemplateValue.Reference(thumbnail))
            .Set(nameof(RentalCardInfo.BlankContainer), TemplateValue.Reference(blank.Owner))
            .Set(nameof(RentalCardInfo.MainSkillDetail), TemplateValue.Reference(skill));
        // The button spans y -64 to -96, starting where the skill text ends. Without it the
        // ChangeButton field is left unset, so code using the widget has to allow for a missing
        // button.
        if (withChangeButton)
        {
            var change = Button(node, "ChangeButton", new Vector2(0f, -80f), new Vector2(120f, 32f), "変更");
            widget.Set(nameof(RentalCardInfo.ChangeButton), TemplateValue.Reference(change));
        }

        return widget;
    }

    private static void Swap(TemplateObject root)
    {
        // The content is stored switched off, so nothing shows until the dialog turns it on.
        root.Active = false;
        Common.DialogFamily.Rect(root, Centre, Centre, Vector2.Zero, new Vector2(Frame.LargeWidth - 48f, PreviewHeight + 20f));
        // The centres lie at x -194 and 194, so the halves span -364 to -24 and 24 to 364. The gap
        // of 48 between them takes the 40 wide arrow.
        var before = Preview(root, "BeforePreview", -(PreviewWidth / 2f) - 24f);
        var after = Preview(root, "AfterPreview", (PreviewWidth / 2f) + 24f);
        Text(root, "Arrow", Vector2.Zero, new Vector2(40f, 40f), 28, TextAnchor.MiddleCenter, "▶");
        root.AddComponent<SwapRentalCardDialogItem>()
            .Set(nameof(SwapRentalCardDialogItem.BeforePreview), TemplateValue.Reference(before))
            .Set(nameof(SwapRentalCardDialogItem.AfterPreview), TemplateValue.Reference(after));
    }

    /// <summary>
    /// Builds one half of the comparison around the given x. The skill text spans y -20 to -100
    /// within a half height of 110, and is wider and taller than the widget's, so it is set in a
    /// larger size and aligned left.
    /// </summary>
    private static TemplateComponent Preview(TemplateObject parent, string name, float x)
    {
        var node = Holder(parent, name, new Vector2(x, 0f), new Vector2(PreviewWidth, PreviewHeight)).Owner;
        var thumbnail = Holder(node, "ThumbnailContainer", new Vector2(0f, 50f), CardThumbnail.DefaultSize);
        var skill = TextView(node, "MainSkillDetail", new Vector2(0f, -60f), new Vector2(PreviewWidth, 80f), 18, Sulvex.TextView.TextAlign.Left);
        return node.AddComponent<SwapRentalCardPreview>()
            .Set(nameof(SwapRentalCardPreview.ThumbnailContainer), TemplateValue.Reference(thumbnail))
            .Set(nameof(SwapRentalCardPreview.MainSkillDetail), TemplateValue.Reference(skill));
    }
}

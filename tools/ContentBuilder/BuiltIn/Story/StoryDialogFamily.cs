/*
 * Builds the templates of four story dialog items and registers them with the bundle writer.
 * Confirm and Side each lay out their own item, while the two picture items share UnlockContent
 * and differ in component type and picture size. Each builder deactivates the root, sizes it, adds
 * the child nodes and last puts on the item component that refers to them. Widths come from the
 * dialog frame less a margin on both sides, whereas most vertical positions are fixed numbers that
 * must agree with the height constants.
 */
using System.Numerics;
using Engine;
using Engine.Bundles;
using Engine.UI;
using Tolvane;
using Tolvane.Extends;
using Tolvane.View.Story;
using Dialog = ContentBuilder.BuiltIn.Common.DialogFamily;
using Frame = Tolvane.View.Common.Dialog.CommonDialog;

namespace ContentBuilder.BuiltIn.Story;

/// <summary>The story scene's dialog items: the unlock confirmation of the next episode, the locked side-story notice and the two unlock-content pictures.</summary>
/// <remarks>Laid out for the 1136 x 640 reference; each item keeps inside the frame its flags give it.</remarks>
public sealed class StoryDialogFamily : IBuiltInFamily
{
    /// <summary>
    /// Has to hold the lines placed in Confirm: message and caution reach y 144 and -144, which
    /// leaves 6 free at each edge of the half height 150.
    /// </summary>
    public const float ConfirmHeight = 300f;
    /// <summary>
    /// Has to hold the lines placed in Side, which reach from y 77 down to -69 within a half height
    /// of 95.
    /// </summary>
    public const float SideHeight = 190f;
    /// <summary>
    /// Takes the tallest item the frame allows, so picture and text, hung from opposite edges, move
    /// apart or together when that limit changes.
    /// </summary>
    public const float ContentHeight = Frame.MaxItemHeight;

    private const float LineHeight = 44f;
    private const float ContentTextHeight = 84f;
    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Color Ink = new(0.12f, 0.12f, 0.16f);
    private static readonly Color Caution = new(0.8f, 0.2f, 0.25f);

    public void AddTo(AssetBundleWriter writer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        // The last two are lambdas because a builder receives only the root; they add the item
        // type and picture size. The full-screen picture is as wide as the item itself, the live
        // picture a fixed 560.
        writer.AddTemplate(AssetPath.StoryConfirmReplayDialogItemPath, Confirm)
            .AddTemplate(AssetPath.SideStoryConfirmReplayDialogItemPath, Side)
            .AddTemplate(AssetPath.StoryLiveDialogItemPath, root => UnlockContent(root, typeof(LiveContentDialogItem), new Vector2(560f, 280f)))
            .AddTemplate(AssetPath.StoryFullScreenImageDialogItemPath, root => UnlockContent(root, typeof(FullScreenImageContentDialogItem), new Vector2(Frame.LargeWidth - (2f * Dialog.Margin), 300f)));
    }

    // The message on top, the key's picture beside the episode and the price, the caution at the foot.
    private static void Confirm(TemplateObject root)
    {
        root.Active = false;
        var width = Frame.LargeWidth - (2f * Dialog.Margin);
        Dialog.Rect(root, Centre, Centre, Vector2.Zero, new Vector2(width, ConfirmHeight));
        var message = Line(root, "MessageText", new Vector2(0f, 100f), new Vector2(width, 2f * LineHeight), Ink);
        var thumbnail = root.AddChild("ThumbnailParent");
        // Centred at x -200 while the texts beside it start at -150, so a TicketThumbnailSize
        // above 100 would run into them. The rectangle is bound, not a picture: the node is only a
        // parent.
        var thumbnailRect = Dialog.Rect(thumbnail, Centre, Centre, new Vector2(-200f, 0f), new Vector2(StoryConfirmReplayDialogItem.TicketThumbnailSize, StoryConfirmReplayDialogItem.TicketThumbnailSize));
        var episode = Line(root, "EpisodeNumNameText", new Vector2(60f, 22f), new Vector2(420f, LineHeight), Ink);
        var tickets = Line(root, "TicketNumText", new Vector2(60f, -22f), new Vector2(420f, LineHeight), Ink);
        var alert = Line(root, "AlertText", new Vector2(0f, -100f), new Vector2(width, 2f * LineHeight), Caution);
        root.AddComponent<StoryConfirmReplayDialogItem>()
            .Set(nameof(StoryConfirmReplayDialogItem.ThumbnailParent), TemplateValue.Reference(thumbnailRect))
            .Set(nameof(StoryConfirmReplayDialogItem.MessageText), TemplateValue.Reference(message))
            .Set(nameof(StoryConfirmReplayDialogItem.EpisodeNumNameText), TemplateValue.Reference(episode))
            .Set(nameof(StoryConfirmReplayDialogItem.TicketNumText), TemplateValue.Reference(tickets))
            .Set(nameof(StoryConfirmReplayDialogItem.AlertText), TemplateValue.Reference(alert));
    }

    /// <summary>
    /// Uses the small frame's width, unlike the other items. The single info line covers y 33 to 77
    /// and the two-line message -69 to 19, a gap of 14.
    /// </summary>
    private static void Side(TemplateObject root)
    {
        root.Active = false;
        var width = Frame.SmallWidth - (2f * Dialog.Margin);
        Dialog.Rect(root, Centre, Centre, Vector2.Zero, new Vector2(width, SideHeight));
        var info = Line(root, "StoryInfoText", new Vector2(0f, 55f), new Vector2(width, LineHeight), Ink);
        var message = Line(root, "MessageText", new Vector2(0f, -25f), new Vector2(width, 2f * LineHeight), Ink);
        root.AddComponent<SideStoryConfirmReplayDialogItem>()
            .Set(nameof(SideStoryConfirmReplayDialogItem.StoryInfoText), TemplateValue.Reference(info))
            .Set(nameof(SideStoryConfirmReplayDialogItem.MessageText), TemplateValue.Reference(message));
    }

    // The picture, white until it arrives, the message under it.
    private static void UnlockContent(TemplateObject root, Type itemType, Vector2 imageSize)
    {
        root.Active = false;
        var width = Frame.LargeWidth - (2f * Dialog.Margin);
        Dialog.Rect(root, Centre, Centre, Vector2.Zero, new Vector2(width, ContentHeight));
        var top = new Vector2(0.5f, 1f);
        var picture = root.AddChild("Image");
        // Positions are those of the centre, so half the height is added to the gap of 8: a 280
        // high picture sits at -148 and covers 8 to 288 below the top edge.
        Dialog.Rect(picture, top, top, new Vector2(0f, -8f - (imageSize.Y / 2f)), imageSize);
        var image = picture.AddComponent<RawImage>()
            .Set(nameof(Graphic.Color), TemplateValue.Of(Color.White))
            .Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        var bottom = new Vector2(0.5f, 0f);
        var textNode = root.AddChild("Text");
        // Centred 50 above the bottom edge, covering 8 to 92. With the 300 high picture ending 308
        // below the top, the item needs a height of at least 400 to keep the two apart.
        Dialog.Rect(textNode, bottom, bottom, new Vector2(0f, 8f + (ContentTextHeight / 2f)), new Vector2(width, ContentTextHeight));
        // Wraps within the item's width, so a long message grows in lines and not sideways; the
        // height stays at 84. Neither text nor picture is a raycast target, so they take no
        // pointer input.
        var text = textNode.AddComponent<LocalizedText>()
            .Set(nameof(Label.FontSize), TemplateValue.Of(Dialog.LabelSize))
            .Set(nameof(Label.Alignment), TemplateValue.Of(TextAnchor.MiddleCenter))
            .Set(nameof(Label.HorizontalOverflow), TemplateValue.Of(HorizontalWrapMode.Wrap))
            .Set(nameof(Graphic.Color), TemplateValue.Of(Ink))
            .Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        root.AddComponent(itemType)
            .Set(nameof(StoryUnlockContentDialogItemBase.Image), TemplateValue.Reference(image))
            .Set(nameof(StoryUnlockContentDialogItemBase.Text), TemplateValue.Reference(text));
    }

    /// <summary>
    /// Adds a named child placed from the root's centre and returns its text component, ready to be
    /// bound. The size is fixed by the caller, who allows one or two times LineHeight.
    /// </summary>
    private static TemplateComponent Line(TemplateObject root, string name, Vector2 position, Vector2 size, Color ink) =>
        Dialog.TextView(Dialog.Rect(root.AddChild(name), Centre, Centre, position, size).Owner, Dialog.LabelSize, ink);
}

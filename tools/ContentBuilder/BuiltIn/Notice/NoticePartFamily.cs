/*
 * Builds the notice screens' templates as object trees and registers each under its asset path
 * through AddTo. The two dialog builders share Body, which makes the scrolling column and hands
 * back the components they wire into their item component, and they then add their own buttons
 * below it. The part builders stand alone and are wired in the same way, by setting references
 * under the component's field names. Those names are strings, so a renamed field is not caught by
 * the compiler. Children are created first and the main component last, because it needs
 * references to them.
 */
using System.Numerics;
using Engine;
using Engine.Bundles;
using Engine.UI;
using Tolvane;
using Tolvane.View.Notice;
using static ContentBuilder.BuiltIn.Item.ItemTemplates;
using Dialog = ContentBuilder.BuiltIn.Common.DialogFamily;
using Frame = Tolvane.View.Common.Dialog.CommonDialog;
using TextAlign = Sulvex.TextView.TextAlign;

namespace ContentBuilder.BuiltIn.Notice;

/// <summary>
/// The notice detail and appeal dialogs, each a column of parts in a scroll view under its banner and title, and the
/// part views: card, banner, step-up table, laid-out text and the serial code with its copy button.
/// </summary>
public sealed class NoticePartFamily : IBuiltInFamily
{
    // The scroll view's height: with the button row under it the item fills the frame's room, clear of its Close.
    private const float Height = Frame.MaxItemHeight - 80f;
    private const int TextSize = 22;

    private static readonly Color Belt = new(0.36f, 0.62f, 0.86f);

    /// <summary>
    /// The room left in the extra large frame after one margin on each side. The dialog roots, the
    /// scroll area, its content and the card's text lines share it, so they line up.
    /// </summary>
    private static readonly float Width = Frame.ExLargeWidth - (2 * Dialog.Margin);

    /// <summary>
    /// A null writer throws before anything is registered. Every path is paired with a builder that
    /// fills the root object it is given.
    /// </summary>
    public void AddTo(AssetBundleWriter writer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        writer.AddTemplate(AssetPath.NoticeDetailDialogItemPath, Detail);
        writer.AddTemplate(AssetPath.NoticeAppealDialogItemPath, Appeal);
        writer.AddTemplate(AssetPath.NoticeCardDetailPath, CardPart);
        writer.AddTemplate(AssetPath.NoticeBannerDetailPath, BannerPart);
        writer.AddTemplate(AssetPath.NoticeStepupDetailPath, StepupPart);
        // Both text parts come from one builder. The flag decides whether the copy button is added
        // and which component ends up on the root.
        writer.AddTemplate(AssetPath.NoticeSetTextDetailPath, root => Layout(root, withButton: false));
        writer.AddTemplate(AssetPath.NoticeClipBoardButtonDetailPath, root => Layout(root, withButton: true));
    }

    /// <summary>
    /// Adds to the shared body a belt at the top, a belt at the bottom and one centred button
    /// between the scroll area and the lower belt.
    /// </summary>
    private static void Detail(TemplateObject root)
    {
        var (scroll, banner, bannerLayout, title, text) = Body(root, Height);
        var top = Box(root, "BeltTop", new Vector2(0f, (Height / 2f) - 4f), new Vector2(Width, 8f), Belt);
        // The root reaches down to -Height / 2 - 40. This belt is 8 high and centred at -36, so it
        // lies flush with that edge; the button ends at -30, which leaves 2 between them.
        var bottom = Box(root, "BeltBottom", new Vector2(0f, (-Height / 2f) - 36f), new Vector2(Width, 8f), Belt);
        // The caption starts empty, and its label is passed to the item along with the button.
        var button = Button(root, "TransitionButton", new Vector2(0f, (-Height / 2f) - 8f), new Vector2(300f, 44f), string.Empty);
        // The caption is found by position: the last component of the button's last child. Read it
        // before adding anything else to the button, or the reference points at the wrong
        // component.
        var label = button.Owner.Children[^1].Components[^1];
        root.AddComponent<NoticeDetailDialogItem>()
            .Set("_belts", TemplateValue.Array([TemplateValue.Reference(top), TemplateValue.Reference(bottom)]))
            .Set("_scrollView", TemplateValue.Reference(scroll))
            .Set("_bannerImage", TemplateValue.Reference(banner))
            .Set("_bannerLayout", TemplateValue.Reference(bannerLayout))
            .Set("_titleText", TemplateValue.Reference(title))
            .Set("_textTemplate", TemplateValue.Reference(text))
            .Set("_transitionButton", TemplateValue.Reference(button))
            .Set("_transitionButtonText", TemplateValue.Reference(label));
    }

    /// <summary>
    /// The same body without belts, and with two buttons in the row beneath it. They are 300 wide
    /// and centred at -170 and 170, so they span -320 to -20 and 20 to 320 with a gap of 40.
    /// </summary>
    private static void Appeal(TemplateObject root)
    {
        var (scroll, banner, bannerLayout, title, text) = Body(root, Height);
        var close = Button(root, "CloseButton", new Vector2(-170f, (-Height / 2f) - 8f), new Vector2(300f, 44f), "閉じる");
        var disable = Button(root, "DisableButton", new Vector2(170f, (-Height / 2f) - 8f), new Vector2(300f, 44f), "今後表示しない");
        root.AddComponent<NoticeAppealDialogItem>()
            .Set("_scrollView", TemplateValue.Reference(scroll))
            .Set("_bannerImage", TemplateValue.Reference(banner))
            .Set("_bannerLayout", TemplateValue.Reference(bannerLayout))
            .Set("_titleText", TemplateValue.Reference(title))
            .Set("_textTemplate", TemplateValue.Reference(text))
            .Set("_closeButton", TemplateValue.Reference(close))
            .Set("_disableButton", TemplateValue.Reference(disable));
    }

    // A scrolling column: the header banner, the title and a hidden text label that the text parts copy.
    private static (TemplateComponent Scroll, TemplateComponent Banner, TemplateComponent BannerLayout, TemplateComponent Title, TemplateComponent Text) Body(TemplateObject root, float height)
    {
        // The dialog item is stored inactive, so it stays hidden until it is activated. The part
        // builders leave their roots' active flag alone.
        root.Active = false;
        // The extra 80 is the button row. With Height passed in, the total comes to exactly the
        // frame's MaxItemHeight.
        Dialog.Rect(root, Centre, Centre, Vector2.Zero, new Vector2(Width, height + 80f));
        var area = root.AddChild("ScrollView");
        // The area is 40 shorter than the given height and moved up 30, so it spans from height /
        // 2 + 10 down to -height / 2 + 50. The buttons' top edge is at -height / 2 + 14, which
        // keeps them 36 clear of it.
        Dialog.Rect(area, Centre, Centre, new Vector2(0f, 30f), new Vector2(Width, height - 40f));
        area.AddComponent<Image>().Set(nameof(Graphic.Color), TemplateValue.Of(Paper));
        // Clips the content to the area, since a long notice is taller than the viewport.
        area.AddComponent<RectMask>();
        var content = area.AddChild("Content");
        // Anchor and pivot both sit at the top middle, so the content hangs from the viewport's
        // top edge and grows downwards from its initial height of 0. With a centred pivot, growth
        // would push the first rows out of the top.
        var contentRect = Dialog.Rect(content, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(Width, 0f))
            .Set(nameof(RectTransform.Pivot), TemplateValue.Of(new Vector2(0.5f, 1f)));
        Dialog.Column(content);
        // Vertical only, and clamped so the content stops at its ends. It takes the content's rect
        // by reference, so the content has to exist first.
        var scroll = area.AddComponent<ScrollRect>()
            .Set(nameof(ScrollRect.Horizontal), TemplateValue.Of(false))
            .Set(nameof(ScrollRect.Vertical), TemplateValue.Of(true))
            .Set(nameof(ScrollRect.MovementType), TemplateValue.Of(MovementType.Clamped))
            .Set(nameof(ScrollRect.Content), TemplateValue.Reference(contentRect));
        // The order in which children are added here is their order in the column: banner, title,
        // then texts.
        var bannerNode = content.AddChild("Banner");
        bannerNode.UseTransform(typeof(RectTransform));
        var banner = bannerNode.AddComponent<RawImage>().Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        // No preferred size is set; the element is returned so that the dialog item receives it
        // next to the image.
        var bannerLayout = bannerNode.AddComponent<LayoutElement>();
        var title = Line(content, "Title", TextSize + 4, TextAlign.Center, active: true);
        var text = Line(content, "TextTemplate", TextSize, TextAlign.Left, active: false);
        // All five values have the same type, so swapping two of them, here or where a caller
        // unpacks them, compiles and wires the wrong parts.
        return (scroll, banner, bannerLayout, title, text);
    }

    /// <summary>
    /// Makes one text row for a column and returns its text view, ready to be referenced. The view
    /// draws the text and the layout element measures it, so each holds a reference to the other.
    /// </summary>
    private static TemplateComponent Line(TemplateObject content, string name, int size, TextAlign alignment, bool active)
    {
        var node = content.AddChild(name);
        node.Active = active;
        node.UseTransform(typeof(RectTransform));
        var view = Dialog.TextView(node, size, Ink, alignment);
        // AllLine makes the preferred height cover all lines of the text, so a wrapped notice
        // pushes the next row down instead of running over it.
        var element = node.AddComponent<Sulvex.Components.TextViewLayoutElement>()
            .Set(nameof(Sulvex.Components.TextViewLayoutElement.TextView), TemplateValue.Reference(view))
            .Set(nameof(Sulvex.Components.TextViewLayoutElement.PreferredHeightType), TemplateValue.Of(Sulvex.TextView.PreferredHeightType.AllLine));
        // The back reference can only be set now, as the element was created after the view.
        return view.Set(nameof(Sulvex.Components.TextView.LayoutElement), TemplateValue.Reference(element));
    }

    /// <summary>
    /// Lays the card comparison out at fixed positions: title, then the before and after panels
    /// with an image between them, then three text lines.
    /// </summary>
    private static void CardPart(TemplateObject root)
    {
        root.UseTransform(typeof(RectTransform));
        // The children are placed by hand, so the part states its own height for the column. They
        // reach from 208 (title, 190 + 18) to -208 (last line, -192 - 16), which just fits in 420;
        // moving or adding a line means changing this too.
        root.AddComponent<LayoutElement>().Set(nameof(LayoutElement.PreferredHeight), TemplateValue.Of(420f));
        var title = TextView(root, "Title", new Vector2(0f, 190f), new Vector2(Width, 36f), TextSize, TextAlign.Center);
        // The panel is only the background; the component receives the holder of equal size inside
        // it. The panels span -320 to -80 and 80 to 320, so the 120 wide centre image has 20 free
        // on either side.
        var before = Holder(Box(root, "Before", new Vector2(-200f, 40f), new Vector2(240f, 240f), Paper).Owner, "Container", Vector2.Zero, new Vector2(240f, 240f));
        var after = Holder(Box(root, "After", new Vector2(200f, 40f), new Vector2(240f, 240f), Paper).Owner, "Container", Vector2.Zero, new Vector2(240f, 240f));
        var center = root.AddChild("Center");
        Dialog.Rect(center, Centre, Centre, new Vector2(0f, 40f), new Vector2(120f, 120f));
        var centerImage = center.AddComponent<RawImage>().Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        var centerLayout = center.AddComponent<LayoutElement>();
        // The three lines are 32 high and 36 apart, leaving 4 between them.
        var leader = TextView(root, "LeaderSkill", new Vector2(0f, -120f), new Vector2(Width, 32f), TextSize - 2, TextAlign.Left);
        var skill = TextView(root, "Skill", new Vector2(0f, -156f), new Vector2(Width, 32f), TextSize - 2, TextAlign.Left);
        var performance = TextView(root, "Performance", new Vector2(0f, -192f), new Vector2(Width, 32f), TextSize - 2, TextAlign.Left);
        root.AddComponent<NoticeCardDetail>()
            .Set("_titleText", TemplateValue.Reference(title))
            .Set("_beforeContainer", TemplateValue.Reference(before))
            .Set("_afterContainer", TemplateValue.Reference(after))
            .Set("_centerImage", TemplateValue.Reference(centerImage))
            .Set("_centerLayout", TemplateValue.Reference(centerLayout))
            .Set("_leaderSkillText", TemplateValue.Reference(leader))
            .Set("_skillText", TemplateValue.Reference(skill))
            .Set("_performanceText", TemplateValue.Reference(performance));
    }

    /// <summary>
    /// The image and its layout element sit on the root itself. No size is set here, so the
    /// component gets the layout element as well as the image.
    /// </summary>
    private static void BannerPart(TemplateObject root)
    {
        root.UseTransform(typeof(RectTransform));
        var image = root.AddComponent<RawImage>().Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        var layout = root.AddComponent<LayoutElement>();
        // The prefix takes the class from the global namespace, as is done for the other parts
        // whose class is outside the imported ones.
        root.AddComponent<global::NoticeBannerDetail>()
            .Set("_bannerImage", TemplateValue.Reference(image))
            .Set("_layout", TemplateValue.Reference(layout));
    }

    /// <summary>
    /// Borrows the row builder of the gacha step-up table, so a change to that row shows here too.
    /// The row is the cell template, and rows put under the root stack in its column.
    /// </summary>
    private static void StepupPart(TemplateObject root)
    {
        root.UseTransform(typeof(RectTransform));
        Dialog.Column(root);
        var row = Gacha.GachaStepupFamily.Row(root, Width);
        root.AddComponent<global::NoticeStepupDetail>().Set("_cellTemplate", TemplateValue.Reference(row));
    }

    // A column with inner margins around its text, and for the clipboard the copy button under it.
    private static void Layout(TemplateObject root, bool withButton)
    {
        root.UseTransform(typeof(RectTransform));
        // The group controls the children's heights without stretching them, so each gets its
        // preferred height. The component also receives the group.
        var layout = root.AddComponent<VerticalLayoutGroup>()
            .Set(nameof(VerticalLayoutGroup.ChildAlignment), TemplateValue.Of(TextAnchor.MiddleCenter))
            .Set(nameof(VerticalLayoutGroup.ChildControlWidth), TemplateValue.Of(true))
            .Set(nameof(VerticalLayoutGroup.ChildControlHeight), TemplateValue.Of(true))
            .Set(nameof(VerticalLayoutGroup.ChildForceExpandHeight), TemplateValue.Of(false));
        // Makes the root as tall as its rows prefer, so the part grows with its text.
        root.AddComponent<ContentSizeFitter>().Set(nameof(ContentSizeFitter.VerticalFit), TemplateValue.Of(FitMode.PreferredSize));
        var text = Line(root, "Text", TextSize, TextAlign.Center, active: true);
        // The text-only part ends here, so a root carries exactly one of the two detail
        // components.
        if (!withButton)
        {
            root.AddComponent<global::NoticeSetTextDetail>().Set("_text", TemplateValue.Reference(text)).Set("_layout", TemplateValue.Reference(layout));
            return;
        }

        var button = Button(root, "CopyButton", Vector2.Zero, new Vector2(240f, 44f), "コピー");
        // The group above sets the height of its children, so the 44 passed to the button does not
        // hold by itself; this preferred height keeps it.
        button.Owner.AddComponent<LayoutElement>().Set(nameof(LayoutElement.PreferredHeight), TemplateValue.Of(44f));
        root.AddComponent<global::NoticeClipBoardDetail>()
            .Set("_text", TemplateValue.Reference(text))
            .Set("_layout", TemplateValue.Reference(layout))
            .Set("_copyButton", TemplateValue.Reference(button));
    }
}

/*
 * Builds the dialog items shown around the title: five consent notices, the changed-terms notice,
 * the full terms, the notification prompt and the first language choice. AddTo builds each
 * template as a finished tree and registers it under its own path. Each builder follows the same
 * steps: an inactive root sized from the dialog frame, then the visible children, and then the
 * item's component with references to them. Tab, LongTextScrollView and Text are the shared or
 * nested pieces, and they return what the caller has to refer to. No state passes from one
 * template to the next.
 */
using System.Numerics;
using Engine;
using Engine.Bundles;
using Engine.UI;
using Tolvane;
using Tolvane.Extends;
using Sulvex.Components;
using Tolvane.View.Common.Scroll;
using Tolvane.View.Friend;
using Tolvane.View.Title;
using Dialog = ContentBuilder.BuiltIn.Common.DialogFamily;
using Frame = Tolvane.View.Common.Dialog.CommonDialog;

namespace ContentBuilder.BuiltIn.Title;

/// <summary>The title's consent and terms dialog items: a document body, or the terms' fixed description over what changed.</summary>
/// <remarks>Laid out for the large dialog width of the 1136 x 640 reference.</remarks>
public sealed class TitleDialogFamily : IBuiltInFamily
{
    /// <summary>
    /// Counted on both sides of the item's width, and once more as the gap between the terms' tabs
    /// and their text.
    /// </summary>
    private const float Margin = 24f;
    private const float TermsHeight = 300f;
    /// <summary>
    /// The description's part of the 300-unit item: 0.55 gives it the upper 165 units and leaves
    /// 135 for the changes below.
    /// </summary>
    private const float DescriptionShare = 0.55f;
    private const float PictureHeight = 240f;
    private const float FullTermsHeight = 440f;
    private const float TabHeight = 56f;
    private const string TermsTabText = "利用規約";
    private const string PrivacyTabText = "プライバシーポリシー";
    private const float LanguageRowHeight = 80f;
    private const float LanguageRowSpacing = 10f;

    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Color Ink = new(0.12f, 0.12f, 0.16f);
    private static readonly Color ChangeInk = new(0.62f, 0.2f, 0.2f);
    private static readonly Color PictureFace = new(0.84f, 0.8f, 0.92f);
    private static readonly Color RowFace = new(0.9f, 0.91f, 0.95f);

    public void AddTo(AssetBundleWriter writer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        // Arguments are evaluated along the chain, so each template is built and added before the
        // next one is started; an exception part-way leaves the earlier ones in the writer. The
        // five consent items share one builder and differ only in name and component type.
        writer.AddTemplate(AssetPath.InfomationNoticeDialogItemPath, ConsentItem(nameof(InfomationNoticeDialogItem), typeof(InfomationNoticeDialogItem)))
            .AddTemplate(AssetPath.GdprAgeConfirmationDialogItemPath, ConsentItem(nameof(GdprAgeConfirmationDialogItem), typeof(GdprAgeConfirmationDialogItem)))
            .AddTemplate(AssetPath.AdPurposeOfUseDialogItemPath, ConsentItem(nameof(AdPurposeOfUseDialogItem), typeof(AdPurposeOfUseDialogItem)))
            .AddTemplate(AssetPath.PersonalizedAdServingDialogItemPath, ConsentItem(nameof(PersonalizedAdServingDialogItem), typeof(PersonalizedAdServingDialogItem)))
            .AddTemplate(AssetPath.CrashReportConsentDialogItemPath, ConsentItem(nameof(CrashReportConsentDialogItem), typeof(CrashReportConsentDialogItem)))
            .AddTemplate(AssetPath.UpdateTermsOfUseDialogItemPath, UpdateTermsOfUseItem())
            .AddTemplate(AssetPath.TermsOfUseDialogItemPath, TermsOfUseItem())
            .AddTemplate(AssetPath.NotifyRecommendDialogItemPath, NotifyRecommendItem())
            .AddTemplate(FirstLanguageSelectDialogItem.ItemPath, FirstLanguageSelectItem(typeof(FirstLanguageSelectDialogItem)));
    }

    /// <summary>A consent item: its document in a wrapping body whose height the item follows.</summary>
    private static SceneObjectTemplate ConsentItem(string name, Type itemType)
    {
        var template = new SceneObjectTemplate(name);
        var root = template.Root;
        root.Active = false;
        // The height starts at 0 because the column set up next is to take it from the text; only
        // the width is fixed.
        Dialog.Rect(root, Centre, Centre, Vector2.Zero, new Vector2(Frame.LargeWidth - (2 * Margin), 0f));
        Dialog.Column(root);
        var body = Dialog.Message(root);
        // The component type is known only at run time and the field is named by a string, so a
        // type without a _bodyText field would not be caught by the compiler.
        root.AddComponent(itemType).Set("_bodyText", TemplateValue.Reference(body));
        return template;
    }

    /// <summary>The terms item: the fixed description above, the overview of what changed below.</summary>
    private static SceneObjectTemplate UpdateTermsOfUseItem()
    {
        var template = new SceneObjectTemplate(nameof(UpdateTermsOfUseDialogItem));
        var root = template.Root;
        root.Active = false;
        Dialog.Rect(root, Centre, Centre, Vector2.Zero, new Vector2(Frame.LargeWidth - (2 * Margin), TermsHeight));
        // Both texts use 1 - DescriptionShare = 0.45 as their common edge, so they fill the item
        // without overlap or gap at any share from 0 to 1.
        var description = Text<Label>(root, "Description", new Vector2(0f, 1f - DescriptionShare), Vector2.One, Ink);
        var change = Text<LocalizedText>(root, "UpdateDescription", Vector2.Zero, new Vector2(1f, 1f - DescriptionShare), ChangeInk);
        root.AddComponent<UpdateTermsOfUseDialogItem>()
            .Set("_description", TemplateValue.Reference(description))
            .Set("_updateDescription", TemplateValue.Reference(change));
        return template;
    }

    /// <summary>The full terms: two tabs above, the long-text scroll view's place below, and the scroll view's template beside them.</summary>
    private static SceneObjectTemplate TermsOfUseItem()
    {
        var template = new SceneObjectTemplate(nameof(TermsOfUseDialogItem));
        var root = template.Root;
        root.Active = false;
        Dialog.Rect(root, Centre, Centre, Vector2.Zero, new Vector2(Frame.LargeWidth - (2 * Margin), FullTermsHeight));
        var tabs = root.AddChild("Tabs");
        // The strip is fixed to the top edge and stretched sideways. Its centre is moved down by
        // half its height, 28 units, so it covers exactly the top 56.
        Dialog.Rect(tabs, new Vector2(0f, 1f), Vector2.One, new Vector2(0f, -TabHeight / 2f), new Vector2(0f, TabHeight));
        var group = tabs.AddComponent<TolvaneToggleGroup>();
        // The index gives the place from the left, and the Tabs array below keeps the same order;
        // change both together.
        var terms = Tab(tabs, "TermsOfUseTab", 0, TermsTabText);
        var privacy = Tab(tabs, "PrivacyPolicyTab", 1, PrivacyTabText);
        var area = root.AddChild("TextArea");
        // Height is reduced by 56 + 24 = 80 and the centre lowered by half of that, so the bottom
        // edge stays on the item's: in the 440-unit item the text gets the lower 360 units and a
        // 24-unit gap lies under the tabs.
        var areaRect = Dialog.Rect(area, Vector2.Zero, Vector2.One, new Vector2(0f, -(TabHeight + Margin) / 2f), new Vector2(0f, -(TabHeight + Margin)));
        // The scroll view template is built while its argument is evaluated and becomes the root's
        // last child. The item gets it together with TextArea, the rectangle in which an instance
        // belongs.
        root.AddComponent<TermsOfUseDialogItem>()
            .Set(nameof(TermsOfUseDialogItem.LongTextScrollViewPrefab), TemplateValue.Reference(LongTextScrollView(root)))
            .Set(nameof(TermsOfUseDialogItem.LongTextScrollViewParent), TemplateValue.Reference(areaRect))
            .Set(nameof(TermsOfUseDialogItem.ToggleGroup), TemplateValue.Reference(group))
            .Set(nameof(TermsOfUseDialogItem.Tabs), TemplateValue.Array(TemplateValue.Reference(terms), TemplateValue.Reference(privacy)));
        return template;
    }

    /// <summary>One of two tabs side by side: a button whose tint shows whether its toggle is on, with its label.</summary>
    private static TemplateComponent Tab(TemplateObject tabs, string name, int index, string text)
    {
        var tab = tabs.AddChild(name);
        // Each tab covers half the strip, so index must be 0 or 1; 2 would run from 1 to 1.5,
        // outside it. The -8 narrows each tab and leaves a gap between them.
        Dialog.Rect(tab, new Vector2(index * 0.5f, 0f), new Vector2((index + 1) * 0.5f, 1f), Vector2.Zero, new Vector2(-8f, 0f));
        tab.AddComponent<Image>().Set(nameof(Graphic.Color), TemplateValue.Of(RowFace));
        tab.AddComponent<SimpleButtonTransition>();
        tab.AddComponent<SimpleButton>();
        Text<Label>(tab, "Label", Vector2.Zero, Vector2.One, Ink).Set(nameof(Label.Text), TemplateValue.Of(text));
        // Returns the ColorToggle and not the button, because the dialog item works with its tabs
        // as toggles.
        return tab.AddComponent<ColorToggle>();
    }

    /// <summary>The inactive template of a long-text scroll view: a clipped viewport over a column of text chunks.</summary>
    internal static TemplateObject LongTextScrollView(TemplateObject root)
    {
        var view = root.AddChild(nameof(Tolvane.View.Common.LongTextScrollView));
        view.Active = false;
        // The template has no size of its own; an instance gets its extent from whoever places it.
        Dialog.Rect(view, Centre, Centre, Vector2.Zero, Vector2.Zero);
        var viewport = view.AddChild("Viewport");
        var viewportRect = Dialog.Rect(viewport, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        viewport.AddComponent<RectMask>();
        var content = viewport.AddChild("Content");
        // Attached to the viewport's top edge with its pivot there and a height of 0, so the
        // column of chunks grows downwards from the top as text is added.
        var contentRect = Dialog.Rect(content, new Vector2(0f, 1f), Vector2.One, Vector2.Zero, Vector2.Zero)
            .Set(nameof(RectTransform.Pivot), TemplateValue.Of(new Vector2(0.5f, 1f)));
        Dialog.Column(content);
        // The chunk is made under the view and not under the content, so the pattern itself takes
        // no room in the column. Set returns the component; Owner leads back to its node, which is
        // what gets deactivated and referred to.
        var chunk = Dialog.Message(view).Set(nameof(Sulvex.Components.TextView.Alignment), TemplateValue.Of(Sulvex.TextView.TextAlign.Left)).Owner;
        chunk.Active = false;
        var scroll = view.AddComponent<ScrollRect>()
            .Set(nameof(ScrollRect.Content), TemplateValue.Reference(contentRect))
            .Set(nameof(ScrollRect.Viewport), TemplateValue.Reference(viewportRect))
            .Set(nameof(ScrollRect.Horizontal), TemplateValue.Of(false))
            .Set(nameof(ScrollRect.MovementType), TemplateValue.Of(MovementType.Clamped));
        // TextParent and ScrollRect.Content are the same rectangle: chunks placed under it are
        // what scrolls. Mask is the viewport that clips them.
        view.AddComponent<Tolvane.View.Common.LongTextScrollView>()
            .Set(nameof(Tolvane.View.Common.LongTextScrollView.TextTemplate), TemplateValue.Reference(chunk))
            .Set(nameof(Tolvane.View.Common.LongTextScrollView.TextParent), TemplateValue.Reference(contentRect))
            .Set(nameof(Tolvane.View.Common.LongTextScrollView.Mask), TemplateValue.Reference(viewportRect))
            .Set(nameof(Tolvane.View.Common.LongTextScrollView.ScrollRect), TemplateValue.Reference(scroll));
        return view;
    }

    /// <summary>The notification prompt: the chosen idol's picture on a light face where the picture is missing.</summary>
    private static SceneObjectTemplate NotifyRecommendItem()
    {
        var template = new SceneObjectTemplate(nameof(NotifyRecommendDialogItem));
        var root = template.Root;
        root.Active = false;
        // Uses the small dialog's width, unlike the consent and terms items, and a fixed height
        // that the picture fills completely.
        Dialog.Rect(root, Centre, Centre, Vector2.Zero, new Vector2(Frame.SmallWidth - (2 * Margin), PictureHeight));
        var picture = root.AddChild("IdolImage");
        Dialog.Rect(picture, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        var image = picture.AddComponent<Image>()
            .Set(nameof(Graphic.Color), TemplateValue.Of(PictureFace))
            .Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        root.AddComponent<NotifyRecommendDialogItem>().Set(nameof(NotifyRecommendDialogItem.IdolImage), TemplateValue.Reference(image));
        return template;
    }

    /// <summary>The first language choice of type <paramref name="itemType"/>: a vertical list of language rows in the middle and the row template beside it.</summary>
    public static SceneObjectTemplate FirstLanguageSelectItem(Type itemType)
    {
        // The template is named after FirstLanguageSelectDialogItem whatever itemType is. That
        // type must offer members with the same names, ListView and CellPrefab, because the
        // references below are set by those names.
        var template = new SceneObjectTemplate(nameof(FirstLanguageSelectDialogItem));
        var root = template.Root;
        root.Active = false;
        var width = Frame.SmallWidth - (2 * Margin);
        Dialog.Rect(root, Centre, Centre, Vector2.Zero, new Vector2(width, FirstLanguageSelectDialogItem.MaxDialogHeight));
        var list = root.AddChild("ListView");
        // The list is centred vertically and starts one row high, although the root has the
        // dialog's full maximum height.
        Dialog.Rect(list, new Vector2(0f, 0.5f), new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(0f, LanguageRowHeight));
        var content = list.AddChild("Content");
        var contentRect = Dialog.Rect(content, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero)
            .Set(nameof(RectTransform.Pivot), TemplateValue.Of(new Vector2(0.5f, 1f)));
        list.AddComponent<ScrollRect>()
            .Set(nameof(ScrollRect.Content), TemplateValue.Reference(contentRect))
            .Set(nameof(ScrollRect.Horizontal), TemplateValue.Of(false))
            .Set(nameof(ScrollRect.MovementType), TemplateValue.Of(MovementType.Clamped));
        // The cell size matches the height of the row template below through the same constant.
        // With 10 units between rows of 80, three rows take 260.
        list.AddComponent<ListViewVertical>()
            .Set(nameof(ListViewVertical.CellSize), TemplateValue.Of(LanguageRowHeight))
            .Set(nameof(ListViewVertical.Spacing), TemplateValue.Of(LanguageRowSpacing));
        var scrollList = list.AddComponent<TolvaneScrollList>();
        // The row template sits beside the list and is inactive; it is passed as a node, while the
        // list is passed as its TolvaneScrollList component.
        var cell = root.AddChild("LanguageCell");
        cell.Active = false;
        Dialog.Rect(cell, Centre, Centre, Vector2.Zero, new Vector2(width, LanguageRowHeight));
        cell.AddComponent<Image>().Set(nameof(Graphic.Color), TemplateValue.Of(RowFace));
        cell.AddComponent<SimpleButtonTransition>();
        cell.AddComponent<SimpleButton>();
        var name = Text<Label>(cell, "NameText", Vector2.Zero, Vector2.One, Ink);
        cell.AddComponent<FirstLanguageSelectCell>().Set(nameof(FirstLanguageSelectCell.NameText), TemplateValue.Reference(name));
        root.AddComponent(itemType)
            .Set(nameof(FirstLanguageSelectDialogItem.ListView), TemplateValue.Reference(scrollList))
            .Set(nameof(FirstLanguageSelectDialogItem.CellPrefab), TemplateValue.Reference(cell));
        return template;
    }

    /// <summary>
    /// The anchors alone decide the text's area, as no offset or size is added: (0, 0) to (1, 1)
    /// fills the parent. T may be Label or a type derived from it, so plain and localized texts
    /// share one look, and the returned component lets a caller go on to set the wording, as Tab
    /// does.
    /// </summary>
    private static TemplateComponent Text<T>(TemplateObject parent, string name, Vector2 anchorMin, Vector2 anchorMax, Color ink)
        where T : Label
    {
        var text = parent.AddChild(name);
        Dialog.Rect(text, anchorMin, anchorMax, Vector2.Zero, Vector2.Zero);
        return text.AddComponent<T>()
            .Set(nameof(Label.FontSize), TemplateValue.Of(Dialog.LabelSize))
            .Set(nameof(Label.Alignment), TemplateValue.Of(TextAnchor.MiddleCenter))
            .Set(nameof(Label.HorizontalOverflow), TemplateValue.Of(HorizontalWrapMode.Wrap))
            .Set(nameof(Label.Color), TemplateValue.Of(ink));
    }
}

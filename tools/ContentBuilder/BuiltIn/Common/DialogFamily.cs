/*
 * Builds the common dialog frame, three message items, the blur material and the animation state
 * machine, and hands them to the bundle writer. The frame refers to the material and the state
 * machine by asset name, so each name is held in one field used on both sides. Each template is
 * built the same way: nodes and components first, then the references between them stored on the
 * view component. Many of those fields are addressed by plain strings, so renaming one in a view
 * has to be repeated here. The internal helpers give labels, buttons and columns one common look.
 */
using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Bundles;
using Engine.UI;
using Sulvex.Components;
using Sulvex.TextView;
using Tolvane;
using Tolvane.Extends;
using Tolvane.View.Common;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Common.Effect;
using Tolvane.View.Shop;
using Transform = Engine.Transform;

namespace ContentBuilder.BuiltIn.Common;

/// <summary>The dialog templates: the common frame with its open and close clips and blur material, and its message items.</summary>
/// <remarks>Laid out on the 1136 x 640 reference; buttons are 200 x 64 and labels 26 reference pixels high.</remarks>
public sealed class DialogFamily : IBuiltInFamily
{
    /// <summary>
    /// The button row's height and its distance from the frame's bottom, as well as the agree box's
    /// height, are worked out from these sizes.
    /// </summary>
    public const float ButtonWidth = 200f;
    public const float ButtonHeight = 64f;
    public const int LabelSize = 26;
    public const int TitleSize = 30;

    /// <summary>The smallest size a label that shrinks to fit its button goes down to.</summary>
    public const int MinLabelSize = 16;

    /// <summary>The inset of the title and the button row from the frame's edges.</summary>
    internal const float Margin = 24f;

    /// <summary>
    /// Each duration sets both the length of its clip's curves and the time of its end event;
    /// keeping them in one constant stops the event from firing before the motion is over.
    /// </summary>
    private const float OpenSeconds = 0.15f;
    private const float CloseSeconds = 0.1f;
    private const float ClosedScale = 0.85f;
    private const float TitleHeight = 56f;
    /// <summary>The open and close clips every dialog of the dialog base plays.</summary>
    internal static readonly string StateMachineName = AssetPath.CommonDialogPath + "/Animation";
    /// <summary>
    /// Used when the material is added and again when the frame points to it; the two have to be
    /// the same string for the reference to resolve.
    /// </summary>
    private static readonly string BlurMaterialName = AssetPath.CommonDialogPath + "/Blur";

    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Color Ink = new(0.12f, 0.12f, 0.16f);
    /// <summary>
    /// Also the face of the purchase warning's agree box, so a new colour here changes both.
    /// </summary>
    private static readonly Color NormalFace = new(0.96f, 0.96f, 0.98f);
    private static readonly Color YellowFace = new(1f, 0.95f, 0.72f);
    private static readonly Color WhiteFace = Color.White;
    private static readonly Color AppealFace = new(1f, 0.88f, 0.93f);
    private static readonly Color YellowTitle = new(0.62f, 0.42f, 0f);
    private static readonly Color AppealTitle = new(0.78f, 0.16f, 0.42f);
    /// <summary>
    /// Shared by the yes and the custom button, as the grey below is by the no and the close
    /// button.
    /// </summary>
    private static readonly Color ButtonFace = new(0.22f, 0.45f, 0.85f);
    private static readonly Color NoButtonFace = new(0.45f, 0.47f, 0.52f);
    private static readonly Color WhiteButtonFace = new(0.86f, 0.87f, 0.9f);

    public void AddTo(AssetBundleWriter writer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        // The caution item is built from the same type and layout as the plain one and differs in
        // name and path. The purchase warning alone asks for the agree box, because its item type
        // is the one with fields for it. The type name is qualified inside nameof since the method
        // of the same name would be found first.
        writer.AddAnimationStateMachine(StateMachine())
            .AddMaterial(BlurMaterialName, GaussianBlurShader.Name, Color.White)
            .AddTemplate(AssetPath.CommonDialogPath, CommonDialog())
            .AddTemplate(AssetPath.MessageDialogItemPath, MessageDialogItem(nameof(Tolvane.View.Common.MessageDialogItem), typeof(MessageDialogItem), agreeBox: false))
            .AddTemplate(AssetPath.CautionMessageDialogItemPath, MessageDialogItem("CautionMessageDialogItem", typeof(MessageDialogItem), agreeBox: false))
            .AddTemplate(AssetPath.ShopPurchaseWarningDialogItemPath, MessageDialogItem(nameof(ShopPurchaseWarningDialogItem), typeof(ShopPurchaseWarningDialogItem), agreeBox: true));
    }

    /// <summary>The frame: three title labels, four styles, the item container, a row of six buttons, open and close clips.</summary>
    private static SceneObjectTemplate CommonDialog()
    {
        // Named as the tutorial's guide steps find the frame and its Yes.
        var template = new SceneObjectTemplate("CommonDialog(Clone)");
        var root = template.Root;
        root.Active = false;
        // The frame starts at its smallest size. The constants are written with the full namespace
        // because the simple name means this method here.
        Rect(root, Centre, Centre, Vector2.Zero, new Vector2(Tolvane.View.Common.Dialog.CommonDialog.SmallWidth, Tolvane.View.Common.Dialog.CommonDialog.MinHeight));
        // The open and close clips animate this component's alpha, so the fade needs it on the
        // frame.
        root.AddComponent<CanvasGroup>();
        root.AddComponent<Animator>().Set(nameof(Animator.Controller), TemplateValue.Asset(StateMachineName));
        var dialog = root.AddComponent<Tolvane.View.Common.Dialog.CommonDialog>().Set("_barrierMaterial", TemplateValue.Asset(BlurMaterialName));

        // The array is made at once on purpose: building a child is a side effect of the query.
        // Left lazy, the styles would not be added until the references are stored, after the
        // titles and the buttons, and would come last among the root's children instead of first.
        var styles = new[] { ("NormalStyle", NormalFace), ("YellowStyle", YellowFace), ("WhiteStyle", WhiteFace), ("AppealStyle", AppealFace) }
            .Select(style => Style(root, style.Item1, style.Item2)).ToArray();
        // Three titles stand against four styles, so the indexes of the two lists do not match:
        // the appeal title is entry 2 while the appeal style is entry 3.
        var titles = new[] { ("Title", Ink), ("YellowTitle", YellowTitle), ("AppealTitle", AppealTitle) }
            .Select(title => Title(root, title.Item1, title.Item2)).ToArray();

        var container = root.AddChild("ItemContainer");
        // Centres the container in the space between the title and button bands. If the button
        // band were 112 and the title band 80, the middle would lie (112 - 80) / 2 = 16 above the
        // frame's centre. It has no size of its own.
        Rect(container, Centre, Centre, new Vector2(0f, (Tolvane.View.Common.Dialog.CommonDialog.ButtonBandHeight - Tolvane.View.Common.Dialog.CommonDialog.TitleBandHeight) / 2f), Vector2.Zero);

        var buttons = root.AddChild("Buttons");
        var bottom = new Vector2(0.5f, 0f);
        // The row's centre lies 24 + 32 = 56 above the bottom edge, so the buttons cover 24 to 88.
        Rect(buttons, bottom, bottom, new Vector2(0f, Margin + (ButtonHeight / 2f)), new Vector2(Tolvane.View.Common.Dialog.CommonDialog.MaxLargeWidth, ButtonHeight));
        // The group positions the buttons but neither sizes nor stretches them, so they keep the
        // 200 x 64 they are given and gather in the middle of the row.
        var layout = buttons.AddComponent<HorizontalLayoutGroup>()
            .Set(nameof(HorizontalLayoutGroup.ChildAlignment), TemplateValue.Of(TextAnchor.MiddleCenter))
            .Set(nameof(HorizontalLayoutGroup.ChildControlWidth), TemplateValue.Of(false))
            .Set(nameof(HorizontalLayoutGroup.ChildControlHeight), TemplateValue.Of(false))
            .Set(nameof(HorizontalLayoutGroup.ChildForceExpandWidth), TemplateValue.Of(false))
            .Set(nameof(HorizontalLayoutGroup.ChildForceExpandHeight), TemplateValue.Of(false));

        // Left to right as the row shows them.
        var (secondWhite, secondWhiteText) = Button(buttons, "SecondWhiteCustomButton", WhiteButtonFace, Ink);
        var (white, whiteText) = Button(buttons, "WhiteCustomButton", WhiteButtonFace, Ink);
        var (custom, customText) = Button(buttons, "CustomButton", ButtonFace, Color.White);
        var (no, noText) = Button(buttons, "NoButton", NoButtonFace, Color.White);
        var (yes, yesText) = Button(buttons, "Yes", ButtonFace, Color.White);
        // The one button whose label is a localized text component; the view's field for it
        // therefore receives another component type than the other five.
        var (close, closeText) = Button(buttons, "CloseButton", NoButtonFace, Color.White, localized: true);

        // The order inside both arrays is the order of creation above, and code that picks an
        // entry by index depends on it.
        dialog.Set("_titleTextList", TemplateValue.Array([.. titles.Select(TemplateValue.Reference)]))
            .Set("_styleList", TemplateValue.Array([.. styles.Select(TemplateValue.Reference)]))
            .Set("_itemContainer", TemplateValue.Reference(container))
            .Set("_buttons", TemplateValue.Reference(buttons))
            .Set("_buttonsLayoutGroup", TemplateValue.Reference(layout))
            .Set("_yesButton", TemplateValue.Reference(yes))
            .Set("_noButton", TemplateValue.Reference(no))
            .Set("_customButton", TemplateValue.Reference(custom))
            .Set("_whiteCustomButton", TemplateValue.Reference(white))
            .Set("_secondWhiteCustomButton", TemplateValue.Reference(secondWhite))
            .Set("_closeButton", TemplateValue.Reference(close))
            .Set("_yesButtonText", TemplateValue.Reference(yesText))
            .Set("_noButtonText", TemplateValue.Reference(noText))
            .Set("_customButtonText", TemplateValue.Reference(customText))
            .Set("_whiteCustomButtonText", TemplateValue.Reference(whiteText))
            .Set("_secondWhiteCustomButtonText", TemplateValue.Reference(secondWhiteText))
            .Set("_closeButtonText", TemplateValue.Reference(closeText));
        return template;
    }

    /// <summary>A message item: the plain form that follows the message's height and the scrolling form.</summary>
    private static SceneObjectTemplate MessageDialogItem(string name, Type itemType, bool agreeBox)
    {
        ArgumentNullException.ThrowIfNull(itemType);
        var template = new SceneObjectTemplate(name);
        var root = template.Root;
        root.Active = false;
        // The root has a width but no height; the plain form brings its own height and the
        // scrolling form a fixed one.
        Rect(root, Centre, Centre, Vector2.Zero, new Vector2(Tolvane.View.Common.Dialog.CommonDialog.SmallWidth, 0f));
        var item = root.AddComponent(itemType);

        var plane = root.AddChild("PlaneNode");
        // Anchored across the full width at mid height, with a size of zero: the width follows the
        // root, and the column's fitter sets the height, growing evenly up and down from the
        // middle.
        Rect(plane, new Vector2(0f, 0.5f), new Vector2(1f, 0.5f), Vector2.Zero, Vector2.Zero);
        Column(plane);
        // The item's single message view is made here, under the plain form; the scrolling form's
        // content starts without children.
        var message = Message(plane);

        var scroll = root.AddChild("ScrollNode");
        // The plain form is the one visible at the start.
        scroll.Active = false;
        // Takes the root's width and the greatest item height, so a longer message scrolls instead
        // of enlarging the frame.
        Rect(scroll, new Vector2(0f, 0.5f), new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(0f, Tolvane.View.Common.Dialog.CommonDialog.MaxItemHeight));
        var viewport = scroll.AddChild("Viewport");
        Rect(viewport, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        viewport.AddComponent<RectMask>();
        var content = viewport.AddChild("Content");
        var top = new Vector2(0.5f, 1f);
        // Anchor and pivot are both at the top, so the content grows downwards when its fitter
        // raises the height and the first line stays in place. The pivot is set separately because
        // the shared helper leaves it alone.
        Rect(content, new Vector2(0f, 1f), Vector2.One, Vector2.Zero, Vector2.Zero).Set(nameof(RectTransform.Pivot), TemplateValue.Of(top));
        Column(content);
        var scrollRect = scroll.AddComponent<ScrollRect>()
            .Set(nameof(ScrollRect.Horizontal), TemplateValue.Of(false))
            .Set(nameof(ScrollRect.Viewport), TemplateValue.Reference(viewport.Transform))
            .Set(nameof(ScrollRect.Content), TemplateValue.Reference(content.Transform));

        // These references come last because the nodes and the scroll view have to exist before
        // they can be pointed to.
        item.Set("_scrollNode", TemplateValue.Reference(scroll.Transform))
            .Set("_planeNode", TemplateValue.Reference(plane.Transform))
            .Set("_scrollView", TemplateValue.Reference(scrollRect))
            .Set("_message", TemplateValue.Reference(message));
        if (agreeBox)
        {
            // Added after the message, so the column puts the box beneath it. The two fields exist
            // for the purchase warning; an item type without them must not be built with this
            // flag.
            var (box, label) = AgreeBox(plane);
            item.Set("_agreeBox", TemplateValue.Reference(box)).Set("_agreeLabel", TemplateValue.Reference(label));
        }

        return template;
    }

    /// <summary>
    /// Opening grows the frame from 0.85 to full size while it fades in, and closing runs the
    /// reverse in a shorter time. Halfway through opening, at 0.075 seconds, the scale is 0.925 and
    /// the alpha 0.5.
    /// </summary>
    private static AnimationStateMachine StateMachine()
    {
        var open = new AnimationClip(Base.OpenAnimationKey);
        Scale(open, ClosedScale, 1f, OpenSeconds);
        open.SetCurve(string.Empty, typeof(CanvasGroup), nameof(CanvasGroup.Alpha), AnimationCurve.Linear(0f, 0f, OpenSeconds, 1f));
        // Tells the dialog base that opening is over, at the moment the curves reach their last
        // value. The handler is found by its name; nameof keeps that in step with a rename.
        open.AddEvent(new AnimationEvent(OpenSeconds, nameof(Base.OnOpenAnimationEnd)));
        var close = new AnimationClip(Base.CloseAnimationKey);
        Scale(close, 1f, ClosedScale, CloseSeconds);
        close.SetCurve(string.Empty, typeof(CanvasGroup), nameof(CanvasGroup.Alpha), AnimationCurve.Linear(0f, 1f, CloseSeconds, 0f));
        close.AddEvent(new AnimationEvent(CloseSeconds, nameof(Base.OnCloseAnimationEnd)));

        var machine = new AnimationStateMachine(StateMachineName);
        var layer = machine.AddLayer("Base");
        // The default state has no clip, so a new dialog plays nothing until it is sent to the
        // open state. The other two states carry the same keys as their clips.
        layer.AddState("Idle");
        layer.AddState(Base.OpenAnimationKey, open);
        layer.AddState(Base.CloseAnimationKey, close);
        layer.DefaultState = "Idle";
        return machine;
    }

    private static void Scale(AnimationClip clip, float from, float to, float seconds)
    {
        // Width and height follow the same curve, which keeps the proportions; the depth scale is
        // not touched.
        clip.SetCurve(string.Empty, typeof(Transform), "LocalScale.x", AnimationCurve.Linear(0f, from, seconds, to));
        clip.SetCurve(string.Empty, typeof(Transform), "LocalScale.y", AnimationCurve.Linear(0f, from, seconds, to));
    }

    private static TemplateObject Style(TemplateObject root, string name, Color face)
    {
        var style = root.AddChild(name);
        style.Active = false;
        // Stretched to all four corners with no size difference, so the face follows the frame
        // when it is resized.
        Rect(style, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        style.AddComponent<Image>().Set(nameof(Graphic.Color), TemplateValue.Of(face));
        return style;
    }

    private static TemplateComponent Title(TemplateObject root, string name, Color ink)
    {
        var title = root.AddChild(name);
        title.Active = false;
        // The centre lies 28 + 12 = 40 below the top edge, so the title covers 12 to 68 below it.
        // The width is the frame's less 48, a margin of 24 on each side.
        Rect(title, new Vector2(0f, 1f), Vector2.One, new Vector2(0f, -TitleHeight / 2f - (Margin / 2f)), new Vector2(-2f * Margin, TitleHeight));
        return TextView(title, TitleSize, ink).Set(nameof(Sulvex.Components.TextView.IsBold), TemplateValue.Of(true));
    }

    /// <summary>
    /// Makes a hidden button with its face, tap handling and a label filling it, and returns the
    /// click and label components for the view to bind.
    /// </summary>
    internal static (TemplateComponent Button, TemplateComponent Label) Button(TemplateObject row, string name, Color face, Color ink, bool localized = false)
    {
        var button = row.AddChild(name);
        button.Active = false;
        Rect(button, Centre, Centre, Vector2.Zero, new Vector2(ButtonWidth, ButtonHeight));
        button.AddComponent<Image>().Set(nameof(Graphic.Color), TemplateValue.Of(face));
        button.AddComponent<SimpleButtonTransition>();
        var click = button.AddComponent<SimpleButton>();
        var text = button.AddChild("Label");
        Rect(text, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        // The localized label sets its own look because the shared text helper makes another
        // component type. It shrinks from 26 down to 16 to fit, which the other label does not.
        // Neither label catches taps, so a tap on the words still reaches the button.
        var label = localized
            ? text.AddComponent<LocalizedText>()
                .Set(nameof(Engine.UI.Label.FontSize), TemplateValue.Of(LabelSize))
                .Set(nameof(Engine.UI.Label.BestFit), TemplateValue.Of(true))
                .Set(nameof(Engine.UI.Label.BestFitMinSize), TemplateValue.Of(MinLabelSize))
                .Set(nameof(Engine.UI.Label.BestFitMaxSize), TemplateValue.Of(LabelSize))
                .Set(nameof(Engine.UI.Label.Alignment), TemplateValue.Of(TextAnchor.MiddleCenter))
                .Set(nameof(Graphic.Color), TemplateValue.Of(ink))
                .Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false))
            : TextView(text, LabelSize, ink);
        return (click, label);
    }

    /// <summary>The purchase warning's agree box: a plain button with a plain label, as its item reads them.</summary>
    private static (TemplateComponent Button, TemplateComponent Label) AgreeBox(TemplateObject plane)
    {
        var box = plane.AddChild("AgreeBox");

        // The column gives it the item's width; sized so from the start, its label has its place before the first layout.
        Rect(box, Centre, Centre, Vector2.Zero, new Vector2(Tolvane.View.Common.Dialog.CommonDialog.SmallWidth, ButtonHeight));
        box.AddComponent<Image>().Set(nameof(Graphic.Color), TemplateValue.Of(NormalFace));
        // The column controls its children's heights and asks for their preferred one, so the
        // box's 64 has to be declared here as well as in its rect.
        box.AddComponent<LayoutElement>().Set(nameof(LayoutElement.PreferredHeight), TemplateValue.Of(ButtonHeight));
        // In this position the name means the engine's button type, not the method above.
        var click = box.AddComponent<Button>();
        var text = box.AddChild("Label");
        Rect(text, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        var label = text.AddComponent<Label>()
            .Set(nameof(Engine.UI.Label.FontSize), TemplateValue.Of(LabelSize))
            .Set(nameof(Engine.UI.Label.Alignment), TemplateValue.Of(TextAnchor.MiddleCenter))
            .Set(nameof(Graphic.Color), TemplateValue.Of(Ink))
            .Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        return (click, label);
    }

    /// <summary>A rich-text label, centred unless told otherwise, that catches no taps.</summary>
    internal static TemplateComponent TextView(TemplateObject owner, int size, Color ink, TextAlign alignment = TextAlign.Center) =>
        owner.AddComponent<TextView>()
            .Set(nameof(Sulvex.Components.TextView.FontSize), TemplateValue.Of(size))
            .Set(nameof(Sulvex.Components.TextView.Alignment), TemplateValue.Of(alignment))
            .Set(nameof(Sulvex.Components.TextView.VerticalAlignment), TemplateValue.Of(TextVerticalAlign.Center))
            .Set(nameof(Sulvex.Components.TextView.HorizontalOverflow), TemplateValue.Of(HorizontalWrapMode.Wrap))
            .Set(nameof(Graphic.Color), TemplateValue.Of(ink))
            .Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));

    /// <summary>The message: a wrapping text view whose layout element reports the height of all its lines.</summary>
    internal static TemplateComponent Message(TemplateObject parent)
    {
        // No rect is given because the column that holds the message sets its width and height.
        var text = parent.AddChild("Message");
        text.UseTransform(typeof(RectTransform));
        var view = TextView(text, LabelSize, Ink);
        // The element measures the view, and the view is given the element in return, so both have
        // to be created before either link can be stored.
        var element = text.AddComponent<Sulvex.Components.TextViewLayoutElement>()
            .Set(nameof(Sulvex.Components.TextViewLayoutElement.TextView), TemplateValue.Reference(view))
            .Set(nameof(Sulvex.Components.TextViewLayoutElement.PreferredHeightType), TemplateValue.Of(PreferredHeightType.AllLine));
        return view.Set(nameof(Sulvex.Components.TextView.LayoutElement), TemplateValue.Reference(element));
    }

    /// <summary>A vertical column that takes its children's preferred heights and fits its own height to them.</summary>
    internal static void Column(TemplateObject node)
    {
        // Children are stretched to the column's width, but spare height is not shared out, so
        // each keeps its preferred height.
        node.AddComponent<VerticalLayoutGroup>()
            .Set(nameof(VerticalLayoutGroup.ChildAlignment), TemplateValue.Of(TextAnchor.UpperCenter))
            .Set(nameof(VerticalLayoutGroup.ChildControlWidth), TemplateValue.Of(true))
            .Set(nameof(VerticalLayoutGroup.ChildControlHeight), TemplateValue.Of(true))
            .Set(nameof(VerticalLayoutGroup.ChildForceExpandWidth), TemplateValue.Of(true))
            .Set(nameof(VerticalLayoutGroup.ChildForceExpandHeight), TemplateValue.Of(false));
        // Makes the node as tall as its children together; when the message gains a line, the
        // column grows with it.
        node.AddComponent<ContentSizeFitter>().Set(nameof(ContentSizeFitter.VerticalFit), TemplateValue.Of(FitMode.PreferredSize));
    }

    /// <summary>
    /// The size is a difference from the anchored span: with equal anchors it is the real size,
    /// with stretched anchors zero means as large as the parent and -48 means 48 less. The pivot is
    /// left as it was.
    /// </summary>
    internal static TemplateComponent Rect(TemplateObject node, Vector2 anchorMin, Vector2 anchorMax, Vector2 position, Vector2 size) =>
        node.UseTransform(typeof(RectTransform))
            .Set(nameof(RectTransform.AnchorMin), TemplateValue.Of(anchorMin))
            .Set(nameof(RectTransform.AnchorMax), TemplateValue.Of(anchorMax))
            .Set(nameof(RectTransform.SizeDelta), TemplateValue.Of(size))
            .Set(nameof(RectTransform.AnchoredPosition), TemplateValue.Of(position));
}

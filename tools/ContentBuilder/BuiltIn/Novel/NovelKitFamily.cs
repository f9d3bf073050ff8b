/*
 * Builds the novel player's screens as data rather than live objects: nodes, components and field
 * values that go into an asset bundle. AddTo registers a builder method under each resource path,
 * and a builder receives a root and fills it in. NovelScene is the large one: it makes cameras,
 * canvases and controls first, taking the parts from Window, Caption, Backlog and Menu, and then
 * hands them to the manager components on the root by reference. A part must therefore exist
 * before the component that refers to it. The order in which children are added matters too, since
 * later siblings draw over earlier ones. The class holds only constants and fixed colours, so the
 * builders share no changing state.
 */
using System.Numerics;
using Engine;
using Engine.Bundles;
using Engine.UI;
using Sulvex.Components;
using Sulvex.NovelKit;
using Sulvex.TextView;
using Tolvane.View.Story;
using static ContentBuilder.BuiltIn.Common.TemplateLayout;
using AdvCameraManager = Tolvane.View.Story.AdvCameraManager;
using AdvFadeManager = Tolvane.View.Story.AdvFadeManager;
using AdvScreenEffectionManager = Tolvane.View.Story.AdvScreenEffectionManager;
using AdvUIManager = Tolvane.View.Story.AdvUIManager;
using AdvWindowManager = Tolvane.View.Story.AdvWindowManager;
using AdvWindowTextController = Tolvane.View.Story.AdvWindowTextController;
using Dialog = ContentBuilder.BuiltIn.Common.DialogFamily;

namespace ContentBuilder.BuiltIn.Novel;

/// <summary>The novel engine's templates: the backlog entry, the choice button and the story scene's novel root with its UI.</summary>
/// <remarks>
/// Laid out on the 1136 x 640 reference, matched by width, so at 4:3 the bands anchored to the top and the bottom
/// only move apart. The root holds the engine and its managers; its canvas holds, from back to front, the
/// full-screen touch handler, the two message windows (the lower one with a thumbnail, the upper one below the
/// menu), the backlog panel, the Auto, Skip, Log and Hide buttons and the choice panel. Log is not among the buttons
/// that hide with the window, so it closes the backlog it opened.
/// </remarks>
public sealed class NovelKitFamily : IBuiltInFamily
{
    /// <summary>
    /// On the 1136-wide reference this leaves 48 units free at each side, (1136 - 1040) / 2. The
    /// title caption takes the same width.
    /// </summary>
    public const float WindowWidth = 1040f;
    public const float WindowHeight = 176f;
    public const int TextSize = 26;
    public const int SpeakerSize = 24;
    /// <summary>
    /// Has to stay below WindowHeight, because the picture is centred on the window's height: 176 -
    /// 128 leaves 24 units above and 24 below. Window also adds it to the left margin of the text.
    /// </summary>
    public const float ThumbnailSize = 128f;

    private const float Inset = 16f;
    private const float MenuButtonWidth = 112f;
    private const float MenuButtonHeight = 44f;
    /// <summary>
    /// Used twice for a backlog entry, as the size of its rectangle and as the preferred height a
    /// layout group reads. The label and text offsets in BackLogItem are fixed numbers that fit
    /// this height, so they have to change with it.
    /// </summary>
    private const float EntryHeight = 96f;
    private const float ChoiceWidth = 560f;
    private const float ChoiceHeight = 64f;
    private const float MenuToggleWidth = 96f;
    /// <summary>
    /// Position of the Log button in the names array of Menu. NovelScene uses it both to pick the
    /// backlog button and to leave that button out of the hiding list. The other buttons are picked
    /// there by the literal indices 0, 1 and 3, so reordering the array means changing all of these
    /// together.
    /// </summary>
    private const int LogButtonIndex = 2;

    /// <summary>
    /// These points serve as anchors, as fractions of the parent with y growing upwards: (0.5, 0)
    /// is the middle of the bottom edge and (0.5, 1) the middle of the top edge. Top is also used
    /// as a pivot.
    /// </summary>
    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Vector2 Bottom = new(0.5f, 0f);
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Color WindowFace = new(0.06f, 0.07f, 0.16f, 0.82f);
    private static readonly Color PlateFace = new(0.85f, 0.32f, 0.55f, 1f);
    private static readonly Color Ink = new(0.98f, 0.98f, 1f);
    private static readonly Color ButtonFace = new(0.2f, 0.24f, 0.4f, 0.9f);
    private static readonly Color ChoiceFace = new(0.96f, 0.96f, 0.99f, 0.95f);
    private static readonly Color ChoiceInk = new(0.12f, 0.12f, 0.2f);
    private static readonly Color PanelFace = new(0f, 0f, 0f, 0.8f);
    /// <summary>
    /// Fully transparent. It colours the invisible touch surface and is passed to the cameras that
    /// clear only depth.
    /// </summary>
    private static readonly Color Clear = new(0f, 0f, 0f, 0f);
    private static readonly Color AutoInk = new(1f, 0.85f, 0.3f);
    private static readonly Color NormalEdge = new(0.55f, 0.6f, 0.85f, 1f);
    private static readonly Color AutoEdge = new(1f, 0.8f, 0.25f, 1f);

    /// <summary>
    /// Throws on a null writer before anything is added. The builders are passed as method groups,
    /// so each path is tied to the method that fills its template. The two materials at the end
    /// belong to the picture templates, and the mask fade one starts with its range property at 0.
    /// </summary>
    public void AddTo(AssetBundleWriter writer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        writer.AddTemplate(AdvTolvaneResourceLoader.BackLogItemPath, BackLogItem)
            .AddTemplate(AdvTolvaneResourceLoader.SelectItemPath, SelectItem)
            .AddTemplate(AdvTolvaneResourceLoader.NovelScenePath, NovelScene)
            .AddTemplate(AdvTolvaneResourceLoader.AdvObject2DPath, NovelObjectTemplates.StoryPicture)
            .AddTemplate(AdvTolvaneResourceLoader.AdvObjectLive2DPath, NovelObjectTemplates.StoryIdol)
            .AddTemplate(AdvTolvaneResourceLoader.AdvObjectAnimatorPath, NovelObjectTemplates.StoryEffect)
            .AddTemplate(AdvTolvaneResourceLoader.AdvObjectScreenEffectionPath, NovelObjectTemplates.ScreenEffection)
            .AddMaterial(NovelObjectTemplates.ImageMixMaterialPath, ImageMixShader.Name, Color.White)
            .AddMaterial(NovelObjectTemplates.PictureMaterialPath, Tolvane.View.Common.Effect.MaskFadeShader.Name, Color.White, null, new Dictionary<string, float> { [Tolvane.View.Common.Effect.MaskFadeShader.RangeProperty] = 0f });
    }

    /// <summary>One backlog line: the speaker over the text, and the voice button at the right.</summary>
    private static void BackLogItem(TemplateObject root)
    {
        // The rows fit the 96-unit height: the label runs from 4 to 36 below the top and the text
        // from 36 to 92, leaving 4 units at the bottom. The text ends at x = 24 + 760 = 784 of
        // 900, which keeps it clear of the 64-unit button at the right.
        Place(root, Top, Vector2.Zero, new Vector2(900f, EntryHeight));
        root.AddComponent<LayoutElement>().Set(nameof(LayoutElement.PreferredHeight), TemplateValue.Of(EntryHeight));
        var label = Text(root, "Label", new Vector2(0f, 1f), new Vector2(24f, -4f), new Vector2(400f, 32f), SpeakerSize, TextAlign.Left);
        var text = Text(root, "Text", new Vector2(0f, 1f), new Vector2(24f, -36f), new Vector2(760f, 56f), TextSize, TextAlign.Left);
        var (repeat, _) = Button(root, "RepeatButton", new Vector2(1f, 0.5f), new Vector2(-16f, 0f), new Vector2(64f, 56f), "▶");
        // Both imported namespaces declare a type of this name, so the names are written out in
        // full. The component is the Tolvane one, and nameof yields just the last identifier, so
        // the Sulvex members only supply field names as text. LabelRoot takes the label's node,
        // while Label takes the text component on it.
        root.AddComponent<Tolvane.View.Story.AdvBacklogItemController>()
            .Set(nameof(Tolvane.View.Story.AdvBacklogItemController.LabelRoot), TemplateValue.Reference(label.Owner))
            .Set(nameof(Sulvex.NovelKit.AdvBacklogItemController.Text), TemplateValue.Reference(text))
            .Set(nameof(Sulvex.NovelKit.AdvBacklogItemController.Label), TemplateValue.Reference(label))
            .Set(nameof(Sulvex.NovelKit.AdvBacklogItemController.RepeatButton), TemplateValue.Reference(repeat));
    }

    /// <summary>One choice: a light button with its text.</summary>
    private static void SelectItem(TemplateObject root)
    {
        Place(root, Centre, Vector2.Zero, new Vector2(ChoiceWidth, ChoiceHeight));
        // The choice panel's layout group controls the size of its children, so the size set on
        // the rectangle above is not enough: the preferred size is what the group reads.
        root.AddComponent<LayoutElement>()
            .Set(nameof(LayoutElement.PreferredHeight), TemplateValue.Of(ChoiceHeight))
            .Set(nameof(LayoutElement.PreferredWidth), TemplateValue.Of(ChoiceWidth));
        root.AddComponent<Image>().Set(nameof(Graphic.Color), TemplateValue.Of(ChoiceFace));
        var button = root.AddComponent<BasicButton>();
        // The text sits on a child node stretched over the button, since the root already carries
        // the button's own face as its graphic.
        var textNode = root.AddChild("Text");
        Stretch(textNode);
        var text = Dialog.TextView(textNode, TextSize, ChoiceInk);
        root.AddComponent<Tolvane.View.Story.AdvSelectItemController>()
            .Set(nameof(Sulvex.NovelKit.AdvSelectItemController.Text), TemplateValue.Reference(text))
            .Set(nameof(Sulvex.NovelKit.AdvSelectItemController.Button), TemplateValue.Reference(button));
    }

    /// <summary>The engine with its managers, its five cameras, the back and front canvases with their planes and fades, and the UI canvas; inactive until the story scene gives it its settings.</summary>
    /// <remarks>
    /// The back camera clears and draws the back canvas (the back fade behind plane 1), the front camera draws the
    /// front canvas over it (planes 2 and 3, the optional plane and the front fade), and the UI camera draws the
    /// windows over everything, so the lines stay readable through a front fade. The screen effect's picture lies
    /// behind the windows.
    /// </remarks>
    private static void NovelScene(TemplateObject root)
    {
        root.Active = false;
        root.AddComponent<Tolvane.View.Story.AdvScenarioStatusManager>();
        root.AddComponent<Tolvane.View.Story.AdvScenarioPlayer>();
        // The number is the drawing order, from 0 for the back camera to 10 for the UI camera.
        // Only this first camera clears to a colour. The later ones clear depth alone, so what was
        // drawn before them stays visible; a solid clear on any of them would wipe the picture
        // beneath.
        var back = Camera(root, "BackCamera", 0f, Engine.Rendering.CameraClearFlags.SolidColor, new Color(0.05f, 0.05f, 0.1f));
        var front = Camera(root, "FrontCamera", 1f, Engine.Rendering.CameraClearFlags.Depth, Clear);
        var optional = Camera(root, "OptionalCamera", 2f, Engine.Rendering.CameraClearFlags.Depth, Clear);
        // A culling mask of 0 selects no layer, so this camera draws nothing as built, yet it
        // exists for the camera manager to refer to.
        var sub = Camera(root, "SubCamera", 3f, Engine.Rendering.CameraClearFlags.Depth, Clear).Set(nameof(Engine.Rendering.Camera.CullingMask), TemplateValue.Of(0));
        var camera = Camera(root, "UICamera", 10f, Engine.Rendering.CameraClearFlags.Depth, Clear);
        // The order of the calls down to the front fade is the drawing order within each canvas.
        // The back fade is added before plane 1 and so lies under it, while on the front canvas
        // the mask fade covers all its planes and the front fade covers the mask fade as well.
        // Moving a line changes what a fade hides.
        var backCanvas = Canvas(root, "BackCanvas", back);
        var backFade = NovelObjectTemplates.Fade(backCanvas, "BackFade");
        var plane1 = NovelObjectTemplates.Plane(backCanvas, "Plane1");
        var frontCanvas = Canvas(root, "FrontCanvas", front);
        var plane2 = NovelObjectTemplates.Plane(frontCanvas, "Plane2");
        var plane3 = NovelObjectTemplates.Plane(frontCanvas, "Plane3");
        var optionalPlane = NovelObjectTemplates.Plane(frontCanvas, "OptionalPlane");
        var maskFade = NovelObjectTemplates.MaskFade(frontCanvas, "MaskFade");
        var frontFade = NovelObjectTemplates.Fade(frontCanvas, "FrontFade");
        var canvas = Canvas(root, "UICanvas", camera);
        // Added to the canvas before StoryUI, which puts it behind the windows. It is a sibling of
        // StoryUI and not a child, so a window shake leaves the screen effect where it is.
        var effectionRoot = canvas.AddChild("ScreenEffectionRoot");
        Stretch(effectionRoot);

        // The array order gives the planes their indices: plane 1 is at index 0 although it lies
        // on the back canvas, and planes 2 and 3 follow from the front canvas. The optional plane
        // has a field of its own and takes no index.
        root.AddComponent<AdvPlaneManager>()
            .Set(nameof(AdvPlaneManager.Planes), TemplateValue.Array(TemplateValue.Reference(plane1), TemplateValue.Reference(plane2), TemplateValue.Reference(plane3)))
            .Set(nameof(AdvPlaneManager.OptionalPlane), TemplateValue.Reference(optionalPlane));
        root.AddComponent<AdvFadeManager>()
            .Set(nameof(AdvFadeManager.Front), TemplateValue.Reference(frontFade))
            .Set(nameof(AdvFadeManager.Back), TemplateValue.Reference(backFade))
            .Set(nameof(AdvFadeManager.Mask), TemplateValue.Reference(maskFade));
        // The scaler is looked up among the UI canvas's components by the start of its type name,
        // so a recorded name that carries more text after the full name still matches. Single
        // throws if no component matches or if more than one does, so the canvas must have exactly
        // one scaler.
        root.AddComponent<AdvCameraManager>()
            .Set(nameof(AdvCameraManager.SamplingCanvasScaler), TemplateValue.Reference(canvas.Components.Single(component => component.TypeName.StartsWith(typeof(CanvasScaler).FullName ?? nameof(CanvasScaler), StringComparison.Ordinal))))
            .Set(nameof(AdvCameraManager.FrontCamera), TemplateValue.Reference(front))
            .Set(nameof(AdvCameraManager.BackCamera), TemplateValue.Reference(back))
            .Set(nameof(AdvCameraManager.OptionalCamera), TemplateValue.Reference(optional))
            .Set(nameof(AdvCameraManager.SubCamera), TemplateValue.Reference(sub))
            .Set(nameof(AdvCameraManager.UiCamera), TemplateValue.Reference(camera));
        // This manager takes nodes, not components: the canvases are passed as they are, but the
        // optional plane has to go through Owner, because Plane returned its component.
        root.AddComponent<AdvLayerManager>()
            .Set(nameof(AdvLayerManager.CanvasFront), TemplateValue.Reference(frontCanvas))
            .Set(nameof(AdvLayerManager.CanvasBack), TemplateValue.Reference(backCanvas))
            .Set(nameof(AdvLayerManager.PlaneOptional), TemplateValue.Reference(optionalPlane.Owner))
            .Set(nameof(AdvLayerManager.CanvasUI), TemplateValue.Reference(canvas));
        root.AddComponent<AdvScreenEffectionManager>()
            .Set(nameof(AdvScreenEffectionManager.EffectionRoot), TemplateValue.Reference(effectionRoot))
            .Set(nameof(AdvScreenEffectionManager.AutoChangeClearFlag), TemplateValue.Of(true));

        // The story's controls under one root, which the window shake moves.
        var storyUi = canvas.AddChild("StoryUI");
        Stretch(storyUi);
        var touch = storyUi.AddChild("TouchHandler");
        Stretch(touch);
        // The image is invisible but gives the button a full-screen surface to be hit on. As the
        // first child of StoryUI it lies behind the other controls, so buttons in front of it get
        // a press first and the rest of the screen falls through to it.
        touch.AddComponent<Image>().Set(nameof(Graphic.Color), TemplateValue.Of(Clear));
        var touchHandler = touch.AddComponent<BasicButton>();

        var lower = Window(storyUi, "MessageWindow", Bottom, new Vector2(0f, 20f), withThumbnail: true);
        // Below the menu buttons, which would otherwise cover the right of its text.
        var upper = Window(storyUi, "SubMessageWindow", Top, new Vector2(0f, -((2 * Inset) + MenuButtonHeight)), withThumbnail: false);
        var (title, titleOutline) = Caption(storyUi);
        // The arrays run in parallel: index 0 is the lower window and index 1 the upper one. The
        // upper window has no thumbnail, so a null entry holds its place and keeps the array at
        // two elements. The lower thumbnail is never null here, because that window was built with
        // withThumbnail set to true.
        var windows = root.AddComponent<AdvWindowManager>()
            .Set(nameof(AdvWindowManager.TitleText), TemplateValue.Reference(title))
            .Set(nameof(AdvWindowManager.TitleOutline), TemplateValue.Reference(titleOutline))
            .Set(nameof(AdvWindowManager.WindowRoots), TemplateValue.Array(TemplateValue.Reference(lower.Root), TemplateValue.Reference(upper.Root)))
            .Set(nameof(AdvWindowManager.WindowTextControllers), TemplateValue.Array(TemplateValue.Reference(lower.Controller), TemplateValue.Reference(upper.Controller)))
            .Set(nameof(AdvWindowManager.WindowMainBgs), TemplateValue.Array(TemplateValue.Reference(lower.Background), TemplateValue.Reference(upper.Background)))
            .Set(nameof(AdvWindowManager.WindowLabelBgs), TemplateValue.Array(TemplateValue.Reference(lower.Plate), TemplateValue.Reference(upper.Plate)))
            .Set(nameof(AdvWindowManager.WindowThumbnails), TemplateValue.Array(TemplateValue.Reference(lower.Thumbnail!), TemplateValue.Null));

        // In front of the backlog, so that Log, which stays when the others hide with the window, closes it again.
        var backlog = Backlog(storyUi);
        var menu = Menu(storyUi);

        var select = storyUi.AddChild("SelectPanel");
        select.Active = false;
        // The height allows for three choices: 3 * (64 + 24) = 264, while three buttons with two
        // gaps need 240. The group centres its children, so fewer choices gather around the
        // middle, and four, needing 328, would reach past the panel at both ends.
        Place(select, Centre, new Vector2(0f, 40f), new Vector2(ChoiceWidth, 3 * (ChoiceHeight + 24f)));
        select.AddComponent<VerticalLayoutGroup>()
            .Set(nameof(VerticalLayoutGroup.ChildAlignment), TemplateValue.Of(TextAnchor.MiddleCenter))
            .Set(nameof(VerticalLayoutGroup.Spacing), TemplateValue.Of(24f))
            .Set(nameof(VerticalLayoutGroup.ChildControlWidth), TemplateValue.Of(true))
            .Set(nameof(VerticalLayoutGroup.ChildControlHeight), TemplateValue.Of(true))
            .Set(nameof(VerticalLayoutGroup.ChildForceExpandWidth), TemplateValue.Of(true))
            .Set(nameof(VerticalLayoutGroup.ChildForceExpandHeight), TemplateValue.Of(false));
        var choices = select.AddComponent<Tolvane.View.Story.AdvSelectManager>();

        // The hiding list holds nodes, Auto, Skip and Hide plus the menu toggle, whereas the
        // single button fields take the button components. AutoModeImage receives the plain AUTO
        // caption and UnAutoModeImage the highlighted one, so go by the captions made in Menu
        // rather than by the names when changing them. ShakeRoot is StoryUI, so a shake moves
        // windows, menu, backlog and choices together.
        root.AddComponent<AdvUIManager>()
            .Set(nameof(AdvUIManager.WindowManager), TemplateValue.Reference(windows))
            .Set(nameof(AdvUIManager.BacklogManager), TemplateValue.Reference(backlog))
            .Set(nameof(AdvUIManager.SelectManager), TemplateValue.Reference(choices))
            .Set(nameof(AdvUIManager.TouchHandler), TemplateValue.Reference(touchHandler))
            .Set(nameof(AdvUIManager.Buttons), TemplateValue.Array([.. menu.Buttons.Where((_, k) => k != LogButtonIndex).Select(button => TemplateValue.Reference(button.Root)), TemplateValue.Reference(menu.Toggle.Owner)]))
            .Set(nameof(AdvUIManager.AutoButton), TemplateValue.Reference(menu.Buttons[0].Button))
            .Set(nameof(AdvUIManager.SkipButton), TemplateValue.Reference(menu.Buttons[1].Button))
            .Set(nameof(AdvUIManager.BacklogButton), TemplateValue.Reference(menu.Buttons[LogButtonIndex].Button))
            .Set(nameof(AdvUIManager.HideButton), TemplateValue.Reference(menu.Buttons[3].Button))
            .Set(nameof(AdvUIManager.MenuButton), TemplateValue.Reference(menu.Toggle))
            .Set(nameof(AdvUIManager.ButtonGroup), TemplateValue.Reference(menu.Group))
            .Set(nameof(AdvUIManager.ButtonGrid), TemplateValue.Reference(menu.Grid))
            .Set(nameof(AdvUIManager.AutoModeImage), TemplateValue.Reference(menu.AutoOff))
            .Set(nameof(AdvUIManager.UnAutoModeImage), TemplateValue.Reference(menu.AutoOn))
            .Set(nameof(AdvUIManager.UnAutoModeExImage), TemplateValue.Reference(menu.AutoBadge))
            .Set(nameof(AdvUIManager.OpenImage), TemplateValue.Reference(menu.OpenIcon))
            .Set(nameof(AdvUIManager.CloseImage), TemplateValue.Reference(menu.CloseIcon))
            .Set(nameof(AdvUIManager.ShakeRoot), TemplateValue.Reference(storyUi));
        root.AddComponent<AdvMainEngine>();
    }

    /// <summary>
    /// Builds one message window and returns the parts that the window manager keeps in its
    /// parallel arrays. Thumbnail is null when withThumbnail is false, and the text then starts
    /// further left.
    /// </summary>
    private static (TemplateObject Root, TemplateComponent Controller, TemplateComponent Background, TemplateComponent Plate, TemplateComponent? Thumbnail) Window(TemplateObject canvas, string name, Vector2 anchor, Vector2 position, bool withThumbnail)
    {
        var root = canvas.AddChild(name);
        Place(root, anchor, position, new Vector2(WindowWidth, WindowHeight));
        // Neither this background nor the name plate is a raycast target, so a press on them
        // reaches the touch handler behind the window instead of being stopped.
        var background = root.AddComponent<Image>()
            .Set(nameof(Graphic.Color), TemplateValue.Of(WindowFace))
            .Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        // With a thumbnail the text starts at 16 + 128 + 16 = 160, without one at 32. Its width is
        // then 1040 - 160 - 48 = 832 or 1040 - 32 - 48 = 960. The 48 units kept free at the right
        // are the 32-unit click marker and its inset of 16, so lines do not run under the marker.
        var textLeft = withThumbnail ? (2 * Inset) + ThumbnailSize : 2 * Inset;
        var text = Text(root, "MainText", new Vector2(0f, 1f), new Vector2(textLeft, -(Inset + 8f)), new Vector2(WindowWidth - textLeft - (3 * Inset), WindowHeight - (2 * Inset) - 8f), TextSize, TextAlign.Left);

        // The plate image and the speaker's text hang on this one node, so switching it on or off
        // shows or hides both together. It is placed 26 units up from the window's top left
        // corner, so that the plate stands out over the edge.
        var labelRoot = root.AddChild("LabelRoot");
        Place(labelRoot, new Vector2(0f, 1f), new Vector2(Inset, 26f), new Vector2(260f, 44f));
        var plate = labelRoot.AddComponent<Image>()
            .Set(nameof(Graphic.Color), TemplateValue.Of(PlateFace))
            .Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        var labelNode = labelRoot.AddChild("LabelText");
        Stretch(labelNode);
        var label = Dialog.TextView(labelNode, SpeakerSize, Ink);

        var marker = root.AddChild("ClickMarker");
        marker.Active = false;
        Place(marker, new Vector2(1f, 0f), new Vector2(-Inset, Inset), new Vector2(32f, 32f));
        Dialog.TextView(marker, SpeakerSize, Ink).Set(nameof(Sulvex.Components.TextView.Text), TemplateValue.Of("▼"));

        TemplateComponent? thumbnail = null;
        if (withThumbnail)
        {
            // The picture is a child that starts inactive, but its controller goes on the window's
            // root. The controller's own node therefore stays active while the picture is hidden.
            var picture = root.AddChild("Thumbnail");
            picture.Active = false;
            Place(picture, new Vector2(0f, 0.5f), new Vector2(Inset, 0f), new Vector2(ThumbnailSize, ThumbnailSize));
            var image = picture.AddComponent<Image>().Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
            thumbnail = root.AddComponent<AdvThumbnailViewController>().Set(nameof(AdvThumbnailViewController.Image), TemplateValue.Reference(image));
        }

        // Both bands occupy the same strip and are built active. The auto band is added second, so
        // it covers the normal one whenever both are on.
        var normal = Decoration(root, "NormalModeEffect", NormalEdge);
        var auto = Decoration(root, "AutoModeEffect", AutoEdge);
        var controller = root.AddComponent<AdvWindowTextController>()
            .Set(nameof(AdvWindowTextController.NormalModeEffect), TemplateValue.Reference(normal))
            .Set(nameof(AdvWindowTextController.AutoModeEffect), TemplateValue.Reference(auto))
            .Set(nameof(AdvWindowTextController.MainText), TemplateValue.Reference(text))
            .Set(nameof(AdvWindowTextController.LabelText), TemplateValue.Reference(label))
            .Set(nameof(AdvWindowTextController.ClickMarker), TemplateValue.Reference(marker))
            .Set(nameof(AdvWindowTextController.LabelRoot), TemplateValue.Reference(labelRoot))
            .Set(nameof(AdvWindowTextController.IsAutoHideLabel), TemplateValue.Of(true));
        return (root, controller, background, plate, thumbnail);
    }

    /// <summary>The backlog: a dark full-screen panel with a scroll view of the entries and its scroll bar, and a hidden store of spare entries.</summary>
    private static TemplateComponent Backlog(TemplateObject canvas)
    {
        var panel = canvas.AddChild("BacklogPanel");
        panel.Active = false;
        Stretch(panel);
        // Unlike the window backgrounds, this image is not taken out of raycasts, so while the
        // panel is open it stops presses from reaching the touch handler behind it.
        panel.AddComponent<Image>().Set(nameof(Graphic.Color), TemplateValue.Of(PanelFace));
        var scroll = panel.AddChild("ScrollView");
        // Measured from the centre, the list spans x from -496 to 464 and the bar below, at 480
        // and 16 wide, spans 472 to 488, which leaves a gap of 8. Both share the same height and
        // vertical offset, so change them as a pair.
        Place(scroll, Centre, new Vector2(-16f, -20f), new Vector2(960f, 520f));
        var viewport = scroll.AddChild("Viewport");
        Stretch(viewport);
        viewport.AddComponent<RectMask>();
        var content = viewport.AddChild("Content");
        // Anchored along the viewport's top edge with the pivot on that edge, so the content grows
        // downwards as entries are added and its top stays in place. With a central pivot it would
        // grow both ways.
        Dialog.Rect(content, new Vector2(0f, 1f), Vector2.One, Vector2.Zero, Vector2.Zero).Set(nameof(RectTransform.Pivot), TemplateValue.Of(Top));
        Dialog.Column(content);

        var bar = panel.AddChild("Scrollbar");
        Place(bar, Centre, new Vector2(480f, -20f), new Vector2(16f, 520f));
        bar.AddComponent<Image>().Set(nameof(Graphic.Color), TemplateValue.Of(ButtonFace));
        var handle = bar.AddChild("Handle");
        Stretch(handle);
        handle.AddComponent<Image>().Set(nameof(Graphic.Color), TemplateValue.Of(Ink));
        var scrollbar = bar.AddComponent<Scrollbar>()
            .Set(nameof(Scrollbar.HandleRect), TemplateValue.Reference(handle.Transform))
            .Set(nameof(Scrollbar.Direction), TemplateValue.Of(ScrollbarDirection.BottomToTop));
        scroll.AddComponent<ScrollRect>()
            .Set(nameof(ScrollRect.Horizontal), TemplateValue.Of(false))
            .Set(nameof(ScrollRect.Viewport), TemplateValue.Reference(viewport.Transform))
            .Set(nameof(ScrollRect.Content), TemplateValue.Reference(content.Transform))
            .Set(nameof(ScrollRect.VerticalScrollbar), TemplateValue.Reference(scrollbar));

        // Items parented here are not drawn, because the node is inactive. It is never placed or
        // stretched, so its rectangle transform has to be asked for explicitly.
        var spare = panel.AddChild("HideItems");
        spare.Active = false;
        spare.UseTransform(typeof(RectTransform));
        return panel.AddComponent<Tolvane.View.Story.AdvBacklogManager>()
            .Set(nameof(Sulvex.NovelKit.AdvBacklogManager.Scrollbar), TemplateValue.Reference(scrollbar))
            .Set(nameof(Sulvex.NovelKit.AdvBacklogManager.ContentContainer), TemplateValue.Reference(content))
            .Set(nameof(Sulvex.NovelKit.AdvBacklogManager.HideItemContainer), TemplateValue.Reference(spare));
    }

    /// <summary>The menu at the top right: the toggle with its icons and Auto badge, and left of it the row of the four buttons, slid out of the way and faded while closed.</summary>
    private static MenuParts Menu(TemplateObject parent)
    {
        var menu = parent.AddChild("Menu");
        // The width is 4 * 112 + 32 + 96 = 576. The row of buttons inside takes 4 * 112 + 24 =
        // 472, which is four buttons with three gaps of 8, and the toggle takes 96 at the right,
        // so 8 units remain between the two.
        Place(menu, new Vector2(1f, 1f), new Vector2(-Inset, -Inset), new Vector2((4 * MenuButtonWidth) + 32f + MenuToggleWidth, MenuButtonHeight));
        var toggleNode = menu.AddChild("MenuButton");
        Place(toggleNode, new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(MenuToggleWidth, MenuButtonHeight));
        toggleNode.AddComponent<Image>().Set(nameof(Graphic.Color), TemplateValue.Of(ButtonFace));
        var toggle = toggleNode.AddComponent<BasicButton>();
        var open = Icon(toggleNode, "OpenImage", "MENU", Ink);
        var close = Icon(toggleNode, "CloseImage", "✕", Ink);
        // A child of the toggle and not of the button group, so it can show while the group is
        // faded out, and it disappears along with the toggle when that is hidden.
        var badge = toggleNode.AddChild("UnAutoModeExImage");
        badge.Active = false;
        Place(badge, new Vector2(0.5f, 0f), new Vector2(0f, -22f), new Vector2(MenuToggleWidth, 20f));
        Dialog.TextView(badge, 16, AutoInk).Set(nameof(Sulvex.Components.TextView.Text), TemplateValue.Of("AUTO"));

        var groupNode = menu.AddChild("ButtonGroup");
        Stretch(groupNode);
        // One group component fades the four buttons together. The grid is a separate node inside
        // it, and its rectangle transform is returned on its own, so the row can be moved without
        // touching the fade.
        var group = groupNode.AddComponent<CanvasGroup>();
        var gridNode = groupNode.AddChild("ButtonGrid");
        var grid = Place(gridNode, new Vector2(0f, 0.5f), Vector2.Zero, new Vector2((4 * MenuButtonWidth) + 24f, MenuButtonHeight));
        // The two arrays are matched by index, and this order is what LogButtonIndex and the
        // literal indices in NovelScene rely on.
        string[] names = ["AutoButton", "SkipButton", "LogButton", "HideButton"];
        string[] captions = ["AUTO", "SKIP", "LOG", "HIDE"];
        // ToArray matters here: Select is lazy and Button adds nodes, so enumerating the query
        // again would build another set of buttons. The left edges fall at 0, 120, 240 and 360.
        // The first button gets an empty label because its caption comes from the two icons below,
        // which would otherwise be drawn over a fixed text.
        var buttons = names.Select((name, k) => Button(gridNode, name, new Vector2(0f, 0.5f), new Vector2(k * (MenuButtonWidth + 8f), 0f), new Vector2(MenuButtonWidth, MenuButtonHeight), k == 0 ? string.Empty : captions[k])).ToArray();
        var autoOff = Icon(buttons[0].Root, "AutoModeImage", captions[0], Ink);
        var autoOn = Icon(buttons[0].Root, "UnAutoModeImage", "AUTO ▶", AutoInk);
        // The arguments are positional and many share a type, so swapping two of them, such as
        // autoOff and autoOn, would still compile and only show up as the wrong image on screen.
        return new MenuParts(toggle, group, grid, buttons, autoOff, autoOn, badge, open, close);
    }

    /// <summary>A caption over the whole node, hidden until shown.</summary>
    private static TemplateObject Icon(TemplateObject parent, string name, string caption, Color ink)
    {
        var node = parent.AddChild(name);
        node.Active = false;
        Stretch(node);
        Dialog.TextView(node, 20, ink).Set(nameof(Sulvex.Components.TextView.Text), TemplateValue.Of(caption));
        return node;
    }

    /// <summary>The title caption in the upper middle: large outlined text, hidden until a caption shows.</summary>
    private static (TemplateComponent Text, TemplateComponent Outline) Caption(TemplateObject parent)
    {
        var node = parent.AddChild("TitleCaption");
        node.Active = false;
        // Centred 120 units above the middle, so the 80-unit band runs from 80 to 160 above it.
        Place(node, Centre, new Vector2(0f, 120f), new Vector2(WindowWidth, 80f));
        var text = Dialog.TextView(node, 40, Ink);
        var outline = node.AddComponent<Engine.UI.Outline>()
            .Set(nameof(Engine.UI.Outline.EffectDistance), TemplateValue.Of(new Vector2(2f, -2f)));
        return (text, outline);
    }

    /// <summary>A thin band along the window's top edge in the mode's colour.</summary>
    private static TemplateObject Decoration(TemplateObject window, string name, Color color)
    {
        var node = window.AddChild(name);
        // The anchors span the whole top edge, so the band follows the window's width, and the
        // pivot on the top edge makes its 4 units of height extend downwards into the window.
        Dialog.Rect(node, new Vector2(0f, 1f), Vector2.One, Vector2.Zero, new Vector2(0f, 4f)).Set(nameof(RectTransform.Pivot), TemplateValue.Of(Top));
        node.AddComponent<Image>()
            .Set(nameof(Graphic.Color), TemplateValue.Of(color))
            .Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        return node;
    }

    /// <summary>
    /// Adds a text node in the fixed Ink colour and returns its text component; callers reach the
    /// node through Owner. The pivot is the top left corner whatever the anchor, so position is
    /// where that corner goes and a negative y moves it down: (24, -4) from a top left anchor is 24
    /// to the right and 4 below.
    /// </summary>
    private static TemplateComponent Text(TemplateObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, int fontSize, TextAlign alignment)
    {
        var node = parent.AddChild(name);
        node.UseTransform(typeof(RectTransform))
            .Set(nameof(RectTransform.AnchorMin), TemplateValue.Of(anchor))
            .Set(nameof(RectTransform.AnchorMax), TemplateValue.Of(anchor))
            .Set(nameof(RectTransform.Pivot), TemplateValue.Of(new Vector2(0f, 1f)))
            .Set(nameof(RectTransform.SizeDelta), TemplateValue.Of(size))
            .Set(nameof(RectTransform.AnchoredPosition), TemplateValue.Of(position));
        return Dialog.TextView(node, fontSize, Ink)
            .Set(nameof(Sulvex.Components.TextView.Alignment), TemplateValue.Of(alignment))
            .Set(nameof(Sulvex.Components.TextView.VerticalAlignment), TemplateValue.Of(TextVerticalAlign.Top));
    }

    /// <summary>
    /// Returns both the node and the button component, since callers need the node to add icons or
    /// to hide the button and the component to wire it. The caption goes on a stretched child,
    /// apart from the face image on the node itself, and may be empty.
    /// </summary>
    private static (TemplateObject Root, TemplateComponent Button) Button(TemplateObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, string caption)
    {
        var node = parent.AddChild(name);
        Place(node, anchor, position, size);
        node.AddComponent<Image>().Set(nameof(Graphic.Color), TemplateValue.Of(ButtonFace));
        var button = node.AddComponent<BasicButton>();
        var label = node.AddChild("Label");
        Stretch(label);
        Dialog.TextView(label, 20, Ink).Set(nameof(Sulvex.Components.TextView.Text), TemplateValue.Of(caption));
        return (node, button);
    }

    /// <summary>The menu's parts the story's controls take.</summary>
    private sealed record MenuParts(
        TemplateComponent Toggle,
        TemplateComponent Group,
        TemplateComponent Grid,
        (TemplateObject Root, TemplateComponent Button)[] Buttons,
        TemplateObject AutoOff,
        TemplateObject AutoOn,
        TemplateObject AutoBadge,
        TemplateObject OpenIcon,
        TemplateObject CloseIcon);
}

using System.Numerics;
using Engine;
using Engine.Bundles;
using Engine.UI;
using ContentBuilder.BuiltIn.Common;
using ContentBuilder.BuiltIn.Item;
using Tolvane;
using Tolvane.Extends;
using Tolvane.View.Common.Dialog;
using Tolvane.View.InfoTrigger;
using static ContentBuilder.BuiltIn.Common.TemplateLayout;

namespace ContentBuilder.BuiltIn.Notice;

/// <summary>
/// The info-trigger popup's frame (the item's place, the UI effect's place, the tap-anywhere pattern with its prompt,
/// the close and transition buttons under "UILayer/Canvas"), the common item with its message bar at the bottom, the
/// idol items (the White Day one over its own backdrop), the birthday greeting over its own backdrop and the
/// invisible wait item.
/// </summary>
/// <remarks>The item template carries no item class; the frame adds the one it opens. Laid out in the 1136 x 640 reference.</remarks>
public sealed class InfoTriggerDialogFamily : IBuiltInFamily
{
    /// <summary>Where the frame's buttons lie under its root, as the tutorial's guide looks them up.</summary>
    public const string CanvasPath = "UILayer/Canvas";

    private static readonly Color Panel = new(0.08f, 0.08f, 0.14f, 0.85f);
    private static readonly Color Ink = new(1f, 1f, 1f);
    private static readonly Color CloseFace = new(0.3f, 0.32f, 0.4f, 0.95f);
    private static readonly Color TransitionFace = new(0.95f, 0.45f, 0.6f, 0.95f);
    private static readonly Color BirthdayBackdrop = new(0.98f, 0.78f, 0.84f, 0.9f);
    private static readonly Vector2 GiftStart = new(330f, -40f);

    // Above the top interface layer's camera, so the box shows over the popup.
    private const float GiftCameraDepth = 51f;
    private static readonly Color AnniversaryBackdrop = new(0.99f, 0.88f, 0.62f, 0.9f);
    private static readonly Color WhitedayBackdrop = new(0.82f, 0.9f, 0.98f, 0.9f);

    public void AddTo(AssetBundleWriter writer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        writer.AddTemplate(AssetPath.InfoTriggerDialogPath, Frame)
            .AddTemplate(AssetPath.InfoTriggerCommonDialogItemPath, CommonItem)
            .AddTemplate(AssetPath.InfoTriggerCommonLive2DDialogItemPath, EffectDialogFamily.IdolItemLayout)
            .AddTemplate(AssetPath.InfoTriggerUserBirthdayDialogItemPath, BirthdayItem)
            .AddTemplate(AssetPath.InfoTriggerIdolBirthdayPresentGiftDialogItemPath, IdolBirthdayItem)
            .AddTemplate(AssetPath.InfoTriggerWhitedayDialogItemPath, WhitedayItem)
            .AddTemplate(AssetPath.WaitForTaskDialogItemPath, WaitItem);
    }

    private static void Frame(TemplateObject root)
    {
        root.Active = false;
        Stretch(root);
        root.AddComponent<CanvasGroup>();
        var layer = root.AddChild("UILayer");
        Stretch(layer);
        var canvas = layer.AddChild("Canvas");
        Stretch(canvas);
        var items = canvas.AddChild("ItemContainer");
        Stretch(items);
        var effects = canvas.AddChild("UIEffectContainer");
        Stretch(effects);

        var pattern1 = canvas.AddChild("ButtonPattern1");
        Stretch(pattern1);
        var tap = pattern1.AddChild("TapScreenButton");
        Stretch(tap);
        tap.AddComponent<Image>().Set(nameof(Graphic.Color), TemplateValue.Of(Color.Clear));
        var tapButton = tap.AddComponent<SimpleButton>();
        var tapArea = pattern1.AddChild("TapArea");
        Place(tapArea, new Vector2(0.5f, 0f), new Vector2(0f, 24f), new Vector2(72f, 72f));
        var tapImage = tapArea.AddChild("Image");
        Stretch(tapImage);
        tapImage.AddComponent<Image>()
            .Set(nameof(Graphic.Color), TemplateValue.Of(Color.Clear))
            .Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));

        var pattern2 = canvas.AddChild("ButtonPattern2");
        Stretch(pattern2);
        var (close, _) = PatternButton(pattern2, "CloseButton", -150f, CloseFace, "とじる");
        var (transition, label) = PatternButton(pattern2, "TransitionButton", 150f, TransitionFace, string.Empty);
        root.AddComponent<InfoTriggerDialog>()
            .Set("_itemContainer", TemplateValue.Reference(items.Transform))
            .Set("_uiEffectContainer", TemplateValue.Reference(effects.Transform))
            .Set("_buttonPattern1", TemplateValue.Reference(pattern1.Transform))
            .Set("_tapScreenButton", TemplateValue.Reference(tapButton))
            .Set("_tapScreenAnimatorObj", TemplateValue.Asset(UIEffectsFamily.TapScreenPath))
            .Set("_tapScreenAnimatorRoot", TemplateValue.Reference(tapArea.Transform))
            .Set("_buttonPattern2", TemplateValue.Reference(pattern2.Transform))
            .Set("_closeButton", TemplateValue.Reference(close))
            .Set("_transitionButton", TemplateValue.Reference(transition))
            .Set("_transitionText", TemplateValue.Reference(label));
    }

    /// <summary>A button of the second pattern, in the lower third, left or right of the centre.</summary>
    private static (TemplateComponent Button, TemplateComponent Label) PatternButton(TemplateObject pattern, string name, float x, Color face, string text)
    {
        var (button, label) = DialogFamily.Button(pattern, name, face, Ink);
        var node = pattern.Children[^1];
        node.Active = true;
        Place(node, new Vector2(0.5f, 0f), new Vector2(x, 60f), new Vector2(260f, 72f));
        label.Set(nameof(Sulvex.Components.TextView.Text), TemplateValue.Of(text));
        return (button, label);
    }

    /// <summary>The birthday greeting: the older and the anniversary backdrops, the message bar, and the white cover it clears from.</summary>
    private static void BirthdayItem(TemplateObject root)
    {
        root.Active = false;
        Stretch(root);
        var backgrounds = root.AddChild(UserBirthdayDialogItem.BackgroundCanvasHierarchy);
        Stretch(backgrounds);
        Backdrop(backgrounds, "BackgroundOld", BirthdayBackdrop);
        Backdrop(backgrounds, "Background3rd", AnniversaryBackdrop);
        EffectDialogFamily.MessageCanvas(root);
        WhiteCover(root, UserBirthdayDialogItem.FadeHierarchy);
    }

    private static TemplateObject Backdrop(TemplateObject root, string name, Color color)
    {
        var backdrop = root.AddChild(name);
        Stretch(backdrop);
        backdrop.AddComponent<Image>()
            .Set(nameof(Graphic.Color), TemplateValue.Of(color))
            .Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        return backdrop;
    }

    /// <summary>The idol's background picture at "BackgroundCanvas/Background", behind her.</summary>
    private static void IdolBackground(TemplateObject root)
    {
        var backgrounds = root.AddChild(IdolBirthdayPresentGiftDialogItem.BackgroundCanvasHierarchy);
        Stretch(backgrounds);
        var background = backgrounds.AddChild("Background");
        Stretch(background);
        background.AddComponent<RawImage>().Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        background.AddComponent<Tolvane.View.BackgroundController>();
    }

    /// <summary>A full-screen white picture a popup fades over itself, hidden until used.</summary>
    private static void WhiteCover(TemplateObject root, string name)
    {
        Backdrop(root, name, Color.White).Active = false;
    }

    /// <summary>
    /// The idol's birthday present: her background behind the idol, the instructions with the skip button at the right,
    /// the gift box's start beside them, the drop area over her, the box's drag and drop and the white cover on top.
    /// </summary>
    private static void IdolBirthdayItem(TemplateObject root)
    {
        IdolBackground(root);
        EffectDialogFamily.IdolItemLayout(root);

        var frame = ItemTemplates.Box(root, IdolBirthdayPresentGiftDialogItem.DescriptionFrameHierarchy, new Vector2(330f, -170f), new Vector2(360f, 70f), Color.Clear).Owner;
        ItemTemplates.Box(frame, "DescriptionImage", Vector2.Zero, new Vector2(360f, 70f), Color.White).Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        ItemTemplates.Text(frame, "DescriptionText", Vector2.Zero, new Vector2(340f, 60f), 22, TextAnchor.MiddleCenter, "プレゼントをアイドルへドラッグしよう！");
        var skip = ItemTemplates.Box(root, IdolBirthdayPresentGiftDialogItem.PresentSkipButtonHierarchy, new Vector2(330f, -245f), new Vector2(180f, 56f), Color.Clear).Owner;
        ItemTemplates.Box(skip, "SkipImage", Vector2.Zero, new Vector2(180f, 56f), ItemTemplates.Face).Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        ItemTemplates.Box(skip, "SkipIcon", new Vector2(-62f, 0f), new Vector2(28f, 28f), ItemTemplates.Paper).Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        ItemTemplates.Text(skip, "SkipText", new Vector2(18f, 0f), new Vector2(120f, 50f), 22, TextAnchor.MiddleCenter, "スキップ", ItemTemplates.Paper);
        skip.AddComponent<SimpleButton>();

        var dragArea = root.AddChild(IdolBirthdayPresentGiftDialogItem.DragAreaHierarchy);
        Stretch(dragArea);
        var drop = root.AddChild(IdolBirthdayPresentGiftDialogItem.DropAreaHierarchy);
        Place(drop, new Vector2(0.5f, 0.5f), new Vector2(0f, 20f), new Vector2(360f, 440f));
        drop.AddComponent<Image>().Set(nameof(Graphic.Color), TemplateValue.Of(Color.Clear));
        var droppable = drop.AddComponent<Sulvex.Components.Droppable>();
        var start = root.AddChild(IdolBirthdayPresentGiftDialogItem.GiftStartPointHierarchy);
        Place(start, new Vector2(0.5f, 0.5f), GiftStart, Vector2.Zero);
        Home.GiveGiftLayout.DragAndDrop(root, droppable, GiftStart);

        // The gift box's sprites at the screen's pixels, z kept, drawn over the popup by its own camera: the popup's
        // root stands at the middle of the screen.
        var effects = root.AddChild(IdolBirthdayPresentGiftDialogItem.GiftEffectRootHierarchy);
        Stretch(effects);
        effects.Transform.Set(nameof(Transform.LocalScale), TemplateValue.Of(new Vector3(Home.GiveGiftLayout.EffectScale, Home.GiveGiftLayout.EffectScale, 1f)));
        InterfaceEffectCamera(root, "GiftCamera", GiftCameraDepth, Vector2.Zero);
        WhiteCover(root, IdolBirthdayPresentGiftDialogItem.FadeHierarchy);
    }

    /// <summary>
    /// The White Day gift: its own backdrop and the event's background behind the idol, the next button, the
    /// announcement movie over a black backdrop, and the white cover on top.
    /// </summary>
    private static void WhitedayItem(TemplateObject root)
    {
        Backdrop(root, "Backdrop", WhitedayBackdrop);
        IdolBackground(root);
        EffectDialogFamily.IdolItemLayout(root);
        ItemTemplates.Button(root, WhitedayDialogItem.NextButtonHierarchy, new Vector2(420f, -260f), new Vector2(200f, 64f), "つぎへ", active: false);

        var movies = root.AddChild(WhitedayDialogItem.MovieContainerHierarchy);
        Stretch(movies);
        movies.Active = false;
        Backdrop(movies, "MovieBackground", Color.Black).Active = false;
        var movie = movies.AddChild("Movie");
        Place(movie, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(Tolvane.Extends.AspectUtility.A169.X, Tolvane.Extends.AspectUtility.A169.Y));
        var screen = movie.AddComponent<RawImage>().Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        movie.AddComponent<Tolvane.View.Common.Movie.TolvaneManaMovieControllerForUI>().Set(nameof(Engine.Audio.MovieRenderer.TargetGraphic), TemplateValue.Reference(screen));
        WhiteCover(root, WhitedayDialogItem.FadeHierarchy);
    }

    /// <summary>The wait item shows nothing: it only holds the dialog queue.</summary>
    private static void WaitItem(TemplateObject root)
    {
        root.Active = false;
        Stretch(root);
        root.AddComponent<WaitForTaskDialogItem>();
    }

    // The rank-up's message runs to three lines: the levels, the live points and the story points given.
    private const float CommonMessageFrameHeight = 136f;

    private static void CommonItem(TemplateObject root)
    {
        root.Active = false;
        Stretch(root);
        var frame = root.AddChild("MessageFrame");
        DialogFamily.Rect(frame, Vector2.Zero, Vector2.UnitX, Vector2.Zero, new Vector2(-160f, CommonMessageFrameHeight));
        frame.AddComponent<Image>()
            .Set(nameof(Graphic.Color), TemplateValue.Of(Panel))
            .Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        var message = frame.AddChild("Message");
        Stretch(message);
        DialogFamily.TextView(message, 28, Ink);
    }
}

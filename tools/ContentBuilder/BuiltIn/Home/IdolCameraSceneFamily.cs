/*
 * Builds the idol camera scene as a template that the bundle writer stores under the entry point's
 * path. AddTo registers Author, which hands AuthorPairScene a callback for the camera half and
 * CombinationHomeSceneFamily's own AuthorSelect for the choice half, then links both resulting
 * views to the entry component. Inside the callback the picture, the models and the controls are
 * authored in that order, and the components made early are passed on to AuthorMain, which wires
 * them into the main view. Sibling order decides what draws on top, so the order of calls matters.
 */
using System.Numerics;
using Engine;
using Engine.Bundles;
using Engine.UI;
using Sulvex.Components;
using Tolvane.Extends;
using Tolvane.View.Common;
using static ContentBuilder.BuiltIn.Common.TemplateLayout;
using static ContentBuilder.BuiltIn.Item.ItemTemplates;
using CameraEntryPoint = Tolvane.View.IdolCamera.EntryPoint;
using CameraGestures = Tolvane.View.IdolCamera.GestureHandler;
using CameraMain = Tolvane.View.IdolCamera.IdolCamera;
using CameraMenu = Tolvane.View.IdolCamera.IdolCameraMenuView;
using CameraSelect = Tolvane.View.IdolCamera.IdolSelect;
using CameraSignboard = Tolvane.View.Common.Effect.AlphaFader;

namespace ContentBuilder.BuiltIn.Home;

/// <summary>
/// The idol camera scene: the device camera's picture under the idols, the menu down the left, reset and shutter on the
/// right, the moving sign, the photo's print with its frame, and the idol choice with its title and status bar.
/// </summary>
/// <remarks>Laid out on the 1136 x 640 reference. The idol choice, the title and the status bar start inactive.</remarks>
public sealed class IdolCameraSceneFamily : IBuiltInFamily
{
    private static readonly Color Backdrop = new(0.2f, 0.2f, 0.24f);
    private static readonly Color SignFace = new(1f, 0.85f, 0.3f, 0.35f);
    /// <summary>
    /// Half the 1136 x 640 reference on both axes, so the print keeps the screen's proportions.
    /// Change both numbers together or the photo will look stretched.
    /// </summary>
    private static readonly Vector2 PrintSize = new(568f, 320f);

    public void AddTo(AssetBundleWriter writer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        // Author is handed over as a delegate; the writer supplies the root object that it fills.
        writer.AddSceneTemplate(CameraEntryPoint.TemplatePath, Author);
    }

    private static void Author(TemplateObject root)
    {
        // The callback builds the camera half on the canvas and returns its main view; the last
        // argument builds the idol choice. The tuple brings back both views along with the entry
        // component, which needs references to them.
        var (entry, main, select) = CombinationHomeSceneFamily.AuthorPairScene<CameraEntryPoint>(root, Backdrop, Tolvane.SubSceneInfo.IdolCameraIdolSelect, canvas =>
        {
            // Authored before the models and the controls, and kept in a local because AuthorMain
            // needs both its image and its controller.
            var picture = AuthorCameraPicture(canvas);

            // The gestures take every press over the picture, so the idols are moved rather than touched.
            var (template, camera) = CombinationHomeSceneFamily.AuthorModels(root, canvas, touchable: false);
            // The main view lives on the sub-scene node named by SubSceneInfo.IdolCamera, so that
            // node's name comes from the same constant the game code can use.
            return AuthorMain(Title.TitleSceneFamily.SubScene(canvas, Tolvane.SubSceneInfo.IdolCamera.SubSceneName), template, camera, picture);
        }, CombinationHomeSceneFamily.AuthorSelect<CameraSelect>);
        entry
            .Set(nameof(CameraEntryPoint.IdolCameraView), TemplateValue.Reference(main))
            .Set(nameof(CameraEntryPoint.IdolSelectView), TemplateValue.Reference(select));
    }

    // The camera's picture over the scene background and under the idols; the controller sizes it to cover the screen.
    private static (TemplateComponent Image, TemplateComponent Controller) AuthorCameraPicture(TemplateObject canvas)
    {
        // The picture takes no raycasts, so presses pass it by. The controller writes to the image
        // through DestTexture, and both are returned because the main view refers to them
        // separately, as Background and as WebCameraController.
        var node = canvas.AddChild("WebCameraPicture");
        Place(node, Centre, Vector2.Zero, new Vector2(1136f, 640f));
        var image = node.AddComponent<RawImage>().Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        var controller = node.AddComponent<WebCameraController>().Set(nameof(WebCameraController.DestTexture), TemplateValue.Reference(image));
        return (image, controller);
    }

    // Under the controls the gesture area over the whole screen, so the buttons take their own presses.
    private static TemplateComponent AuthorMain(TemplateObject node, TemplateComponent template, TemplateComponent camera, (TemplateComponent Image, TemplateComponent Controller) picture)
    {
        // A bare stretched node with no graphic: only its rectangle is used, passed to the main
        // view as IdolMovableRect.
        var movable = node.AddChild("IdolMovableRect");
        var movableRect = Stretch(movable);
        var gestures = AuthorGestures(node);
        var uiRoot = node.AddChild("UIRoot");
        Stretch(uiRoot);
        var menu = AuthorMenu(uiRoot);
        // Positions count from the screen's centre. The shutter, 120 square at (480, -230),
        // reaches x 540 and y -290, which leaves 28 units to the right edge and 30 to the bottom
        // of the reference.
        var reset = Button(uiRoot, "ResetButton", new Vector2(480f, -130f), CombinationHomeSceneFamily.ButtonSize, "リセット");
        var shutter = Button(uiRoot, "ShutterButton", new Vector2(480f, -230f), new Vector2(120f, 120f), "撮影");
        var sign = Box(uiRoot, "Signboard", new Vector2(0f, 270f), new Vector2(380f, 48f), SignFace);
        Text(sign.Owner, "Label", Vector2.Zero, new Vector2(380f, 48f), 22, TextAnchor.MiddleCenter, "ドラッグで移動・ホイールで拡大", Ink);
        // The two keys are plain strings, so the compiler won't notice if AlphaFader's fields are
        // renamed; they must be kept in step by hand. The fade target is an array holding the
        // sign's face.
        var signboard = sign.Owner.AddComponent<CameraSignboard>()
            .Set("_alphaFadeTarget", TemplateValue.Array(TemplateValue.Reference(sign)))
            .Set("_defaultTargetAlpha", TemplateValue.Of(1f));
        // The frame hangs beside UIRoot and not inside it, so switching UIRoot off leaves the
        // print in view. It comes after UIRoot and so draws over the controls. The extra 24 units
        // give a 12-unit border on each side: 592 x 344 around 568 x 320.
        var frame = Place(node.AddChild("ResultImageFrame"), Centre, Vector2.Zero, PrintSize + new Vector2(24f, 24f)).Owner;
        var frameImage = frame.AddComponent<RawImage>().Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        // The print is a child of the frame, so hiding or moving the frame takes the photo with
        // it.
        var print = Place(frame.AddChild("ResultImage"), Centre, Vector2.Zero, PrintSize).Owner
            .AddComponent<RawImage>().Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        // Set returns the component it was called on, so the whole chain yields the main view that
        // Author links to the entry.
        return node.AddComponent<CameraMain>()
            .Set(nameof(CameraMain.Live2DTemplate), TemplateValue.Reference(template))
            .Set(nameof(CameraMain.Live2DCamera), TemplateValue.Reference(camera))
            .Set(nameof(CameraMain.MenuView), TemplateValue.Reference(menu))
            .Set(nameof(CameraMain.ResetButton), TemplateValue.Reference(reset))
            .Set(nameof(CameraMain.ShutterButton), TemplateValue.Reference(shutter))
            .Set(nameof(CameraMain.Signboard), TemplateValue.Reference(signboard))
            .Set(nameof(CameraMain.UiRootNode), TemplateValue.Reference(uiRoot))
            .Set(nameof(CameraMain.WebCameraController), TemplateValue.Reference(picture.Controller))
            .Set(nameof(CameraMain.Background), TemplateValue.Reference(picture.Image))
            .Set(nameof(CameraMain.ResultImage), TemplateValue.Reference(print))
            .Set(nameof(CameraMain.ResultImageFrame), TemplateValue.Reference(frameImage))
            .Set(nameof(CameraMain.GestureHandler), TemplateValue.Reference(gestures))
            .Set(nameof(CameraMain.IdolMovableRect), TemplateValue.Reference(movableRect));
    }

    // The recognisers wait on an inactive area; the handler gives it its detector and shows it.
    private static TemplateComponent AuthorGestures(TemplateObject node)
    {
        // The handler sits on the parent and the recognisers on a child, so the child can be
        // inactive while the handler stays active to switch it on.
        var handler = node.AddChild("GestureHandler");
        Stretch(handler);
        var area = handler.AddChild("GestureArea");
        Stretch(area);
        area.Active = false;
        // The raycast area shares its node with the three recognisers, which gives them an
        // invisible surface for presses.
        area.AddComponent<RaycastArea>();
        var pointing = area.AddComponent<PointingGestureUmpire>();
        var drag = area.AddComponent<DragGestureUmpire>();
        var pinch = area.AddComponent<PinchGestureUmpire>();
        return handler.AddComponent<CameraGestures>()
            .Set(nameof(CameraGestures.GestureArea), TemplateValue.Reference(area))
            .Set(nameof(CameraGestures.PointingGesture), TemplateValue.Reference(pointing))
            .Set(nameof(CameraGestures.DragGesture), TemplateValue.Reference(drag))
            .Set(nameof(CameraGestures.PinchGesture), TemplateValue.Reference(pinch));
    }

    // Back and the camera side at the top; the switches, the idol choice and the closets down the left.
    private static TemplateComponent AuthorMenu(TemplateObject uiRoot)
    {
        // The left column sits at x -480: back at y 270, then five entries from 170 down to -110
        // in steps of 70. The camera switch mirrors back at x 480. A new entry in the column would
        // go at -180.
        var node = uiRoot.AddChild("Menu");
        Stretch(node);
        var size = CombinationHomeSceneFamily.ButtonSize;
        var back = Button(node, "BackButton", new Vector2(-480f, 270f), size, "戻る");
        var cameraSwitch = Button(node, "CameraSwitchButton", new Vector2(480f, 270f), size, "カメラ切替");
        // Toggle returns the toggle component, while the menu also wants the button on the same
        // node. It is fetched below through Owner.Component, so Toggle has to keep putting a
        // SimpleButton there.
        var move = CombinationHomeSceneFamily.Toggle(node, "MoveSwitchButton", new Vector2(-480f, 170f), "移動");
        var select = Button(node, "IdolSelectButton", new Vector2(-480f, 100f), size, "アイドル");
        var effect = CombinationHomeSceneFamily.Toggle(node, "BackgroundEffectSwitchButton", new Vector2(-480f, 30f), "エフェクト");
        var favorite = Button(node, "FavoriteIdolClosetButton", new Vector2(-480f, -40f), size, "衣装1");
        var secondary = Button(node, "SecondaryIdolClosetButton", new Vector2(-480f, -110f), size, "衣装2");
        return node.AddComponent<CameraMenu>()
            .Set(nameof(CameraMenu.BackButton), TemplateValue.Reference(back))
            .Set(nameof(CameraMenu.CameraSwitchButton), TemplateValue.Reference(cameraSwitch))
            .Set(nameof(CameraMenu.MoveSwitchButton), TemplateValue.Reference(move.Owner.Component<SimpleButton>()))
            .Set(nameof(CameraMenu.MoveSwitchToggle), TemplateValue.Reference(move))
            .Set(nameof(CameraMenu.IdolSelectButton), TemplateValue.Reference(select))
            .Set(nameof(CameraMenu.BackgroundEffectSwitchButton), TemplateValue.Reference(effect.Owner.Component<SimpleButton>()))
            .Set(nameof(CameraMenu.BackgroundEffectSwitchToggle), TemplateValue.Reference(effect))
            .Set(nameof(CameraMenu.FavoriteIdolClosetButton), TemplateValue.Reference(favorite))
            .Set(nameof(CameraMenu.SecondaryIdolClosetButton), TemplateValue.Reference(secondary));
    }
}

using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Bundles;
using Engine.Events;
using Engine.Rendering;
using Engine.UI;
using Tolvane.View.Common.Canvas;
using Tolvane.Extends;
using Tolvane.View;
using Tolvane.View.Common;
using Tolvane.View.Home;
using HomeEntryPoint = Tolvane.View.Home.EntryPoint;
using HomeLive2D = Tolvane.View.Home.Live2D;
using static ContentBuilder.BuiltIn.Common.TemplateLayout;

namespace ContentBuilder.BuiltIn.Home;

/// <summary>
/// The home scene: its entry point over the home top sub-scene, the favourite idol's view with the idol camera that
/// draws the idol layer into the view's texture, the raw image that shows that texture under the sub-scenes, the
/// clear touch barrier over them, the background effect and the camera of the gift box's effect.
/// </summary>
/// <remarks>Laid out on the 1136 x 640 reference. The sub-scene starts inactive; the entry point wakes first and binds it.</remarks>
public sealed class HomeSceneFamily : IBuiltInFamily
{
    /// <summary>The colour behind the idol, until the home shows its background pictures.</summary>
    public static readonly Color Backdrop = new(0.93f, 0.88f, 0.92f);

    /// <summary>The idol's scale under her view: a model 2.4 units tall at most stands 10 units tall, whole in the camera's default size.</summary>
    public const float IdolScale = IdolTouchZoom.DefaultCameraSize / 1.2f;

    public void AddTo(AssetBundleWriter writer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        writer.AddAnimationStateMachine(GiveGiftLayout.InterfaceFade())
            .AddSceneTemplate(HomeEntryPoint.TemplatePath, Author);
    }

    private static void Author(TemplateObject root)
    {
        root.AddChild("EventSystem").AddComponent<EventSystem>();
        var camera = Camera(root, "Camera", 0f, CameraClearFlags.SolidColor, Backdrop);
        var (live2D, live2DCamera) = AuthorLive2D(root);
        var canvas = Canvas(root, "Canvas", camera);

        // Behind the idol: the home's background picture, the favourite's or the style's.
        var picture = canvas.AddChild("Background");
        Stretch(picture);
        picture.AddComponent<RawImage>().Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        var background = picture.AddComponent<BackgroundController>();
        var imageNode = canvas.AddChild("Live2DImage");
        Stretch(imageNode);
        var image = imageNode.AddComponent<RawImage>().Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        var home = HomeScreensLayout.AuthorTop(Title.TitleSceneFamily.SubScene(canvas, Tolvane.SubSceneInfo.Home.SubSceneName));
        var touch = HomeScreensLayout.AuthorTouch(Title.TitleSceneFamily.SubScene(canvas, Tolvane.SubSceneInfo.IdolTouch.SubSceneName));
        var zoom = HomeScreensLayout.AuthorZoom(Title.TitleSceneFamily.SubScene(canvas, Tolvane.SubSceneInfo.IdolTouchZoom.SubSceneName), live2DCamera);
        var select = HomeScreensLayout.AuthorIdolSelect(Title.TitleSceneFamily.SubScene(canvas, Tolvane.SubSceneInfo.HomeIdolSelect.SubSceneName));
        var mission = MissionScreenLayout.AuthorMission(Title.TitleSceneFamily.SubScene(canvas, Tolvane.SubSceneInfo.Mission.SubSceneName));
        var giveGift = GiveGiftLayout.Author(Title.TitleSceneFamily.SubScene(canvas, Tolvane.SubSceneInfo.IdolGiveGift.SubSceneName));
        var effect = Common.UIEffectsFamily.AuthorBackgroundEffect(root.AddChild("BackgroundEffect"));

        // Draws the gift box's effect over the screens; the screen canvas's reference pixels start at the lower left.
        InterfaceEffectCamera(root, "EffectCamera", 1f, ForefrontCanvas.ReferenceResolution / 2f);

        // Over the screens, above the idol's head, shown by a counted tap.
        var gaugeNode = canvas.AddChild("LoveGauge");
        var gauge = Common.HomeEffectsFamily.LoveGaugeLayout(gaugeNode);
        gaugeNode.Transform.Set(nameof(RectTransform.AnchoredPosition), TemplateValue.Of(new Vector2(0f, 230f)));

        // Over the screens, clear and hidden until the popup chain blocks the taps.
        var barrier = canvas.AddChild("TouchBarrier");
        Stretch(barrier);
        barrier.AddComponent<Image>().Set(nameof(Graphic.Color), TemplateValue.Of(new Color(0f, 0f, 0f, 0f)));
        barrier.Active = false;

        // Over everything, hidden until a style switch fades it in to hide the change of idol and background.
        var cover = canvas.AddChild("CoverImage");
        Stretch(cover);
        cover.AddComponent<Image>().Set(nameof(Graphic.Color), TemplateValue.Of(Backdrop));
        cover.AddComponent<CanvasGroup>();
        cover.AddComponent<UITransitionValue>();
        cover.AddComponent<Animator>().Set(nameof(Animator.Controller), TemplateValue.Asset(GiveGiftLayout.InterfaceFadeMachine));
        cover.AddComponent<ManualUITransition>();
        cover.Active = false;

        root.AddComponent<SubSceneController>()
            .Set(nameof(SubSceneController.SubScenes), TemplateValue.Array(TemplateValue.Reference(home), TemplateValue.Reference(touch), TemplateValue.Reference(zoom), TemplateValue.Reference(select), TemplateValue.Reference(mission), TemplateValue.Reference(giveGift)));
        root.AddComponent<SimpleSceneController>();
        root.AddComponent<HomeEntryPoint>()
            .Set(nameof(HomeEntryPoint.BgController), TemplateValue.Reference(background))
            .Set(nameof(HomeEntryPoint.HomeView), TemplateValue.Reference(home))
            .Set(nameof(HomeEntryPoint.IdolTouchView), TemplateValue.Reference(touch))
            .Set(nameof(HomeEntryPoint.IdolTouchZoomView), TemplateValue.Reference(zoom))
            .Set(nameof(HomeEntryPoint.IdolSelectView), TemplateValue.Reference(select))
            .Set(nameof(HomeEntryPoint.MissionView), TemplateValue.Reference(mission))
            .Set(nameof(HomeEntryPoint.IdolGiveGiftView), TemplateValue.Reference(giveGift))
            .Set(nameof(HomeEntryPoint.BackgroundEffect), TemplateValue.Reference(effect))
            .Set(nameof(HomeEntryPoint.Live2DImage), TemplateValue.Reference(image))
            .Set(nameof(HomeEntryPoint.Live2DView), TemplateValue.Reference(live2D))
            .Set(nameof(HomeEntryPoint.TouchBarrier), TemplateValue.Reference(barrier))
            .Set(nameof(HomeEntryPoint.CoverImageObject), TemplateValue.Reference(cover))
            .Set(nameof(HomeEntryPoint.LoveGauge), TemplateValue.Reference(gauge));
    }

    // The view with its camera beneath it, so hiding the view stops the drawing too; the camera casts taps onto the idol's
    // hit areas. The camera stands on an unscaled rig ten units before the idol, so its turn and shift on the vertical
    // touch screen are in the units of its size; the model stands on a scaled root.
    private static (TemplateComponent View, TemplateComponent Camera) AuthorLive2D(TemplateObject root)
    {
        var node = root.AddChild("Live2D");
        var rig = node.AddChild("Live2DCameraRig");
        rig.Transform.Set(nameof(Transform.LocalPosition), TemplateValue.Of(new Vector3(0f, 0f, -10f)));
        var cameraNode = rig.AddChild("Live2DCamera");
        var camera = IdolCamera(cameraNode, IdolTouchZoom.DefaultCameraSize);
        cameraNode.AddComponent<ColliderRaycaster>();
        var model = node.AddChild("ModelRoot");
        model.Transform.Set(nameof(Transform.LocalScale), TemplateValue.Of(new Vector3(IdolScale)));
        var view = node.AddComponent<HomeLive2D>()
            .Set("_live2dCamera", TemplateValue.Reference(camera))
            .Set(nameof(HomeLive2D.ModelRoot), TemplateValue.Reference(model.Transform));
        return (view, camera);
    }
}

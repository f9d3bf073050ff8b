using System.Numerics;
using Engine;
using Engine.Bundles;
using Engine.Events;
using Engine.Rendering;
using Engine.UI;
using Tolvane.Extends;
using Tolvane.View;
using HomeEntryPoint = Tolvane.View.Home.EntryPoint;
using HomeLive2D = Tolvane.View.Home.Live2D;
using HomeTop = Tolvane.View.Home.Home;
using static ContentBuilder.BuiltIn.Common.TemplateLayout;

namespace ContentBuilder.BuiltIn.Home;

/// <summary>
/// The home scene: its entry point over the home top sub-scene, the favourite idol's view with the idol camera that
/// draws the idol layer into the view's texture, the raw image that shows that texture under the sub-scenes, and the
/// clear touch barrier over them.
/// </summary>
/// <remarks>Laid out on the 1136 x 640 reference. The sub-scene starts inactive; the entry point wakes first and binds it.</remarks>
public sealed class HomeSceneFamily : IBuiltInFamily
{
    /// <summary>The colour behind the idol, until the home shows its background pictures.</summary>
    public static readonly Color Backdrop = new(0.93f, 0.88f, 0.92f);

    /// <summary>Half the idol camera's height in model units: the idol, 2.4 units tall at most, shows whole.</summary>
    public const float IdolCameraSize = 1.2f;

    public void AddTo(AssetBundleWriter writer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        writer.AddSceneTemplate(HomeEntryPoint.TemplatePath, Author);
    }

    private static void Author(TemplateObject root)
    {
        root.AddChild("EventSystem").AddComponent<EventSystem>();
        var camera = Camera(root, "Camera", 0f, CameraClearFlags.SolidColor, Backdrop);
        var live2D = AuthorLive2D(root);
        var canvas = Canvas(root, "Canvas", camera);
        var imageNode = canvas.AddChild("Live2DImage");
        Stretch(imageNode);
        var image = imageNode.AddComponent<RawImage>().Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        var homeNode = Title.TitleSceneFamily.SubScene(canvas, Tolvane.SubSceneInfo.Home.SubSceneName);
        var home = homeNode.AddComponent<HomeTop>();

        // Over the screens, clear and hidden until the popup chain blocks the taps.
        var barrier = canvas.AddChild("TouchBarrier");
        Stretch(barrier);
        barrier.AddComponent<Image>().Set(nameof(Graphic.Color), TemplateValue.Of(new Color(0f, 0f, 0f, 0f)));
        barrier.Active = false;

        root.AddComponent<SubSceneController>()
            .Set(nameof(SubSceneController.SubScenes), TemplateValue.Array(TemplateValue.Reference(home)));
        root.AddComponent<SimpleSceneController>();
        root.AddComponent<HomeEntryPoint>()
            .Set(nameof(HomeEntryPoint.HomeView), TemplateValue.Reference(home))
            .Set(nameof(HomeEntryPoint.Live2DImage), TemplateValue.Reference(image))
            .Set(nameof(HomeEntryPoint.Live2DView), TemplateValue.Reference(live2D))
            .Set(nameof(HomeEntryPoint.TouchBarrier), TemplateValue.Reference(barrier));
    }

    // The view with its camera beneath it, so hiding the view stops the drawing too; the camera casts taps onto the idol's hit areas.
    private static TemplateComponent AuthorLive2D(TemplateObject root)
    {
        var node = root.AddChild("Live2D");
        var cameraNode = node.AddChild("Live2DCamera");
        cameraNode.Transform.Set(nameof(Transform.LocalPosition), TemplateValue.Of(new Vector3(0f, 0f, -10f)));
        var camera = IdolCamera(cameraNode, IdolCameraSize);
        cameraNode.AddComponent<ColliderRaycaster>();
        return node.AddComponent<HomeLive2D>().Set("_live2dCamera", TemplateValue.Reference(camera));
    }
}

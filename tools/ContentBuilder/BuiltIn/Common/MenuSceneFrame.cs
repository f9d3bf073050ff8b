using System.Numerics;
using Engine;
using Engine.Bundles;
using Engine.Events;
using Engine.Rendering;
using Engine.UI;
using Tolvane.View;
using static ContentBuilder.BuiltIn.Common.TemplateLayout;

namespace ContentBuilder.BuiltIn.Common;

/// <summary>
/// What the menu scenes are built on: the event system, the scene's camera and the canvas it draws with the
/// background picture under everything else; the header over the screens; the one idol view beside a top screen.
/// </summary>
/// <remarks>Laid out on the 1136 x 640 reference.</remarks>
internal static class MenuSceneFrame
{
    /// <summary>Adds the event system, the scene's camera clearing to <paramref name="backdrop"/>, its canvas and the stretched, tap-through background picture first on it.</summary>
    /// <returns>The canvas the screens go on, and the background the entry point fills.</returns>
    public static (TemplateObject Canvas, TemplateComponent Background) Author(TemplateObject root, Color backdrop) => Author(root, root, "Canvas", backdrop);

    /// <summary>
    /// As <see cref="Author(TemplateObject, Color)"/>, with the screens on a stretched "Panel" over the background of a
    /// "UICanvas" inside a "CanvasContainer": the layers the tutorial's guides name their objects by.
    /// </summary>
    public static (TemplateObject Canvas, TemplateComponent Background) AuthorGuided(TemplateObject root, Color backdrop)
    {
        var container = root.AddChild("CanvasContainer");
        container.UseTransform(typeof(RectTransform));
        var (canvas, background) = Author(root, container, "UICanvas", backdrop);
        var panel = canvas.AddChild("Panel");
        Stretch(panel);
        return (panel, background);
    }

    private static (TemplateObject Canvas, TemplateComponent Background) Author(TemplateObject root, TemplateObject canvasParent, string canvasName, Color backdrop)
    {
        root.AddChild("EventSystem").AddComponent<EventSystem>();
        var camera = Camera(root, "Camera", 0f, CameraClearFlags.SolidColor, backdrop);
        var canvas = Canvas(canvasParent, canvasName, camera);
        var picture = canvas.AddChild("Background");
        Stretch(picture);
        picture.AddComponent<RawImage>().Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        return (canvas, picture.AddComponent<BackgroundController>());
    }

    /// <summary>Adds the title bar, the back button and the status panel over what the canvas holds so far.</summary>
    public static (TemplateComponent Title, TemplateComponent Back, TemplateObject Status) AuthorHeader(TemplateObject canvas)
    {
        var title = SceneHeaderFamily.AuthorSceneTitle(canvas.AddChild("SceneTitle"));
        var back = SceneHeaderFamily.AuthorBackButtonView(canvas.AddChild("BackButton"));
        var status = canvas.AddChild("UserStatus");
        UserStatusFamily.Author(status);
        return (title, back, status);
    }

    /// <summary>Adds the idol view <typeparamref name="TView"/>, at <paramref name="scale"/>, with its own camera of half height <paramref name="cameraSize"/>.</summary>
    /// <remarks>
    /// The camera stands beside the view, not under it: the view moves left with the screen's aspect and the camera
    /// stays, so the idol shows in the left half and the camera casts taps onto her hit areas where she shows.
    /// </remarks>
    public static TemplateComponent AuthorIdol<TView>(TemplateObject root, float cameraSize, float scale)
        where TView : Component
    {
        var node = root.AddChild("Live2DRoot");
        var cameraNode = node.AddChild("Live2DCamera");
        cameraNode.Transform.Set(nameof(Transform.LocalPosition), TemplateValue.Of(new Vector3(0f, 0f, -10f)));
        var camera = IdolCamera(cameraNode, cameraSize);
        cameraNode.AddComponent<ColliderRaycaster>();
        var view = node.AddChild("Live2D");
        view.Transform.Set(nameof(Transform.LocalScale), TemplateValue.Of(new Vector3(scale)));
        return view.AddComponent<TView>().Set("_live2dCamera", TemplateValue.Reference(camera));
    }
}

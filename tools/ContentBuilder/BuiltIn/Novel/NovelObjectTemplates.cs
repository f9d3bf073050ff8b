using System.Numerics;
using Engine;
using Engine.Bundles;
using Engine.UI;
using Sulvex.NovelKit;
using Tolvane.View.Common.Effect;
using static ContentBuilder.BuiltIn.Common.TemplateLayout;

namespace ContentBuilder.BuiltIn.Novel;

/// <summary>The novel engine's script-object templates and the parts of its scene they go on: planes and fade overlays.</summary>
/// <remarks>An object sits at the middle of its plane at no size; loading a picture sizes it to the picture.</remarks>
public static class NovelObjectTemplates
{
    /// <summary>The material mixable objects blend their sub-object's picture through.</summary>
    public const string ImageMixMaterialPath = "Default/Materials/ImageMix";

    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>A 2D object: a picture under a group opacity.</summary>
    public static void Object2D<T>(TemplateObject root)
        where T : AdvObject2D
    {
        ArgumentNullException.ThrowIfNull(root);
        Place(root, Centre, Vector2.Zero, Vector2.Zero);
        var image = Picture(root);
        var group = root.AddComponent<CanvasGroup>().Set(nameof(CanvasGroup.BlocksRaycasts), TemplateValue.Of(false));
        root.AddComponent<T>()
            .Set(nameof(AdvObject2D.Image), TemplateValue.Reference(image))
            .Set(nameof(AdvObject2D.Group), TemplateValue.Reference(group));
    }

    /// <summary>The material of story pictures: shown through their mask texture by its range.</summary>
    public const string PictureMaterialPath = "Default/Materials/StoryPicture";

    /// <summary>A story picture: a masked fade image under a group opacity.</summary>
    public static void StoryPicture(TemplateObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        Place(root, Centre, Vector2.Zero, Vector2.Zero);
        var image = root.AddComponent<FadeImage>()
            .Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false))
            .Set(nameof(Graphic.Material), TemplateValue.Asset(PictureMaterialPath));
        var group = root.AddComponent<CanvasGroup>().Set(nameof(CanvasGroup.BlocksRaycasts), TemplateValue.Of(false));
        root.AddComponent<Tolvane.View.Story.AdvObject2D>()
            .Set(nameof(AdvObject2D.Image), TemplateValue.Reference(image))
            .Set(nameof(AdvObject2D.Group), TemplateValue.Reference(group));
        root.AddComponent<Tolvane.View.Story.AdvObjectShaker>();
    }

    /// <summary>A story idol: the model comes under it when it is loaded.</summary>
    public static void StoryIdol(TemplateObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        root.AddComponent<Tolvane.View.Story.AdvObjectLive2D>();
        root.AddComponent<Tolvane.View.Story.AdvObjectShaker>();
    }

    /// <summary>A story effect: the loaded animation comes under it.</summary>
    public static void StoryEffect(TemplateObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        Place(root, Centre, Vector2.Zero, Vector2.Zero);
        root.AddComponent<Tolvane.View.Story.AdvObjectAnimator>();
        root.AddComponent<Tolvane.View.Story.AdvObjectShaker>();
    }

    /// <summary>A 2D sub-object: a picture whose colour carries its alpha.</summary>
    public static void Object2DSub<T>(TemplateObject root)
        where T : AdvObject2DSub
    {
        ArgumentNullException.ThrowIfNull(root);
        Place(root, Centre, Vector2.Zero, Vector2.Zero);
        var image = Picture(root);
        root.AddComponent<T>().Set(nameof(AdvObject2DSub.Image), TemplateValue.Reference(image));
    }

    /// <summary>The screen effect's full-screen picture of the render texture.</summary>
    public static void ScreenEffection(TemplateObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        Stretch(root);
        var raw = root.AddComponent<RawImage>().Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        root.AddComponent<Tolvane.View.Story.AdvObjectScreenEffection>().Set(nameof(AdvObjectScreenEffection.RawImage), TemplateValue.Reference(raw));
    }

    /// <summary>A full-size plane with its group opacity.</summary>
    public static TemplateComponent Plane(TemplateObject canvas, string name)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        var plane = canvas.AddChild(name);
        Stretch(plane);
        var group = plane.AddComponent<CanvasGroup>().Set(nameof(CanvasGroup.BlocksRaycasts), TemplateValue.Of(false));
        return plane.AddComponent<AdvPlaneController>().Set(nameof(AdvPlaneController.Group), TemplateValue.Reference(group));
    }

    /// <summary>A full-screen black overlay that switches itself off until its first fade out.</summary>
    public static TemplateComponent Fade(TemplateObject canvas, string name) => Overlay<Image, AdvFadeTransitionController>(canvas, name);

    /// <summary>The story's full-screen mask layer: a black masked fade image that wipes through the mask and material a script loads.</summary>
    public static TemplateComponent MaskFade(TemplateObject canvas, string name) => Overlay<FadeImage, Tolvane.View.Story.AdvFadeTransitionController>(canvas, name);

    private static TemplateComponent Overlay<TImage, TController>(TemplateObject canvas, string name)
        where TImage : Image
        where TController : AdvFadeTransitionController
    {
        ArgumentNullException.ThrowIfNull(canvas);
        var overlay = canvas.AddChild(name);
        Stretch(overlay);
        var image = overlay.AddComponent<TImage>()
            .Set(nameof(Graphic.Color), TemplateValue.Of(Color.Black))
            .Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        return overlay.AddComponent<TController>().Set(nameof(AdvFadeTransitionController.Image), TemplateValue.Reference(image));
    }

    private static TemplateComponent Picture(TemplateObject root) =>
        root.AddComponent<Image>().Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
}

using System.Numerics;
using Engine;
using Engine.Bundles;
using Engine.Rendering;
using Engine.UI;
using Tolvane;
using Tolvane.Extends;
using static ContentBuilder.BuiltIn.Common.TemplateLayout;

namespace ContentBuilder.BuiltIn.Common;

/// <summary>The scene transitions: the black, white and clear fades, and the tips fade with its off-screen tips interface.</summary>
/// <remarks>
/// Each cover is drawn by a camera of its own between the semifront and forefront layers' cameras, so covered dialogs
/// go under it and the top dialog and the loading indicator stay above it. The roots stand far behind every other
/// camera's view, so the covers' cameras see nothing but their own canvases.
/// </remarks>
public sealed class TransitionFamily : IBuiltInFamily
{
    /// <summary>Between the semifront layer's camera (49) and the forefront layer's (50).</summary>
    public const float CoverCameraDepth = 49.5f;

    public static readonly Color TipsBackground = new(0.09f, 0.12f, 0.3f);

    /// <summary>The background darkened as the translucent panel darkens a scene, but opaque: the texture under the cover must stay opaque.</summary>
    public static readonly Color TipsPanelColor = new(TipsBackground.R * 0.25f, TipsBackground.G * 0.25f, TipsBackground.B * 0.25f);

    private static readonly Vector3 RootPosition = new(0f, 0f, -1000f);

    public void AddTo(AssetBundleWriter writer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        writer.AddTemplate(AssetPath.DefaultTransitionPath, root => Fade(root, Color.Black))
            .AddTemplate(AssetPath.TitleFadeTransitionPath, root => Fade(root, Color.White))
            .AddTemplate(AssetPath.ClearFadeTransitionPath, root => Fade(root, Color.Clear))
            .AddTemplate(AssetPath.TipsFadeTransitionPath, TipsFade);
    }

    /// <summary>A full-screen cover of one colour that swallows taps while the transition runs.</summary>
    private static void Fade(TemplateObject root, Color cover)
    {
        root.Transform.Set(nameof(Engine.Transform.LocalPosition), TemplateValue.Of(RootPosition));
        var camera = Camera(root, "TransitionCamera", CoverCameraDepth, CameraClearFlags.Depth, Color.Clear);
        var (group, _) = Cover(Canvas(root, "Canvas", camera));
        group.Owner.AddComponent<Image>().Set(nameof(Graphic.Color), TemplateValue.Of(cover));
        root.AddComponent<TolvaneFadeTransition>().Set("_group", TemplateValue.Reference(group));
    }

    /// <summary>The tips interface drawn into a texture that the cover shows; the tap area sits on the cover over the panel.</summary>
    private static void TipsFade(TemplateObject root)
    {
        root.Transform.Set(nameof(Engine.Transform.LocalPosition), TemplateValue.Of(RootPosition));
        var uiCamera = Camera(root, "UICamera", 0f, CameraClearFlags.SolidColor, TipsBackground);
        var renderTextureCamera = Camera(root, "RenderTextureCamera", CoverCameraDepth, CameraClearFlags.Depth, Color.Clear);

        var (group, cover) = Cover(Canvas(root, "Cover", renderTextureCamera));
        var image = cover.AddChild("RenderImage");
        Stretch(image);
        var renderImage = image.AddComponent<RawImage>();
        var touchCollider = cover.AddChild("TouchCollider");
        Stretch(touchCollider);
        var tapArea = TipsPanel.TapArea(touchCollider);

        TipsPanel.Add(Canvas(root, "TipsCanvas", uiCamera), TipsPanelColor, tapArea);
        root.AddComponent<TipsFadeTransition>()
            .Set("_uiCamera", TemplateValue.Reference(uiCamera))
            .Set("_renderTextureCamera", TemplateValue.Reference(renderTextureCamera))
            .Set("_group", TemplateValue.Reference(group))
            .Set("_renderImage", TemplateValue.Reference(renderImage))
            .Set("_touchCollider", TemplateValue.Reference(touchCollider));
    }

    /// <summary>A full-screen object under the canvas with the canvas group that fades it.</summary>
    private static (TemplateComponent Group, TemplateObject Cover) Cover(TemplateObject canvas)
    {
        var cover = canvas.AddChild("Group");
        Stretch(cover);
        return (cover.AddComponent<CanvasGroup>(), cover);
    }
}

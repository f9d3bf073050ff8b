/*
 * Registers one template whose callback builds a camera, a container and a canvas, then ties them
 * together on the root. The camera and container are made first because the canvas and the
 * UIOffscreenRendering component store references to them.
 */
using System.Numerics;
using Engine;
using Engine.Bundles;
using Engine.Rendering;
using Engine.UI;
using Tolvane.View.Common.Effect;

namespace ContentBuilder.BuiltIn;

/// <summary>The off-screen rendering template: a canvas drawn by its own camera, which sees only the off-screen layer, with a centred container.</summary>
public sealed class UIOffscreenRenderingFamily : IBuiltInFamily
{
    /// <inheritdoc/>
    public void AddTo(AssetBundleWriter writer) => writer.AddTemplate(UIOffscreenRendering.TemplatePath, root =>
    {
        root.UseTransform(typeof(RectTransform));
        var camera = root.AddChild("Camera").AddComponent<Camera>()
            .Set(nameof(Camera.Orthographic), TemplateValue.Of(true))
            .Set(nameof(Camera.Depth), TemplateValue.Of(-100f))
            .Set(nameof(Camera.CullingMask), TemplateValue.Of(1 << UIOffscreenRendering.Layer))
            .Set(nameof(Camera.ClearFlags), TemplateValue.Of(CameraClearFlags.SolidColor))
            .Set(nameof(Camera.BackgroundColor), TemplateValue.Of(Color.Clear));
        // Equal minimum and maximum anchors pin the container to the canvas's centre, so it does
        // not stretch when the canvas changes size.
        var container = root.AddChild("Container").UseTransform(typeof(RectTransform))
            .Set(nameof(RectTransform.AnchorMin), TemplateValue.Of(new Vector2(0.5f, 0.5f)))
            .Set(nameof(RectTransform.AnchorMax), TemplateValue.Of(new Vector2(0.5f, 0.5f)))
            .Set(nameof(RectTransform.Pivot), TemplateValue.Of(new Vector2(0.5f, 0.5f)));
        root.AddComponent<Canvas>()
            .Set(nameof(Canvas.RenderMode), TemplateValue.Of(RenderMode.ScreenSpaceCamera))
            .Set(nameof(Canvas.WorldCamera), TemplateValue.Reference(camera));
        root.AddComponent<UIOffscreenRendering>()
            .Set(nameof(UIOffscreenRendering.OffscreenCamera), TemplateValue.Reference(camera))
            .Set(nameof(UIOffscreenRendering.Container), TemplateValue.Reference(container));
    });
}

using System.Numerics;
using Engine;
using Engine.Bundles;
using Engine.Rendering;
using Engine.UI;
using Tolvane.View.Common.Canvas;
using UICanvas = Engine.UI.Canvas;

namespace ContentBuilder.BuiltIn.Common;

/// <summary>Placing template objects on the 1136 x 640 reference, and the camera-drawn screen canvases of the built-in covers.</summary>
internal static class TemplateLayout
{
    /// <summary>Anchors the object to fill its parent.</summary>
    public static TemplateComponent Stretch(TemplateObject target) =>
        target.UseTransform(typeof(RectTransform))
            .Set(nameof(RectTransform.AnchorMin), TemplateValue.Of(Vector2.Zero))
            .Set(nameof(RectTransform.AnchorMax), TemplateValue.Of(Vector2.One))
            .Set(nameof(RectTransform.SizeDelta), TemplateValue.Of(Vector2.Zero));

    /// <summary>Anchors and pivots the object at one point of its parent, at an offset from it and of a fixed size.</summary>
    public static TemplateComponent Place(TemplateObject target, Vector2 anchor, Vector2 position, Vector2 size) =>
        target.UseTransform(typeof(RectTransform))
            .Set(nameof(RectTransform.AnchorMin), TemplateValue.Of(anchor))
            .Set(nameof(RectTransform.AnchorMax), TemplateValue.Of(anchor))
            .Set(nameof(RectTransform.Pivot), TemplateValue.Of(anchor))
            .Set(nameof(RectTransform.SizeDelta), TemplateValue.Of(size))
            .Set(nameof(RectTransform.AnchoredPosition), TemplateValue.Of(position));

    /// <summary>An orthographic camera that sees only its own canvases and the default layer's first ten units ahead.</summary>
    public static TemplateComponent Camera(TemplateObject parent, string name, float depth, CameraClearFlags clear, Color background) =>
        parent.AddChild(name).AddComponent<Camera>()
            .Set(nameof(Engine.Rendering.Camera.Orthographic), TemplateValue.Of(true))
            .Set(nameof(Engine.Rendering.Camera.OrthographicSize), TemplateValue.Of(5f))
            .Set(nameof(Engine.Rendering.Camera.NearClipPlane), TemplateValue.Of(0.1f))
            .Set(nameof(Engine.Rendering.Camera.FarClipPlane), TemplateValue.Of(10f))
            .Set(nameof(Engine.Rendering.Camera.CullingMask), TemplateValue.Of(1 << 0))
            .Set(nameof(Engine.Rendering.Camera.Depth), TemplateValue.Of(depth))
            .Set(nameof(Engine.Rendering.Camera.ClearFlags), TemplateValue.Of(clear))
            .Set(nameof(Engine.Rendering.Camera.BackgroundColor), TemplateValue.Of(background));

    /// <summary>
    /// A camera that draws the interface layer's own renderers (effects' sprites) over the screens, from ten units before
    /// them: a screen canvas lays its objects out in reference pixels, so it looks at the reference screen, half its height tall.
    /// </summary>
    public static TemplateComponent InterfaceEffectCamera(TemplateObject parent, string name, float depth, Vector2 centre)
    {
        var camera = Camera(parent, name, depth, CameraClearFlags.Depth, Color.Clear)
            .Set(nameof(Engine.Rendering.Camera.CullingMask), TemplateValue.Of(1 << 5))
            .Set(nameof(Engine.Rendering.Camera.OrthographicSize), TemplateValue.Of(ForefrontCanvas.ReferenceResolution.Y / 2f))
            .Set(nameof(Engine.Rendering.Camera.FarClipPlane), TemplateValue.Of(20f));
        camera.Owner.Transform.Set(nameof(Transform.LocalPosition), TemplateValue.Of(new Vector3(centre, -10f)));
        return camera;
    }

    /// <summary>An idol camera: it sees only the idol layer, from ten units before it, and clears to transparent black so only the idol covers what its texture lies over.</summary>
    public static TemplateComponent IdolCamera(TemplateObject node, float orthographicSize) =>
        node.AddComponent<Camera>()
            .Set(nameof(Engine.Rendering.Camera.Orthographic), TemplateValue.Of(true))
            .Set(nameof(Engine.Rendering.Camera.OrthographicSize), TemplateValue.Of(orthographicSize))
            .Set(nameof(Engine.Rendering.Camera.NearClipPlane), TemplateValue.Of(0.1f))
            .Set(nameof(Engine.Rendering.Camera.FarClipPlane), TemplateValue.Of(100f))
            .Set(nameof(Engine.Rendering.Camera.Depth), TemplateValue.Of(-20f))
            .Set(nameof(Engine.Rendering.Camera.CullingMask), TemplateValue.Of(1 << Tolvane.View.Common.ViewLayers.Live2D))
            .Set(nameof(Engine.Rendering.Camera.ClearFlags), TemplateValue.Of(CameraClearFlags.SolidColor))
            .Set(nameof(Engine.Rendering.Camera.BackgroundColor), TemplateValue.Of(Color.Clear));

    /// <summary>A screen canvas drawn by <paramref name="camera"/>, scaled from the reference resolution as the interface layers are.</summary>
    public static TemplateObject Canvas(TemplateObject parent, string name, TemplateComponent camera)
    {
        var canvas = parent.AddChild(name);
        canvas.UseTransform(typeof(RectTransform));
        canvas.AddComponent<UICanvas>()
            .Set(nameof(UICanvas.RenderMode), TemplateValue.Of(RenderMode.ScreenSpaceCamera))
            .Set(nameof(UICanvas.WorldCamera), TemplateValue.Reference(camera))
            .Set(nameof(UICanvas.PlaneDistance), TemplateValue.Of(5f));
        canvas.AddComponent<CanvasScaler>()
            .Set(nameof(CanvasScaler.Mode), TemplateValue.Of(ScaleMode.ScaleWithScreenSize))
            .Set(nameof(CanvasScaler.ReferenceResolution), TemplateValue.Of(ForefrontCanvas.ReferenceResolution))
            .Set(nameof(CanvasScaler.ScreenMatchMode), TemplateValue.Of(ScreenMatchMode.MatchWidthOrHeight))
            .Set(nameof(CanvasScaler.MatchWidthOrHeight), TemplateValue.Of(0f));
        return canvas;
    }
}

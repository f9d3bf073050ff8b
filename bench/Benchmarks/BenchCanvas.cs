using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;

namespace Benchmarks;

/// <summary>The canvas a frame benchmark draws on: a root canvas under a camera of its own, as a scene's interface is.</summary>
internal static class BenchCanvas
{
    /// <summary>A canvas seen by a new camera; with <paramref name="size"/> its rectangle is that size.</summary>
    public static SceneObject Create(Vector2? size = null)
    {
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        var canvasObject = new SceneObject("Canvas");
        var canvas = canvasObject.AddComponent<Canvas>();
        canvas.RenderMode = RenderMode.ScreenSpaceCamera;
        canvas.WorldCamera = camera;
        if (size is { } rectangle)
        {
            canvasObject.AddComponent<RectTransform>().SizeDelta = rectangle;
        }

        return canvasObject;
    }
}

using Engine;
using Engine.Rendering;
using Engine.UI;

namespace Game.Tests.View.Scene;

/// <summary>A window test's scene under the dialogs: a camera of its own clearing to a colour, and a screen canvas it draws.</summary>
internal static class FixtureCanvas
{
    /// <returns>The canvas's object, for the test's widgets.</returns>
    public static SceneObject Create(Color background)
    {
        var camera = new SceneObject("FixtureCamera").AddComponent<Camera>();
        camera.ClearFlags = CameraClearFlags.SolidColor;
        camera.BackgroundColor = background;
        camera.Depth = 0;
        var canvasObject = new SceneObject("FixtureCanvas");
        canvasObject.AddComponent<RectTransform>();
        var canvas = canvasObject.AddComponent<Canvas>();
        canvas.RenderMode = RenderMode.ScreenSpaceCamera;
        canvas.WorldCamera = camera;
        canvas.PlaneDistance = 5f;
        return canvasObject;
    }
}

/*
 * Checks how a canvas tied to a camera is sized, drawn, culled and hit by raycasts, next to an
 * overlay canvas in the same scene. The constructor gives the camera a 256 x 128 render texture
 * and puts a 10 x 10 image at the origin of both canvases; tests then change the camera, layer or
 * sorting and step a frame to read the renderer's last commands.
 */
using System.Numerics;
using Engine.Events;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class CameraCanvasTests : IDisposable
{
    private readonly UiScene _ui = new();
    private readonly RenderTexture _target = new(256, 128, "Preview");
    private readonly Camera _camera;
    private readonly Canvas _cameraCanvas;

    public CameraCanvasTests()
    {
        _camera = new SceneObject("Camera").AddComponent<Camera>();
        _camera.TargetTexture = _target;
        _cameraCanvas = new SceneObject("CameraCanvas").AddComponent<Canvas>();
        _cameraCanvas.RenderMode = RenderMode.ScreenSpaceCamera;
        _cameraCanvas.WorldCamera = _camera;
        // A high order, so that drawing before the overlay must come from the camera canvas's
        // target and not from sorting.
        _cameraCanvas.SortingOrder = 100;
        _ui.Add<Image>("InTarget", Vector2.Zero, new Vector2(10, 10), _cameraCanvas.SceneObject);
        _ui.Add<Image>("OnScreen", Vector2.Zero, new Vector2(10, 10));
    }

    [Fact]
    public void CameraCanvasDrawsIntoItsTargetBeforeOverlays()
    {
        _ui.Host.StepFrame();

        var commands = _ui.Host.Renderer.LastCommands;
        Assert.Equal(3, commands.Count);
        // The camera clears its texture first, then its image is drawn there, and the overlay's
        // image goes to the screen, whose target is null.
        Assert.Equal((_target, (Color?)_camera.BackgroundColor), (commands[0].State.Target, commands[0].Clear?.Color));
        Assert.Same(_target, commands[1].State.Target);
        Assert.Null(commands[2].State.Target);
        Assert.Equal(new Vector2(256, 128), _cameraCanvas.RectTransform.Rect.Size);
    }

    [Fact]
    public void CullingMaskLeavesOutCanvasesOfOtherLayers()
    {
        // The camera's mask holds just Default, so a canvas on UI drops out while its camera may
        // still clear the target.
        _cameraCanvas.SceneObject.Layer = LayerMask.NameToLayer("UI");
        _camera.CullingMask = LayerMask.GetMask("Default");

        _ui.Host.StepFrame();

        Assert.Null(Assert.Single(_ui.Host.Renderer.LastCommands, c => c.Clear is null).State.Target);
    }

    [Fact]
    public void CanvasesInTargetsAreNotHitByScreenRaycasts()
    {
        var results = new List<RaycastResult>();
        // The point lies inside both images, so the canvas's target decides which one is reported.
        EventSystem.RaycastAll(new Vector2(5, 5), results);

        Assert.Equal("OnScreen", Assert.Single(results).SceneObject.Name);
    }

    [Fact]
    public void ACanvasOfAScreenCameraCoversItsViewportForDrawingAndRaycasts()
    {
        _camera.TargetTexture = null;
        // The right half of the 800 x 600 screen: x from 400 to 800. The image at the canvas
        // origin thus covers x 400 to 410, which the ray at 405 meets.
        _camera.Rect = new Rect(0.5f, 0f, 0.5f, 1f);
        var results = new List<RaycastResult>();

        _ui.Host.StepFrame();
        EventSystem.RaycastAll(new Vector2(405, 5), results);

        Assert.Equal(new Vector2(400, 600), _cameraCanvas.RectTransform.Rect.Size);
        // Having a clip picks out the camera canvas's draw, as its viewport is the clip rectangle.
        var draw = _ui.Host.Renderer.LastDraws.First(d => d.Command.State.Clip is not null).Command;
        Assert.Equal(new Rect(400, 0, 400, 600), draw.State.Clip);
        // The index buffer leads from the draw's first index to its vertex, here the image's
        // corner at the viewport's origin.
        Assert.Equal(new Vector3(400, 0, 0), _ui.Host.Renderer.LastVertices[_ui.Host.Renderer.LastIndices[draw.FirstIndex]].Position);
        Assert.Equal("InTarget", results[0].SceneObject.Name);
    }

    [Fact]
    public void SortingLayersComeBeforeSortingOrders()
    {
        SortingLayers.SetLayers("Background", "Default", "Popup");
        var popup = new SceneObject("Popup").AddComponent<Canvas>();
        popup.SortingLayerName = "Popup";
        // The low order would place this canvas early if orders were compared before layers.
        popup.SortingOrder = -10;
        var popupTexture = Texture2D.Solid(1, 1, Color32.White);
        _ui.Add<RawImage>("PopupImage", Vector2.Zero, new Vector2(10, 10), popup.SceneObject).Texture = popupTexture;
        _cameraCanvas.WorldCamera = null;

        _ui.Host.StepFrame();

        Assert.Same(popupTexture, _ui.Host.Renderer.LastCommands[^1].State.Texture);
        Assert.Equal(2, SortingLayers.OrderOf("Popup"));
        // A name that is not in the list takes the place of Default.
        Assert.Equal(1, SortingLayers.OrderOf("Unknown"));
    }

    public void Dispose()
    {
        _target.Dispose();
        _ui.Dispose();
    }
}

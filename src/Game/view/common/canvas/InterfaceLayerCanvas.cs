using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;
using Tolvane.Extends;
using UICanvas = Engine.UI.Canvas;

namespace Tolvane.View.Common.Canvas;

/// <summary>One of the three interface layers over every scene: a singleton that builds its own camera and screen canvas in code.</summary>
/// <remarks>
/// Main thread only. The roots stand at different depths and every camera sees only 0.1 to 10 in front of itself,
/// so each camera sees only its own canvas although all three draw the "UI" layer.
/// </remarks>
public abstract class InterfaceLayerCanvas<T> : SingletonComponent<T>
    where T : InterfaceLayerCanvas<T>
{
    public const string InterfaceLayerName = "UI";

    /// <summary>The reference resolution the canvases scale from.</summary>
    public static readonly Vector2 ReferenceResolution = new(1136, 640);

    /// <summary>The object under which the layer's content is parented.</summary>
    public SceneObject Content { get; private set; } = null!;

    public UICanvas Canvas { get; private set; } = null!;

    /// <summary>The object of the layer's camera.</summary>
    public SceneObject Camera { get; private set; } = null!;

    protected abstract Vector3? RootPosition { get; }

    protected abstract string CameraName { get; }

    protected abstract string CanvasName { get; }

    protected abstract float CameraDepth { get; }

    /// <summary>Does nothing: reading <c>Instance</c> to call it creates the layer.</summary>
    public void EnsureCreation()
    {
    }

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        var layer = LayerMask.NameToLayer(InterfaceLayerName);
        if (RootPosition is { } position)
        {
            Transform.LocalPosition = position;
        }

        Camera = new SceneObject(CameraName) { Layer = layer };
        var canvasObject = new SceneObject(CanvasName) { Layer = layer };
        SceneObject.Layer = layer;
        Camera.Transform.SetParent(Transform, worldPositionStays: false);
        canvasObject.Transform.SetParent(Transform, worldPositionStays: false);

        var camera = Camera.AddComponent<Engine.Rendering.Camera>();
        camera.ClearFlags = CameraClearFlags.Depth;
        camera.CullingMask = 1 << layer;
        camera.BackgroundColor = Color.Black;
        camera.Orthographic = true;
        camera.NearClipPlane = 0.1f;
        camera.FarClipPlane = 10f;
        camera.OrthographicSize = 5f;
        camera.Depth = CameraDepth;

        Canvas = canvasObject.AddComponent<UICanvas>();
        Canvas.RenderMode = RenderMode.ScreenSpaceCamera;
        Canvas.WorldCamera = camera;
        Canvas.PlaneDistance = 5f;
        var scaler = canvasObject.AddComponent<CanvasScaler>();
        scaler.Mode = ScaleMode.ScaleWithScreenSize;
        scaler.ReferenceResolution = ReferenceResolution;
        scaler.ScreenMatchMode = ScreenMatchMode.MatchWidthOrHeight;
        scaler.MatchWidthOrHeight = 0f;
        canvasObject.AddComponent<AspectCanvas>();
        Camera.AddComponent<AspectCamera>();

        Content = new SceneObject("Panel");
        Content.AddComponent<RectTransform>();

        // Parented first, so the safe area's first layout already stretches over the canvas.
        Content.Transform.SetParent(canvasObject.Transform, worldPositionStays: false);
        Content.AddComponent<SafeArea>();
        OnLayerCreated();
    }

    /// <summary>What a layer adds after its content panel exists.</summary>
    protected virtual void OnLayerCreated()
    {
    }
}

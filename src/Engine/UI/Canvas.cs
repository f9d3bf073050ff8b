using Engine.Rendering;

namespace Engine.UI;

/// <summary>The root of a tree of graphics drawn on the screen, above the frame's other drawing, in sorting order.</summary>
/// <remarks>
/// <para>A root canvas covers the screen: its rectangle is the screen size divided by <see cref="ScaleFactor"/>, and
/// its scale is that factor, so one canvas unit is <see cref="ScaleFactor"/> pixels. A <see cref="CanvasScaler"/> on
/// the same object sets the factor. A canvas inside another is drawn as part of it, unless it overrides sorting; then
/// it is drawn on its own, in its own sorting order.</para>
/// <para>Each frame, after late update, the canvases update in phases: the <see cref="WillRenderCanvases"/> event,
/// then the layout phase, then the graphics phase (dirty meshes rebuilt); then they are drawn, lower sorting orders
/// first, equal orders in the order the canvases were enabled.</para>
/// </remarks>
public sealed class Canvas : Component, ICameraDrawable
{
    private float _scaleFactor = 1f;
    private bool _overrideSorting;
    private RetainedDrawList? _retained;

    /// <summary>Raised each frame, on the main thread, before the canvases update their layout and meshes.</summary>
    /// <remarks>The listeners belong to the calling thread's loop and go with it: loops side by side never raise each other's.</remarks>
    public static event Action WillRenderCanvases
    {
        add => CanvasSystem.Of(EngineLoop.Current).WillRenderCanvases += value;
        remove => CanvasSystem.Of(EngineLoop.Current).WillRenderCanvases -= value;
    }

    /// <summary>Whether the canvases are computing layout right now.</summary>
    public static bool IsRebuildingLayout => CanvasSystem.Of(EngineLoop.Current).Phase == CanvasUpdatePhase.Layout;

    /// <summary>Whether the canvases are rebuilding meshes right now.</summary>
    public static bool IsRebuildingGraphics => CanvasSystem.Of(EngineLoop.Current).Phase == CanvasUpdatePhase.Graphics;

    /// <summary>Draws after canvases of lower order; only root canvases and those that override sorting use it.</summary>
    public int SortingOrder { get; set; }

    /// <summary>The sorting layer, by name; layers draw in the order <see cref="SortingLayers"/> lists them, before sorting orders count.</summary>
    public string SortingLayerName { get; set; } = SortingLayers.DefaultName;

    /// <summary>How a root canvas reaches the screen.</summary>
    public RenderMode RenderMode { get; set; }

    /// <summary>The camera that draws the canvas in <see cref="RenderMode.ScreenSpaceCamera"/>; without one the canvas draws as an overlay.</summary>
    public Camera? WorldCamera { get; set; }

    /// <summary>How far ahead of its camera a canvas in camera mode lies: its camera draws it only between its near and far planes, and orders it by this distance among renderers of equal sorting.</summary>
    /// <remarks>The canvas keeps screen space as its own: its graphics cover the camera's viewport whatever the distance.</remarks>
    public float PlaneDistance { get; set; } = 100f;

    /// <summary>Whether a nested canvas is drawn on its own, in its own sorting order.</summary>
    public bool OverrideSorting
    {
        get => _overrideSorting;
        set
        {
            if (_overrideSorting != value)
            {
                _overrideSorting = value;
                SceneObject?.NoteHierarchyChanged();
            }
        }
    }

    /// <summary>Screen pixels per canvas unit on a root canvas.</summary>
    public float ScaleFactor
    {
        get => _scaleFactor;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(value);
            _scaleFactor = value;
        }
    }

    /// <summary>Sprite pixels per canvas unit at a scale factor of 1.</summary>
    public float ReferencePixelsPerUnit { get; set; } = 100f;

    public RectTransform RectTransform => Transform as RectTransform ?? SceneObject.AddComponent<RectTransform>();

    /// <summary>Whether no canvas lies above this one.</summary>
    public bool IsRootCanvas => ParentCanvas is null;

    /// <summary>The top-most canvas of this one's tree.</summary>
    public Canvas RootCanvas
    {
        get
        {
            var canvas = this;
            while (canvas.ParentCanvas is { } parent)
            {
                canvas = parent;
            }

            return canvas;
        }
    }

    /// <summary>The canvas drawn by itself that holds this one's graphics: this one when it is a root or overrides sorting.</summary>
    internal Canvas DrawingCanvas
    {
        get
        {
            var canvas = this;
            while (!canvas.OverrideSorting && canvas.ParentCanvas is { } parent)
            {
                canvas = parent;
            }

            return canvas;
        }
    }

    internal bool DrawsOnItsOwn => OverrideSorting || IsRootCanvas;

    /// <summary>The canvas's graphics as it drew them last, kept while its hierarchy stays as it was.</summary>
    internal RetainedDrawList Retained => _retained ??= new RetainedDrawList(this);

    /// <summary>The camera that draws this canvas's tree (enabled or not: a disabled one draws it when asked to render), or none when it is an overlay.</summary>
    internal Camera? DrawingCamera => RootCanvas is { RenderMode: RenderMode.ScreenSpaceCamera, WorldCamera: { IsDestroyed: false } camera } ? camera : null;

    int ICameraDrawable.SortingLayerOrder => SortingLayers.OrderOf(SortingLayerName);

    int ICameraDrawable.SortingOrder => SortingOrder;

    int ICameraDrawable.HierarchyOrder { get; set; }

    internal override DrawRole DrawRole => DrawRole.Canvas;

    private Canvas? ParentCanvas => SceneObject.Parent?.GetComponentInParent<Canvas>();

    /// <summary>Runs the update phases now, as the frame would before drawing.</summary>
    public static void ForceUpdateCanvases() => CanvasSystem.Of(EngineLoop.Current).UpdateCanvases();

    bool ICameraDrawable.TryMeasure(CameraDrawContext context, out float distance)
    {
        distance = RootCanvas.PlaneDistance;
        return true;
    }

    void ICameraDrawable.Draw(CameraDrawContext context)
    {
        if (context.InRange(RootCanvas.PlaneDistance))
        {
            CanvasSystem.Of(SceneObject.Loop).DrawCameraCanvas(this, context);
        }
    }

    // Children placed before the canvas's first frame must be placed against its rectangle, not a plain transform.
    protected override void Awake() => _ = RectTransform;

    protected override void OnEnable() => CanvasSystem.Of(SceneObject.Loop).Add(this);

    protected override void OnDisable() => CanvasSystem.Of(SceneObject.Loop).Remove(this);
}

using System.Numerics;
using System.Runtime.CompilerServices;
using Engine.Events;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>The canvases of one engine loop: their update phases, their drawing into the frame and raycasts against them.</summary>
/// <remarks>Overlay canvases draw as a render source after every camera; canvases in camera mode are drawn by their camera, among its renderers.</remarks>
internal sealed class CanvasSystem : IRenderSource, ICameraContent
{
    // Above the frame's other sources: canvases overlay the screen.
    internal const int OverlaySortOrder = int.MaxValue / 2;

    private static readonly ConditionalWeakTable<EngineLoop, CanvasSystem> Systems = new();

    private readonly EngineLoop _loop;
    private readonly List<Canvas> _canvases = [];
    private readonly GraphicQueue _queuedGraphics = new();
    private readonly List<RectTransform> _layoutRoots = [];
    private readonly HashSet<RectTransform> _queuedLayoutRoots = [];

    // Every buffer of a frame is kept for the next one, so a steady frame allocates nothing.
    private readonly List<Canvas> _fitting = [];
    private readonly List<DrawUnit> _units = [];
    private readonly List<(int Depth, int Order, RectTransform Root)> _sortedRoots = [];
    private readonly List<DrawItem> _raycastItems = [];
    private int _preparedFrame = -1;
    private int _drawnGraphics;
    private Rect? _viewportClip;

    private CanvasSystem(EngineLoop loop)
    {
        _loop = loop;
        Refills = new RefillLog(loop.DrawEpoch);
        loop.RenderPass.Add(this);
        CameraSystem.Of(loop).AddContent(this);
    }

    public CanvasUpdatePhase Phase { get; private set; }

    /// <summary>The graphics of this loop whose meshes refilled since the overlay canvases were last placed.</summary>
    public RefillLog Refills { get; }

    /// <summary>The canvas groups of this loop whose state changed since the overlay canvases were last placed.</summary>
    public GroupChangeLog Groups { get; } = new();

    /// <summary>The listeners of <see cref="Canvas.WillRenderCanvases"/> in this loop.</summary>
    public Action? WillRenderCanvases { get; set; }

    public int SortOrder => OverlaySortOrder;

    public static CanvasSystem Of(EngineLoop loop) => Systems.GetValue(loop, static l => new CanvasSystem(l));

    public void Add(Canvas canvas)
    {
        if (!_canvases.Contains(canvas))
        {
            _canvases.Add(canvas);
        }
    }

    public void Remove(Canvas canvas) => _canvases.Remove(canvas);

    public void QueueGraphic(Graphic graphic) => _queuedGraphics.Add(graphic);

    /// <summary>Queues a layout root; marks made while layout is being computed are dropped, as that layout already runs.</summary>
    public void QueueLayout(RectTransform root)
    {
        if (Phase != CanvasUpdatePhase.Layout && _queuedLayoutRoots.Add(root))
        {
            _layoutRoots.Add(root);
        }
    }

    /// <summary>Fits the root canvases to the screen, raises the will-render event, then runs layout and graphics.</summary>
    public void UpdateCanvases()
    {
        FitRootCanvases();

        Phase = CanvasUpdatePhase.WillRender;
        try
        {
            WillRenderCanvases?.Invoke();
            Phase = CanvasUpdatePhase.Layout;
            RunLayout();
            Phase = CanvasUpdatePhase.Graphics;
            RunGraphics();
        }
        finally
        {
            Phase = CanvasUpdatePhase.None;
        }
    }

    /// <inheritdoc/>
    public void Prepare(bool force)
    {
        var frame = _loop.Clock.FrameCount;
        if (force || _preparedFrame != frame)
        {
            _preparedFrame = frame;
            _drawnGraphics = 0;
            UpdateCanvases();
        }
    }

    /// <inheritdoc/>
    public void Collect(Camera camera, List<ICameraDrawable> into)
    {
        foreach (var canvas in _canvases)
        {
            if (canvas.IsActiveAndEnabled && canvas.DrawsOnItsOwn && canvas.DrawingCamera == camera && camera.Draws(canvas.SceneObject.Layer))
            {
                into.Add(canvas);
            }
        }
    }

    /// <summary>Draws the overlay canvases, after every camera.</summary>
    public void Draw(DrawList drawList)
    {
        Prepare(force: false);
        CollectUnits(overlaysOnly: true);
        _viewportClip = null;

        // Each canvas's items are walked where it keeps them: each is large, and a frame copies none of them.
        // Cameras' renderers may leave stencil values on the screen; an overlay mask pushes onto a clean stencil.
        var pushes = false;
        var first = _loop.DrawEpoch + 1;
        foreach (var unit in _units)
        {
            var retained = unit.Canvas.Retained;
            retained.Items(unit.Target, new Sight(null, TargetArea(unit.Target)));
            pushes |= retained.PushesMask;
        }

        Refills.DropBefore(first);
        Groups.DropBefore(first);

        if (pushes)
        {
            drawList.AddClear(null, null, null);
        }

        foreach (var unit in _units)
        {
            EmitAll(drawList, unit.Canvas.Retained.LastItems, TargetArea(unit.Target));
        }
    }

    /// <summary>Draws one canvas in camera mode (with the canvases that override sorting inside it) for its camera.</summary>
    public void DrawCameraCanvas(Canvas canvas, CameraDrawContext context)
    {
        _viewportClip = context.Clip;
        var area = TargetArea(context.Target);
        EmitAll(context.DrawList, canvas.Retained.Items(context.Target, new Sight(context.Clip, area)), area);
    }

    /// <summary>Every graphic under the screen point that accepts hits, top-most first.</summary>
    public void Raycast(Vector2 screenPoint, List<RaycastResult> results)
    {
        FitRootCanvases();
        var items = _raycastItems;
        items.Clear();
        CollectUnits(overlaysOnly: false);
        foreach (var unit in _units)
        {
            CanvasCollector.Collect(unit.Canvas, unit.Target, items);
        }

        for (var i = items.Count - 1; i >= 0; i--)
        {
            var item = items[i];
            if (item.Target is null && !item.Hidden && item.Graphic.RaycastTarget && item.BlocksRaycasts && Inside(item.HitClip, screenPoint) && Inside(item.Graphic.ClipRect, screenPoint) && item.Graphic.Raycast(screenPoint))
            {
                var camera = item.Canvas.DrawingCamera;
                results.Add(new RaycastResult(item.Graphic, i, item.Canvas.SortingOrder, screenPoint)
                {
                    EventCamera = camera,
                    WorldPosition = new Vector3(screenPoint, 0f),
                    Distance = camera is null ? 0f : item.Canvas.RootCanvas.PlaneDistance,
                });
            }
        }
    }

    private static bool Inside(Rect? clip, Vector2 point) => clip is not { } area || area.Contains(point);

    private void FitRootCanvases()
    {
        // Fitting may enable or disable canvases, so walk a copy.
        _fitting.Clear();
        _fitting.AddRange(_canvases);
        foreach (var canvas in _fitting)
        {
            if (canvas.IsRootCanvas)
            {
                FitToScreen(canvas);
            }
        }

        _fitting.Clear();
    }

    private static void FitToScreen(Canvas canvas)
    {
        var camera = canvas.DrawingCamera;
        var width = camera?.PixelWidth ?? Screen.Width;
        var height = camera?.PixelHeight ?? Screen.Height;
        if (canvas.SceneObject.GetComponent<CanvasScaler>() is { IsActiveAndEnabled: true } scaler)
        {
            canvas.ScaleFactor = scaler.FactorFor(width, height);
        }

        var scale = canvas.ScaleFactor;
        var rect = canvas.RectTransform;
        var size = new Vector2(width, height) / scale;
        if (rect.AnchorMin != Vector2.Zero || rect.AnchorMax != Vector2.Zero || rect.Pivot != Vector2.Zero)
        {
            rect.AnchorMin = Vector2.Zero;
            rect.AnchorMax = Vector2.Zero;
            rect.Pivot = Vector2.Zero;
        }

        if (rect.SizeDelta != size)
        {
            rect.SizeDelta = size;
        }

        // A camera's canvas covers its viewport, so screen points and canvas points stay one space.
        var origin = camera is null ? Vector3.Zero : new Vector3(camera.PixelRect.Min, 0f);
        if (rect.LocalPosition != origin)
        {
            rect.LocalPosition = origin;
        }

        var localScale = new Vector3(scale, scale, 1f);
        if (rect.LocalScale != localScale)
        {
            rect.LocalScale = localScale;
        }
    }

    // Camera canvases first, by camera depth (unless only overlays are asked for), overlays last; then sorting
    // layer, sorting order and enabling order.
    private void CollectUnits(bool overlaysOnly)
    {
        _units.Clear();
        for (var i = 0; i < _canvases.Count; i++)
        {
            var canvas = _canvases[i];
            if (!canvas.IsActiveAndEnabled || !canvas.DrawsOnItsOwn)
            {
                continue;
            }

            var camera = canvas.DrawingCamera;
            if (camera is not null && (overlaysOnly || !camera.Draws(canvas.SceneObject.Layer)))
            {
                continue;
            }

            _units.Add(new DrawUnit(canvas, camera?.TargetTexture, camera?.Depth ?? float.PositiveInfinity, SortingLayers.OrderOf(canvas.SortingLayerName), canvas.SortingOrder, i));
        }

        _units.Sort(DrawUnit.Compare);
    }

    // Every item of a canvas draws onto its one target, whose area is where nothing clips.
    private void EmitAll(DrawList drawList, ReadOnlySpan<DrawItem> items, Rect targetArea)
    {
        for (var i = 0; i < items.Length; i++)
        {
            ref readonly var item = ref items[i];

            // A quiet subtree out of sight that keeps its place in the order already holds what this frame would write.
            if (item.QuietEnd > i && item.Graphic.Depth == _drawnGraphics)
            {
                _drawnGraphics += item.QuietDrawn;
                i = item.QuietEnd - 1;
                continue;
            }

            if (item.Step != MaskStep.Pop)
            {
                item.Graphic.Depth = _drawnGraphics++;
            }

            Emit(drawList, item, targetArea);
        }
    }

    // Run for every item of a frame: its locals are all written before they are read, so the frame is not zeroed first.
    [SkipLocalsInit]
    private void Emit(DrawList drawList, in DrawItem item, Rect targetArea)
    {
        var graphic = item.Graphic;
        var own = graphic.ClipRect is { } rect ? CanvasCollector.Intersect(item.Clip, rect) : item.Clip;
        var clip = _viewportClip is { } viewport ? CanvasCollector.Intersect(own, viewport) : own;
        var popping = item.Step == MaskStep.Pop;
        if (!popping)
        {
            graphic.SetActiveClip(own);
        }

        var mesh = graphic.Mesh;
        var count = mesh.VertexCount;
        if (graphic.Cull)
        {
            return;
        }

        if (count == 0 || mesh.IndexCount == 0 || item.OutOfSight)
        {
            // A subtree out of sight lies outside the area as a whole, and so does each of its graphics.
            if (!popping)
            {
                graphic.SetCulled(count > 0 && mesh.IndexCount > 0);
            }

            return;
        }

        // Nothing shows outside the clip, or outside the target where nothing clips: the mesh's box, placed, rules
        // such a graphic out before any vertex is touched; in a placement without turn or skew that box is exact.
        var world = item.World;
        var area = clip ?? targetArea;
        var box = item.MeshVersion == mesh.Version ? item.Box : RetainedDrawList.ScreenBox(mesh.Bounds, world);
        var exact = world is { M12: 0f, M21: 0f, M31: 0f, M32: 0f };
        if (!area.Overlaps(box) || (exact && item.Alpha <= 0f))
        {
            if (!popping)
            {
                graphic.SetCulled(!area.Overlaps(box));
            }

            return;
        }

        Place(drawList, item, mesh, clip, area, exact);
    }

    // Kept apart from the trials before it, which rule most graphics of a frame out: the spans this works through would
    // otherwise be zeroed on every entry, for graphics ruled out too.
    [MethodImpl(MethodImplOptions.NoInlining)]
    [SkipLocalsInit]
    private static void Place(DrawList drawList, in DrawItem item, MeshBuilder mesh, in Rect? clip, Rect area, bool exact)
    {
        var graphic = item.Graphic;
        var popping = item.Step == MaskStep.Pop;
        var count = mesh.VertexCount;
        var world = item.World;
        var material = graphic.Material;
        var tint = item.Hidden ? Color.Clear : material.Color;
        graphic.Placed.Place(mesh, world, tint, item.Alpha, drawList.AppendVertices(count), out var min, out var max);

        // Without turn or skew the placed box is exact, and was already found to overlap.
        var culled = !exact && !area.Overlaps(Rect.FromMinMax(min, max));
        if (!popping)
        {
            graphic.SetCulled(culled);
        }

        if (culled || item.Alpha <= 0f)
        {
            drawList.DropVertices(count);
            return;
        }

        var texture = UsableTextures.Of(graphic.MainTexture ?? material.MainTexture, graphic);
        var blend = item.Hidden ? BlendMode.Alpha : material.Blend;
        var stencil = StencilOf(item, material);
        drawList.AddMesh(texture, blend, clip, ReferenceEquals(material, Graphic.DefaultMaterial) ? null : material, item.Target, stencil, count, mesh.IndexSpan);
    }

    private Rect TargetArea(RenderTexture? target) => target is null ? new Rect(0, 0, _loop.Screen.Width, _loop.Screen.Height) : new Rect(0, 0, target.Width, target.Height);

    // A mask adds its shape where the masks above it pass, and takes it out again after its children; a graphic
    // inside masks draws where all of them pass, unless its material brings its own test (an inverted mask's, say),
    // whose reference is the mask depth unless the material sets one.
    private static StencilState? StencilOf(in DrawItem item, Material material) => item.Step == MaskStep.None && material.Stencil is null
        ? (item.MaskDepth > 0 ? new StencilState(item.MaskDepth, CompareFunction.Equal) : null)
        : MaskStencilOf(item, material);

    private static StencilState? MaskStencilOf(in DrawItem item, Material material) => item.Step switch
    {
        MaskStep.Push => new StencilState(item.MaskDepth - 1, CompareFunction.Equal, StencilOp.IncrementSaturate),
        MaskStep.Pop => new StencilState(item.MaskDepth, CompareFunction.Equal, StencilOp.DecrementSaturate),
        _ when material.Stencil is { } own => material.HasProperty(Material.StencilProperty) ? own : own with { Reference = item.MaskDepth },
        _ => item.MaskDepth > 0 ? new StencilState(item.MaskDepth, CompareFunction.Equal) : null,
    };

    private void RunLayout()
    {
        if (_layoutRoots.Count == 0)
        {
            return;
        }

        // Parents first; roots at one depth in the order they were queued.
        _sortedRoots.Clear();
        foreach (var root in _layoutRoots)
        {
            _sortedRoots.Add((Depth(root), _sortedRoots.Count, root));
        }

        _sortedRoots.Sort(static (a, b) => (a.Depth, a.Order).CompareTo((b.Depth, b.Order)));
        _layoutRoots.Clear();
        _queuedLayoutRoots.Clear();
        foreach (var (_, _, root) in _sortedRoots)
        {
            if (!root.IsDestroyed && root.SceneObject.ActiveInHierarchy)
            {
                LayoutRebuilder.Rebuild(root);
            }
        }

        _sortedRoots.Clear();
    }

    private void RunGraphics()
    {
        if (_queuedGraphics.Count == 0)
        {
            return;
        }

        // Graphics marked while these rebuild wait for the next frame.
        foreach (var waiting in _queuedGraphics.Take())
        {
            var graphic = waiting.Graphic;
            if (graphic.IsActiveAndEnabled)
            {
                try
                {
                    graphic.Rebuild();
                }
                catch (Exception ex)
                {
                    _loop.ReportException(ex, graphic);
                }
            }
        }

        _queuedGraphics.Release();
    }

    private static int Depth(RectTransform rect)
    {
        var depth = 0;
        for (var node = rect.SceneObject.Parent; node is not null; node = node.Parent)
        {
            depth++;
        }

        return depth;
    }

    /// <summary>A canvas that draws on its own, with what orders it among the others.</summary>
    private readonly record struct DrawUnit(Canvas Canvas, RenderTexture? Target, float Group, int Layer, int Order, int Index)
    {
        // Index is unique, so the order is total and an unstable sort keeps the enabling order.
        public static readonly Comparison<DrawUnit> Compare = static (a, b) =>
            (a.Group, a.Layer, a.Order, a.Index).CompareTo((b.Group, b.Layer, b.Order, b.Index));
    }
}

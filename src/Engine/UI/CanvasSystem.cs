using System.Numerics;
using System.Runtime.CompilerServices;
using Engine.Events;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>The canvases of one engine loop: their update phases, their drawing into the frame and raycasts against them.</summary>
internal sealed class CanvasSystem : IRenderSource
{
    // Above the frame's other sources: canvases overlay the screen.
    internal const int OverlaySortOrder = int.MaxValue / 2;

    private static readonly ConditionalWeakTable<EngineLoop, CanvasSystem> Systems = new();

    private readonly EngineLoop _loop;
    private readonly List<Canvas> _canvases = [];
    private readonly HashSet<Graphic> _queuedGraphics = [];
    private readonly List<RectTransform> _layoutRoots = [];
    private readonly HashSet<RectTransform> _queuedLayoutRoots = [];

    // Every buffer of a frame is kept for the next one, so a steady frame allocates nothing.
    private readonly List<Canvas> _fitting = [];
    private readonly List<DrawUnit> _units = [];
    private readonly List<(int Depth, int Order, RectTransform Root)> _sortedRoots = [];
    private readonly List<DrawItem> _items = [];
    private readonly List<DrawItem> _raycastItems = [];
    private List<Graphic> _dirtyGraphics = [];
    private List<Graphic> _rebuilding = [];
    private Vertex[] _vertices = new Vertex[1024];

    private CanvasSystem(EngineLoop loop)
    {
        _loop = loop;
        loop.RenderPass.Add(this);
    }

    public CanvasUpdatePhase Phase { get; private set; }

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

    public void QueueGraphic(Graphic graphic)
    {
        if (_queuedGraphics.Add(graphic))
        {
            _dirtyGraphics.Add(graphic);
        }
    }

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
            Canvas.RaiseWillRenderCanvases();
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
    public void Draw(DrawList drawList)
    {
        UpdateCanvases();
        Collect(_items);
        for (var i = 0; i < _items.Count; i++)
        {
            var item = _items[i];
            item.Graphic.Depth = i;
            Emit(drawList, item);
        }
    }

    /// <summary>Every graphic under the screen point that accepts hits, top-most first.</summary>
    public void Raycast(Vector2 screenPoint, List<RaycastResult> results)
    {
        FitRootCanvases();
        var items = _raycastItems;
        Collect(items);
        for (var i = items.Count - 1; i >= 0; i--)
        {
            var item = items[i];
            if (item.Target is null && item.Graphic.RaycastTarget && item.BlocksRaycasts && Inside(item.Clip, screenPoint) && Inside(item.Graphic.ClipRect, screenPoint) && item.Graphic.Raycast(screenPoint))
            {
                results.Add(new RaycastResult(item.Graphic, i, item.Canvas.SortingOrder, screenPoint));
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

        if (rect.LocalPosition != Vector3.Zero)
        {
            rect.LocalPosition = Vector3.Zero;
        }

        var localScale = new Vector3(scale, scale, 1f);
        if (rect.LocalScale != localScale)
        {
            rect.LocalScale = localScale;
        }
    }

    private static Color32 Tint(Color32 color, Color tint, float alpha) => new(
        (byte)(color.R * tint.R),
        (byte)(color.G * tint.G),
        (byte)(color.B * tint.B),
        (byte)(color.A * tint.A * alpha));

    // Camera canvases first, by camera depth; overlays last; then sorting layer, sorting order and enabling order.
    private void Collect(List<DrawItem> into)
    {
        into.Clear();
        _units.Clear();
        for (var i = 0; i < _canvases.Count; i++)
        {
            var canvas = _canvases[i];
            if (!canvas.IsActiveAndEnabled || !canvas.DrawsOnItsOwn)
            {
                continue;
            }

            var camera = canvas.DrawingCamera;
            if (camera is not null && !camera.Draws(canvas.SceneObject.Layer))
            {
                continue;
            }

            _units.Add(new DrawUnit(canvas, camera?.TargetTexture, camera?.Depth ?? float.PositiveInfinity, SortingLayers.OrderOf(canvas.SortingLayerName), canvas.SortingOrder, i));
        }

        _units.Sort(DrawUnit.Compare);
        foreach (var unit in _units)
        {
            CanvasCollector.Collect(unit.Canvas, unit.Target, into);
        }
    }

    private void Emit(DrawList drawList, in DrawItem item)
    {
        var graphic = item.Graphic;
        var clip = graphic.ClipRect is { } own ? CanvasCollector.Intersect(item.Clip, own) : item.Clip;
        graphic.SetActiveClip(clip);
        var mesh = graphic.Mesh;
        var count = mesh.VertexCount;
        if (graphic.Cull)
        {
            return;
        }

        if (count == 0 || mesh.IndexCount == 0)
        {
            graphic.SetCulled(false);
            return;
        }

        if (_vertices.Length < count)
        {
            _vertices = new Vertex[Math.Max(count, _vertices.Length * 2)];
        }

        var material = graphic.Material;
        var tint = material.Color;
        var source = mesh.VertexSpan;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (var i = 0; i < count; i++)
        {
            var vertex = source[i];
            var position = Vector3.Transform(vertex.Position, item.World);
            var flat = new Vector2(position.X, position.Y);
            min = Vector2.Min(min, flat);
            max = Vector2.Max(max, flat);
            _vertices[i] = new Vertex(position, Tint(vertex.Color, tint, item.Alpha), vertex.Uv);
        }

        var culled = clip is { } area && !area.Overlaps(Rect.FromMinMax(min, max));
        graphic.SetCulled(culled);
        if (culled || item.Alpha <= 0f)
        {
            return;
        }

        var texture = graphic.MainTexture ?? material.MainTexture;
        var state = new DrawState(texture, material.Blend, clip, ReferenceEquals(material, Graphic.DefaultMaterial) ? null : material, item.Target);
        drawList.AddTriangles(state, _vertices.AsSpan(0, count), mesh.IndexSpan);
    }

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
        if (_dirtyGraphics.Count == 0)
        {
            return;
        }

        // Graphics marked while these rebuild wait for the next frame, in the other list.
        var graphics = _dirtyGraphics;
        (_dirtyGraphics, _rebuilding) = (_rebuilding, _dirtyGraphics);
        _queuedGraphics.Clear();
        foreach (var graphic in graphics)
        {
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

        graphics.Clear();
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

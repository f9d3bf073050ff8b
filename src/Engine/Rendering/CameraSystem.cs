using System.Runtime.CompilerServices;
using Engine.Diagnostics;

namespace Engine.Rendering;

/// <summary>The cameras and renderers of one engine loop, and the drawing of every enabled camera in depth order.</summary>
internal sealed class CameraSystem : IRenderSource
{
    private static readonly ConditionalWeakTable<EngineLoop, CameraSystem> Systems = new();

    private readonly EngineLoop _loop;
    private readonly List<Camera> _cameras = [];
    private readonly List<Camera> _ordered = [];
    private readonly List<Renderer> _renderers = [];
    private readonly List<ICameraContent> _contents = [];
    private readonly List<ICameraDrawable> _drawables = [];
    private readonly List<Entry> _entries = [];
    private readonly CameraDrawContext _context = new();
    private readonly ConditionalWeakTable<RenderTexture, object> _reportedTargets = new();
    private int _hierarchyCounter;

    private CameraSystem(EngineLoop loop)
    {
        _loop = loop;
        loop.RenderPass.Add(this);
    }

    /// <summary>Before the canvas overlays, which draw after every camera.</summary>
    public int SortOrder => 0;

    /// <summary>The enabled cameras, lowest depth first (equal depths in enabling order).</summary>
    public IReadOnlyList<Camera> Cameras
    {
        get
        {
            Order();
            return _ordered;
        }
    }

    public static CameraSystem Of(EngineLoop loop) => Systems.GetValue(loop, static l => new CameraSystem(l));

    public void Add(Camera camera) => AddOnce(_cameras, camera);

    public void Remove(Camera camera) => _cameras.Remove(camera);

    public void Add(Renderer renderer) => AddOnce(_renderers, renderer);

    public void Remove(Renderer renderer) => _renderers.Remove(renderer);

    public void AddContent(ICameraContent content) => AddOnce(_contents, content);

    /// <inheritdoc/>
    public void Draw(DrawList drawList)
    {
        Prepare(force: false);
        Order();
        for (var i = 0; i < _ordered.Count; i++)
        {
            DrawCamera(_ordered[i], drawList);
        }
    }

    /// <summary>Draws one camera into the frame being built, as things stand now.</summary>
    public void RenderNow(Camera camera)
    {
        Prepare(force: true);
        DrawCamera(camera, _loop.RenderPass.Building);
    }

    private static void AddOnce<T>(List<T> list, T item)
        where T : class
    {
        if (!list.Contains(item))
        {
            list.Add(item);
        }
    }

    private void Prepare(bool force)
    {
        foreach (var content in _contents)
        {
            content.Prepare(force);
        }
    }

    // Insertion sort by depth: stable, allocation-free, and there are few cameras.
    private void Order()
    {
        _ordered.Clear();
        foreach (var camera in _cameras)
        {
            var j = _ordered.Count - 1;
            _ordered.Add(camera);
            while (j >= 0 && _ordered[j].Depth > camera.Depth)
            {
                _ordered[j + 1] = _ordered[j];
                j--;
            }

            _ordered[j + 1] = camera;
        }
    }

    private void DrawCamera(Camera camera, DrawList drawList)
    {
        if (camera.TargetTexture is { IsDisposed: true } disposed)
        {
            if (!_reportedTargets.TryGetValue(disposed, out _))
            {
                _reportedTargets.Add(disposed, disposed);
                EngineLog.Error($"The camera '{camera.Name}' draws into the disposed render texture '{disposed.Name}'; it draws nothing until given another target.");
            }

            return;
        }

        var pixels = camera.PixelRect;
        if (pixels.Width <= 0f || pixels.Height <= 0f)
        {
            return;
        }

        Rect? clip = pixels.X <= 0f && pixels.Y <= 0f && pixels.XMax >= camera.TargetWidth && pixels.YMax >= camera.TargetHeight ? null : pixels;
        switch (camera.ClearFlags)
        {
            case CameraClearFlags.SolidColor:
                drawList.AddClear(camera.TargetTexture, clip, camera.BackgroundColor);
                break;
            case CameraClearFlags.Depth:
                drawList.AddClear(camera.TargetTexture, clip, null);
                break;
        }

        _context.Begin(camera, drawList, clip);
        Collect(camera);
        foreach (var entry in _entries)
        {
            try
            {
                entry.Drawable.Draw(_context);
            }
            catch (Exception ex)
            {
                EngineLog.Exception(ex, entry.Drawable);
            }
        }
    }

    private void Collect(Camera camera)
    {
        _drawables.Clear();
        foreach (var renderer in _renderers)
        {
            if (camera.Draws(renderer.SceneObject.Layer))
            {
                _drawables.Add(renderer);
            }
        }

        foreach (var content in _contents)
        {
            content.Collect(camera, _drawables);
        }

        _entries.Clear();
        if (_drawables.Count == 0)
        {
            return;
        }

        NumberHierarchy();
        foreach (var drawable in _drawables)
        {
            _entries.Add(new Entry(drawable, drawable.SortingLayerOrder, drawable.SortingOrder, drawable.DistanceAhead(_context), drawable.HierarchyOrder));
        }

        _entries.Sort(EntryComparer.Instance);
    }

    // Depth-first order of every object of the loaded scenes, given to what the cameras draw.
    private void NumberHierarchy()
    {
        _hierarchyCounter = 0;
        var scenes = _loop.Scenes;
        foreach (var scene in scenes.Loaded)
        {
            foreach (var root in scene.Roots)
            {
                Number(root);
            }
        }

        foreach (var root in scenes.Survivors.Roots)
        {
            Number(root);
        }
    }

    private void Number(SceneObject node)
    {
        var order = _hierarchyCounter++;
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is ICameraDrawable drawable)
            {
                drawable.HierarchyOrder = order;
            }
        }

        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            Number(children[i]);
        }
    }

    private readonly record struct Entry(ICameraDrawable Drawable, int Layer, int Order, float Distance, int Hierarchy);

    private sealed class EntryComparer : IComparer<Entry>
    {
        public static readonly EntryComparer Instance = new();

        public int Compare(Entry x, Entry y)
        {
            var byLayer = x.Layer.CompareTo(y.Layer);
            if (byLayer != 0)
            {
                return byLayer;
            }

            var byOrder = x.Order.CompareTo(y.Order);
            if (byOrder != 0)
            {
                return byOrder;
            }

            // Farther first, so nearer things draw over them.
            var byDistance = y.Distance.CompareTo(x.Distance);
            return byDistance != 0 ? byDistance : x.Hierarchy.CompareTo(y.Hierarchy);
        }
    }
}

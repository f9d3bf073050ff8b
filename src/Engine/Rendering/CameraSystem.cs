using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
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

    // The hierarchy version the drawables were last numbered at: the numbering stands until the hierarchy changes.
    private int? _numberedVersion;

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
        _context.BeginPass();
        for (var i = 0; i < _ordered.Count; i++)
        {
            DrawCamera(_ordered[i], drawList);
        }
    }

    /// <summary>Draws one camera into the frame being built, as things stand now.</summary>
    public void RenderNow(Camera camera)
    {
        Prepare(force: true);
        _context.BeginPass();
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
        _entries.Clear();

        // Before any entry reads its place: only when the hierarchy changed since it was last numbered.
        if (_numberedVersion != _loop.HierarchyVersion && (_renderers.Count > 0 || _contents.Count > 0))
        {
            NumberHierarchy();
            _numberedVersion = _loop.HierarchyVersion;
        }

        // Renderers straight into entries, the commonest by far; the contents' drawables through the list.
        foreach (var renderer in _renderers)
        {
            if (camera.Draws(renderer.SceneObject.Layer))
            {
                Enter(renderer);
            }
        }

        _drawables.Clear();
        foreach (var content in _contents)
        {
            content.Collect(camera, _drawables);
        }

        foreach (var drawable in _drawables)
        {
            Enter(drawable);
        }

        var entries = CollectionsMarshal.AsSpan(_entries);
        if (!InOrder(entries))
        {
            entries.Sort();
        }
    }

    // Renderers mostly come in the order they draw (made in hierarchy order, few sorting orders), which one look tells.
    private static bool InOrder(ReadOnlySpan<Entry> entries)
    {
        for (var i = 1; i < entries.Length; i++)
        {
            if (entries[i - 1].CompareTo(entries[i]) > 0)
            {
                return false;
            }
        }

        return true;
    }

    private void Enter(ICameraDrawable drawable)
    {
        if (drawable.TryMeasure(_context, out var distance))
        {
            _entries.Add(new Entry(drawable, SortKey(drawable.SortingLayerOrder, drawable.SortingOrder, distance), drawable.HierarchyOrder));
        }
    }

    // Layer, then order (both clamped to 16 bits), then distance in one number: the distance's bits are made to
    // sort as unsigned integers, then inverted, so that farther sorts first.
    private static ulong SortKey(int layer, int order, float distance)
    {
        var bits = BitConverter.SingleToUInt32Bits(float.IsNaN(distance) ? 0f : distance);
        var ascending = (bits & 0x8000_0000u) != 0 ? ~bits : bits | 0x8000_0000u;
        return ((ulong)Math.Clamp(layer, 0, ushort.MaxValue) << 48)
            | ((ulong)(Math.Clamp(order, short.MinValue, short.MaxValue) - short.MinValue) << 32)
            | ~ascending;
    }

    // Depth-first order of every object of the loaded scenes, given to what the cameras draw.
    private void NumberHierarchy()
    {
        _hierarchyCounter = 0;
        var scenes = _loop.Scenes;
        var loaded = scenes.Loaded;
        for (var i = 0; i < loaded.Count; i++)
        {
            foreach (var root in loaded[i].Roots)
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

    // Comparable itself, so the sort is specialised for it: no comparer to box, no delegate to make.
    private readonly record struct Entry(ICameraDrawable Drawable, ulong Key, int Hierarchy) : IComparable<Entry>
    {
        public int CompareTo(Entry other)
        {
            var byKey = Key.CompareTo(other.Key);
            return byKey != 0 ? byKey : Hierarchy.CompareTo(other.Hierarchy);
        }
    }
}

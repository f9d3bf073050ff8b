using System.Numerics;

namespace Engine.Rendering;

/// <summary>One camera's drawing: its projection into the target's pixels, clipping at the near and far planes, and scratch buffers.</summary>
/// <remarks>Reused from camera to camera and frame to frame, so a steady frame allocates nothing.</remarks>
internal sealed class CameraDrawContext
{
    private Vertex[] _camera = new Vertex[256];
    private Vertex[] _projected = new Vertex[256];
    private int[] _indices = new int[384];
    private Matrix4x4 _worldToCamera;
    private Matrix4x4 _cameraToPixels;

    // World to pixels in one matrix, for orthographic cameras: each draw then multiplies once.
    private Matrix4x4 _worldToPixels;
    private CameraProjection _projection;
    private Rect _pixels;
    private float _near;
    private float _far;
    private string[] _sortingLayers = [];

    // How much a world distance can change the distance ahead: the camera's own scale along its view.
    private float _depthScale;

    public DrawList DrawList { get; private set; } = null!;

    public Camera Camera { get; private set; } = null!;

    public RenderTexture? Target { get; private set; }

    /// <summary>The viewport as a clip, or none when it covers the whole target.</summary>
    public Rect? Clip { get; private set; }

    public Matrix4x4 WorldToCamera => _worldToCamera;

    /// <summary>Counts the drawings of the cameras: nothing moves while the cameras of one drawing draw in turn.</summary>
    public int Pass { get; private set; }

    /// <summary>Starts a drawing of one or more cameras, as things stand now.</summary>
    public void BeginPass()
    {
        Pass++;
        _sortingLayers = SortingLayers.Current;
    }

    /// <summary>The drawing position of a sorting layer, as the layers stand for this drawing.</summary>
    public int SortingLayerOrder(string? name) => SortingLayers.OrderIn(_sortingLayers, name);

    public void Begin(Camera camera, DrawList drawList, Rect? clip)
    {
        Camera = camera;
        DrawList = drawList;
        Target = camera.TargetTexture;
        Clip = clip;
        _worldToCamera = camera.WorldToCameraMatrix;
        _projection = camera.View();
        _pixels = camera.PixelRect;
        _near = camera.NearClipPlane;
        _far = camera.FarClipPlane;
        _depthScale = new Vector3(_worldToCamera.M13, _worldToCamera.M23, _worldToCamera.M33).Length();

        // An orthographic projection is affine, so it folds into each draw's matrix; z stays the distance ahead.
        var halfHeight = _projection.HalfHeight;
        _cameraToPixels = Matrix4x4.CreateScale(_pixels.Width / (2f * halfHeight * _projection.Aspect), _pixels.Height / (2f * halfHeight), 1f)
            * Matrix4x4.CreateTranslation(_pixels.X + (_pixels.Width / 2f), _pixels.Y + (_pixels.Height / 2f), 0f);
        _worldToPixels = _worldToCamera * _cameraToPixels;
    }

    /// <summary>Whether a distance ahead of the camera lies between its near and far planes.</summary>
    public bool InRange(float distance) => distance >= _near && distance <= _far;

    /// <summary>Whether something within <paramref name="reach"/> world units of a point <paramref name="distance"/> ahead may lie between the planes.</summary>
    public bool Reaches(float distance, float reach)
    {
        if (float.IsPositiveInfinity(reach) || float.IsNaN(distance))
        {
            return true;
        }

        var depth = reach * _depthScale;
        return distance + depth >= _near && distance - depth <= _far;
    }

    /// <summary>A state aimed at the camera's target and clipped to its viewport.</summary>
    public DrawState StateFor(Texture2D? texture, Material? material, Material defaultMaterial, MaterialPropertyBlock? properties = null) => new(
        texture,
        material?.Blend ?? BlendMode.Alpha,
        Clip,
        material is null || ReferenceEquals(material, defaultMaterial) ? null : material,
        Target,
        0,
        material?.Stencil,
        properties);

    /// <summary>Draws triangles given in a local space, tinted, through the camera.</summary>
    public void DrawLocal(in DrawState state, in Matrix4x4 localToWorld, ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices, Color tint)
    {
        var white = tint == Color.White;
        if (_projection.Orthographic && DrawOrthographic(state, localToWorld * _worldToPixels, vertices, indices, white, tint))
        {
            return;
        }

        var toCamera = localToWorld * _worldToCamera;
        var cameraSpace = Ensure(ref _camera, vertices.Length);
        for (var i = 0; i < vertices.Length; i++)
        {
            var vertex = vertices[i];
            cameraSpace[i] = new Vertex(Vector3.Transform(vertex.Position, toCamera), white ? vertex.Color : Tint(vertex.Color, tint), vertex.Uv, LocalOf(vertex));
        }

        DrawCameraSpace(state, cameraSpace.AsSpan(0, vertices.Length), indices);
    }

    /// <summary>Draws triangles given in the camera's space (z ahead), clipping those that cross the near or far plane.</summary>
    public void DrawCameraSpace(in DrawState state, ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices)
    {
        var (nearest, farthest) = (float.PositiveInfinity, float.NegativeInfinity);
        foreach (var vertex in vertices)
        {
            nearest = MathF.Min(nearest, vertex.Position.Z);
            farthest = MathF.Max(farthest, vertex.Position.Z);
        }

        // Wholly behind the near plane or beyond the far one: clipping would cut every triangle away.
        if (farthest < _near || nearest > _far)
        {
            return;
        }

        if (InRange(nearest) && InRange(farthest))
        {
            var projected = Ensure(ref _projected, vertices.Length);
            for (var i = 0; i < vertices.Length; i++)
            {
                projected[i] = Project(vertices[i]);
            }

            DrawList.AddTriangles(state, projected.AsSpan(0, vertices.Length), indices);
            return;
        }

        DrawClipped(state, vertices, indices);
    }

    // Straight to pixels, written where the draw list keeps them; false, having drawn nothing, when a vertex lies
    // outside the near and far planes.
    private bool DrawOrthographic(in DrawState state, in Matrix4x4 toPixels, ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices, bool white, Color tint)
    {
        var projected = DrawList.AppendVertices(vertices.Length);
        for (var i = 0; i < vertices.Length; i++)
        {
            var vertex = vertices[i];
            var position = Vector3.Transform(vertex.Position, toPixels);
            if (!InRange(position.Z))
            {
                DrawList.DropVertices(vertices.Length);
                return false;
            }

            projected[i] = new Vertex(position, white ? vertex.Color : Tint(vertex.Color, tint), vertex.Uv, LocalOf(vertex));
        }

        DrawList.AddAppended(state, vertices.Length, indices);
        return true;
    }

    private static Vertex[] Ensure(ref Vertex[] buffer, int count)
    {
        if (buffer.Length < count)
        {
            buffer = new Vertex[Math.Max(count, buffer.Length * 2)];
        }

        return buffer;
    }

    private static Vector2 LocalOf(in Vertex vertex) => new(vertex.Position.X, vertex.Position.Y);

    private static Color32 Tint(Color32 color, Color tint) => new(
        (byte)(color.R * tint.R),
        (byte)(color.G * tint.G),
        (byte)(color.B * tint.B),
        (byte)(color.A * tint.A));

    private static Vertex Lerp(Vertex a, Vertex b, float t) => new(
        Vector3.Lerp(a.Position, b.Position, t),
        new Color32(
            (byte)MathF.Round(a.Color.R + ((b.Color.R - a.Color.R) * t)),
            (byte)MathF.Round(a.Color.G + ((b.Color.G - a.Color.G) * t)),
            (byte)MathF.Round(a.Color.B + ((b.Color.B - a.Color.B) * t)),
            (byte)MathF.Round(a.Color.A + ((b.Color.A - a.Color.A) * t))),
        Vector2.Lerp(a.Uv, b.Uv, t),
        Vector2.Lerp(a.Local, b.Local, t));

    private Vertex Project(Vertex vertex)
    {
        var viewport = _projection.ToViewport(vertex.Position);
        var position = new Vector3(_pixels.X + (viewport.X * _pixels.Width), _pixels.Y + (viewport.Y * _pixels.Height), vertex.Position.Z);
        return vertex with { Position = position };
    }

    // Each triangle is cut to the slab between the planes (at most five corners) and drawn as a fan.
    private void DrawClipped(in DrawState state, ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices)
    {
        var vertexCount = 0;
        var indexCount = 0;
        Span<Vertex> polygon = stackalloc Vertex[8];
        Span<Vertex> cut = stackalloc Vertex[8];
        for (var t = 0; t + 2 < indices.Length; t += 3)
        {
            polygon[0] = vertices[indices[t]];
            polygon[1] = vertices[indices[t + 1]];
            polygon[2] = vertices[indices[t + 2]];
            var count = ClipAgainst(polygon, 3, cut, _near, 1f);
            count = ClipAgainst(cut, count, polygon, -_far, -1f);
            if (count < 3)
            {
                continue;
            }

            var projected = Ensure(ref _projected, vertexCount + count);
            if (_indices.Length < indexCount + ((count - 2) * 3))
            {
                Array.Resize(ref _indices, Math.Max(indexCount + ((count - 2) * 3), _indices.Length * 2));
            }

            for (var i = 0; i < count; i++)
            {
                projected[vertexCount + i] = Project(polygon[i]);
            }

            for (var i = 1; i + 1 < count; i++)
            {
                _indices[indexCount++] = vertexCount;
                _indices[indexCount++] = vertexCount + i;
                _indices[indexCount++] = vertexCount + i + 1;
            }

            vertexCount += count;
        }

        if (indexCount > 0)
        {
            DrawList.AddTriangles(state, _projected.AsSpan(0, vertexCount), _indices.AsSpan(0, indexCount));
        }
    }

    // Keeps the part of the polygon where sign * z >= bound (sign 1: beyond the near plane; -1: before the far one).
    private static int ClipAgainst(ReadOnlySpan<Vertex> input, int count, Span<Vertex> output, float bound, float sign)
    {
        var written = 0;
        for (var i = 0; i < count; i++)
        {
            var current = input[i];
            var next = input[(i + 1) % count];
            var currentDistance = (sign * current.Position.Z) - bound;
            var nextDistance = (sign * next.Position.Z) - bound;
            if (currentDistance >= 0f)
            {
                output[written++] = current;
            }

            if ((currentDistance >= 0f) != (nextDistance >= 0f))
            {
                output[written++] = Lerp(current, next, currentDistance / (currentDistance - nextDistance));
            }
        }

        return written;
    }
}

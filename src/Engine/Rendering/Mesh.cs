using System.Numerics;

namespace Engine.Rendering;

/// <summary>Triangles in a local space: vertices with optional texture coordinates and vertex colours.</summary>
/// <remarks>
/// Texture coordinates and colours are empty or one per vertex; triangles index the vertices three at a time.
/// Set the vertices before triangles that index them. A mesh whose arrays disagree draws nothing and logs an error.
/// The span setters (<see cref="SetVertices"/> and its kin) copy into the storage the mesh already has when the
/// count stays, so a mesh rewritten every frame allocates nothing.
/// </remarks>
public sealed class Mesh
{
    private Vector3[] _vertices = [];
    private Vector2[] _uv = [];
    private Color32[] _colors = [];
    private int[] _triangles = [];
    private Vertex[] _built = [];
    private bool _dirty = true;
    private bool _boundsDirty = true;
    private bool _trianglesChecked;
    private Bounds _bounds;
    private string? _problem;

    public Mesh(string name = "Mesh")
    {
        Name = name ?? string.Empty;
    }

    /// <summary>A copy of another mesh.</summary>
    public Mesh(Mesh source)
        : this(source?.Name ?? string.Empty)
    {
        ArgumentNullException.ThrowIfNull(source);
        _vertices = [.. source._vertices];
        _uv = [.. source._uv];
        _colors = [.. source._colors];
        _triangles = [.. source._triangles];
    }

    public string Name { get; set; }

    /// <summary>Moves on every change, for renderers that keep what they built of the mesh.</summary>
    public int Version { get; private set; }

    public IReadOnlyList<Vector3> Vertices
    {
        get => _vertices;
        set => Change(ref _vertices, value);
    }

    /// <summary>Texture coordinates, origin at the bottom left; empty or one per vertex.</summary>
    public IReadOnlyList<Vector2> Uv
    {
        get => _uv;
        set => Change(ref _uv, value);
    }

    /// <summary>Vertex colours; empty (white) or one per vertex.</summary>
    public IReadOnlyList<Color32> Colors
    {
        get => _colors;
        set => Change(ref _colors, value);
    }

    /// <summary>Vertex indices, three a triangle.</summary>
    /// <exception cref="ArgumentException">The count is no multiple of three, or an index lies outside the vertices.</exception>
    public IReadOnlyList<int> Triangles
    {
        get => _triangles;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            int[] copy = [.. value];
            CheckTriangles(copy, nameof(value));
            Change(ref _triangles, copy);
        }
    }

    /// <summary>The local box around the vertices, measured again after they change.</summary>
    public Bounds Bounds
    {
        get
        {
            if (_boundsDirty)
            {
                RecalculateBounds();
            }

            return _bounds;
        }
    }

    /// <summary>Whether the mesh is marked as rewritten often.</summary>
    public bool IsDynamic { get; private set; }

    /// <summary>Marks the mesh as rewritten often, so a backend keeps no copy of it that outlives a frame.</summary>
    public void MarkDynamic() => IsDynamic = true;

    /// <summary>Measures the box around the vertices now.</summary>
    public void RecalculateBounds()
    {
        _boundsDirty = false;
        if (_vertices.Length == 0)
        {
            _bounds = default;
            return;
        }

        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var vertex in _vertices)
        {
            min = Vector3.Min(min, vertex);
            max = Vector3.Max(max, vertex);
        }

        _bounds = Bounds.FromMinMax(min, max);
    }

    /// <summary>Sets the vertices from a span, into the present storage when the count stays.</summary>
    public void SetVertices(ReadOnlySpan<Vector3> vertices) => Change(ref _vertices, vertices);

    /// <summary>Sets the texture coordinates from a span, into the present storage when the count stays.</summary>
    public void SetUVs(ReadOnlySpan<Vector2> uv) => Change(ref _uv, uv);

    /// <summary>Sets the vertex colours from a span, into the present storage when the count stays.</summary>
    public void SetColors(ReadOnlySpan<Color32> colors) => Change(ref _colors, colors);

    /// <summary>Sets the triangles from a span, into the present storage when the count stays.</summary>
    /// <exception cref="ArgumentException">The count is no multiple of three, or an index lies outside the vertices.</exception>
    public void SetTriangles(ReadOnlySpan<int> triangles)
    {
        CheckTriangles(triangles, nameof(triangles));
        Change(ref _triangles, triangles);
    }

    /// <summary>A unit square in the xy plane, centred on the origin, facing along -z, texture coordinates 0 to 1.</summary>
    public static Mesh CreateQuad() => new("Quad")
    {
        Vertices = [new(-0.5f, -0.5f, 0f), new(-0.5f, 0.5f, 0f), new(0.5f, 0.5f, 0f), new(0.5f, -0.5f, 0f)],
        Uv = [new(0f, 0f), new(0f, 1f), new(1f, 1f), new(1f, 0f)],
        Triangles = [0, 1, 2, 2, 3, 0],
    };

    /// <summary>Removes every vertex and triangle.</summary>
    public void Clear()
    {
        _vertices = [];
        _uv = [];
        _colors = [];
        _triangles = [];
        _trianglesChecked = false;
        _dirty = true;
        _boundsDirty = true;
        Version++;
    }

    public override string ToString() => Name;

    /// <summary>The vertices as drawn, or none when the arrays disagree.</summary>
    internal ReadOnlySpan<Vertex> BuiltVertices(out string? problem)
    {
        if (_dirty)
        {
            _problem = Problem();
            if (_problem is null)
            {
                if (_built.Length != _vertices.Length)
                {
                    _built = new Vertex[_vertices.Length];
                }

                Build(_built, _vertices, _colors, _uv);
            }

            _dirty = false;
        }

        problem = _problem;
        return _problem is null ? _built : default;
    }

    internal ReadOnlySpan<int> TriangleSpan => _triangles;

    // The common cases get loops of their own, so a rebuilt vertex costs no choice between arrays.
    private static void Build(Vertex[] built, Vector3[] positions, Color32[] colors, Vector2[] uv)
    {
        if (colors.Length == 0 && uv.Length > 0)
        {
            for (var i = 0; i < built.Length; i++)
            {
                built[i] = new Vertex(positions[i], Color32.White, uv[i]);
            }

            return;
        }

        for (var i = 0; i < built.Length; i++)
        {
            built[i] = new Vertex(positions[i], colors.Length > 0 ? colors[i] : Color32.White, uv.Length > 0 ? uv[i] : Vector2.Zero);
        }
    }

    private string? Problem()
    {
        if (_uv.Length != 0 && _uv.Length != _vertices.Length)
        {
            return $"has {_uv.Length} texture coordinates for {_vertices.Length} vertices";
        }

        if (_colors.Length != 0 && _colors.Length != _vertices.Length)
        {
            return $"has {_colors.Length} colours for {_vertices.Length} vertices";
        }

        // Moved vertices keep their triangles valid: only new triangles or a new vertex count are looked at again.
        if (!_trianglesChecked)
        {
            foreach (var index in _triangles)
            {
                if ((uint)index >= (uint)_vertices.Length)
                {
                    return $"has a triangle index {index} outside its {_vertices.Length} vertices";
                }
            }

            _trianglesChecked = true;
        }

        return null;
    }

    private void CheckTriangles(ReadOnlySpan<int> triangles, string parameter)
    {
        if (triangles.Length % 3 != 0)
        {
            throw new ArgumentException($"The mesh '{Name}' needs a multiple of three triangle indices; {triangles.Length} were given.", parameter);
        }

        foreach (var index in triangles)
        {
            if ((uint)index >= (uint)_vertices.Length)
            {
                throw new ArgumentException($"The mesh '{Name}' has {_vertices.Length} vertices; the triangle index {index} lies outside them.", parameter);
            }
        }
    }

    private void Change<T>(ref T[] field, IReadOnlyList<T> value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Change(ref field, value is T[] array ? array : (ReadOnlySpan<T>)[.. value]);
    }

    private void Change<T>(ref T[] field, ReadOnlySpan<T> value)
    {
        if (field.Length != value.Length)
        {
            field = new T[value.Length];
            _trianglesChecked &= typeof(T) != typeof(Vector3);
        }

        _trianglesChecked &= typeof(T) != typeof(int);

        value.CopyTo(field);
        _dirty = true;
        _boundsDirty |= typeof(T) == typeof(Vector3);
        Version++;
    }
}

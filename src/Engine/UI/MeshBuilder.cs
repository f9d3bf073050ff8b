using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace Engine.UI;

/// <summary>Collects the vertices and triangles of one graphic's mesh.</summary>
public sealed class MeshBuilder
{
    private readonly List<UIVertex> _vertices = [];
    private readonly List<int> _indices = [];

    // The box around the positions, kept until they change: the canvas culls by it without walking the vertices.
    private Vector3 _min;
    private Vector3 _max;
    private bool _boundsValid;

    // The vertices changed in place since version _touchedSince, none added, removed or reordered meanwhile: what a
    // placed copy of the mesh at that version or later brings up to date, instead of placing every vertex again.
    private int _touchedSince;
    private int _touchedFrom;
    private int _touchedTo;

    // Every vertex is of the colour _oneColor, as the one colour last given to them all, and has changed in nothing
    // else since version _oneColorSince. While _oneColorPending the list still holds the colour before: a mesh taking
    // a new colour every frame (a fade) has it written only when its vertices are read, and a placed copy takes the
    // colour from here.
    private bool _inOneColor;
    private bool _oneColorPending;
    private Color32 _oneColor;
    private int _oneColorSince;

    public int VertexCount => _vertices.Count;

    /// <summary>Changes whenever the vertices may have changed, so what was placed from them can tell it is stale.</summary>
    internal int Version { get; private set; }

    /// <summary>The <see cref="Version"/> of the last change that was not of colours alone: a box found from the positions at this version or later holds.</summary>
    internal int ShapeVersion { get; private set; }

    /// <summary>Whether the box around the positions is kept, so reading it walks no vertex.</summary>
    internal bool BoundsKnown => _boundsValid;

    /// <summary>The graphic whose mesh this is, told of each change; none for a mesh of its own.</summary>
    internal Graphic? Owner { get; set; }

    public int IndexCount => _indices.Count;

    public IReadOnlyList<UIVertex> Vertices
    {
        get
        {
            Settle();
            return _vertices;
        }
    }

    /// <summary>Triangle corners as indices into <see cref="Vertices"/>, three per triangle.</summary>
    public IReadOnlyList<int> Indices => _indices;

    internal ReadOnlySpan<UIVertex> VertexSpan
    {
        get
        {
            Settle();
            return CollectionsMarshal.AsSpan(_vertices);
        }
    }

    /// <summary>The vertices' positions and UVs; their colours are stale while <see cref="TryGetOneColor"/> answers.</summary>
    internal ReadOnlySpan<UIVertex> ShapeSpan => CollectionsMarshal.AsSpan(_vertices);

    internal ReadOnlySpan<int> IndexSpan => CollectionsMarshal.AsSpan(_indices);

    /// <summary>The corners of the box around the positions; both zero for an empty mesh.</summary>
    internal (Vector3 Min, Vector3 Max) Bounds
    {
        get
        {
            if (!_boundsValid)
            {
                ComputeBounds();
            }

            return (_min, _max);
        }
    }

    public void Clear()
    {
        // The colour waiting is of vertices about to go.
        _oneColorPending = false;
        Changed();
        _vertices.Clear();
        _indices.Clear();
    }

    public void AddVertex(UIVertex vertex)
    {
        Changed();
        _vertices.Add(vertex);
    }

    public void AddVertex(Vector3 position, Color32 color, Vector2 uv) => AddVertex(new UIVertex(position, color, uv));

    public UIVertex GetVertex(int index)
    {
        Settle();
        return _vertices[index];
    }

    public void SetVertex(int index, UIVertex vertex)
    {
        Reshaping();
        _vertices[index] = vertex;
        Touched(index, index + 1);
    }

    /// <summary>Adds a triangle of three vertices already added.</summary>
    public void AddTriangle(int a, int b, int c)
    {
        var count = _vertices.Count;
        if ((uint)a >= (uint)count || (uint)b >= (uint)count || (uint)c >= (uint)count)
        {
            throw new ArgumentOutOfRangeException(nameof(a), $"Triangle ({a}, {b}, {c}) names a vertex beyond the {count} added.");
        }

        _indices.Add(a);
        _indices.Add(b);
        _indices.Add(c);
    }

    /// <summary>Adds a quad of four vertices in the order bottom left, top left, top right, bottom right.</summary>
    public void AddQuad(UIVertex v0, UIVertex v1, UIVertex v2, UIVertex v3)
    {
        var start = _vertices.Count;
        Changed();
        _vertices.Add(v0);
        _vertices.Add(v1);
        _vertices.Add(v2);
        _vertices.Add(v3);
        AddQuadIndices(start);
    }

    /// <inheritdoc cref="AddQuad(UIVertex, UIVertex, UIVertex, UIVertex)"/>
    public void AddQuad(ReadOnlySpan<UIVertex> quad)
    {
        if (quad.Length != 4)
        {
            throw new ArgumentException($"A quad has four vertices; {quad.Length} were given.", nameof(quad));
        }

        AddQuad(quad[0], quad[1], quad[2], quad[3]);
    }

    /// <summary>Adds quads as <see cref="AddQuad(UIVertex, UIVertex, UIVertex, UIVertex)"/> does, four vertices each, in one copy.</summary>
    /// <param name="quads">The quads' vertices, four a quad.</param>
    /// <param name="box">The box around the quads' positions when the caller knows it, taken for an empty mesh so that it
    /// need not be found again.</param>
    /// <remarks>Quads kept from an earlier fill (a label's text shown again) go back in without being added one by one.</remarks>
    internal void AddQuads(ReadOnlySpan<UIVertex> quads, (Vector3 Min, Vector3 Max)? box)
    {
        if (quads.Length % 4 != 0)
        {
            throw new ArgumentException($"Quads have four vertices each; {quads.Length} were given.", nameof(quads));
        }

        if (quads.IsEmpty)
        {
            return;
        }

        var start = _vertices.Count;
        Changed();
        _vertices.AddRange(quads);
        var at = _indices.Count;
        CollectionsMarshal.SetCount(_indices, at + (quads.Length / 4 * 6));
        var indices = CollectionsMarshal.AsSpan(_indices)[at..];
        for (var quad = 0; quad < quads.Length / 4; quad++)
        {
            WriteQuadIndices(indices.Slice(quad * 6, 6), start + (quad * 4));
        }

        if (start == 0 && box is { } known)
        {
            (_min, _max, _boundsValid) = (known.Min, known.Max, true);
        }
    }

    /// <summary>Adds a quad as <see cref="AddQuad(UIVertex, UIVertex, UIVertex, UIVertex)"/> does, its four vertices written by the caller.</summary>
    /// <returns>The quad's vertices in the same order, unset; valid until the mesh changes.</returns>
    /// <remarks>A run of glyphs writes each quad in place instead of building it aside and copying it in.</remarks>
    public Span<UIVertex> AddQuadInPlace()
    {
        var start = _vertices.Count;
        Changed();
        CollectionsMarshal.SetCount(_vertices, start + 4);
        AddQuadIndices(start);
        return CollectionsMarshal.AsSpan(_vertices).Slice(start, 4);
    }

    /// <summary>Adds an axis-aligned quad over <paramref name="position"/> mapped onto <paramref name="uv"/>.</summary>
    public void AddRect(Rect position, Rect uv, Color32 color)
    {
        var start = _vertices.Count;
        Changed();
        CollectionsMarshal.SetCount(_vertices, start + 4);
        WriteRect(CollectionsMarshal.AsSpan(_vertices).Slice(start, 4), position, uv, color);
        AddQuadIndices(start);
    }

    /// <summary>Moves the four vertices from <paramref name="first"/> on to the quad <see cref="AddRect"/> would add, its triangles kept.</summary>
    /// <remarks>Only the vertices that differ in some bit are written, so a fill that moves one edge changes two.</remarks>
    public void SetRect(int first, Rect position, Rect uv, Color32 color)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(first);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(first, _vertices.Count - 4);
        Reshaping();
        var quad = CollectionsMarshal.AsSpan(_vertices).Slice(first, 4);
        var (from, to) = (4, 0);
        Put(ref quad[0], new UIVertex(new Vector3(position.X, position.Y, 0f), color, new Vector2(uv.X, uv.Y)), 0, ref from, ref to);
        Put(ref quad[1], new UIVertex(new Vector3(position.X, position.YMax, 0f), color, new Vector2(uv.X, uv.YMax)), 1, ref from, ref to);
        Put(ref quad[2], new UIVertex(new Vector3(position.XMax, position.YMax, 0f), color, new Vector2(uv.XMax, uv.YMax)), 2, ref from, ref to);
        Put(ref quad[3], new UIVertex(new Vector3(position.XMax, position.Y, 0f), color, new Vector2(uv.XMax, uv.Y)), 3, ref from, ref to);
        if (from < to)
        {
            Touched(first + from, first + to);

            // A mesh that is this one quad (a fill's) finds its box while the vertices are at hand, rather than in a
            // pass over them when the canvas next boxes it. Its other corners repeat the coordinates of these two, so
            // the pass over all four, from the first, would come to the same bits, signs of zero and NaNs included.
            if (_vertices.Count == 4)
            {
                (_min, _max, _boundsValid) = (Vector3.Min(quad[0].Position, quad[2].Position), Vector3.Max(quad[0].Position, quad[2].Position), true);
            }
        }
    }

    /// <summary>Gives every vertex <paramref name="color"/>, positions, UVs and triangles kept.</summary>
    /// <remarks>For a mesh of one colour taking another: only the vertices whose colour differs are written, and the
    /// box around the positions stays known. Once the mesh is of one colour, a next one is written only when the
    /// vertices are next read, so a mesh faded every frame is not rewritten every frame; it counts as a change of every
    /// vertex at once, as writing them would.</remarks>
    public void SetColor(Color32 color)
    {
        if (_inOneColor)
        {
            if (color != _oneColor)
            {
                (_oneColor, _oneColorPending) = (color, true);
                TouchedColors(0, _vertices.Count);
            }

            return;
        }

        // The colour's four bytes, which follow the position, are compared and written as one: a vertex copied whole to
        // change them would wait on its own stores.
        var since = Version;
        var vertices = CollectionsMarshal.AsSpan(_vertices);
        var bits = Unsafe.BitCast<Color32, uint>(color);
        var (from, to) = (vertices.Length, 0);
        for (var i = 0; i < vertices.Length; i++)
        {
            ref var kept = ref Unsafe.As<byte, uint>(ref Unsafe.AddByteOffset(ref Unsafe.As<UIVertex, byte>(ref vertices[i]), Unsafe.SizeOf<Vector3>()));
            if (kept != bits)
            {
                kept = bits;
                (from, to) = (Math.Min(from, i), i + 1);
            }
        }

        if (from < to)
        {
            TouchedColors(from, to);
        }

        (_inOneColor, _oneColor, _oneColorSince) = (vertices.Length > 0, color, since);
    }

    /// <summary>Whether every vertex is of one colour given to them all, and since which version nothing but that colour changed.</summary>
    /// <remarks>The colour may not be written into the vertices yet: a placed copy reading <see cref="ShapeSpan"/> takes it from here.</remarks>
    internal bool TryGetOneColor(out Color32 color, out int since)
    {
        (color, since) = (_oneColor, _oneColorSince);
        return _inOneColor;
    }

    /// <summary>Starts moving quads in place to others, each from its first vertex on in the order <see cref="AddQuad(UIVertex, UIVertex, UIVertex, UIVertex)"/> takes, their triangles kept.</summary>
    /// <remarks>The change is noted once, at <see cref="QuadRewrite.End"/>, for every quad moved.</remarks>
    internal QuadRewrite RewriteQuads() => new(this);

    /// <summary>The vertices changed in place since <paramref name="version"/>, when none was added, removed or reordered since then.</summary>
    /// <returns>False when the mesh changed otherwise since, or the changes were forgotten: every vertex may differ.</returns>
    internal bool TryGetTouchedSince(int version, out int from, out int to)
    {
        (from, to) = (_touchedFrom, _touchedTo);
        return version - _touchedSince >= 0;
    }

    /// <summary>Starts the changes in place afresh: the one who reads them has brought its copy up to date.</summary>
    internal void ForgetTouched() => (_touchedSince, _touchedFrom, _touchedTo) = (Version, 0, 0);

    /// <summary>Puts copies of the whole mesh behind it, as drop shadows and outlines do, for the caller to change.</summary>
    /// <param name="copies">How many copies; the first draws first.</param>
    /// <returns>The copies' vertices, copy <c>k</c> as the <c>k</c>-th run of the mesh's former vertex count; valid until the mesh changes.</returns>
    /// <remarks>The copies are made in the mesh's own buffers, so a mesh that had room allocates nothing.</remarks>
    public Span<UIVertex> AddCopiesBehind(int copies)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(copies);

        // The caller moves the copies through the span handed back.
        Changed();
        var count = _vertices.Count;
        var indexCount = _indices.Count;
        CollectionsMarshal.SetCount(_vertices, count * (copies + 1));
        CollectionsMarshal.SetCount(_indices, indexCount * (copies + 1));
        var vertices = CollectionsMarshal.AsSpan(_vertices);
        var indices = CollectionsMarshal.AsSpan(_indices);

        // The original moves to the last run, drawn on top; every copy starts as it.
        var original = vertices[(copies * count)..];
        vertices[..count].CopyTo(original);
        for (var k = 0; k < copies; k++)
        {
            original.CopyTo(vertices[(k * count)..]);
        }

        // Run 0 of the indices already names run 0 of the vertices; the later runs are shifted copies of it.
        for (var k = copies; k > 0; k--)
        {
            var run = indices.Slice(k * indexCount, indexCount);
            for (var i = 0; i < indexCount; i++)
            {
                run[i] = indices[i] + (k * count);
            }
        }

        return vertices[..(copies * count)];
    }

    // Compared bit for bit, so that a sign of zero or a NaN a refill writes is kept as a fresh build would hold it.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void Put(ref UIVertex kept, in UIVertex vertex, int index, ref int from, ref int to)
    {
        if (Vector128.EqualsAll(kept.Position.AsVector128().AsInt32(), vertex.Position.AsVector128().AsInt32())
            && Vector128.EqualsAll(kept.Uv.AsVector128().AsInt32(), vertex.Uv.AsVector128().AsInt32())
            && Unsafe.BitCast<Color32, uint>(kept.Color) == Unsafe.BitCast<Color32, uint>(vertex.Color))
        {
            return;
        }

        kept = vertex;
        (from, to) = (Math.Min(from, index), index + 1);
    }

    private void Changed()
    {
        Reshaping();
        _boundsValid = false;
        ShapeVersion = ++Version;
        (_touchedSince, _touchedFrom, _touchedTo) = (Version, 0, 0);
        Owner?.NoteRefill();
    }

    // The colours given to every vertex and not written yet are written, and the mesh is no longer known to be of one
    // colour: what comes next may change anything. A colour waits only while the mesh is of one, so a mesh that is not
    // (a text refilled quad by quad) pays one test.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void Reshaping()
    {
        if (_inOneColor)
        {
            Settle();
            _inOneColor = false;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void Settle()
    {
        if (_oneColorPending)
        {
            WriteOneColor();
        }
    }

    private void WriteOneColor()
    {
        _oneColorPending = false;
        var bits = Unsafe.BitCast<Color32, uint>(_oneColor);
        foreach (ref var vertex in CollectionsMarshal.AsSpan(_vertices))
        {
            Unsafe.As<byte, uint>(ref Unsafe.AddByteOffset(ref Unsafe.As<UIVertex, byte>(ref vertex), Unsafe.SizeOf<Vector3>())) = bits;
        }
    }

    // Colours changed alone: the box around the positions stays known.
    private void TouchedColors(int from, int to)
    {
        var (bounds, shape) = (_boundsValid, ShapeVersion);
        Touched(from, to);
        (_boundsValid, ShapeVersion) = (bounds, shape);
    }

    private void Touched(int from, int to)
    {
        _boundsValid = false;
        ShapeVersion = ++Version;
        (_touchedFrom, _touchedTo) = _touchedFrom < _touchedTo ? (Math.Min(_touchedFrom, from), Math.Max(_touchedTo, to)) : (from, to);
        Owner?.NoteRefill();
    }

    private void ComputeBounds()
    {
        var vertices = CollectionsMarshal.AsSpan(_vertices);
        var min = vertices.IsEmpty ? Vector3.Zero : vertices[0].Position;
        var max = min;
        foreach (ref readonly var vertex in vertices)
        {
            min = Vector3.Min(min, vertex.Position);
            max = Vector3.Max(max, vertex.Position);
        }

        (_min, _max, _boundsValid) = (min, max, true);
    }

    // Bottom left, top left, top right, bottom right, as quads are added.
    private static void WriteRect(Span<UIVertex> quad, Rect position, Rect uv, Color32 color)
    {
        quad[0] = new UIVertex(new Vector3(position.X, position.Y, 0f), color, new Vector2(uv.X, uv.Y));
        quad[1] = new UIVertex(new Vector3(position.X, position.YMax, 0f), color, new Vector2(uv.X, uv.YMax));
        quad[2] = new UIVertex(new Vector3(position.XMax, position.YMax, 0f), color, new Vector2(uv.XMax, uv.YMax));
        quad[3] = new UIVertex(new Vector3(position.XMax, position.Y, 0f), color, new Vector2(uv.XMax, uv.Y));
    }

    private void AddQuadIndices(int start)
    {
        var at = _indices.Count;
        CollectionsMarshal.SetCount(_indices, at + 6);
        WriteQuadIndices(CollectionsMarshal.AsSpan(_indices).Slice(at, 6), start);
    }

    // Two triangles over the quad's four vertices from start: bottom left, top left, top right, then top right, bottom right, bottom left.
    // The last corner first, so one bound check covers the rest.
    private static void WriteQuadIndices(Span<int> quad, int start)
    {
        quad[5] = start;
        quad[0] = start;
        quad[1] = start + 1;
        quad[2] = start + 2;
        quad[3] = start + 2;
        quad[4] = start + 3;
    }

    /// <summary>
    /// Quads of one mesh moved in place to others, in rising order and each once: only the vertices that differ in some
    /// bit are written, and the change is noted once at <see cref="End"/>.
    /// </summary>
    /// <remarks>
    /// The box around the positions stays known where it can be found from the quads alone: each of its sides either
    /// lies on a vertex no quad moved, or the quads moved reach it or beyond. Else it is found again from every vertex
    /// when next asked for. Sides are compared as <see cref="Vector3.Min(Vector3, Vector3)"/> orders them (a negative
    /// zero below zero), so both ways come to the same bits; a NaN anywhere has them found again.
    /// </remarks>
    internal ref struct QuadRewrite
    {
        private readonly MeshBuilder _mesh;
        private readonly int _version;
        private int _next;
        private int _from;
        private int _to;

        // The box around the positions of the quads as they were and as they are now, over the quads that changed.
        private Vector3 _leftMin;
        private Vector3 _leftMax;
        private Vector3 _cameMin;
        private Vector3 _cameMax;

        public QuadRewrite(MeshBuilder mesh)
        {
            (_mesh, _version, _from, _to) = (mesh, mesh.Version, int.MaxValue, 0);
            (_leftMin, _leftMax, _cameMin, _cameMax) = (new Vector3(float.PositiveInfinity), new Vector3(float.NegativeInfinity), new Vector3(float.PositiveInfinity), new Vector3(float.NegativeInfinity));
        }

        /// <summary>Moves the four vertices from <paramref name="first"/> on to the quad given.</summary>
        public void Quad(int first, in UIVertex v0, in UIVertex v1, in UIVertex v2, in UIVertex v3)
        {
            ArgumentOutOfRangeException.ThrowIfLessThan(first, _next);
            ArgumentOutOfRangeException.ThrowIfGreaterThan(first, _mesh._vertices.Count - 4);
            _next = first + 4;
            _mesh.Reshaping();
            var quad = CollectionsMarshal.AsSpan(_mesh._vertices).Slice(first, 4);
            var (was0, was1, was2, was3) = (quad[0].Position, quad[1].Position, quad[2].Position, quad[3].Position);
            var (from, to) = (4, 0);
            Put(ref quad[0], v0, 0, ref from, ref to);
            Put(ref quad[1], v1, 1, ref from, ref to);
            Put(ref quad[2], v2, 2, ref from, ref to);
            Put(ref quad[3], v3, 3, ref from, ref to);
            if (from >= to)
            {
                return;
            }

            (_from, _to) = (Math.Min(_from, first + from), first + to);
            _leftMin = Vector3.Min(_leftMin, Vector3.Min(Vector3.Min(was0, was1), Vector3.Min(was2, was3)));
            _leftMax = Vector3.Max(_leftMax, Vector3.Max(Vector3.Max(was0, was1), Vector3.Max(was2, was3)));
            _cameMin = Vector3.Min(_cameMin, Vector3.Min(Vector3.Min(v0.Position, v1.Position), Vector3.Min(v2.Position, v3.Position)));
            _cameMax = Vector3.Max(_cameMax, Vector3.Max(Vector3.Max(v0.Position, v1.Position), Vector3.Max(v2.Position, v3.Position)));
        }

        /// <summary>Notes the change, when any vertex was written.</summary>
        public readonly void End()
        {
            if (_from >= _to)
            {
                return;
            }

            var (known, min, max) = (_mesh._boundsValid && _mesh.Version == _version, _mesh._min, _mesh._max);
            _mesh.Touched(_from, _to);
            if (known && !HasNaN(min, max) && !HasNaN(_leftMin, _leftMax) && !HasNaN(_cameMin, _cameMax))
            {
                // The new box is the old one taken out to the new quads; it is exact where each side holds (see above).
                var (low, high) = (Vector3.Min(min, _cameMin), Vector3.Max(max, _cameMax));
                if (Holds(min, _leftMin, low, _cameMin) && Holds(max, _leftMax, high, _cameMax))
                {
                    (_mesh._min, _mesh._max, _mesh._boundsValid) = (low, high, true);
                }
            }
        }

        // Per side: the old extreme was not the moved quads' (so a vertex left in place still holds it), or the new one is the moved quads'.
        private static bool Holds(Vector3 before, Vector3 left, Vector3 now, Vector3 came) =>
            (~Vector128.Equals(Bits(before), Bits(left)) | Vector128.Equals(Bits(now), Bits(came))) == Vector128<int>.AllBitsSet;

        private static Vector128<int> Bits(Vector3 value) => value.AsVector128().AsInt32();

        private static bool HasNaN(Vector3 min, Vector3 max) =>
            !Vector128.EqualsAll(min.AsVector128(), min.AsVector128()) || !Vector128.EqualsAll(max.AsVector128(), max.AsVector128());
    }
}

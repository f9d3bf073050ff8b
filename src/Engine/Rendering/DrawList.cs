using System.Diagnostics;
using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Engine.Rendering;

/// <summary>The triangles of one frame, in drawing order, batched by draw state.</summary>
/// <remarks>Consecutive draws with an equal <see cref="DrawState"/> are merged into one command. Clearing keeps the
/// buffers, so a frame that draws no more than an earlier one allocates nothing.</remarks>
public sealed class DrawList
{
    private readonly List<Vertex> _vertices = [];
    private readonly List<int> _indices = [];
    private readonly DrawCommands _commands = new();
    private IDrawListKeeper? _keeper;

    /// <summary>The colour the target is cleared to before the first command.</summary>
    public Color ClearColor { get; set; } = Color.Black;

    public IReadOnlyList<Vertex> Vertices => _vertices;

    public IReadOnlyList<int> Indices => _indices;

    public IReadOnlyList<DrawCommand> Commands => _commands;

    /// <summary>The vertices as a span, valid until the list changes; walking it allocates nothing.</summary>
    public ReadOnlySpan<Vertex> VertexSpan => CollectionsMarshal.AsSpan(_vertices);

    /// <inheritdoc cref="VertexSpan"/>
    public ReadOnlySpan<int> IndexSpan => CollectionsMarshal.AsSpan(_indices);

    /// <inheritdoc cref="VertexSpan"/>
    public ReadOnlySpan<DrawCommand> CommandSpan => _commands.Span;

    public void Clear()
    {
        Changing();
        _vertices.Clear();
        _indices.Clear();
        _commands.Reset();
    }

    /// <summary>Appends triangles; <paramref name="indices"/> index into <paramref name="vertices"/>.</summary>
    public void AddTriangles(in DrawState state, ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices)
    {
        CheckTriangles(indices, vertices.Length);
        Changing();
        var firstIndex = AppendIndices(indices, _vertices.Count);
        _vertices.AddRange(vertices);
        Join(state, firstIndex, indices.Length);
    }

    /// <summary>Draws the last <paramref name="vertexCount"/> vertices appended by <see cref="AppendVertices"/> as triangles; <paramref name="indices"/> index into them.</summary>
    /// <remarks>Written in place, the vertices are not copied again. Faulty indices take the vertices back before they throw.</remarks>
    internal void AddAppended(in DrawState state, int vertexCount, ReadOnlySpan<int> indices)
    {
        try
        {
            CheckTriangles(indices, vertexCount);
        }
        catch (ArgumentException)
        {
            DropVertices(vertexCount);
            throw;
        }

        Changing();
        var firstIndex = AppendIndices(indices, _vertices.Count - vertexCount);
        Join(state, firstIndex, indices.Length);
    }

    /// <summary>Room for a mesh's vertices at the end of the list, to be written there; drawn by <see cref="AddMesh"/> or taken back by <see cref="DropVertices"/>.</summary>
    internal Span<Vertex> AppendVertices(int count)
    {
        Changing();
        var at = _vertices.Count;
        CollectionsMarshal.SetCount(_vertices, at + count);
        return CollectionsMarshal.AsSpan(_vertices).Slice(at, count);
    }

    /// <summary>Takes back the last vertices appended, which no triangle uses.</summary>
    internal void DropVertices(int count)
    {
        Changing();
        CollectionsMarshal.SetCount(_vertices, _vertices.Count - count);
    }

    /// <summary>Draws the last <paramref name="vertexCount"/> vertices appended as the triangles of a canvas graphic's mesh, whose builder already checked that its indices form whole triangles inside its vertices.</summary>
    /// <remarks>
    /// The draw state comes in parts and is built only when the draw starts a batch: most of a canvas's draws join the
    /// one before, and a state is too large to build and copy per draw.
    /// </remarks>
    // Out of the caller's body, which stays small; its locals are written before they are read, so none is zeroed first.
    [MethodImpl(MethodImplOptions.NoInlining)]
    [SkipLocalsInit]
    internal void AddMesh(Texture2D? texture, BlendMode blend, in Rect? clip, Material? material, RenderTexture? target, in StencilState? stencil, int vertexCount, ReadOnlySpan<int> indices)
    {
        Debug.Assert(indices.Length % 3 == 0 && InRange(indices, vertexCount), "A mesh's indices form whole triangles inside its vertices.");
        Changing();
        var firstIndex = AppendIndices(indices, _vertices.Count - vertexCount);
        if (!JoinsLast(texture, blend, clip, material, target, 0, stencil, null, indices.Length))
        {
            AddCommand(texture, blend, clip, material, target, 0, stencil, null, firstIndex, indices.Length);
        }
    }

    /// <summary>Clears the stencil, and the colour when one is given, of a target (none for the screen) inside an area (none for all of it).</summary>
    public void AddClear(RenderTexture? target, Rect? area, Color? color)
    {
        Changing();
        _commands.Add(new DrawCommand(new DrawState(null, BlendMode.Opaque, area, null, target), _indices.Count, 0, new ClearRequest(color)));
    }

    /// <summary>Appends an axis-aligned rectangle in screen space, textured over <paramref name="uv"/> when a texture is given.</summary>
    public void AddRectangle(Rect rect, Color32 color, Texture2D? texture = null, Rect? uv = null, BlendMode blend = BlendMode.Alpha, Rect? clip = null)
    {
        var tex = uv ?? new Rect(0, 0, 1, 1);
        ReadOnlySpan<Vertex> corners =
        [
            new(new Vector3(rect.X, rect.Y, 0), color, new Vector2(tex.X, tex.Y)),
            new(new Vector3(rect.X, rect.YMax, 0), color, new Vector2(tex.X, tex.YMax)),
            new(new Vector3(rect.XMax, rect.YMax, 0), color, new Vector2(tex.XMax, tex.YMax)),
            new(new Vector3(rect.XMax, rect.Y, 0), color, new Vector2(tex.XMax, tex.Y)),
        ];
        AddTriangles(new DrawState(texture, blend, clip), corners, [0, 1, 2, 2, 3, 0]);
    }

    /// <summary>Has <paramref name="keeper"/> told once, just before the list next changes.</summary>
    /// <remarks>
    /// A reader that keeps the list to read later, instead of copying it at once, copies it then, while it still holds
    /// what was kept. A list tells one keeper: another one keeping it is told first, as of a change.
    /// </remarks>
    internal void Keep(IDrawListKeeper keeper)
    {
        if (!ReferenceEquals(_keeper, keeper))
        {
            Changing();
        }

        _keeper = keeper;
    }

    /// <summary>Tells the keeper nothing more, when it is the one the list would tell.</summary>
    internal void Release(IDrawListKeeper keeper)
    {
        if (ReferenceEquals(_keeper, keeper))
        {
            _keeper = null;
        }
    }

    private void Changing()
    {
        if (_keeper is { } keeper)
        {
            _keeper = null;
            keeper.BeforeChange(this);
        }
    }

    // Adds the indices moved up by the base; returns the first index.
    private int AppendIndices(ReadOnlySpan<int> indices, int baseVertex)
    {
        var firstIndex = _indices.Count;
        CollectionsMarshal.SetCount(_indices, firstIndex + indices.Length);
        Rebase(indices, CollectionsMarshal.AsSpan(_indices)[firstIndex..], baseVertex);
        return firstIndex;
    }

    private void Join(in DrawState state, int firstIndex, int count)
    {
        if (!JoinsLast(state.Texture, state.Blend, state.Clip, state.Material, state.Target, state.Pass, state.Stencil, state.Properties, count))
        {
            AddCommand(state.Texture, state.Blend, state.Clip, state.Material, state.Target, state.Pass, state.Stencil, state.Properties, firstIndex, count);
        }
    }

    // The last command's count is raised in place when it draws with the same state; the command is too large to copy per draw.
    private bool JoinsLast(Texture2D? texture, BlendMode blend, in Rect? clip, Material? material, RenderTexture? target, int pass, in StencilState? stencil, MaterialPropertyBlock? properties, int count)
    {
        var commands = _commands.Span;
        if (commands.Length == 0)
        {
            return false;
        }

        ref var last = ref commands[^1];
        if (!last.Joins(texture, blend, clip, material, target, pass, stencil, properties))
        {
            return false;
        }

        last.IndexCount += count;
        return true;
    }

    // Out of the draws' path, so that theirs hold neither a state nor a command on the stack.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private void AddCommand(Texture2D? texture, BlendMode blend, in Rect? clip, Material? material, RenderTexture? target, int pass, in StencilState? stencil, MaterialPropertyBlock? properties, int firstIndex, int count) =>
        _commands.AddRun(texture, blend, clip, material, target, pass, stencil, properties, firstIndex, count);

    // Whether every index lies below the vertex count, whole vectors at a time.
    private static bool InRange(ReadOnlySpan<int> indices, int vertexCount)
    {
        var i = 0;
        if (Vector.IsHardwareAccelerated && indices.Length >= Vector<int>.Count)
        {
            var limit = new Vector<uint>((uint)vertexCount);
            var outside = Vector<uint>.Zero;
            for (; i <= indices.Length - Vector<int>.Count; i += Vector<int>.Count)
            {
                outside |= Vector.GreaterThanOrEqual(Vector.AsVectorUInt32(new Vector<int>(indices[i..])), limit);
            }

            if (outside != Vector<uint>.Zero)
            {
                return false;
            }
        }

        for (; i < indices.Length; i++)
        {
            if ((uint)indices[i] >= (uint)vertexCount)
            {
                return false;
            }
        }

        return true;
    }

    // Writes each index moved up by the base, whole vectors at a time.
    private static void Rebase(ReadOnlySpan<int> indices, Span<int> into, int baseVertex)
    {
        var i = 0;
        if (Vector.IsHardwareAccelerated && indices.Length >= Vector<int>.Count)
        {
            var offset = new Vector<int>(baseVertex);
            for (; i <= indices.Length - Vector<int>.Count; i += Vector<int>.Count)
            {
                (new Vector<int>(indices[i..]) + offset).CopyTo(into[i..]);
            }
        }

        for (; i < indices.Length; i++)
        {
            into[i] = baseVertex + indices[i];
        }
    }

    private static void CheckTriangles(ReadOnlySpan<int> indices, int vertexCount)
    {
        if (indices.Length % 3 != 0)
        {
            throw new ArgumentException($"Triangles need a multiple of three indices; {indices.Length} were given.", nameof(indices));
        }

        if (!InRange(indices, vertexCount))
        {
            throw new ArgumentOutOfRangeException(nameof(indices), FirstOutside(indices, vertexCount), $"An index must lie below the {vertexCount} vertices given.");
        }
    }

    private static int FirstOutside(ReadOnlySpan<int> indices, int vertexCount)
    {
        foreach (var index in indices)
        {
            if ((uint)index >= (uint)vertexCount)
            {
                return index;
            }
        }

        return -1;
    }
}

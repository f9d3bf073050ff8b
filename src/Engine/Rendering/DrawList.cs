using System.Numerics;
using System.Runtime.InteropServices;

namespace Engine.Rendering;

/// <summary>The triangles of one frame, in drawing order, batched by draw state.</summary>
/// <remarks>Consecutive draws with an equal <see cref="DrawState"/> are merged into one command. Clearing keeps the
/// buffers, so a frame that draws no more than an earlier one allocates nothing.</remarks>
public sealed class DrawList
{
    private readonly List<Vertex> _vertices = [];
    private readonly List<int> _indices = [];
    private readonly List<DrawCommand> _commands = [];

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
    public ReadOnlySpan<DrawCommand> CommandSpan => CollectionsMarshal.AsSpan(_commands);

    public void Clear()
    {
        _vertices.Clear();
        _indices.Clear();
        _commands.Clear();
    }

    /// <summary>Appends triangles; <paramref name="indices"/> index into <paramref name="vertices"/>.</summary>
    public void AddTriangles(DrawState state, ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices)
    {
        if (indices.Length % 3 != 0)
        {
            throw new ArgumentException($"Triangles need a multiple of three indices; {indices.Length} were given.", nameof(indices));
        }

        var baseVertex = _vertices.Count;
        var firstIndex = _indices.Count;
        CollectionsMarshal.SetCount(_indices, firstIndex + indices.Length);
        if (!Rebase(indices, CollectionsMarshal.AsSpan(_indices)[firstIndex..], baseVertex, vertices.Length))
        {
            CollectionsMarshal.SetCount(_indices, firstIndex);
            throw new ArgumentOutOfRangeException(nameof(indices), FirstOutside(indices, vertices.Length), $"An index must lie below the {vertices.Length} vertices given.");
        }

        _vertices.AddRange(vertices);

        // The last command's count is raised in place; the command is too large to copy per draw.
        var commands = CollectionsMarshal.AsSpan(_commands);
        if (commands.Length > 0 && commands[^1].Clear is null && commands[^1].State == state)
        {
            commands[^1].IndexCount += indices.Length;
            return;
        }

        _commands.Add(new DrawCommand(state, firstIndex, indices.Length));
    }

    /// <summary>Clears the stencil, and the colour when one is given, of a target (none for the screen) inside an area (none for all of it).</summary>
    public void AddClear(RenderTexture? target, Rect? area, Color? color)
    {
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

    // Writes each index moved up by the base, whole vectors at a time; false when one lies outside the vertices.
    private static bool Rebase(ReadOnlySpan<int> indices, Span<int> into, int baseVertex, int vertexCount)
    {
        var i = 0;
        if (Vector.IsHardwareAccelerated && indices.Length >= Vector<int>.Count)
        {
            var offset = new Vector<int>(baseVertex);
            var limit = new Vector<uint>((uint)vertexCount);
            var outside = Vector<uint>.Zero;
            for (; i <= indices.Length - Vector<int>.Count; i += Vector<int>.Count)
            {
                var index = new Vector<int>(indices[i..]);
                outside |= Vector.GreaterThanOrEqual(Vector.AsVectorUInt32(index), limit);
                (index + offset).CopyTo(into[i..]);
            }

            if (outside != Vector<uint>.Zero)
            {
                return false;
            }
        }

        for (; i < indices.Length; i++)
        {
            var index = indices[i];
            if ((uint)index >= (uint)vertexCount)
            {
                return false;
            }

            into[i] = baseVertex + index;
        }

        return true;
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

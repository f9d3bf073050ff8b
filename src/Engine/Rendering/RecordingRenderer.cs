namespace Engine.Rendering;

/// <summary>A renderer that draws nothing and keeps each frame's draw commands, for tests.</summary>
/// <remarks>
/// A frame is kept as the draw list it was, and copied only when it is first read or just before the list changes, so a
/// frame nobody reads costs nothing. The copies reuse their buffers and the draws are described only when read, so
/// recording a frame allocates nothing once the buffers are large enough; the lists read after a frame change with the
/// next one.
/// </remarks>
public sealed class RecordingRenderer : IRenderer, IDrawListKeeper
{
    private static readonly IReadOnlyDictionary<string, object?> NoUniforms = System.Collections.ObjectModel.ReadOnlyDictionary<string, object?>.Empty;

    private readonly List<DrawCommand> _commands = [];
    private readonly List<Vertex> _vertices = [];
    private readonly List<int> _indices = [];
    private readonly List<RecordedDraw> _draws = [];
    private bool _drawsRecorded;

    // The latest frame's list while it is not copied yet.
    private DrawList? _kept;

    public RecordingRenderer()
    {
        LastCommands = new FrameList<DrawCommand>(this, _commands);
        LastVertices = new FrameList<Vertex>(this, _vertices);
        LastIndices = new FrameList<int>(this, _indices);
    }

    /// <summary>The device this renderer stands for; tests name one the game tells apart.</summary>
    public string DeviceName { get; set; } = "Recording";

    public string DeviceVersion { get; set; } = string.Empty;

    /// <summary>How many frames were rendered.</summary>
    public int FrameCount { get; private set; }

    /// <summary>The commands of the latest frame.</summary>
    public IReadOnlyList<DrawCommand> LastCommands { get; }

    /// <summary>The vertices of the latest frame.</summary>
    public IReadOnlyList<Vertex> LastVertices { get; }

    /// <summary>The indices of the latest frame, into <see cref="LastVertices"/>.</summary>
    public IReadOnlyList<int> LastIndices { get; }

    /// <summary>The latest frame's draws (clears left out) with program, pass, uniforms and stencil.</summary>
    /// <remarks>Described when first read after the frame, with the materials' uniforms as they are then.</remarks>
    public IReadOnlyList<RecordedDraw> LastDraws
    {
        get
        {
            if (!_drawsRecorded)
            {
                CopyKept();
                _draws.Clear();
                foreach (var command in _commands)
                {
                    if (command.Clear is null)
                    {
                        _draws.Add(Record(command));
                    }
                }

                _drawsRecorded = true;
            }

            return _draws;
        }
    }

    public Color LastClearColor { get; private set; }

    public void Render(DrawList drawList, int screenWidth, int screenHeight)
    {
        ArgumentNullException.ThrowIfNull(drawList);
        FrameCount++;
        _kept?.Release(this);
        _kept = drawList;
        drawList.Keep(this);
        LastClearColor = drawList.ClearColor;
        _drawsRecorded = false;
    }

    void IDrawListKeeper.BeforeChange(DrawList drawList) => CopyKept();

    private static void Copy<T>(ReadOnlySpan<T> from, List<T> into)
    {
        into.Clear();
        into.AddRange(from);
    }

    private void CopyKept()
    {
        if (_kept is not { } kept)
        {
            return;
        }

        _kept = null;
        kept.Release(this);
        Copy(kept.CommandSpan, _commands);
        Copy(kept.VertexSpan, _vertices);
        Copy(kept.IndexSpan, _indices);
    }

    private static RecordedDraw Record(DrawCommand command)
    {
        var state = command.State;
        var program = ShaderPrograms.Resolve(state.Material);
        return new RecordedDraw(command, program.Name, state.Pass, state.Material is { } material ? Uniforms(material) : NoUniforms, state.Stencil);
    }

    private static Dictionary<string, object?> Uniforms(Material material)
    {
        var uniforms = new Dictionary<string, object?>(StringComparer.Ordinal);
        foreach (var (name, value) in material.Floats)
        {
            uniforms[name] = value;
        }

        foreach (var (name, value) in material.Colors)
        {
            uniforms[name] = value;
        }

        foreach (var (name, value) in material.Vectors)
        {
            uniforms[name] = value;
        }

        foreach (var (name, value) in material.Textures)
        {
            uniforms[name] = value;
        }

        foreach (var (name, value) in material.FloatArrays)
        {
            uniforms[name] = value.Clone();
        }

        foreach (var (name, value) in material.VectorArrays)
        {
            uniforms[name] = value.Clone();
        }

        return uniforms;
    }

    /// <summary>One of the latest frame's lists, copied from the kept draw list when first read.</summary>
    private sealed class FrameList<T>(RecordingRenderer renderer, List<T> items) : IReadOnlyList<T>
    {
        public int Count
        {
            get
            {
                renderer.CopyKept();
                return items.Count;
            }
        }

        public T this[int index]
        {
            get
            {
                renderer.CopyKept();
                return items[index];
            }
        }

        public IEnumerator<T> GetEnumerator()
        {
            renderer.CopyKept();
            return items.GetEnumerator();
        }

        System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => GetEnumerator();
    }
}

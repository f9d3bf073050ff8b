namespace Engine.Rendering;

/// <summary>A renderer that draws nothing and keeps a copy of each frame's draw commands, for tests.</summary>
/// <remarks>The copies reuse their buffers and the draws are described only when read, so recording a frame allocates
/// nothing once the buffers are large enough; the lists read after a frame change with the next one.</remarks>
public sealed class RecordingRenderer : IRenderer
{
    private static readonly IReadOnlyDictionary<string, object?> NoUniforms = System.Collections.ObjectModel.ReadOnlyDictionary<string, object?>.Empty;

    private readonly List<DrawCommand> _commands = [];
    private readonly List<Vertex> _vertices = [];
    private readonly List<int> _indices = [];
    private readonly List<RecordedDraw> _draws = [];
    private bool _drawsRecorded;

    /// <summary>The device this renderer stands for; tests name one the game tells apart.</summary>
    public string DeviceName { get; set; } = "Recording";

    public string DeviceVersion { get; set; } = string.Empty;

    /// <summary>How many frames were rendered.</summary>
    public int FrameCount { get; private set; }

    /// <summary>The commands of the latest frame.</summary>
    public IReadOnlyList<DrawCommand> LastCommands => _commands;

    /// <summary>The vertices of the latest frame.</summary>
    public IReadOnlyList<Vertex> LastVertices => _vertices;

    /// <summary>The indices of the latest frame, into <see cref="LastVertices"/>.</summary>
    public IReadOnlyList<int> LastIndices => _indices;

    /// <summary>The latest frame's draws (clears left out) with program, pass, uniforms and stencil.</summary>
    /// <remarks>Described when first read after the frame, with the materials' uniforms as they are then.</remarks>
    public IReadOnlyList<RecordedDraw> LastDraws
    {
        get
        {
            if (!_drawsRecorded)
            {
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
        Copy(drawList.CommandSpan, _commands);
        Copy(drawList.VertexSpan, _vertices);
        Copy(drawList.IndexSpan, _indices);
        LastClearColor = drawList.ClearColor;
        _drawsRecorded = false;
    }

    private static void Copy<T>(ReadOnlySpan<T> from, List<T> into)
    {
        into.Clear();
        into.AddRange(from);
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
}

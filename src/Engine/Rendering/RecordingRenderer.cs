namespace Engine.Rendering;

/// <summary>A renderer that draws nothing and keeps a copy of each frame's draw commands, for tests.</summary>
/// <remarks>The copies reuse their buffers, so recording a frame allocates nothing once the buffers are large enough;
/// the lists read after a frame change with the next one.</remarks>
public sealed class RecordingRenderer : IRenderer
{
    private readonly List<DrawCommand> _commands = [];
    private readonly List<Vertex> _vertices = [];

    public string DeviceName => "Recording";

    /// <summary>How many frames were rendered.</summary>
    public int FrameCount { get; private set; }

    /// <summary>The commands of the latest frame.</summary>
    public IReadOnlyList<DrawCommand> LastCommands => _commands;

    /// <summary>The vertices of the latest frame.</summary>
    public IReadOnlyList<Vertex> LastVertices => _vertices;

    public Color LastClearColor { get; private set; }

    public void Render(DrawList drawList, int screenWidth, int screenHeight)
    {
        ArgumentNullException.ThrowIfNull(drawList);
        FrameCount++;
        _commands.Clear();
        _commands.AddRange(drawList.CommandSpan);
        _vertices.Clear();
        _vertices.AddRange(drawList.VertexSpan);
        LastClearColor = drawList.ClearColor;
    }
}

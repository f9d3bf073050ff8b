namespace Engine.Rendering;

/// <summary>A renderer that draws nothing and keeps a copy of each frame's draw commands, for tests.</summary>
public sealed class RecordingRenderer : IRenderer
{
    private static readonly IReadOnlyDictionary<string, object?> NoUniforms = new Dictionary<string, object?>();

    public string DeviceName => "Recording";

    /// <summary>How many frames were rendered.</summary>
    public int FrameCount { get; private set; }

    /// <summary>The commands of the latest frame.</summary>
    public IReadOnlyList<DrawCommand> LastCommands { get; private set; } = [];

    /// <summary>The vertices of the latest frame.</summary>
    public IReadOnlyList<Vertex> LastVertices { get; private set; } = [];

    /// <summary>The indices of the latest frame, into <see cref="LastVertices"/>.</summary>
    public IReadOnlyList<int> LastIndices { get; private set; } = [];

    /// <summary>The latest frame's draws (clears left out) with program, pass, uniforms and stencil.</summary>
    public IReadOnlyList<RecordedDraw> LastDraws { get; private set; } = [];

    public Color LastClearColor { get; private set; }

    public void Render(DrawList drawList, int screenWidth, int screenHeight)
    {
        FrameCount++;
        LastCommands = [.. drawList.Commands];
        LastVertices = [.. drawList.Vertices];
        LastIndices = [.. drawList.Indices];
        LastClearColor = drawList.ClearColor;
        LastDraws = [.. drawList.Commands.Where(c => c.Clear is null).Select(Record)];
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

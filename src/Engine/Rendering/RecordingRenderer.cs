namespace Engine.Rendering;

/// <summary>A renderer that draws nothing and keeps a copy of each frame's draw commands, for tests.</summary>
public sealed class RecordingRenderer : IRenderer
{
    public string DeviceName => "Recording";

    /// <summary>How many frames were rendered.</summary>
    public int FrameCount { get; private set; }

    /// <summary>The commands of the latest frame.</summary>
    public IReadOnlyList<DrawCommand> LastCommands { get; private set; } = [];

    /// <summary>The vertices of the latest frame.</summary>
    public IReadOnlyList<Vertex> LastVertices { get; private set; } = [];

    public Color LastClearColor { get; private set; }

    public void Render(DrawList drawList, int screenWidth, int screenHeight)
    {
        FrameCount++;
        LastCommands = [.. drawList.Commands];
        LastVertices = [.. drawList.Vertices];
        LastClearColor = drawList.ClearColor;
    }
}

namespace Engine.Rendering;

/// <summary>Draws a frame's draw list on a target: the window on the desktop, a record in tests.</summary>
public interface IRenderer
{
    /// <summary>The graphics device drawn on, as the device reports it.</summary>
    string DeviceName { get; }

    /// <summary>The graphics API and version the device reports, such as "OpenGL ES 3.2 …" or "OpenGL 4.5 …".</summary>
    string DeviceVersion { get; }

    /// <summary>Draws one frame; called once per frame on the main thread after late update.</summary>
    void Render(DrawList drawList, int screenWidth, int screenHeight);
}

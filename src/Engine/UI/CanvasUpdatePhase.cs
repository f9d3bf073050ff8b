namespace Engine.UI;

/// <summary>Which update phase the canvases are in.</summary>
public enum CanvasUpdatePhase
{
    /// <summary>Outside the canvas update.</summary>
    None,

    /// <summary>The will-render event is being raised.</summary>
    WillRender,

    /// <summary>Layout controllers are setting rectangles.</summary>
    Layout,

    /// <summary>Dirty graphics are rebuilding their meshes.</summary>
    Graphics,
}

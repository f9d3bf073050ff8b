namespace Engine.UI;

/// <summary>How a root canvas reaches the screen.</summary>
public enum RenderMode
{
    /// <summary>Over everything, after all cameras.</summary>
    ScreenSpaceOverlay,

    /// <summary>Drawn by its camera, into the camera's target, in the camera's depth order.</summary>
    ScreenSpaceCamera,
}

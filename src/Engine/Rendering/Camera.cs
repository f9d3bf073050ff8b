namespace Engine.Rendering;

/// <summary>Draws what its culling mask lets through, in depth order, on the screen or into a render texture.</summary>
/// <remarks>
/// Canvases in camera mode name their camera; a camera draws them into its target, scaled to the target's pixels.
/// Lower depths draw first; screen-overlay canvases draw after every camera.
/// </remarks>
public sealed class Camera : Component
{
    /// <summary>Lower depths draw first.</summary>
    public float Depth { get; set; }

    /// <summary>The layers drawn, one bit per layer; every layer by default.</summary>
    public int CullingMask { get; set; } = -1;

    /// <summary>The off-screen target, or none for the screen.</summary>
    public RenderTexture? TargetTexture { get; set; }

    /// <summary>The width of what the camera draws into, in pixels.</summary>
    public int PixelWidth => TargetTexture?.Width ?? Screen.Width;

    /// <summary>The height of what the camera draws into, in pixels.</summary>
    public int PixelHeight => TargetTexture?.Height ?? Screen.Height;

    /// <summary>Whether the camera draws objects of the layer.</summary>
    public bool Draws(int layer) => (uint)layer < LayerMask.LayerCount && (CullingMask & (1 << layer)) != 0;
}

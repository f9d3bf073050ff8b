namespace Engine.UI;

/// <summary>How a canvas scaler picks its canvas's scale factor.</summary>
public enum ScaleMode
{
    /// <summary>A fixed factor.</summary>
    ConstantPixelSize,

    /// <summary>The factor that maps a reference resolution onto the screen, weighted between width and height.</summary>
    ScaleWithScreenSize,
}

namespace Engine.UI;

/// <summary>How a canvas scaler fits the reference resolution to a screen of another shape.</summary>
public enum ScreenMatchMode
{
    /// <summary>Weighs the width and the height by <see cref="CanvasScaler.MatchWidthOrHeight"/>.</summary>
    MatchWidthOrHeight,

    /// <summary>Scales so the whole reference resolution fits: the canvas is never smaller than it.</summary>
    Expand,
}

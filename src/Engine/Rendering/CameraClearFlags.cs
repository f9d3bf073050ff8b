namespace Engine.Rendering;

/// <summary>What a camera clears in its viewport before it draws.</summary>
public enum CameraClearFlags
{
    /// <summary>Colour to the background colour, and the stencil.</summary>
    SolidColor,

    /// <summary>Only the depth and stencil: the camera draws over what lower cameras drew.</summary>
    Depth,

    /// <summary>Nothing.</summary>
    Nothing,
}

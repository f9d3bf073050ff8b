namespace Engine.Rendering;

/// <summary>A system with things for cameras to draw besides renderers (the canvases in camera mode).</summary>
internal interface ICameraContent
{
    /// <summary>Brings its content up to date before cameras draw; <paramref name="force"/> even when this frame did already.</summary>
    void Prepare(bool force);

    /// <summary>Adds what the camera draws of it.</summary>
    void Collect(Camera camera, List<ICameraDrawable> into);
}

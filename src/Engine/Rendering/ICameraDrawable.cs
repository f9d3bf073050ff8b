namespace Engine.Rendering;

/// <summary>Something a camera draws among its renderers: a renderer, or a canvas in camera mode.</summary>
internal interface ICameraDrawable
{
    /// <summary>The drawing position of its sorting layer, read after <see cref="TryMeasure"/> for the same drawing.</summary>
    int SortingLayerOrder { get; }

    int SortingOrder { get; }

    /// <summary>Its place in a depth-first walk of the scenes, set before each camera draws.</summary>
    int HierarchyOrder { get; set; }

    /// <summary>Readies it for the camera about to draw it and tells how far ahead it lies, for ordering: farther draws first.</summary>
    /// <returns>False when it lies wholly behind the camera's near plane or beyond its far one, so draws nothing.</returns>
    bool TryMeasure(CameraDrawContext context, out float distance);

    void Draw(CameraDrawContext context);
}

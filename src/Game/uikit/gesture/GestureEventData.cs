using Engine.Rendering;
using Engine.UI;

namespace Sulvex.Gesture;

/// <summary>The camera and rectangle every gesture's event data carries.</summary>
public abstract class GestureEventData : IGestureEventData
{
    public Camera? EventCamera { get; set; }

    public RectTransform? EventTarget { get; set; }
}

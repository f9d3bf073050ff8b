using Engine.Rendering;
using Engine.UI;

namespace Sulvex.Gesture;

/// <summary>What every gesture event carries: the press camera and the rectangle positions are local to.</summary>
public interface IGestureEventData
{
    Camera? EventCamera { get; set; }

    RectTransform? EventTarget { get; set; }
}

using Engine;

namespace Sulvex.Tween;

/// <summary>A drawable UI element with a colour, as the tweens read and write it.</summary>
/// <remarks>The UI layer's graphic provides this; until it lands, any component can stand in for it.</remarks>
public interface IUIGraphic
{
    Color Color { get; set; }
}

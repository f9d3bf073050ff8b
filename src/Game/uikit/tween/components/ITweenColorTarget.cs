using Engine;

namespace Sulvex.Components;

/// <summary>A colour a tween component writes.</summary>
public interface ITweenColorTarget
{
    Color Color { set; }
}

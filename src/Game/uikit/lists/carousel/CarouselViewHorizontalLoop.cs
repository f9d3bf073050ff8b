using Engine.UI;

namespace Sulvex.Components;

/// <summary>A carousel view endless that pages left and right.</summary>
public class CarouselViewHorizontalLoop : CarouselViewLoopBase
{
    protected override Axis ViewAxis => Axis.Horizontal;
}

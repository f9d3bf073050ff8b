using Engine.UI;

namespace Sulvex.Components;

/// <summary>A carousel view endless that pages up and down.</summary>
public class CarouselViewVerticalLoop : CarouselViewLoopBase
{
    protected override Axis ViewAxis => Axis.Vertical;
}

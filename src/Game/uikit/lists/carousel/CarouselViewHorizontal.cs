using Engine.UI;

namespace Sulvex.Components;

/// <summary>A carousel view with two ends that pages left and right.</summary>
public class CarouselViewHorizontal : CarouselViewNoLoopBase
{
    protected override Axis ViewAxis => Axis.Horizontal;
}

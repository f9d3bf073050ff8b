using Engine.UI;

namespace Sulvex.Components;

/// <summary>A carousel view with two ends that pages up and down.</summary>
public class CarouselViewVertical : CarouselViewNoLoopBase
{
    protected override Axis ViewAxis => Axis.Vertical;
}

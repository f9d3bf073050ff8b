using Engine.UI;

namespace Sulvex.Components;

/// <summary>What a carousel's model reads of its carousel.</summary>
public class CarouselModelProperty(Carousel carousel)
{
    public virtual Axis Axis => carousel.Axis;

    public virtual bool IsLoop => carousel.IsLoop;

    public virtual int CellCount => carousel.CellCount;

    public virtual int ShowIndex => carousel.ShowIndex;
}

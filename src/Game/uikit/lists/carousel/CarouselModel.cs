using Engine.UI;

namespace Sulvex.Components;

/// <summary>A carousel's index arithmetic: wrapping, the start cell, the short way round and the choice of view.</summary>
public class CarouselModel(Carousel carousel)
{
    private readonly CarouselModelProperty _property = new(carousel);

    /// <summary>The index wrapped into 0 .. count − 1; 0 without cells.</summary>
    public virtual int ValidateIndex(int index)
    {
        var count = _property.CellCount;
        if (count < 1)
        {
            return 0;
        }

        var wrapped = index % count;
        return wrapped < 0 ? wrapped + count : wrapped;
    }

    /// <summary>The middle child for an odd count, the one before the middle for an even count.</summary>
    public virtual int GetStartCellIndex()
    {
        var count = _property.CellCount;
        return count < 1 ? 0 : (count / 2) + (count % 2) - 1;
    }

    /// <summary>The offset from the shown index to <paramref name="toIndex"/>; with loop the short way round, a tie going forward.</summary>
    public virtual int GetNearOffsetIndex(int toIndex)
    {
        var count = _property.CellCount;
        if (count < 1)
        {
            return 0;
        }

        var d = toIndex - _property.ShowIndex;
        if (!_property.IsLoop)
        {
            return d;
        }

        var back = (d - count) % count;
        var forward = (d + count) % count;
        return Math.Abs(back) < forward ? back : forward;
    }

    /// <summary>Makes the view of the carousel's axis and loop type unless one exists.</summary>
    /// <returns>Whether a view was made.</returns>
    /// <exception cref="ArgumentException">The axis is neither horizontal nor vertical.</exception>
    public virtual bool CreateView(ref CarouselViewBase? view)
    {
        if (view is not null)
        {
            return false;
        }

        var loop = _property.IsLoop;
        view = _property.Axis switch
        {
            Axis.Horizontal => loop ? new CarouselViewHorizontalLoop() : new CarouselViewHorizontal(),
            Axis.Vertical => loop ? new CarouselViewVerticalLoop() : new CarouselViewVertical(),
            var other => throw new ArgumentException(other + " is not defined."),
        };
        return true;
    }
}

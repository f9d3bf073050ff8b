using System.Globalization;
using Sulvex.Components;

namespace Tolvane.Extends;

/// <summary>The geometry of a paged carousel: every page is one viewport wide, and two pages are ever kept alive.</summary>
public class CarouselListModelHorizontal : ListModelHorizontal
{
    private float Unit => ViewportSize.X + Spacing;

    public override float ContentPreferredSize => (Unit * Math.Max(1, VirtualCellCount)) - Spacing;

    /// <exception cref="ArgumentOutOfRangeException">The index is negative.</exception>
    public override float CellPosition(int index)
    {
        if (index < 0)
        {
            throw new ArgumentOutOfRangeException(nameof(index), string.Format(CultureInfo.InvariantCulture, "[ListModelHorizontal] Illegal index:{0}", index));
        }

        return (Unit * index) + (ViewportSize.X * CellPivot.X);
    }

    public override int CellIndex(float position) => position < Unit ? 0 : (int)MathF.Floor(position / Unit);

    public override int VisibleCellCount(bool extendable) => extendable ? 2 : 1;
}

using Sulvex.Components;

namespace Tolvane.View.Common.Scroll;

/// <summary>A vertical game list bound to cell adaptors, on the object of a <see cref="ListViewVertical"/>.</summary>
public class TolvaneScrollList : TolvaneAdaptorList<ListViewVertical, IListLayout>
{
    public ListViewVertical ListView => View;

    /// <summary>Re-fills and re-binds every cell while the rows in view stay in view.</summary>
    public void RefreshAllCells()
    {
        var content = View.Content;
        var offsetMin = content.OffsetMin;
        var offsetMax = content.OffsetMax;
        View.RefreshAllCells(false);
        content.OffsetMin = offsetMin;
        content.OffsetMax = offsetMax;
    }
}

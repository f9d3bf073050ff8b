namespace Tolvane.View.Common.Scroll;

/// <summary>A row of a game list: what a cell binds to while it shows the row.</summary>
public interface IAdaptor
{
    /// <summary>The row's place in the bound list, from 0.</summary>
    int Index { get; }

    /// <summary>Takes the click reaction of the cell now showing the row.</summary>
    void UpdateCellClickEvent(Action onClick);

    /// <summary>Takes the redraw of the cell now showing the row.</summary>
    void UpdateCellRefreshEvent(Action onRefresh);
}

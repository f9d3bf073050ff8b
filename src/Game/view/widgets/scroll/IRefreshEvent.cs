namespace Tolvane.View.Common.Scroll;

/// <summary>A cell that redraws itself when its row's data or flags change.</summary>
public interface IRefreshEvent
{
    void OnRefreshCell();
}

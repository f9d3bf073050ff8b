namespace Tolvane.View.Common.Scroll;

/// <summary>A cell with its own reaction to a click on its row, run after the screen's.</summary>
public interface IClickEvent
{
    void OnClickCell();
}

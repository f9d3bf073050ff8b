namespace Tolvane.View.Common.Scroll;

/// <summary>A cell view of a game list.</summary>
public interface ICell
{
    /// <summary>Turns the events of the row it held off, keeps the new row and turns its events on.</summary>
    void RebindAdaptor(IAdaptor adaptor);

    /// <summary>Redraws everything from the row.</summary>
    void OnUpdateCell();
}

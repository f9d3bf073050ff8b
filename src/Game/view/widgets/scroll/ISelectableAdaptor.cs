namespace Tolvane.View.Common.Scroll;

/// <summary>A row of a list in which several rows can be picked, numbered in the order of picking.</summary>
public interface ISelectableAdaptor : IAdaptor
{
    /// <summary>The row's pick number from 1; 0 when never numbered.</summary>
    int SelectedOrder { get; }

    bool SelectedMark { get; }

    bool Selectable { get; }

    void SetSelectedMark(bool b);

    void SetSelectedOrder(int order);

    void SetSelectable(bool b);
}

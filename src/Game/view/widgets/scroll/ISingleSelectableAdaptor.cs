namespace Tolvane.View.Common.Scroll;

/// <summary>A row of a list with one picked row.</summary>
public interface ISingleSelectableAdaptor : IAdaptor
{
    bool SelectedMark { get; }

    bool Selectable { get; }

    void SetSelectedMark(bool b);

    void SetSelectable(bool b);
}

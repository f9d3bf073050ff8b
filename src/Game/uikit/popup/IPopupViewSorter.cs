namespace Sulvex.Components;

/// <summary>Moves a group view's drawing in front of or behind the others.</summary>
public interface IPopupViewSorter
{
    bool IsFront { get; }

    void MoveToBack();

    void MoveToFront();
}

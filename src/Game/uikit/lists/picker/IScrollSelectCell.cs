namespace Sulvex.Components;

/// <summary>A picker cell that shows whether it is selected and which data index it shows.</summary>
public interface IScrollSelectCell
{
    bool IsSelected { get; set; }

    int CellIndex { get; set; }
}

namespace Sulvex.Components;

/// <summary>How a cell reaches the accordion list that bound it.</summary>
public interface IAccordionList
{
    /// <summary>A tap on a cell of the node.</summary>
    void OnClickCell(int nodeId, AccordionListCellType cellType);
}

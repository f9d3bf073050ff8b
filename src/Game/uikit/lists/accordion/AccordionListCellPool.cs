namespace Sulvex.Components;

/// <summary>The instances of one accordion cell template.</summary>
public class AccordionListCellPool : CellPool<AccordionListCellBase>;

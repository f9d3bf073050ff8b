namespace Sulvex.Components;

/// <summary>The kind of a cell of an accordion list.</summary>
public enum AccordionListCellType
{
    /// <summary>The node's header line.</summary>
    Main = 0,

    /// <summary>The backdrop behind an open node's children.</summary>
    ChildArea = 1,

    /// <summary>The footer after the node's children, or right after its main cell while it is closed.</summary>
    Optional = 2,
}

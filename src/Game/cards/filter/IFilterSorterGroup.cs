using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

/// <summary>One group of a filter or sort dialog: its choices and how they are laid out and chosen.</summary>
public interface IFilterSorterGroup
{
    /// <summary>Choices per row.</summary>
    int HorizontalCellCount { get; }

    List<IFilterSorter> CondList { get; }

    FilterSorterSelectType SelectType { get; }

    /// <summary>Whether the All choice a multi-choice view adds is laid out after the choices.</summary>
    bool IsAllLast { get; }
}

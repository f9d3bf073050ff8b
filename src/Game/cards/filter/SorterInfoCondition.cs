using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

/// <summary>The sort key of a query.</summary>
public class SorterInfoCondition(SortCond condition) : EnumFilterCondition<SortCond>(condition)
{
}

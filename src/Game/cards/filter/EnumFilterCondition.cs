namespace Tolvane.DM;

/// <summary>A condition whose one value is a member of its kind's choice enumeration.</summary>
/// <remarks>Each kind derives its own condition class, so the value type tells the kinds apart; equality stays by reference.</remarks>
public abstract class EnumFilterCondition<TCond>(TCond condition) : IFilterSorterCondition
    where TCond : struct, Enum
{
    public TCond Condition { get; set; } = condition;
}

namespace Tolvane.DM;

/// <summary>An idol that a query keeps, by its id in the idol table.</summary>
public class IdolFilterCondition(int id) : IFilterSorterCondition
{
    public int IdolId { get; set; } = id;
}

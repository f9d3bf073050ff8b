using Tolvane.DM.Dbapi;

namespace Tolvane.DM.WendrelDM;

/// <summary>
/// The card table as one card-list query reads it: whole, when the first filter kind or sort key asks for it, and
/// kept to the end of the query, so a query that narrows by several kinds reads it once.
/// </summary>
internal sealed class QueryCardTable
{
    private Dictionary<int, CardMaster.Row>? _rows;

    /// <summary>All card rows by id.</summary>
    public Dictionary<int, CardMaster.Row> Rows => _rows ??= CardMaster.Select(string.Empty).ToDictionary(card => card.Id);
}

namespace Wendrel.Structure;

public sealed class FetchHistoriesRequest(int page, Tolvane.DM.Dbapi.HistoryType historyType) : ISerializable
{
    public int Page { get; set; } = page;

    public Tolvane.DM.Dbapi.HistoryType HistoryType { get; set; } = historyType;
}

namespace Wendrel.Structure;

public sealed class StopLiveRequest(Tolvane.DM.Dbapi.LiveStatus liveStatus, int transactionId) : ISerializable
{
    public Tolvane.DM.Dbapi.LiveStatus LiveStatus { get; set; } = liveStatus;

    public int TransactionId { get; set; } = transactionId;
}

namespace Wendrel.Structure;

public sealed class StopLiveEventScoreBattleRequest(Tolvane.DM.Dbapi.LiveStatus liveStatus, int transactionId, LiveResult? liveResult) : ISerializable
{
    public Tolvane.DM.Dbapi.LiveStatus LiveStatus { get; set; } = liveStatus;

    public int TransactionId { get; set; } = transactionId;

    public LiveResult? LiveResult { get; set; } = liveResult;
}

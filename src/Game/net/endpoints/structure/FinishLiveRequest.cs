namespace Wendrel.Structure;

public sealed class FinishLiveRequest(Tolvane.DM.Dbapi.LiveStatus liveStatus, int transactionId, LiveResult? liveResult) : LiveResultRequestBase(liveStatus, transactionId, liveResult);

namespace Wendrel.Structure;

public sealed class FinishLiveEventMapRequest(Tolvane.DM.Dbapi.LiveStatus liveStatus, int transactionId, LiveResult? liveResult) : LiveResultRequestBase(liveStatus, transactionId, liveResult);

/*
 * Ends an event map live, handing status and transaction id to LiveEndRequestBase.
 */
namespace Wendrel.Structure;

public sealed class StopLiveEventMapRequest(Tolvane.DM.Dbapi.LiveStatus liveStatus, int transactionId) : LiveEndRequestBase(liveStatus, transactionId);

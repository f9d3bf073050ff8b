/*
 * Ends a live by handing status and transaction id to LiveEndRequestBase.
 */
namespace Wendrel.Structure;

public sealed class StopLiveRequest(Tolvane.DM.Dbapi.LiveStatus liveStatus, int transactionId) : LiveEndRequestBase(liveStatus, transactionId);

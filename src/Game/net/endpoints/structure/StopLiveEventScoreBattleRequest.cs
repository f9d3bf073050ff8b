/*
 * Ends a score battle live, passing a nullable result to LiveResultRequestBase.
 */
namespace Wendrel.Structure;

public sealed class StopLiveEventScoreBattleRequest(Tolvane.DM.Dbapi.LiveStatus liveStatus, int transactionId, LiveResult? liveResult) : LiveResultRequestBase(liveStatus, transactionId, liveResult);

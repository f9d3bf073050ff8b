using Wendrel.Structure;

namespace Tolvane.DM;

/// <summary>The dialog of a score-battle request the server refused.</summary>
public sealed class ScoreBattleErrorDialogInfo(EventScoreBattleRecoverableExceptionResponse response) : EventErrorDialogInfo(response);

using Wendrel.Structure;

namespace Tolvane.DM;

/// <summary>The dialog of a score-battle step that failed: a refusal of the server or a check of the client.</summary>
public sealed class ScoreBattleErrorDialogInfo : EventErrorDialogInfo
{
    public ScoreBattleErrorDialogInfo(EventScoreBattleRecoverableExceptionResponse response)
        : base(response)
    {
    }

    public ScoreBattleErrorDialogInfo(string? title, string? message, bool backToTitle, bool backToHome)
        : base(title, message, backToTitle, backToHome)
    {
    }
}

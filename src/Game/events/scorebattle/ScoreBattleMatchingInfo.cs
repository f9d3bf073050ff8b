using Tolvane.DM.WendrelDM;
using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

/// <summary>The matching screen: the player first, then the opponents as the server sent them, and the live being played.</summary>
public sealed class ScoreBattleMatchingInfo
{
    /// <exception cref="InvalidOperationException">The player has no battle in progress, or no live has started.</exception>
    public ScoreBattleMatchingInfo(EventScoreBattleMasterRow row)
    {
        ArgumentNullException.ThrowIfNull(row);
        var progress = ScoreBattleDM.RequireProgress(row);
        UserInfo = [new ScoreBattleUserCellInfo(progress, isMatching: true), .. EventDM.EventScoreBattleOpponents.Select(opponent => new ScoreBattleUserCellInfo(opponent, isMatching: true))];
        LiveId = ScoreBattleDM.CurrentRoundLive(row).Live.Id;
        Difficulty = ScoreBattleUserCellInfo.PlayedDifficulty();
    }

    public ScoreBattleUserCellInfo[] UserInfo { get; }

    public int LiveId { get; }

    public LiveDifficulty Difficulty { get; }
}

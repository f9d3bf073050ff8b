using Tolvane.DM.WendrelDM;
namespace Tolvane.DM;

/// <summary>The match ranking after a finished live, with the battle points won.</summary>
public sealed class ScoreBattleResultRankingInfo
{
    /// <exception cref="InvalidOperationException">The player has not entered the event, or no live result is stored.</exception>
    public ScoreBattleResultRankingInfo(EventScoreBattleMasterRow row)
    {
        ArgumentNullException.ThrowIfNull(row);
        var progress = ScoreBattleDM.RequireProgress(row);
        ScoreBattleUserCellInfo[] cells =
            [new ScoreBattleUserCellInfo(progress, isMatching: false), .. EventDM.EventScoreBattleOpponents.Select(opponent => new ScoreBattleUserCellInfo(opponent, isMatching: false))];
        // Stable: among equal scores the player first, then people before computer players, then as sent.
        UserInfo = [.. cells.OrderByDescending(cell => cell.Score).ThenByDescending(cell => cell.IsMe).ThenBy(cell => cell.IsCpu)];
        PointDialogInfo = new ScoreBattleResultPointDialogInfo(row, progress);
    }

    public ScoreBattleUserCellInfo[] UserInfo { get; }

    public ScoreBattleResultPointDialogInfo PointDialogInfo { get; }
}

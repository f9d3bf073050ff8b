using Tolvane.DM.WendrelDM;
using Tolvane.DM.Dbapi;
using Wendrel.Structure;

namespace Tolvane.DM;

/// <summary>One bonus line of the battle points: its name, points and what it was for.</summary>
public sealed class ScoreBattleResultPointCellInfo
{
    /// <exception cref="InvalidOperationException">No live result is stored.</exception>
    public ScoreBattleResultPointCellInfo(EventScoreBattleBonusTypeSettingMaster.Row master, UserEventScoreBattle userEventScoreBattle, int point)
    {
        ArgumentNullException.ThrowIfNull(master);
        ArgumentNullException.ThrowIfNull(userEventScoreBattle);
        BonusText = master.Name ?? string.Empty;
        Point = point;
        DisplayPriority = master.DisplayPriority;
        var score = ScoreBattleDM.Result().Score;
        Description = master.BonusType switch
        {
            // An equal score does not push the player down.
            EventScoreBattleBonusType.Rank => ScoreBattleDM.Text(
                "ui_event_score_battle_result_point_cell_info_description_rank", 1 + EventDM.EventScoreBattleOpponents.Count(opponent => opponent.Score > score)),
            EventScoreBattleBonusType.ConsecutiveWins => ScoreBattleDM.Text(
                "ui_event_score_battle_result_point_cell_info_description_consecutive_wins", userEventScoreBattle.ConsecutiveWinsCount),
            EventScoreBattleBonusType.Score => ScoreBattleDM.Text("ui_event_score_battle_result_point_cell_info_description_score", score),
            EventScoreBattleBonusType.Hp => ScoreBattleDM.Text("ui_event_score_battle_result_point_cell_info_description_hp", HpPercent(userEventScoreBattle.RemainingHp)),
            _ => string.Empty,
        };
    }

    public string BonusText { get; }

    public int Point { get; }

    public string Description { get; }

    /// <summary>The order among the lines, lowest first.</summary>
    public int DisplayPriority { get; }

    /// <summary>The life left in percent, rounded up so any life left shows at least 1.</summary>
    private static int HpPercent(int remainingHp)
    {
        var max = MConstant.EventScoreBattleMaxHp;
        return ((remainingHp * 100) + max - 1) / max;
    }
}

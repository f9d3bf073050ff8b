using Tolvane.DM.WendrelDM;
using Tolvane.DM.Dbapi;
using Wendrel.Structure;

namespace Tolvane.DM;

/// <summary>
/// The battle points of the live just finished: the server's bonus lines, and the count-up from the total before to
/// the total after, one step per rank band passed.
/// </summary>
public sealed class ScoreBattleResultPointDialogInfo
{
    /// <exception cref="InvalidOperationException">No live result is stored, or the rank table holds no rank from 0 points.</exception>
    public ScoreBattleResultPointDialogInfo(EventScoreBattleMasterRow row, UserEventScoreBattle userEventScoreBattle)
    {
        ArgumentNullException.ThrowIfNull(userEventScoreBattle);
        var identifier = ScoreBattleDM.LoadLiveIdentifier();
        LiveId = identifier.Live?.LiveId ?? 0;
        Difficulty = identifier.Difficulty;
        RewardPointDialogTitle = ScoreBattleDM.Text("ui_event_score_battle_result_point_dialog_info_title_label_text");
        RewardPointLabelText = ScoreBattleDM.Text("ui_event_score_battle_result_point_dialog_info_reward_point_label_text");
        TotalPointLabelText = ScoreBattleDM.Text("ui_event_score_battle_result_point_dialog_info_total_point_label_text");
        ToNextRankTextTemplate = ScoreBattleDM.Text("ui_event_score_battle_result_point_dialog_info_to_next_rank_text");
        PrevTotalPoint = ScoreBattleDM.Result().BeforeBattlePoint;
        NextTotalPoint = userEventScoreBattle.BattlePoint;
        RewardPoint = NextTotalPoint - PrevTotalPoint;

        var ranks = ScoreBattleRanks.Ascending();
        var prevRank = ranks.FindLast(rank => rank.BattlePoint <= PrevTotalPoint) ?? throw NoRank(PrevTotalPoint);
        var nextRank = ranks.FindLast(rank => rank.BattlePoint <= NextTotalPoint) ?? throw NoRank(NextTotalPoint);
        PrevNeccessaryRankPoint = ranks.Find(rank => rank.BattlePoint > PrevTotalPoint) is { } abovePrev ? abovePrev.BattlePoint - PrevTotalPoint : 0;
        var aboveNext = ranks.Find(rank => rank.BattlePoint > NextTotalPoint);
        NextNeccessaryRankPoint = aboveNext is null ? 0 : aboveNext.BattlePoint - NextTotalPoint;

        var settings = EventScoreBattleBonusTypeSettingMaster.Select(string.Empty).ToDictionary(setting => setting.BonusType);
        PointInfo =
        [
            .. EventDM.EventScoreBattlePointBonuses.Where(bonus => settings.ContainsKey(bonus.Key))
                .Select(bonus => new ScoreBattleResultPointCellInfo(settings[bonus.Key], userEventScoreBattle, bonus.Value))
                .OrderBy(cell => cell.DisplayPriority),
        ];

        var band = ranks.FindAll(rank => prevRank.BattlePoint <= rank.BattlePoint && rank.BattlePoint <= nextRank.BattlePoint);
        CountUpInfo =
        [
            .. band.Zip(band.Skip(1), (lower, upper) => new ScoreBattleResultPointCountUpInfo(lower, upper, PrevTotalPoint, NextTotalPoint)),
            new ScoreBattleResultPointCountUpInfo(nextRank, aboveNext, PrevTotalPoint, NextTotalPoint),
        ];
        RankImagePathArray = [.. band.Select(rank => rank.ImageAssetPath)];
    }

    public ScoreBattleResultPointCellInfo[] PointInfo { get; }

    /// <summary>The count-up steps, lowest rank band first.</summary>
    public ScoreBattleResultPointCountUpInfo[] CountUpInfo { get; }

    public int LiveId { get; }

    public LiveDifficulty Difficulty { get; }

    public string RewardPointDialogTitle { get; }

    public string RewardPointLabelText { get; }

    public string TotalPointLabelText { get; }

    /// <summary>The points won by the live.</summary>
    public int RewardPoint { get; }

    public int PrevTotalPoint { get; }

    public int NextTotalPoint { get; }

    /// <summary>The points that were missing to the next rank before the live; 0 at the top rank.</summary>
    public int PrevNeccessaryRankPoint { get; }

    /// <summary>The points missing to the next rank after the live; 0 at the top rank.</summary>
    public int NextNeccessaryRankPoint { get; }

    /// <summary>The text of the points to the next rank, its one placeholder the points.</summary>
    public string ToNextRankTextTemplate { get; }

    /// <summary>The pictures of the ranks from the one before the live to the one after, lowest first.</summary>
    public string[] RankImagePathArray { get; }

    private static InvalidOperationException NoRank(int points) => new($"No battle rank holds from {points} points or fewer.");
}

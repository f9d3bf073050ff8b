using Tolvane.DM.Dbapi;
using Tolvane.View;

namespace Tolvane.DM;

/// <summary>The top of a battle in progress: the round's live, the record, points and rank, a mission and its dialogs.</summary>
public sealed class ScoreBattleTopInfo
{
    /// <exception cref="InvalidOperationException">The player has no battle in progress.</exception>
    public ScoreBattleTopInfo(EventScoreBattleMasterRow row)
    {
        ArgumentNullException.ThrowIfNull(row);
        var progress = ScoreBattleDM.RequireProgress(row);
        var (live, info) = ScoreBattleDM.CurrentRoundLive(row);
        StageText = ScoreBattleDM.Text($"ui_event_score_battle_top_info_stage_text_{progress.BattleRound}");
        UserLive = new LiveSelectDM.UserLive(live, info, LiveCategory.Permanent, null);
        LiveMusicCueInfo = SoundCueInfo.WendrelCreate(info.PreviewCueName);
        TotalRecord = ScoreBattleDM.Text("ui_event_score_battle_top_info_total_record", progress.WinCount, progress.LoseCount);
        ContinuousRecord = progress.ConsecutiveWinsCount < MConstant.EventScoreBattleMinConsecutiveWins
            ? string.Empty
            : ScoreBattleDM.Text("ui_event_score_battle_top_info_continuous_record", progress.ConsecutiveWinsCount);
        CurrentBattlePoint = ScoreBattleDM.Text("ui_event_score_battle_top_info_current_battle_point", progress.BattlePoint);
        ToNextRank = ScoreBattleRanks.Above(progress.BattlePoint) is { } next
            ? ScoreBattleDM.Text("ui_event_score_battle_top_info_to_next_rank", next.BattlePoint - progress.BattlePoint)
            : ScoreBattleDM.Text("ui_event_score_battle_top_info_to_next_rank_max");
        if (FeatureProviders.FirstScoreBattleMission() is { } mission)
        {
            MissionText = mission.Title;
            MissionProgress = ScoreBattleDM.Text("ui_event_score_battle_top_info_mission_progress", mission.Progress);
        }
        else
        {
            MissionText = ScoreBattleDM.Text("ui_event_score_battle_top_info_mission_text_none");
            MissionProgress = string.Empty;
        }

        RankImagePath = ScoreBattleRanks.Of(progress.BattlePoint).ImageAssetPath;
        DifficultySelectDialogInfo = new ScoreBattleDifficultySelectDialogInfo(UserLive);
        SetListDialogInfo = new ScoreBattleMusicListDialogInfo(row);
        RetireDialogTitle = ScoreBattleDM.Text("ui_event_score_battle_top_info_retire_dialog_title");
        RetireDialogText = ScoreBattleDM.Text("ui_event_score_battle_top_info_retire_dialog_text");
    }

    /// <summary>The round's title.</summary>
    public string StageText { get; }

    public LiveSelectDM.UserLive UserLive { get; }

    /// <summary>The preview of the round's song.</summary>
    public SoundCueInfo LiveMusicCueInfo { get; }

    /// <summary>Wins and losses.</summary>
    public string TotalRecord { get; }

    /// <summary>The win streak; empty below the streak worth showing.</summary>
    public string ContinuousRecord { get; }

    public string CurrentBattlePoint { get; }

    /// <summary>The points to the next rank, or the top-rank text.</summary>
    public string ToNextRank { get; }

    public string MissionText { get; }

    /// <summary>The mission's progress; empty without a mission.</summary>
    public string MissionProgress { get; }

    public string RankImagePath { get; }

    public ScoreBattleDifficultySelectDialogInfo DifficultySelectDialogInfo { get; }

    public ScoreBattleMusicListDialogInfo SetListDialogInfo { get; }

    public string RetireDialogTitle { get; }

    public string RetireDialogText { get; }
}

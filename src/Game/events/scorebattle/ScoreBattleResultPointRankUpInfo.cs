using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

/// <summary>A rank passed during the count-up: the two rank pictures and the line that names them.</summary>
public sealed class ScoreBattleResultPointRankUpInfo
{
    public ScoreBattleResultPointRankUpInfo(EventScoreBattleRankSettingMaster.Row prevMaster, EventScoreBattleRankSettingMaster.Row nextMaster)
    {
        ArgumentNullException.ThrowIfNull(prevMaster);
        ArgumentNullException.ThrowIfNull(nextMaster);
        PrevImagePath = prevMaster.ImageAssetPath;
        NextImagePath = nextMaster.ImageAssetPath;
        Description = ScoreBattleDM.Text("ui_event_score_battle_result_point_rank_up_info_description", prevMaster.Name, nextMaster.Name);
    }

    public string PrevImagePath { get; }

    public string NextImagePath { get; }

    public string Description { get; }
}

using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

/// <summary>One step of the count-up, within one rank band; amounts are counted from the total before the live.</summary>
public sealed class ScoreBattleResultPointCountUpInfo
{
    /// <param name="prevMaster"></param>
    /// <param name="nextMaster">The rank above the band; none at the top rank.</param>
    /// <param name="prevTotalPoint"></param>
    /// <param name="nextTotalPoint"></param>
    public ScoreBattleResultPointCountUpInfo(
        EventScoreBattleRankSettingMaster.Row prevMaster, EventScoreBattleRankSettingMaster.Row? nextMaster, int prevTotalPoint, int nextTotalPoint)
    {
        ArgumentNullException.ThrowIfNull(prevMaster);
        var start = Math.Max(prevMaster.BattlePoint, prevTotalPoint);
        PrevRewardPoint = start - prevTotalPoint;
        PrevTotalPoint = prevTotalPoint;
        if (nextMaster is null)
        {
            NextRewardPoint = nextTotalPoint - prevTotalPoint;
            return;
        }

        NextRewardPoint = Math.Min(nextMaster.BattlePoint, nextTotalPoint) - prevTotalPoint;
        PrevNeccessaryPoint = nextMaster.BattlePoint - start;
        RankUpInfo = nextTotalPoint >= nextMaster.BattlePoint ? new ScoreBattleResultPointRankUpInfo(prevMaster, nextMaster) : null;
    }

    /// <summary>The points already counted when the step begins.</summary>
    public int PrevRewardPoint { get; }

    /// <summary>The points counted when the step ends.</summary>
    public int NextRewardPoint { get; }

    public int PrevTotalPoint { get; }

    /// <summary>The span from the step's start to the next threshold; 0 at the top rank.</summary>
    public int PrevNeccessaryPoint { get; }

    /// <summary>The rank-up the step reaches; none when it stays in its band.</summary>
    public ScoreBattleResultPointRankUpInfo? RankUpInfo { get; }
}

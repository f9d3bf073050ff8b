using Tolvane.View.Common.UserRanking;
using RankingRow = Tolvane.DM.UserRanking;

namespace Tolvane.View.LivePrepare;

/// <summary>A recycled row of the song ranking: its index and the ranking it shows.</summary>
public sealed class LiveMusicRankingCell : ViewBase
{
    public UserRanking? PlayerRanking { get; set; }

    public EntryPoint? EntryPoint { get; set; }

    public int Index { get; private set; }

    public RankingRow? LiveRanking { get; private set; }

    public void Setup(int index, RankingRow ranking)
    {
        ArgumentNullException.ThrowIfNull(ranking);
        Index = index;
        LiveRanking = ranking;
        PlayerRanking?.Set(ranking);
    }
}

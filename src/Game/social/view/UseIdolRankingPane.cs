using Tolvane.DM;

namespace Tolvane.View;

/// <summary>The newer profile's most-used idols tab: the top idols in large rows with pictures, the rest in small rows.</summary>
/// <remarks>Main thread only. Entries beyond the rows are not shown.</remarks>
public sealed class UseIdolRankingPane : ViewBase
{
    public UseIdolRankRich[] HighUseIdolRankList { get; set; } = [];

    public UseIdolRankLite[] LowUseIdolRankList { get; set; } = [];

    public void Setup(UserDetailDM.UserDetail detail)
    {
        ArgumentNullException.ThrowIfNull(detail);
        var entries = detail.LiveUseIdolRankingList;
        for (var i = 0; i < entries.Count; i++)
        {
            if (i < HighUseIdolRankList.Length)
            {
                HighUseIdolRankList[i].Setup(entries[i]);
            }
            else if (i - HighUseIdolRankList.Length < LowUseIdolRankList.Length)
            {
                LowUseIdolRankList[i - HighUseIdolRankList.Length].Setup(entries[i]);
            }
        }
    }
}

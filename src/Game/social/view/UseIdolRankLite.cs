using Engine.UI;
using Tolvane.DM;
using Tolvane.DM.Dbapi;

namespace Tolvane.View;

/// <summary>A small row of a profile's most-used idols: the rank, the idol's name and her count with its unit.</summary>
/// <remarks>Main thread only.</remarks>
public class UseIdolRankLite : ViewBase
{
    public Label? Rank { get; set; }

    public Label? IdolName { get; set; }

    public Label? UseCount { get; set; }

    public Label? UseCountSuffix { get; set; }

    public virtual void Setup(UserDetailDM.LiveUseIdolRanking entry)
    {
        ArgumentNullException.ThrowIfNull(entry);
        Rank?.Text = entry.Ranking;
        IdolName?.Text = IdolMaster.Get(entry.IdolId)?.Name ?? string.Empty;
        UseCount?.Text = entry.Count;
        UseCountSuffix?.Text = entry.CountSuffix ?? string.Empty;
    }
}

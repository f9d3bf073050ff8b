using Engine.UI;
using Tolvane.DM;

namespace Tolvane.View;

/// <summary>The newer profile's row of the most-cleared lives, its count followed by the count's unit.</summary>
/// <remarks>Main thread only.</remarks>
public sealed class LiveClearCountRanking : LiveClearRanking
{
    public Label? ClearCountSuffix { get; set; }

    public override void Setup(UserDetailDM.LiveClearCountRank rank)
    {
        base.Setup(rank);
        ClearCountSuffix?.Text = UserDetailDM.GetLiveClearCountSuffix();
    }
}

using System.Globalization;
using System.Text.RegularExpressions;
using Engine.UI;
using Tolvane.DM;

namespace Tolvane.View;

/// <summary>One row of a profile's most-cleared lives: the rank, the live's name and its clear count.</summary>
/// <remarks>Main thread only.</remarks>
public partial class LiveClearRanking : ViewBase
{
    public Label? Rank { get; set; }

    public Label? LiveName { get; set; }

    public Label? ClearCount { get; set; }

    public virtual void Setup(UserDetailDM.LiveClearCountRank rank)
    {
        ArgumentNullException.ThrowIfNull(rank);
        Rank?.Text = UserDetailDM.GetLiveClearRankText(rank.Rank);
        LiveName?.Text = StripSizeTags(rank.Name);
        ClearCount?.Text = rank.ClearCount.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>A live name's size tags are for the song select's layout; the row shows only the text inside them.</summary>
    public static string StripSizeTags(string name) => SizeTag().Replace(name, "$1");

    [GeneratedRegex("<size=\"[0-9]+\">(.*?)</size>")]
    private static partial Regex SizeTag();
}

using System.Globalization;
using Engine.UI;
using Tolvane.DM;
using Tolvane.Extends;

namespace Tolvane.View;

/// <summary>One difficulty's records on a profile: full perfects, full combos and clears, each pink once it reaches every live of the difficulty.</summary>
/// <remarks>Main thread only. A total of 0 (the all-lives view) keeps every count blue.</remarks>
public class LiveDifficultyInfo : ViewBase
{
    public Label? FullPerfectCount { get; set; }

    public Label? FullComboCount { get; set; }

    public Label? ClearCount { get; set; }

    public void Setup(UserDetailDM.LiveClearCount counts, int totalCount)
    {
        ArgumentNullException.ThrowIfNull(counts);
        Show(FullPerfectCount, counts.FullPerfectCount, totalCount);
        Show(FullComboCount, counts.FullComboCount, totalCount);
        Show(ClearCount, counts.ClearCount, totalCount);
    }

    private static void Show(Label? label, int count, int totalCount)
    {
        if (label is null)
        {
            return;
        }

        label.Text = count.ToString(CultureInfo.InvariantCulture);
        label.Color = (totalCount > 0 && count == totalCount ? UIColor.ColorType.PosiPink : UIColor.ColorType.BaseBlue).GetColor();
    }
}

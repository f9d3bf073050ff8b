using Tolvane.View.Common.CardList;
using Tolvane.DM;
using Tolvane.DM.Dbapi;

namespace Tolvane.View.LivePrepare;

/// <summary>The song list's sort and filter pair: the card lists' control over a song filter scene, keeping what either dialog applies.</summary>
/// <remarks>Main thread only. A dialog closed without applying changes nothing and calls nothing.</remarks>
public sealed class LiveMusicListControlButton : ViewBase
{
    public CardListControlButton? Control { get; set; }

    /// <summary>Shows the query; a query applied in either dialog is saved for <paramref name="scene"/> and handed to <paramref name="onCloseDialog"/>.</summary>
    public void Initialize(FilterSorterScene scene, FilterSorterQuery query, Action<FilterSorterQuery> onCloseDialog)
    {
        ArgumentNullException.ThrowIfNull(onCloseDialog);
        Control?.Initialize(scene, query, applied =>
        {
            FilterSorterDM.SaveFilterSorterQuery(scene, applied);
            onCloseDialog(applied);
        }, null);
    }

    /// <summary>Shows the query's sort key and order, and whether it filters anything.</summary>
    public void UpdateView(FilterSorterQuery query) => Control?.UpdateView(query);
}

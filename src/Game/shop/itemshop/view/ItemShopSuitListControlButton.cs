using Tolvane.View.Common.CardList;
using Tolvane.DM;
using Tolvane.DM.Dbapi;

namespace Tolvane.View.ItemShop;

/// <summary>The suit tab's sort and filter pair: the card lists' control over the shop's suit scene, shown only on that tab.</summary>
/// <remarks>Main thread only.</remarks>
public sealed class ItemShopSuitListControlButton : ViewBase
{
    public CardListControlButton? Control { get; set; }

    /// <summary>Shows the query and hands a query applied in either dialog to <paramref name="onCloseDialog"/>.</summary>
    public void Initialize(FilterSorterScene scene, FilterSorterQuery query, Action<FilterSorterQuery> onCloseDialog) =>
        Control?.Initialize(scene, query, onCloseDialog, null);

    /// <summary>Shows the query's order, its sort key's name and whether it filters.</summary>
    public void UpdateView(FilterSorterQuery query) => Control?.UpdateView(query);

    public void SetVisibleFilterSorterButton(bool visible)
    {
        Control?.SetVisibleFilterButton(visible);
        Control?.SetVisibleSortButton(visible);
    }
}

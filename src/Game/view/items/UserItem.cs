using Engine.UI;
using Tolvane.DM;
using Tolvane.View.Common.Item;
using Tolvane.View.Common.Scroll;

namespace Tolvane.View.Settings;

/// <summary>A row of the held items: the item's icon with its amount, its detail and its period.</summary>
/// <remarks>Main thread only.</remarks>
public sealed class UserItem : ViewBase, ICell
{
    private CellAdaptor<IUserItem>? _adaptor;

    public ItemElement? ItemThumbnail { get; set; }

    public Label? Detail { get; set; }

    public Label? Period { get; set; }

    public void RebindAdaptor(IAdaptor adaptor)
    {
        _adaptor?.SetCellEventEnabled(false);
        _adaptor = adaptor as CellAdaptor<IUserItem>;
        _adaptor?.SetCellEventEnabled(true);
    }

    public void OnUpdateCell()
    {
        if (_adaptor?.ValueObject is not { } row)
        {
            return;
        }

        ItemThumbnail?.ApplyItem(row);
        Detail?.Text = row.Detail;
        Period?.Text = row.Date;
    }
}

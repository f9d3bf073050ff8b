using Engine.UI;
using Tolvane.DM;
using Tolvane.View.Common.Scroll;

namespace Tolvane.View;

/// <summary>A row of a history page: what happened and when.</summary>
/// <remarks>Main thread only. Only the adaptor bound last has its events on.</remarks>
public class UserItem : ViewBase, ICell
{
    private CellAdaptor<HistoryDM.HistoryItem>? _adaptor;

    public Label? DetailText { get; set; }

    public Label? DateLabel { get; set; }

    /// <summary>The line shown; none before the first bind.</summary>
    public HistoryDM.HistoryItem? Line => _adaptor?.ValueObject;

    /// <exception cref="ArgumentException">The adaptor is not one of history lines.</exception>
    public void RebindAdaptor(IAdaptor adaptor)
    {
        var lineAdaptor = adaptor as CellAdaptor<HistoryDM.HistoryItem> ?? throw new ArgumentException($"A history row binds history lines, not {adaptor?.GetType().Name}.", nameof(adaptor));
        _adaptor?.SetCellEventEnabled(false);
        _adaptor = lineAdaptor;
        _adaptor.SetCellEventEnabled(true);
    }

    public void OnUpdateCell()
    {
        if (Line is { } line)
        {
            DetailText?.Text = line.Detail;
            DateLabel?.Text = line.Date;
        }
    }
}

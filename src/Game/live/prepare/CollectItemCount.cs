using Sulvex.Components;
using Tolvane.DM;
using Tolvane.View.Common;

namespace Tolvane.View.LivePrepare;

/// <summary>The song select's counter of collect items: the held amounts in turn, each with its item's inline image.</summary>
/// <remarks>Main thread only. The two views are set before the object first activates, when the counter subscribes to the swapper.</remarks>
public sealed class CollectItemCount : ViewBase
{
    private List<LiveSelectDM.CollectItemCount> _counts = [];

    /// <summary>Shows the inline image of the counter the swapper shows.</summary>
    public TextView? SelfItemImageTag { get; set; }

    /// <summary>Shows the held amounts in turn.</summary>
    public TextSwapper? SelfItemCount { get; set; }

    /// <summary>Keeps the counters and shows their held amounts from the first.</summary>
    public void Setup(List<LiveSelectDM.CollectItemCount> list)
    {
        ArgumentNullException.ThrowIfNull(list);
        _counts = list;
        SelfItemCount?.SetText([.. list.Select(count => count.SelfCountText)], immediately: true);
    }

    protected override void OnAwake()
    {
        if (SelfItemCount is not null)
        {
            SelfItemCount.OnTextSwap += OnTextSwap;
        }
    }

    protected override void OnFinish()
    {
        if (SelfItemCount is not null)
        {
            SelfItemCount.OnTextSwap -= OnTextSwap;
        }
    }

    private void OnTextSwap(int index)
    {
        if (SelfItemImageTag is not null && index < _counts.Count)
        {
            SelfItemImageTag.Text = _counts[index].InlineImageTag ?? string.Empty;
        }
    }
}

using Engine;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.Extends;
using Tolvane.View.Common.Scroll;
using IListItem = Tolvane.DM.IdolVoiceListDM.IListItem;

namespace Tolvane.View.Idol;

/// <summary>One voice of the voice list: its label and line, a lock over a locked one, and the play mark while it sounds.</summary>
/// <remarks>Main thread only. A recycled cell: the list rebinds it to each entry it comes to show.</remarks>
public sealed class IdolVoiceListCell : ViewBase, ICell, IRefreshEvent
{
    private CellAdaptor<IListItem>? _adaptor;

    public SimpleButton? Button { get; set; }

    public TextView? Title { get; set; }

    public TextView? Description { get; set; }

    public SceneObject? PlayIcon { get; set; }

    public SceneObject? LockedMask { get; set; }

    public CellAdaptor<IListItem>? Adaptor => _adaptor;

    public void RebindAdaptor(IAdaptor adaptor)
    {
        _adaptor?.SetCellEventEnabled(false);
        _adaptor = adaptor as CellAdaptor<IListItem>;
        _adaptor?.SetCellEventEnabled(true);
    }

    /// <summary>The play mark shows on the single voice now playing only.</summary>
    public void OnUpdateCell()
    {
        if (_adaptor?.ValueObject is not { } item)
        {
            return;
        }

        LockedMask?.SetActive(!item.Enabled);
        Title?.Text = item.Title;
        Description?.Text = item.Description;
        PlayIcon?.SetActive(item.VoiceMotionInfo is IdolVoiceListDM.VoiceMotionInfo info && IdolVoiceListDM.PlayingVoiceMotion?.Id == info.VoiceMotionId);
    }

    public void OnRefreshCell() => OnUpdateCell();

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        base.OnAwake();
        Button?.AddEvent(InputEventType.OnClick, () => _adaptor?.InvokeClickEvent());
    }
}

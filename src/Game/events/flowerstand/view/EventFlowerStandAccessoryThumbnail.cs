using Engine;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.View.Common;
using Tolvane.Extends;
using Tolvane.View.Common.Scroll;

namespace Tolvane.View.EventFlowerStand;

/// <summary>An accessory's tile in the choice: its thumbnail, masked and locked until the stand is finished, marked while chosen.</summary>
/// <remarks>Main thread only. A locked tile keeps its colours and takes no tap.</remarks>
public sealed class EventFlowerStandAccessoryThumbnail : AsyncImage, ICell, IRefreshEvent
{
    [NonSerialized]
    private SingleSelectableAdaptor<EventFlowerStandDM.EventFlowerStandAccessoryContent>? _adaptor;

    public SceneObject? LockIcon { get; set; }

    public SceneObject? SelectedMark { get; set; }

    public SceneObject? UnselectedMark { get; set; }

    public SceneObject? BlackMask { get; set; }

    public SimpleButton? Button { get; set; }

    /// <summary>The accessory shown; none for an empty tile.</summary>
    public SingleSelectableAdaptor<EventFlowerStandDM.EventFlowerStandAccessoryContent>? Adaptor => _adaptor;

    /// <inheritdoc/>
    public void RebindAdaptor(IAdaptor adaptor)
    {
        _adaptor?.SetCellEventEnabled(false);
        _adaptor = adaptor as SingleSelectableAdaptor<EventFlowerStandDM.EventFlowerStandAccessoryContent>;
        if (_adaptor is { } bound)
        {
            bound.SetCellEventEnabled(true);
            bound.UpdateCellRefreshEvent(OnRefreshCell);
        }
    }

    /// <inheritdoc/>
    public void OnUpdateCell()
    {
        if (_adaptor is not { } adaptor)
        {
            return;
        }

        var content = adaptor.ValueObject;
        BlackMask?.SetActive(content.IsLock);
        LockIcon?.SetActive(content.IsLock);
        Button?.Clickable = !content.IsLock;
        SelectedMark?.SetActive(adaptor.SelectedMark);
        UnselectedMark?.SetActive(!content.IsLock && !adaptor.SelectedMark);
        LoadImage(content.ThumbnailAssetPath);
    }

    /// <inheritdoc/>
    public void OnRefreshCell() => OnUpdateCell();

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        base.OnAwake();
        Button?.AddEvent(InputEventType.OnClick, () => _adaptor?.InvokeClickEvent());
        Button?.DisableColor = Color.White;
    }
}

using Engine;
using Engine.Bundles;
using Sulvex.Components;
using Tolvane.Extends;
using Tolvane.Loader;
using Tolvane.View.Common.Card;
using Tolvane.View.Common.Scroll;
using static Tolvane.DM.InfoTriggerDM;

namespace Tolvane.View.InfoTrigger;

/// <summary>A tile of the group choice: the group card's picture, greyed while another tile is picked, marked while picked.</summary>
/// <remarks>Main thread only.</remarks>
public sealed class SelectableGroupFromGroupCardCell : ViewBase, ICell, IRefreshEvent
{
    [NonSerialized]
    private SingleSelectableAdaptor<SelectableGroupCardThumbnail>? _adaptor;

    [NonSerialized]
    private SmallCard? _card;

    public Transform? CardContainer { get; set; }

    public SimpleButton? Button { get; set; }

    public SceneObject? GrayOutMask { get; set; }

    public SceneObject? SelectedMark { get; set; }

    /// <summary>The small card made with the cell.</summary>
    public SmallCard? Card => _card;

    /// <summary>The row shown; none for an empty cell.</summary>
    public SingleSelectableAdaptor<SelectableGroupCardThumbnail>? Adaptor => _adaptor;

    /// <inheritdoc/>
    public void RebindAdaptor(IAdaptor? adaptor)
    {
        _adaptor?.SetCellEventEnabled(false);
        _adaptor = adaptor as SingleSelectableAdaptor<SelectableGroupCardThumbnail>;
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

        _card?.SetCardImage(adaptor.ValueObject.Image);
        SelectableSmallCard.ShowByScale(GrayOutMask, adaptor.GrayOut);
        SelectableSmallCard.ShowByScale(SelectedMark, adaptor.SelectedMark);
    }

    /// <inheritdoc/>
    public void OnRefreshCell() => OnUpdateCell();

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        Button?.AddEvent(InputEventType.OnClick, () => _adaptor?.InvokeClickEvent());
        _card = SelectableSmallCard.Create(AssetLoader.Load<SceneObjectTemplate>(AssetPath.SmallCardPath), CardContainer, showIdolName: false);
    }
}

using Engine;
using Engine.UI;
using Sulvex.Components;
using Tolvane.Extends;
using Tolvane.View.Common.Scroll;

namespace Tolvane.View.Sticker;

/// <summary>One owned sticker of the sticker choice: the sticker, and the mark on the selected one, which takes no tap.</summary>
/// <remarks>Main thread only. The sticker view is made with the cell (or comes with a copied cell), beneath its other parts.</remarks>
public sealed class StickerThumbnailCell : ViewBase, ICell
{
    private CellAdaptor<DM.Sticker>? _adaptor;
    private StickerView? _stickerView;

    public SimpleButton? Button { get; set; }

    public SceneObject? SelectedMark { get; set; }

    public RectTransform? StickerViewContainer { get; set; }

    public StickerView? StickerView => _stickerView;

    /// <summary>The row the cell shows; none while unbound.</summary>
    public CellAdaptor<DM.Sticker>? Adaptor => _adaptor;

    /// <inheritdoc/>
    /// <exception cref="InvalidCastException">The row is not a sticker's.</exception>
    public void RebindAdaptor(IAdaptor adaptor)
    {
        _adaptor?.SetCellEventEnabled(false);
        _adaptor = (CellAdaptor<DM.Sticker>)adaptor;
        _adaptor.SetCellEventEnabled(true);
        _adaptor.UpdateCellRefreshEvent(OnRefreshCell);
    }

    /// <inheritdoc/>
    public void OnUpdateCell() => UpdateView();

    public void OnRefreshCell() => UpdateView();

    /// <summary>The mark and the tap follow the sticker's selection; the sticker view shows it.</summary>
    public void UpdateView()
    {
        if (_adaptor is not { ValueObject: { } sticker })
        {
            return;
        }

        SelectedMark?.SetActive(sticker.IsSelected);
        Button?.Clickable = !sticker.IsSelected;
        _stickerView?.UpdateView(sticker);
    }

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        // A cell copied from the list's made pattern brings the pattern's sticker view along: it is reused, never doubled.
        var container = StickerViewContainer ?? Transform;
        _stickerView = container.SceneObject.GetComponentInChildren<StickerView>(includeInactive: true) ?? StickerView.Create(container);
        _stickerView.FitToParentRect();
        _stickerView.SceneObject.SetAsFirstSibling();
        if (Button is { } button)
        {
            button.AddEvent(InputEventType.OnClick, () => _adaptor?.InvokeClickEvent());
            // A selected tile takes no tap but keeps its colours.
            button.DisableColor = Color.White;
        }
    }
}

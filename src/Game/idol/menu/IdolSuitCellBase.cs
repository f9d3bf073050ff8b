using Engine;
using Engine.UI;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.Extends;
using Tolvane.View.Common.Card;
using Tolvane.View.Common.Scroll;

namespace Tolvane.View.Idol;

/// <summary>
/// What the closet's two cells share: the card button that clicks the bound row, the small card of an owned suit, the
/// empty picture and the not-owned icon of one that is not, and the worn mark.
/// </summary>
/// <remarks>Main thread only. A disabled cell keeps its colours: only the mark tells the worn suit.</remarks>
public abstract class IdolSuitCellBase<T> : ViewBase, ICell, IRefreshEvent
{
    private CellAdaptor<T>? _adaptor;

    public SceneObject? CardImageObject { get; set; }

    public SceneObject? EmptyImageObject { get; set; }

    public SimpleButton? CardButton { get; set; }

    public SceneObject? SelectedMark { get; set; }

    public RectTransform? CardContainer { get; set; }

    public SceneObject? NotOwnedIconObject { get; set; }

    /// <summary>The small card made under <see cref="CardContainer"/> from the small card's template, without its frame.</summary>
    public SmallCard? Card { get; private set; }

    /// <summary>The row the cell shows; none before the first binding.</summary>
    public CellAdaptor<T>? Adaptor => _adaptor;

    public void RebindAdaptor(IAdaptor adaptor)
    {
        _adaptor?.SetCellEventEnabled(false);
        _adaptor = adaptor as CellAdaptor<T>;
        var hasItem = _adaptor is not null;
        var owned = _adaptor is { } bound && IsOwned(bound.ValueObject);
        CardImageObject?.SetActive(owned);
        EmptyImageObject?.SetActive(!owned);
        NotOwnedIconObject?.SetActive(hasItem && !owned);
        _adaptor?.SetCellEventEnabled(true);
    }

    public void OnUpdateCell()
    {
        if (_adaptor is not { ValueObject: { } item } adaptor)
        {
            return;
        }

        var marked = adaptor is Common.Scroll.ISelectableAdaptor { SelectedMark: true };
        SelectedMark?.SetActive(marked);
        ShowMarks(adaptor);
        CardButton?.Clickable = !marked || ClickableWhileMarked(item);
        if (IsOwned(item))
        {
            Card?.SetCardImage(CardOf(item));
        }

        if (Card is not null && Transform is RectTransform rect)
        {
            Card.SetSize(rect.Rect.Size);
        }
    }

    public void OnRefreshCell() => OnUpdateCell();

    protected abstract bool IsOwned(T item);

    protected abstract CardImage CardOf(T item);

    /// <summary>Shows the marks a kind of cell adds to the worn mark.</summary>
    protected virtual void ShowMarks(CellAdaptor<T> adaptor)
    {
    }

    /// <summary>Whether a click on the worn suit still counts.</summary>
    protected virtual bool ClickableWhileMarked(T item) => false;

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        CardButton?.AddEvent(InputEventType.OnClick, () => _adaptor?.InvokeClickEvent());
        CardButton?.DisableColor = Color.White;
        if (CardContainer is { } container)
        {
            Loader.AssetLoader.LoadAsync<Engine.Bundles.SceneObjectTemplate>(AssetPath.SmallCardPath, template =>
            {
                if (!SceneObject.IsAlive(SceneObject))
                {
                    return;
                }

                Card = template.Instantiate(container).GetComponent<SmallCard>();
                Card?.IsFrameUiEnabled = false;
                // The cell's button takes the taps, so the card's own tap area is off.
                Card?.Button?.SceneObject.SetActive(false);
                OnUpdateCell();
            });
        }

        base.OnAwake();
    }
}

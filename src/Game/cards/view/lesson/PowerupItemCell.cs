using Engine;
using Engine.Bundles;
using Sulvex.Components;
using Tolvane.DM.Dbapi;
using Tolvane.Extends;
using Tolvane.Loader;
using Tolvane.View.Common.Item;
using Tolvane.View.Common.Scroll;
using CardThumbnailView = Tolvane.View.Common.Card.CardThumbnail;

namespace Tolvane.View.Card;

/// <summary>A lesson material's cell: a card's thumbnail or an item's icon with the amount picked, under one button.</summary>
/// <remarks>
/// Main thread only. Both pictures are made once under the thumbnail holder and the one the material needs shows; the
/// cell's own button takes the taps, so the pictures' buttons stay off. A held key repeats the tap after a long press.
/// </remarks>
public sealed class PowerupItemCell : ViewBase, ICell
{
    /// <summary>The adaptor parameter under which the panel hands each cell its tap handler: the adaptor, the cell and whether the tap repeats.</summary>
    public const string ItemClickCallbackKey = "ItemClickCallback";

    private CellAdaptor<PowerupObject>? _adaptor;
    private Action<CellAdaptor<PowerupObject>, PowerupItemCell, bool>? _onClick;
    private CardThumbnailView? _card;
    private ItemElement? _item;

    /// <summary>Where the card thumbnail and the item icon are made.</summary>
    public Transform? ThumbnailContainer { get; set; }

    public SimpleButton? Button { get; set; }

    public CardThumbnailView? CardThumbnail => _card;

    public ItemElement? ItemThumbnail => _item;

    /// <summary>The row the cell shows; none while unbound.</summary>
    public CellAdaptor<PowerupObject>? Adaptor => _adaptor;

    /// <inheritdoc/>
    /// <exception cref="InvalidCastException">The row is not a lesson material's.</exception>
    public void RebindAdaptor(IAdaptor adaptor)
    {
        _adaptor?.SetCellEventEnabled(false);
        _adaptor = (CellAdaptor<PowerupObject>)adaptor;
        _adaptor.SetCellEventEnabled(true);
        _onClick = _adaptor.Param?.Get<Action<CellAdaptor<PowerupObject>, PowerupItemCell, bool>?>(ItemClickCallbackKey, null);
    }

    /// <inheritdoc/>
    public void OnUpdateCell()
    {
        if (_adaptor is not { } adaptor)
        {
            return;
        }

        var selected = adaptor is ISelectableAdaptor { SelectedMark: true };
        ApplyObject(adaptor.ValueObject, adaptor.GrayOut, selected);
    }

    /// <summary>Shows the material: a card with its marks, or an item with the amount picked, pink once above 0.</summary>
    public void ApplyObject(PowerupObject value, bool grayOut, bool selected)
    {
        ArgumentNullException.ThrowIfNull(value);
        Ensure();
        _card?.SceneObject.SetActive(value.Card is not null);
        _item?.SceneObject.SetActive(value.Item is not null);
        if (value.Card is { } card)
        {
            _card?.ApplyValueObject(card, grayOut, selected, null, false);
        }
        else if (value.Item is { } item)
        {
            _item?.ApplyItem(item, value.Amount, grayOut, selected, value.Amount > 0, displayMaxAmount: MConstant.PowerUpItemPlusUpperLimitNum);
        }
    }

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        Ensure();
        Button?.AddEvent(InputEventType.OnClick, () => Click(false));
        Button?.AddEvent(InputEventType.OnKeyRepeat, () =>
        {
            _adaptor?.InvokeLongPressEvent();
            Click(true);
        });
    }

    private void Click(bool isRepeat)
    {
        if (_adaptor is { } adaptor)
        {
            _onClick?.Invoke(adaptor, this, isRepeat);
        }
    }

    // Made on first need rather than in the template: both pictures come from their own built-in templates.
    private void Ensure()
    {
        if (_card is not null)
        {
            return;
        }

        var parent = ThumbnailContainer ?? Transform;
        _card = AssetLoader.Load<SceneObjectTemplate>(AssetPath.CardThumbnailPath).Instantiate(parent).GetComponent<CardThumbnailView>()
            ?? throw new InvalidOperationException($"The template '{AssetPath.CardThumbnailPath}' has no card thumbnail on its root.");
        _card.EnableButton(false);
        _item = ItemElement.Create(parent);
        _item.UseCellAmountLook();
        _item.SceneObject.SetActive(false);
    }
}

using Engine.UI;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.Extends;
using Tolvane.View.Common.Scroll;
using Tolvane.View.Shop;

namespace Tolvane.View.BailoutShop;

/// <summary>A product cell of the bailout shop: the card's name, its price in tickets and its picture; a tap checks the exchange.</summary>
/// <remarks>Main thread only.</remarks>
public sealed class BailoutShopItem : ViewBase, ICell
{
    public const string CallbackKey = "CallbackKey";
    public const string ResultCloseCallbackKey = "ResultCloseCallbackKey";
    public const string BehaviourKey = "BehaviourKey";

    [NonSerialized]
    private CellAdaptor<BailoutShopDM.BailoutShopProduct>? _adaptor;

    public Label? ItemName { get; set; }

    public Label? Price { get; set; }

    public SimpleButton? SelectButton { get; set; }

    public ShopItemThumbnail? ItemThumbnail { get; set; }

    /// <summary>The product shown; none before the first bind.</summary>
    public BailoutShopDM.BailoutShopProduct? Product { get; private set; }

    public BailoutShopDMShopItemBehaviour? Behaviour { get; private set; }

    public void RebindAdaptor(IAdaptor adaptor)
    {
        _adaptor?.SetCellEventEnabled(false);
        _adaptor = adaptor as CellAdaptor<BailoutShopDM.BailoutShopProduct>;
        _adaptor?.SetCellEventEnabled(true);
        Behaviour = _adaptor?.Param?.Get<BailoutShopDMShopItemBehaviour?>(BehaviourKey);
    }

    public void OnUpdateCell()
    {
        if (_adaptor?.ValueObject is not { } product)
        {
            return;
        }

        Product = product;
        ItemName?.Text = product.ShopDisplayName;
        Price?.Text = product.Price;
        ItemThumbnail?.SetThumbnail(product.Thumbnail);
    }

    /// <summary>Checks the exchange of the product shown.</summary>
    public void OnButtonClick()
    {
        if (Behaviour is { } behaviour && Product is { } product && _adaptor is { } adaptor)
        {
            behaviour.CheckPurchase(product, adaptor);
        }
    }

    /// <inheritdoc/>
    protected override void OnAwake() => SelectButton?.AddEvent(InputEventType.OnClick, OnButtonClick);
}

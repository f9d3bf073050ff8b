using System.Numerics;
using Engine;
using Engine.UI;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.Extends;
using Tolvane.View.Card;
using Tolvane.View.Common;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Common.Scroll;
using Tolvane.View.Notice;

namespace Tolvane.View.Shop;

/// <summary>
/// A product cell of a shop: name, price, picture, sale balloons, the sold-out, lock and not-purchasable marks, the
/// subscription's expiry and a detail button; a tap hands the product to the behaviour of the shop that listed it.
/// </summary>
/// <remarks>Main thread only. While bound, the balloons and the tappability are refreshed once a second.</remarks>
public class ShopItem : ViewBase, ICell
{
    public const string CallbackKey = "CallbackKey";
    public const string ResultCloseCallbackKey = "ResultCloseCallbackKey";
    public const string ProductCategoryKey = "ProductCategoryKey";
    public const string BehaviourKey = "BehaviourKey";

    /// <summary>Seconds between the refreshes of the balloons.</summary>
    public const float RefreshInterval = 1.0f;

    private static readonly Vector2 WideThumbnailPosition = new(0f, 34f);
    private static readonly Vector2 WideThumbnailSize = new(182f, 102f);
    private static readonly Vector2 SquareThumbnailPosition = new(0f, 38f);
    private static readonly Vector2 SquareThumbnailSize = new(112f, 112f);
    private const float SquareThumbnailScale = 0.88f;

    [NonSerialized]
    private CellAdaptor<ShopDM.IShopProduct>? _adaptor;

    [NonSerialized]
    private IScheduleWorker? _scheduler;

    // Made once per cell, so the refresh allocates no handler each time the cell is bound.
    [NonSerialized]
    private Action? _refresh;

    public RectTransform? ThumbnailRect { get; set; }

    public Label? ItemName { get; set; }

    public TextView? Price { get; set; }

    public SimpleButton? SelectButton { get; set; }

    public ShopItemThumbnail? ItemThumbnail { get; set; }

    public AsyncImage? ItemNoticeBanner { get; set; }

    /// <summary>The template of the sale balloon, made once under <see cref="BalloonAnchor"/>.</summary>
    public SceneObject? BalloonPrefab { get; set; }

    public Transform? BalloonAnchor { get; set; }

    public TextSwapper? LimitTextSwapper { get; set; }

    public TextSwapper? SubscExpiryDateTextSwapper { get; set; }

    public SceneObject? SoldOut { get; set; }

    public SceneObject? PurchasableFilter { get; set; }

    public SceneObject? LockedIcon { get; set; }

    public SimpleButton? DetailButton { get; set; }

    /// <summary>The product shown; null before the first bind.</summary>
    public ShopDM.IShopProduct? Product { get; private set; }

    public IShopItemBehaviour? Behaviour { get; private set; }

    public void RebindAdaptor(IAdaptor adaptor)
    {
        _adaptor?.SetCellEventEnabled(false);
        _adaptor = adaptor as CellAdaptor<ShopDM.IShopProduct>;
        _adaptor?.SetCellEventEnabled(true);
        Behaviour = _adaptor?.Param?.Get<IShopItemBehaviour?>(BehaviourKey);
    }

    public void OnUpdateCell()
    {
        if (_adaptor?.ValueObject is not { } product)
        {
            return;
        }

        Product = product;
        ItemName?.Text = product.ShopDisplayName;
        DetailButton?.SceneObject.SetActive(ShowDetailButton(product));
        StopRefresh();
        if (BalloonAnchor is { } anchor)
        {
            var balloons = product.GetBalloonTextList();
            anchor.SceneObject.SetActive(balloons.Length > 0);
            LimitTextSwapper?.SetText(balloons, true);
        }

        Price?.Text = product.Price;
        PlaceThumbnail(product.IsBackgroundImageThumbnail);
        SoldOut?.SetActive(product.SoldOut);
        ItemThumbnail?.SetThumbnail(product.Thumbnail);
        ItemNoticeBanner?.LoadImage(product.Thumbnail.SimpleThumbnailPath);
        ShowPurchasable(product);
        LockedIcon?.SetActive(product.IsEnabledLockIcon);
        LimitTextSwapper?.SceneObject.SetActive(product.HappyBox is not null);
        SubscExpiryDateTextSwapper?.SceneObject.SetActive(product.Subscription is not null);
        if (product.Subscription is { } subscription)
        {
            SubscExpiryDateTextSwapper?.SetText(subscription.ExpiredAtText ?? string.Empty, true);
        }

        _refresh ??= () => UpdateLimitedProduct(false);
        _scheduler = Scheduler.Schedule(RefreshInterval, _refresh);
        UpdateLimitedProduct(true);
    }

    /// <summary>Shows the product's current balloons and sets again whether it can be tapped.</summary>
    public void UpdateLimitedProduct(bool immediately)
    {
        if (Product is not { } product)
        {
            return;
        }

        LimitTextSwapper?.SetText(product.GetBalloonTextList(), immediately);
        ShowPurchasable(product);
    }

    /// <summary>Runs the behaviour when the product can be bought or shows the lock.</summary>
    public void OnButtonClick()
    {
        if (Behaviour is { } behaviour && Product is { } product && _adaptor is { } adaptor && (product.IsPurchasable || product.IsEnabledLockIcon))
        {
            behaviour.OnClick(product, adaptor);
        }
    }

    /// <summary>Opens the card's status detail for a rally product whose first content is a card; any other product does nothing.</summary>
    public void OnButtonLongPress()
    {
        if (Product is { } product && DetailCardId(product) is { } cardId)
        {
            FullScreenDialog.Open(AssetPath.CardStatusDetailDialogItemPath, CardDetailDialogItem.CreateCardDetailParameter(cardId));
        }
    }

    /// <summary>Opens the detail notice of the bundle, else of the subscription.</summary>
    public void OnDetailButtonClick()
    {
        if ((Product?.HappyBox?.DetailNoticeInfo ?? Product?.Subscription?.DetailNoticeInfo) is { } notice)
        {
            CommonDialog.Open(AssetPath.NoticeDetailDialogItemPath, NoticeDialogParameters.Detail(notice));
        }
    }

    /// <summary>The card a long press shows: the first content's, for a rally product whose first content is a card; none otherwise.</summary>
    internal static int? DetailCardId(ShopDM.IShopProduct product) =>
        product is { BuyType: ShopBuyType.EventRally, Contents: [{ ItemType: ItemType.Card, ItemId: { } cardId }, ..] } ? cardId : null;

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        SelectButton?.AddEvent(InputEventType.OnClick, OnButtonClick);
        SelectButton?.AddEvent(InputEventType.OnLongPress, OnButtonLongPress);
        DetailButton?.AddEvent(InputEventType.OnClick, OnDetailButtonClick);
        if (BalloonPrefab is { } prefab && BalloonAnchor is { } anchor)
        {
            var balloon = SceneObject.Instantiate(prefab, anchor.SceneObject);
            balloon.SetActive(true);
            LimitTextSwapper = balloon.GetComponent<TextSwapper>();
        }
    }

    /// <inheritdoc/>
    protected override void OnFinish() => StopRefresh();

    private static bool ShowDetailButton(ShopDM.IShopProduct product) =>
        product.HappyBox?.DetailNoticeInfo is not null || product.Subscription?.DetailNoticeInfo is not null;

    // Read once: the answer walks the product's limits and holdings every second.
    private void ShowPurchasable(ShopDM.IShopProduct product)
    {
        var purchasable = product.IsPurchasable;
        SelectButton?.Clickable = purchasable || product.IsEnabledLockIcon;
        PurchasableFilter?.SetActive(!purchasable);
    }

    private void PlaceThumbnail(bool isWide)
    {
        if (ThumbnailRect is not { } rect)
        {
            return;
        }

        rect.AnchoredPosition = isWide ? WideThumbnailPosition : SquareThumbnailPosition;
        rect.SizeDelta = isWide ? WideThumbnailSize : SquareThumbnailSize;
        rect.LocalScale = isWide ? Vector3.One : new Vector3(SquareThumbnailScale);
    }

    private void StopRefresh()
    {
        Scheduler.Stop(_scheduler);
        _scheduler = null;
    }
}

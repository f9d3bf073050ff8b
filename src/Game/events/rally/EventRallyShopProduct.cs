using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

/// <summary>
/// A product of the rally shop as the common shop cells show it: priced in rally money, maybe locked until the
/// user holds enough rally points, maybe ending and maybe limited. Built once from the server's product; only its
/// balloon texts change afterwards.
/// </summary>
/// <remarks>Main thread only: the lock and the balloons read the clock and the user model when asked.</remarks>
public sealed class EventRallyShopProduct : IItem, ShopDM.IShopProduct
{
    private string[]? _balloonTextList;

    private int? _remainingTimeBalloonTextListIndex;

    /// <summary>The countdown the stored countdown text tells; the text is rebuilt only when it moves.</summary>
    private EventRemainingTime _shownRemainingTime;

    public EventRallyShopProduct(Wendrel.Structure.EventRallyShopProduct product)
    {
        ArgumentNullException.ThrowIfNull(product);
        Id = product.Id;
        Name = product.Name ?? string.Empty;
        ShopDisplayName = product.ShopDisplayName ?? string.Empty;
        ThumbnailAssetPath = product.ThumbnailAssetPath ?? string.Empty;
        IntPrice = product.Price;
        SaleEndTime = product.SaleEndTime;
        LimitedRemainingAmount = product.LimitedRemainingAmount;
        UnlockPoint = product.UnlockPoint;
        Contents = [.. (product.Contents ?? []).OfType<Wendrel.Structure.ShopProductContent>().Select(content => new ShopDM.ShopProductContent(content))];
        HasStory = Contents.Any(content => content.ItemType == ItemType.Story);
        PayTypeIconTag = EventRallyDM.MoneyIconTag();
        Price = EventRallyDM.ConvertEventMoneyWithTagAndUnit(IntPrice);
        Thumbnail = Contents.FirstOrDefault(content => content.ItemType == ItemType.Card) is { ItemId: { } cardId, ItemGrade: { } grade }
            ? new EventRallyShopProductThumbnail(cardId, grade)
            : new EventRallyShopProductThumbnail(ThumbnailAssetPath);
    }

    public int Id { get; }

    public int PlatformProductMasterId => 0;

    public string PlatformProductId => string.Empty;

    public string Name { get; }

    public string ShopDisplayName { get; }

    public string ThumbnailAssetPath { get; }

    public ShopDM.IShopProductThumbnail Thumbnail { get; }

    public string ThumbnailBackgroundAssetPath => Constant.ItemDefaultThumbnailBackgroundAssetPath;

    public bool IsBackgroundImageThumbnail => false;

    public int? Amount => null;

    public ShopBuyType BuyType => ShopBuyType.EventRally;

    public int? BuyId => null;

    /// <summary>The rally money's tag when the product was built.</summary>
    public string PayTypeIconTag { get; }

    /// <summary>The money's icon, the price and its unit.</summary>
    public string Price { get; }

    /// <summary>The price of one unit in rally money.</summary>
    public int IntPrice { get; }

    public bool IsSale => false;

    public bool IsNewCommerSale => false;

    public bool IsDayLimitedSale => false;

    public bool IsWeekLimitedSale => false;

    public bool IsMonthLimitedSale => false;

    public bool IsTotalLimitedSale => false;

    public bool IsExistTimelimit => true;

    /// <summary>The end of the sale; none when it does not end.</summary>
    public long? SaleEndTime { get; }

    /// <summary>How many more may be bought; none without a limit.</summary>
    public int? LimitedRemainingAmount { get; }

    public bool SoldOut => false;

    /// <summary>What one unit gives, in the server's order.</summary>
    public IReadOnlyList<ShopDM.ShopProductContent> Contents { get; }

    public ShopDM.HappyBoxInfo? HappyBox { get; set; }

    public ShopDM.SubscriptionInfo? Subscription { get; set; }

    /// <summary>The rally points the user must hold before buying.</summary>
    public int UnlockPoint { get; }

    /// <summary>Locked while the user holds fewer points than it asks; an ended sale shows no lock.</summary>
    public bool IsEnabledLockIcon => !HasSaleEnded() && EventRallyDM.GetEventPoint() < UnlockPoint;

    /// <summary>Whether it may be bought: some left, unlocked and its sale not ended.</summary>
    public bool IsPurchasable => LimitedRemainingAmount is not 0 && UnlockPoint <= EventRallyDM.GetEventPoint() && !HasSaleEnded();

    /// <summary>Whether a content is a story, which is never limited in the balloons; known once, as the balloons ask it every frame.</summary>
    private bool HasStory { get; }

    /// <summary>
    /// The balloons: the lock, the purchases left or sold out, and the time left of the sale; a single ended text once
    /// the sale ended. Made on the first call; later calls only move the countdown, whose text is rebuilt when the
    /// shown number changes.
    /// </summary>
    public string[] GetBalloonTextList()
    {
        if (HasSaleEnded())
        {
            if (_remainingTimeBalloonTextListIndex is not -1)
            {
                _balloonTextList = [EventRallyDM.ConvertToRemainingTimeString(SaleEndTime!.Value)];
                _remainingTimeBalloonTextListIndex = -1;
            }
            return _balloonTextList!;
        }
        if (_balloonTextList is null)
            _balloonTextList = FirstBalloons();
        else if (_remainingTimeBalloonTextListIndex is >= 0 and var index && SaleEndTime is { } end)
            RefreshCountdown(index, end);
        return _balloonTextList;
    }

    private string[] FirstBalloons()
    {
        var story = HasStory;
        var texts = new List<string>();
        if (IsEnabledLockIcon)
            texts.Add(ShopText("ui_Shop_EventRallyBalloonTextLocked", UnlockPoint));
        if (LimitedRemainingAmount is { } remaining && !story)
            texts.Add(remaining != 0 ? ShopText("ui_Shop_EventRallyBalloonTextLimitedRemainingAmount", remaining) : ShopText("ui_Shop_EventRallyBalloonTextSoldOut"));
        if (SaleEndTime is { } end && (LimitedRemainingAmount is null || (LimitedRemainingAmount != 0 && !story)))
        {
            _remainingTimeBalloonTextListIndex = texts.Count;
            _shownRemainingTime = EventRallyDM.RemainingTimeOf(end);
            texts.Add(EventRallyDM.RemainingTimeString(_shownRemainingTime));
        }
        return [.. texts];
    }

    private void RefreshCountdown(int index, long end)
    {
        if (LimitedRemainingAmount is { } remaining && (HasStory || remaining == 0))
        {
            _balloonTextList![index] = string.Empty;
            return;
        }
        var now = EventRallyDM.RemainingTimeOf(end);
        if (now == _shownRemainingTime)
            return;
        _shownRemainingTime = now;
        _balloonTextList![index] = EventRallyDM.RemainingTimeString(now);
    }

    /// <summary>Whether the sale end is set and has passed.</summary>
    private bool HasSaleEnded() => SaleEndTime is { } end && end < Wendrel.Clock.RequireTimestamp();

    private static string ShopText(string key, params object?[] args) => LocaleDM.GetTextOnCache("shop", key, args) ?? string.Empty;

    /// <summary>The picture of a rally product's cell: a card at its grade or a plain picture.</summary>
    public sealed class EventRallyShopProductThumbnail : ShopDM.IShopProductThumbnail
    {
        /// <exception cref="InvalidDataException">The card has no master row.</exception>
        public EventRallyShopProductThumbnail(int cardId, int grade)
        {
            SimpleThumbnailPath = string.Empty;
            CardThumbnail = new CardThumbnail(CardMaster.Get(cardId) ?? throw new InvalidDataException($"m_card has no row with id {cardId}."), grade);
        }

        public EventRallyShopProductThumbnail(string simpleThumbnailPath) => SimpleThumbnailPath = simpleThumbnailPath;

        public string SimpleThumbnailPath { get; }

        public CardThumbnail? CardThumbnail { get; }
    }
}

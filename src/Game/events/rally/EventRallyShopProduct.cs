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
    /// <summary>The balloons shown and the first second they may no longer hold; kept side by side, as a frame reads both.</summary>
    private HeldBalloons _held = new(null, long.MinValue);

    /// <summary>Where the sale's countdown stands in the balloons; −1 without one.</summary>
    private int _countdownIndex = -1;

    /// <summary>The countdown the stored countdown text tells; the text is rebuilt only when it moves.</summary>
    private EventRemainingTime _shownRemainingTime;

    /// <summary>The shop asking all its balloons at once, told when these are rebuilt; none outside one.</summary>
    private EventRallyShopBalloons? _shop;
    private int _shopIndex;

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

    /// <summary>The balloons now, through the shop that lists it when there is one; the server clock is read once.</summary>
    public string[] GetBalloonTextList()
    {
        var now = Wendrel.Clock.RequireTimestamp();
        return _shop is { } shop ? shop.GetBalloonTextLists(now)[_shopIndex] : GetBalloonTextList(now);
    }

    /// <summary>
    /// The balloons at <paramref name="now"/>: the lock, the purchases left or sold out, and the time left of the sale;
    /// a single ended text once the sale ended. Made on the first call; until the shown countdown or the sale's end
    /// moves, later calls hand back the same array, so a screen asking every frame reads its clock once and allocates
    /// nothing.
    /// </summary>
    public string[] GetBalloonTextList(long now) => now < _held.Until ? _held.Texts! : RefreshBalloons(now);

    /// <summary>The first second the balloons last handed back may no longer hold.</summary>
    internal long BalloonsHoldUntil => _held.Until;

    /// <exception cref="InvalidOperationException">The product already belongs to another shop.</exception>
    internal void Join(EventRallyShopBalloons shop, int index)
    {
        if (_shop is not null && !ReferenceEquals(_shop, shop))
            throw new InvalidOperationException($"Rally product {Id} already belongs to another shop.");
        (_shop, _shopIndex) = (shop, index);
    }

    private string[] RefreshBalloons(long now)
    {
        _shop?.Forget();
        if (SaleEndTime is { } end && end < now)
        {
            _held = new([EventRallyDM.RemainingTimeString(EventRemainingTime.Of(end, now))], long.MaxValue);
            return _held.Texts!;
        }
        var texts = _held.Texts ?? FirstBalloons(now);
        if (_held.Texts is not null && _countdownIndex >= 0)
        {
            _shownRemainingTime = EventRemainingTime.Of(SaleEndTime!.Value, now);
            texts[_countdownIndex] = EventRallyDM.RemainingTimeString(_shownRemainingTime);
        }
        // The sale ends the second after its end time; the countdown may move before.
        _held = new(texts, SaleEndTime is { } saleEnd
            ? Math.Min(saleEnd + 1, _countdownIndex >= 0 ? _shownRemainingTime.LeavesAt(saleEnd) : long.MaxValue)
            : long.MaxValue);
        return texts;
    }

    private string[] FirstBalloons(long now)
    {
        var story = HasStory;
        var texts = new List<string>();
        // The sale is open at now, so only the points decide the lock.
        if (EventRallyDM.GetEventPoint() < UnlockPoint)
            texts.Add(ShopText("ui_Shop_EventRallyBalloonTextLocked", UnlockPoint));
        if (LimitedRemainingAmount is { } remaining && !story)
            texts.Add(remaining != 0 ? ShopText("ui_Shop_EventRallyBalloonTextLimitedRemainingAmount", remaining) : ShopText("ui_Shop_EventRallyBalloonTextSoldOut"));
        if (SaleEndTime is { } end && (LimitedRemainingAmount is null || (LimitedRemainingAmount != 0 && !story)))
        {
            _countdownIndex = texts.Count;
            _shownRemainingTime = EventRemainingTime.Of(end, now);
            texts.Add(EventRallyDM.RemainingTimeString(_shownRemainingTime));
        }
        return [.. texts];
    }

    /// <summary>Whether the sale end is set and has passed.</summary>
    private bool HasSaleEnded() => SaleEndTime is { } end && end < Wendrel.Clock.RequireTimestamp();

    private static string ShopText(string key, params object?[] args) => LocaleDM.GetTextOnCache("shop", key, args) ?? string.Empty;

    private readonly record struct HeldBalloons(string[]? Texts, long Until);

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

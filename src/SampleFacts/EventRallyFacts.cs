using System.Collections.Immutable;

namespace SampleFacts;

/// <summary>
/// The sample rally: the first of the sample window's rallies, which the client fetches as its current one, its
/// ranking tiers, the shop's products and what a finished rally live pays. A cleared live pays <see cref="PointsPerScore"/> points and <see cref="MoneyPerScore"/> money for each
/// <see cref="ScoreUnit"/> of its score (the remainder dropped), at least <see cref="MinimumPoints"/> points.
/// </summary>
public static class EventRallyFacts
{
    /// <summary>The rally the client fetches: the first one not yet ended of those running through the sample window.</summary>
    public const int RallyId = 401;

    public const string TextCategory = "event_rally";

    /// <summary>The guides the two sample rallies' rows name: this rally's, whose money has its own icon, and the plain rally's.</summary>
    public const int GuideSceneId = 5;

    public const int PlainGuideSceneId = 6;

    /// <summary>The pages of both guides, shown on the first visit of the rally's top and by its rule button.</summary>
    public static readonly IReadOnlyList<EventGuidePageFact> GuidePages =
    [
        new(GuideSceneId, 1, "ラリーイベントとは", "対象のライブをクリアすると、ポイントと{0}が集まります", "次へ"),
        new(GuideSceneId, 2, "ショップで交換", "集めた{0}は、ショップでカードやアイテムと交換できます", "次へ"),
        new(GuideSceneId, 3, "ランキング", "集めたポイントの順位に応じて、終了後に報酬がもらえます", "OK"),
        new(PlainGuideSceneId, 1, "ラリーイベントとは", "対象のライブをクリアすると、ポイントとラリーメダルが集まります", "次へ"),
        new(PlainGuideSceneId, 2, "ランキング", "集めたポイントの順位に応じて、終了後に報酬がもらえます", "OK"),
    ];

    /// <summary>The texts of the refusal answered outside the rally's period.</summary>
    public const string ClosedTitleKey = "ui_event_rally_closed_dialog_title";

    public const string ClosedMessageKey = "ui_event_rally_closed_dialog_message";

    public const int ScoreUnit = 10000;

    public const int PointsPerScore = 100;

    public const int MoneyPerScore = 50;

    public const int MinimumPoints = 10;

    /// <summary>The ranking's sizes: the top list, the places on each side of the player, and the seconds a fetched ranking is reused.</summary>
    public const int RankingTopLimitSize = 100;

    public const int RankingAroundLimitSize = 5;

    public const int RankingUpdateInterval = 300;

    /// <summary>The most units of one product bought at once.</summary>
    public const int BulkBuyMaxAmount = 10;

    /// <summary>The rally money and points the showcase player holds.</summary>
    public const int ShowcaseMoney = 3000;

    public const int ShowcasePoints = 1500;

    public const int ItemTypeCard = 101;

    public const int ItemTypeCardExp = 103;

    public const int ItemTypeRallyTicket = 213;

    public const int ItemTypeStory = 255;

    /// <summary>The rally's only story episode, which its story product unlocks.</summary>
    public const int StoryEpisodeId = (RallyId * 100) + 1;

    /// <summary>The reward tiers: grade, best and worst rank (none: open-ended), whether the border shows, the rewards.</summary>
    public static IReadOnlyList<EventMapFacts.RankingRange> RankTiers { get; } =
    [
        new(1, 1, 1, false, [(1, null, 3000)]),
        new(2, 2, 10, true, [(1, null, 1000), (ItemTypeCardExp, 1, 5)]),
        new(3, 11, null, false, [(1, null, 300)]),
    ];

    /// <summary>The shop's products, in the list's order: a card, a story, rally tickets, plain items and a bundle.</summary>
    public static IReadOnlyList<Product> Products { get; } =
    [
        new(1, "限定カード", 1200, 0, 1, null, [new("カード", ItemTypeCard, StarterFacts.FirstCardMasterId + 2, 1, 1)]),
        new(2, "ラリーストーリー", 300, 500, 1, null, [new("ストーリー", ItemTypeStory, StoryEpisodeId, 1, null)]),
        new(3, "ラリーチケット", 100, 0, null, null, [new("ラリーチケット", ItemTypeRallyTicket, null, 5, null)]),
        new(4, "経験値アイテム", 20, 0, null, 86400, [new("経験値アイテム", ItemTypeCardExp, 1, 10, null)]),
        new(5, "お得セット", 500, 3000, 3, null, [new("経験値アイテム", ItemTypeCardExp, 1, 30, null), new("ラリーチケット", ItemTypeRallyTicket, null, 10, null)]),
    ];

    public static Product? Find(int id) => Products.FirstOrDefault(product => product.Id == id);

    /// <summary>
    /// A product: id, name, price in rally money, rally points that unlock it, purchases allowed (none: no limit), how
    /// long before the rally's end its sale ends (none: with the rally) and what one unit gives.
    /// </summary>
    public sealed record Product(int Id, string Name, int Price, int UnlockPoint, int? LimitAmount, long? EndsBeforeRallyEnd, ImmutableArray<Content> Contents)
    {
        public string ThumbnailAssetPath => $"shop/rally_product_{Id}";
    }

    /// <summary>One thing a unit gives: its name, item type, item id, amount and a card's grade.</summary>
    public sealed record Content(string Name, int ItemType, int? ItemId, int Amount, int? Grade);
}

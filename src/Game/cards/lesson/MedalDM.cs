using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Wendrel.Structure;

namespace Tolvane.DM;

/// <summary>
/// The exchange of cards for medals: the exchangeable cards, the previews before and after, the medal limits, the
/// request and the acquired lines. It keeps no state, and the medal rule's switch is read at each call.
/// </summary>
public static partial class MedalDM
{
    /// <summary>The medal types by value, lowest first.</summary>
    private static readonly IReadOnlyList<MedalType> Ascending = [MedalType.Premier, MedalType.Gold, MedalType.Silver];

    /// <summary>The (attribute, rarity) pairs of the content-unlock lines, in line order.</summary>
    private static readonly IReadOnlyList<(LiveAttribute Attribute, CardRarity Rarity)> ContentUnlockLines =
        [.. new[] { LiveAttribute.Attribute1, LiveAttribute.Attribute2, LiveAttribute.Attribute3 }.SelectMany(attribute => new[] { CardRarity.Rare, CardRarity.SuperRare, CardRarity.UltraRare }.Select(rarity => (attribute, rarity)))];

    /// <summary>Whether the medal rule that counts grades and pays content-unlock items is open now; it also changes the lessons.</summary>
    public static bool IsOpenMedalLessonSpeciallesson => CheckFunctionalRestrictionDM.IsOpen(FunctionalRestriction.MedalLessonSpeciallesson);

    /// <summary>The most cards of one exchange.</summary>
    public static int GetMaxConsumedCard() => MConstant.MaxMedalExchangeConsumedCard;

    public static string GetExcecuteButtonName() => CompoundLessonDM.Text("ui_View_Card_MedalExchange_1");

    public static string GetNoCardSelected() => CompoundLessonDM.Text("ui_View_Card_MedalExchange_2");

    public static string GetErrorTitle() => CompoundLessonDM.Text("ui_View_Card_MedalExchange_3");

    public static string GetMedalExchangeLastConfirmTitle() => CompoundLessonDM.Text("ui_View_Card_MedalExchangeLastConfirmTitle");

    /// <summary>Thumbnails of all the player's cards of a known kind, filtered and sorted by the query, marked where they are in use.</summary>
    public static List<CardThumbnail> GetMedalExchangeCards(FilterSorterQuery query)
    {
        var ids = UserDM.UserCardById.Values.OfType<UserCard>().Where(card => CardMaster.Get(card.CardMasterId) is not null).Select(card => card.Id);
        return [.. CardThumbnailDM.GetCardThumbnails(UserCardFilterSorterDM.FilterAndSortUserCardIds(ids, query), query, true, true, true)];
    }

    /// <summary>The preview's lines: under the rule that counts grades the three medals (Silver first) and nine content-unlock items, else <see cref="GetPreviewMedalListOld"/>.</summary>
    /// <exception cref="KeyNotFoundException">A card's rarity exchanges for no medal, or a medal type has no setting row.</exception>
    public static List<MedalItem> GetPreviewMedalList(IReadOnlyCollection<CardThumbnail> cards)
    {
        if (!IsOpenMedalLessonSpeciallesson)
        {
            return GetPreviewMedalListOld(cards);
        }

        var gained = cards.Select(card => Medals(card, true)).ToList();
        var lines = Ascending.Reverse().Select(type => MedalLine(type, gained.Where(medal => medal.Type == type).Sum(medal => medal.Amount))).ToList();
        lines.AddRange(ContentUnlockLines.Select(line => GetPreviewContentUnlockItem(line.Attribute, line.Rarity, cards)));
        return lines;
    }

    /// <summary>The three medal lines, Premier first, under the rule without the switch: each card gives its rarity's medals alone.</summary>
    /// <inheritdoc cref="GetPreviewMedalList" path="/exception"/>
    public static List<MedalItem> GetPreviewMedalListOld(IReadOnlyCollection<CardThumbnail> cards)
    {
        var gained = cards.Select(card => Medals(card, false)).ToList();
        return [.. Ascending.Select(type => MedalLine(type, gained.Where(medal => medal.Type == type).Sum(medal => medal.Amount)))];
    }

    /// <summary>The content-unlock line of an attribute and rarity: held (capped for display) and after the cards of that pair.</summary>
    /// <exception cref="KeyNotFoundException">The rarity exchanges for nothing.</exception>
    public static MedalItem GetPreviewContentUnlockItem(LiveAttribute attribute, CardRarity rarity, IReadOnlyCollection<CardThumbnail> cards)
    {
        var setting = Exchange(rarity);
        var itemId = ItemId(setting, attribute);
        var before = Math.Min(UserDM.UserContentUnlockItemById.GetValueOrDefault(itemId)?.Amount ?? 0, MConstant.DisplayMaxContentUnlock);
        var gained = setting.ExchangeItemAmount is { } per ? cards.Where(card => card.Attribute == attribute && card.Rarity == rarity).Sum(card => (card.Grade + 1) * per) : 0;
        var row = ContentUnlockItemMaster.Select("WHERE idol_id IS NULL").FirstOrDefault(item => item.Id == itemId);
        return new MedalItem(row?.Name ?? string.Empty, row?.ThumbnailAssetPath ?? string.Empty, before, before + gained);
    }

    /// <summary>
    /// Calls <paramref name="onSuccess"/> when every medal type the cards give stays within the holding limit, counting
    /// grades under both rules; else <paramref name="onError"/> with the title and the message of the first type over it
    /// by the medal's item rarity.
    /// </summary>
    /// <inheritdoc cref="GetPreviewMedalList" path="/exception"/>
    public static void ValidateMedalLimit(IReadOnlyCollection<CardThumbnail> cards, Action onSuccess, Action<string, string> onError)
    {
        ArgumentNullException.ThrowIfNull(onSuccess);
        ArgumentNullException.ThrowIfNull(onError);
        var groups = cards.Select(card => Medals(card, true)).GroupBy(medal => medal.Type)
            .Select(group => (Setting: MedalSetting(group.Key), Amount: group.Sum(medal => medal.Amount)))
            .OrderBy(group => group.Setting.ItemRarity);
        foreach (var (setting, amount) in groups)
        {
            try
            {
                ItemDM.ValidateItemLimit(ItemType.Medal, (int)setting.MedalType, amount);
            }
            catch (ItemDM.InvalidItemLimitException)
            {
                onError(GetErrorTitle(), CompoundLessonDM.Text("ui_View_Card_MedalExchange_4", setting.InlineImageTag, setting.Name));
                return;
            }
        }

        onSuccess();
    }

    /// <summary>Sends the exchange; <paramref name="onSuccess"/> gets what was gained: medals (Premier first), then content-unlock items by attribute and rarity.</summary>
    /// <remarks>Under the rule without the switch only the medals are listed. A failed request never calls back.</remarks>
    public static void Exchange(IReadOnlyCollection<CardThumbnail> cards, Action<List<IItem>>? onSuccess)
    {
        if (!IsOpenMedalLessonSpeciallesson)
        {
            ExchangeOld(cards, onSuccess);
            return;
        }

        Send(cards, true, onSuccess);
    }

    /// <summary>The exchange under the rule without the switch: only the medal lines.</summary>
    public static void ExchangeOld(IReadOnlyCollection<CardThumbnail> cards, Action<List<IItem>>? onSuccess) => Send(cards, false, onSuccess);

    /// <summary>The held amount of the content-unlock item of the attribute and rarity, uncapped; 0 when the rarity exchanges for none.</summary>
    public static int GetOldContentUnlockItemAmount(LiveAttribute attribute, CardRarity rarity) =>
        CardRaritySettingMaster.Get(rarity) is { } setting ? UserDM.UserContentUnlockItemById.GetValueOrDefault(ItemId(setting, attribute))?.Amount ?? 0 : 0;

    /// <summary>The acquired line of the content-unlock item of the attribute and rarity: held now less held before.</summary>
    /// <exception cref="KeyNotFoundException">The rarity exchanges for nothing.</exception>
    public static IItem GetContentUnlockRewardItem(LiveAttribute attribute, CardRarity rarity, IReadOnlyDictionary<(LiveAttribute, CardRarity), int> beforeAmounts)
    {
        ArgumentNullException.ThrowIfNull(beforeAmounts);
        var itemId = ItemId(Exchange(rarity), attribute);
        var row = ContentUnlockItemMaster.Get(itemId);
        var gained = GetOldContentUnlockItemAmount(attribute, rarity) - beforeAmounts.GetValueOrDefault((attribute, rarity));
        return new RewardItem(row?.Name ?? string.Empty, row?.ThumbnailAssetPath ?? string.Empty, row?.InlineImageTag ?? string.Empty, gained, ItemDM.GetItemUnit(ItemType.ContentUnlock, itemId), null);
    }

    private static void Send(IReadOnlyCollection<CardThumbnail> cards, bool withItems, Action<List<IItem>>? onSuccess)
    {
        ArgumentNullException.ThrowIfNull(cards);
        new Wendrel.SVAPI.ExchangeCardToMedal().Send(new ExchangeCardToMedalRequest([.. cards.Select(card => card.UserCardId)]), response =>
        {
            var medals = Ascending.ToDictionary(type => type, Held);
            var items = ContentUnlockLines.ToDictionary(line => line, line => GetOldContentUnlockItemAmount(line.Attribute, line.Rarity));
            CompoundLessonDM.Merge(response);
            List<IItem> lines = [.. Ascending.Where(type => Held(type) > medals[type]).Select(type => MedalReward(type, Held(type) - medals[type]))];
            if (withItems)
            {
                lines.AddRange(ContentUnlockLines.Select(line => GetContentUnlockRewardItem(line.Attribute, line.Rarity, items)));
            }

            onSuccess?.Invoke([.. lines.Where(line => line.Amount > 0)]);
        });
    }

    private static IItem MedalReward(MedalType type, int amount)
    {
        var setting = MedalSetting(type);
        return new RewardItem(setting.Name ?? string.Empty, setting.ThumbnailAssetPath, setting.InlineImageTag ?? string.Empty, amount, ItemDM.GetItemUnit(ItemType.Medal, (int)type), null);
    }

    private static MedalItem MedalLine(MedalType type, int gained)
    {
        var setting = MedalSetting(type);
        var before = Held(type);
        return new MedalItem(setting.Name ?? string.Empty, setting.ThumbnailAssetPath, before, before + gained);
    }

    /// <summary>The medals one card gives: its rarity's type and amount, times (grade + 1) when grades count.</summary>
    private static (MedalType Type, int Amount) Medals(CardThumbnail card, bool countsGrade)
    {
        var setting = Exchange(card.Rarity);
        var amount = setting.ExchangeMedalAmount ?? 0;
        return (setting.ExchangeMedalType!.Value, countsGrade ? amount * (card.Grade + 1) : amount);
    }

    private static int Held(MedalType type) => UserDM.UserMedalByType.GetValueOrDefault(type)?.Amount ?? 0;

    /// <summary>The rarity's exchange row.</summary>
    /// <exception cref="KeyNotFoundException">The rarity exchanges for no medal.</exception>
    private static CardRaritySettingMaster.Row Exchange(CardRarity rarity) =>
        CardRaritySettingMaster.Select("WHERE exchange_medal_type IS NOT NULL").FirstOrDefault(row => row.Rarity == rarity)
        ?? throw new KeyNotFoundException($"The rarity {rarity} exchanges for no medal.");

    private static MedalTypeSettingMaster.Row MedalSetting(MedalType type) =>
        MedalTypeSettingMaster.Get(type) ?? throw new KeyNotFoundException($"The medal type {type} has no row in m_medal_type_setting.");

    private static int ItemId(CardRaritySettingMaster.Row setting, LiveAttribute attribute) => attribute switch
    {
        LiveAttribute.Attribute1 => setting.ExchangeItemIdAttribute1 ?? 0,
        LiveAttribute.Attribute2 => setting.ExchangeItemIdAttribute2 ?? 0,
        LiveAttribute.Attribute3 => setting.ExchangeItemIdAttribute3 ?? 0,
        _ => 0,
    };
}

using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;

namespace Tolvane.DM;

// What the result screens read of the last return; every call builds its models afresh.
public static partial class ExpeditionDM
{
    /// <exception cref="InvalidOperationException">No return is recorded.</exception>
    public static bool IsBonusCard => RequireResult().IsBonusCard;

    /// <exception cref="InvalidOperationException">No return is recorded.</exception>
    public static List<int> SupportItemIds => RequireResult().SupportItemIds;

    /// <exception cref="InvalidOperationException">No return is recorded.</exception>
    public static bool UseSupportItem => SupportItemIds.Count > 0;

    /// <exception cref="InvalidOperationException">No return is recorded.</exception>
    public static List<RewardItem> GetRewardItem() => [.. RequireResult().RewardItem.Select(reward => new RewardItem(reward))];

    public static UserExpInfo GetUserExpInfo() => new();

    public static LevelUpExpTable GetLevelUpExpTable(int level) => new(level);

    public static ExpeditionResultDeckInfo GetDeckInfo() => new();

    public static CardLevelUpExpTable GetCardLevelUpExpTable(int cardId, int cardUserId, int level) => new(cardId, cardUserId, level);

    public static IdolLovePointTable GetIdolLovePointTable(int cardId, int level) => new(cardId, level);

    /// <summary>The coin popups of the cards that reached their highest level for the first time with the last return.</summary>
    /// <exception cref="InvalidOperationException">No return is recorded.</exception>
    /// <exception cref="KeyNotFoundException">A card lacks its card, idol or rarity row.</exception>
    public static List<RewardEffectDM.RewardEffectInfo> GetUniqueCardMaxLevelRewards() =>
    [
        .. RequireResult().LevelMaxCards.Select(cardId =>
        {
            var card = CardMaster.Get(cardId) ?? throw new KeyNotFoundException($"The card {cardId} has no row in m_card.");
            var idol = IdolMaster.Get(card.IdolId) ?? throw new KeyNotFoundException($"The idol {card.IdolId} has no row in m_idol.");
            var rarity = CardRaritySettingMaster.Get(card.Rarity) ?? throw new KeyNotFoundException($"The rarity {card.Rarity} has no row.");
            var name = ItemDM.GetCardItemNameWithRarity(rarity.RarityText ?? string.Empty, idol.Name ?? string.Empty, card.Name ?? string.Empty);
            var message = LocaleDM.GetText("card", "card_levelup_max_level_reward", name, MConstant.CardMaxLevelRewardSnsCoin) ?? string.Empty;
            return new RewardEffectDM.RewardEffectInfo(message, new RewardEffectDM.RewardIcon(MConstant.SnsCoinThumbnailAssetPath, false));
        }),
    ];

    /// <summary>The possible rewards of an expedition in the table's order, rare and premier rows labelled.</summary>
    public static List<ExpeditionRewardInfo> GetExpeditionRewardList(int expeditionId) =>
    [
        .. ExpeditionRewardItemMaster.Select("WHERE expedition_id = ?", expeditionId).Select(row => new ExpeditionRewardInfo(
            ItemDM.ToIItem(row.ItemType, row.ItemId, 1, 0),
            row.ItemRarity switch
            {
                ItemRarity.Rare => LocaleDM.GetText("item", "item_rarity_rare") ?? string.Empty,
                ItemRarity.Premier => LocaleDM.GetText("item", "item_rarity_premier") ?? string.Empty,
                _ => string.Empty,
            })),
    ];
}

using System.Globalization;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Wendrel.Structure;

namespace Tolvane.DM;

/// <summary>
/// The lesson: what a base card may consume, the exp a selection gives and the card it previews, the warnings, the
/// items that fill the card, the request and what its answer shows. The server decides the real outcome.
/// </summary>
/// <remarks>Main thread. It keeps no state; the medal rule's switch is read at each call.</remarks>
public static partial class CardLevelupDM
{
    public const string PowerupEffectPath = "Effects/Card/Prefabs/08110100";

    public static readonly IReadOnlyList<string> LevelupEffectPaths = ["Effects/Card/Prefabs/08110800", "Effects/Card/Prefabs/08110801", "Effects/Common/Prefabs/02110400"];

    public static readonly IReadOnlyList<string> SkillLevelupEffectPaths = ["Effects/Card/Prefabs/08110200", "Effects/Card/Prefabs/08110201", "Effects/Card/Prefabs/08110700"];

    public static readonly IReadOnlyList<string> SubSkillLevelupEffectPaths = ["Effects/Card/Prefabs/08110200", "Effects/Card/Prefabs/08110201", "Effects/Card/Prefabs/08110900"];

    private const string NextLevelKey = "ui_View_Card_PowerupCardSelect_5";

    public static SoundCueInfo QueInfoPowerupEffect => SoundDM.GetCueInfo(SoundEvent.PowerUpEffect);

    public static string GetCardSelectEmptyMessage() => CompoundLessonDM.Text("ui_View_Card_Common_CardSelectEmpty");

    public static string GetExcecuteButtonName() => CompoundLessonDM.Text("ui_View_Card_PowerupCardSelect_1");

    public static string GetCardPowerupLastConfirmTitle() => CompoundLessonDM.Text("ui_View_Card_PowerupLastConfirmTitle");

    public static string GetExpNextSkillLevel(int exp) => CompoundLessonDM.Text(NextLevelKey, exp);

    public static string GetExpNextSubSkillLevel(int exp) => CompoundLessonDM.Text(NextLevelKey, exp);

    /// <summary>The most materials, cards and item kinds together, of one lesson.</summary>
    public static int GetMaxConsumedCard() => MConstant.MaxLevelUpConsumedCard;

    /// <summary>Whether a lesson can still raise the card's level, skill level or opened sub-skill level.</summary>
    /// <exception cref="KeyNotFoundException">The card, its kind, its kind's row or a rarity row is missing.</exception>
    public static bool CanLevelUpOrSkillUp(int userCardId)
    {
        var (card, master, rarity) = Rows(userCardId);
        return card.Level < CompoundLessonDM.GetMaxLevel(master.Rarity, card.Grade)
            || (card.SkillLevel < rarity.MaxSkillLevel && (master.FollowerSkillId is not null || master.LeaderSkillId is not null))
            || (master.SubSkillId is not null && CardStatusDM.Held(UserDM.UserCardUniqueByCardId, master.Id).HasSubSkill && card.SubSkillLevel < rarity.MaxSubSkillLevel);
    }

    /// <summary>The experience items the player holds, in table order, each amount capped for display.</summary>
    public static List<CardExpItem> GetCardExpItems()
    {
        var cap = MConstant.DisplayMaxCardExp;
        var held = UserDM.UserCardExpItemById;
        return [.. CardExpItemMaster.Select(string.Empty)
            .Select(row => new CardExpItem(row, Math.Min(held.GetValueOrDefault(row.Id)?.Amount ?? 0, cap)))
            .Where(item => item.Amount is not null)];
    }

    public static bool IsLevelUpItem(ICardExpItem? item) => item?.CardExp > 0;

    public static bool IsSkillUpItem(ICardExpItem? item) => item?.FollowerSkillExp > 0;

    public static bool IsSubSkillUpItem(ICardExpItem? item) => item?.SubSkillExp > 0;

    /// <summary>The level exp the materials and items give.</summary>
    /// <exception cref="KeyNotFoundException">A material, its kind or its rarity row is missing.</exception>
    public static long GetAcquiredExp(IEnumerable<int> userCardIds, IEnumerable<ICardExpItem> cardExpItems) =>
        Acquired(userCardIds, cardExpItems, ExpKind.Level);

    /// <inheritdoc cref="GetAcquiredExp"/>
    public static long GetAcquiredSkillExp(IEnumerable<int> userCardIds, IEnumerable<ICardExpItem> cardExpItems) =>
        Acquired(userCardIds, cardExpItems, ExpKind.Skill);

    /// <inheritdoc cref="GetAcquiredExp"/>
    public static long GetAcquiredSubSkillExp(IEnumerable<int> userCardIds, IEnumerable<ICardExpItem> cardExpItems) =>
        Acquired(userCardIds, cardExpItems, ExpKind.SubSkill);

    /// <summary>The exp of the card's last level at its grade.</summary>
    /// <exception cref="KeyNotFoundException">The card, a rarity row or the level row is missing.</exception>
    public static int GetMaxExp(int userCardId)
    {
        var (card, master, _) = Rows(userCardId);
        var max = CompoundLessonDM.GetMaxLevel(master.Rarity, card.Grade);
        return (CardLevelMaster.Get(master.Id, max) ?? throw new KeyNotFoundException($"The card {master.Id} has no level {max}.")).Exp;
    }

    /// <summary>The exp of the follower skill's top level for the rarity; 0 without a follower skill.</summary>
    /// <exception cref="KeyNotFoundException">The card, its rarity row or the skill's top row is missing.</exception>
    public static int GetMaxSkillExp(int userCardId)
    {
        var (_, master, rarity) = Rows(userCardId);
        return master.FollowerSkillId is { } skill
            ? (CardFollowerSkillMaster.Get(skill, rarity.MaxSkillLevel) ?? throw new KeyNotFoundException($"The follower skill {skill} has no level {rarity.MaxSkillLevel}.")).Exp
            : 0;
    }

    /// <summary>The exp of the sub skill's top level for the rarity; 0 without a sub skill.</summary>
    /// <exception cref="KeyNotFoundException">The card, its rarity row or the sub skill's top row is missing.</exception>
    public static int GetMaxSubSkillExp(int userCardId)
    {
        var (_, master, rarity) = Rows(userCardId);
        return master.SubSkillId is { } skill
            ? (CardSubSkillMaster.Get(skill, rarity.MaxSubSkillLevel) ?? throw new KeyNotFoundException($"The sub skill {skill} has no level {rarity.MaxSubSkillLevel}.")).Exp
            : 0;
    }

    /// <exception cref="KeyNotFoundException">The card, its kind or its rarity row is missing.</exception>
    public static int GetMaxSkillLevel(int userCardId) => Rows(userCardId).Rarity.MaxSkillLevel;

    /// <exception cref="KeyNotFoundException">The card, its kind or its rarity row is missing.</exception>
    public static int GetMaxSubSkillLevel(int userCardId) => Rows(userCardId).Rarity.MaxSubSkillLevel;

    /// <summary>
    /// The cards the base may consume, filtered and sorted by the query and marked where they are in use: every other
    /// card of a released kind of rarity Rare or above. Before the server clock is known there is no such list: it is
    /// empty and the error is logged.
    /// </summary>
    public static List<CardThumbnail> GetLevelupConsumedCards(int baseUserCardId, FilterSorterQuery query)
    {
        if (Wendrel.Clock.Timestamp is not { } now)
        {
            TnLogger.Error("The lesson's materials are listed before the server time is known; the list stays empty.");
            return [];
        }

        var kinds = CardMaster.SelectRarities(string.Format(CultureInfo.InvariantCulture, "WHERE released_at <= {0} AND rarity >= {1}", now, (int)CardRarity.Rare)).Select(row => row.Id).ToHashSet();
        var ids = UserDM.UserCardById.Values.OfType<UserCard>().Where(card => card.Id != baseUserCardId && kinds.Contains(card.CardMasterId)).Select(card => card.Id);
        return [.. CardThumbnailDM.GetCardThumbnails(UserCardFilterSorterDM.FilterAndSortUserCardIds(ids, query), query, true, true, true)];
    }

    /// <summary>Thumbnails of all the player's cards for the query, marked where they are in use.</summary>
    public static List<CardThumbnail> GetBaseCardCards(FilterSorterQuery query) => [.. CardThumbnailDM.GetCardThumbnails(GetBaseCardCardsIDs(query), query, true, true, true)];

    /// <summary>All the player's user card ids, filtered and sorted by the query.</summary>
    public static List<int> GetBaseCardCardsIDs(FilterSorterQuery query) => [.. UserCardFilterSorterDM.FilterAndSortUserCardIds(UserDM.UserCardById.Keys, query)];

    /// <summary>Whether the thumbnails must be rebuilt: there was no query, or the two show different values under the cards.</summary>
    public static bool CheckSortQueryChange(FilterSorterQuery? beforQuery, FilterSorterQuery? afterQuery) =>
        beforQuery is null || CardThumbnailDM.GetThumbnailInfoTypeByQuery(beforQuery) != CardThumbnailDM.GetThumbnailInfoTypeByQuery(afterQuery);

    /// <summary>Whether one of the decks holds the user card.</summary>
    public static bool IsDeckCard(int userCardId, IEnumerable<Deck> decks) =>
        decks.Any(deck => deck.Cards.Exists(slot => slot.CardThumbnail?.UserCardId == userCardId));

    /// <exception cref="KeyNotFoundException">The card is not held.</exception>
    public static bool IsLockedCard(int userCardId) => CardStatusDM.Held(UserDM.UserCardById, userCardId).IsLock;

    /// <exception cref="KeyNotFoundException">The card or its kind is missing.</exception>
    public static string? GetBaseCardName(int userCardId) => CompoundLessonDM.GetCardName(userCardId);

    /// <summary>The user card with its kind and rarity rows.</summary>
    private static (UserCard Card, CardMaster.Row Master, CardRaritySettingMaster.Row Rarity) Rows(int userCardId)
    {
        var card = CardStatusDM.Held(UserDM.UserCardById, userCardId);
        var master = CardStatusDM.Card(card.CardMasterId);
        return (card, master, Rarity(master.Rarity));
    }

    private static CardRaritySettingMaster.Row Rarity(CardRarity rarity) =>
        CardRaritySettingMaster.Get(rarity) ?? throw new KeyNotFoundException($"The rarity {rarity} has no row in m_card_rarity_setting.");

    private static long Acquired(IEnumerable<int> userCardIds, IEnumerable<ICardExpItem> cardExpItems, ExpKind kind)
    {
        var gains = Gains(userCardIds, cardExpItems);
        return kind switch
        {
            ExpKind.Level => gains.Level,
            ExpKind.Skill => gains.Skill,
            _ => gains.SubSkill,
        };
    }

    /// <summary>The level, skill and sub-skill exp of a selection in one pass, each kind and rarity row read once.</summary>
    private static (long Level, long Skill, long SubSkill) Gains(IEnumerable<int> userCardIds, IEnumerable<ICardExpItem> cardExpItems)
    {
        ArgumentNullException.ThrowIfNull(userCardIds);
        ArgumentNullException.ThrowIfNull(cardExpItems);
        var counted = MedalDM.IsOpenMedalLessonSpeciallesson;
        var cards = userCardIds.Select(id => CardStatusDM.Held(UserDM.UserCardById, id)).ToList();
        var kinds = cards.Select(card => card.CardMasterId).Distinct().ToList();
        // One read of the materials' kinds; the tail holds only the program's own integers.
        var rarityOf = kinds.Count == 0 ? [] : CardMaster.SelectRarities(string.Format(CultureInfo.InvariantCulture, "WHERE id IN ({0})", string.Join(",", kinds))).ToDictionary(row => row.Id, row => row.Rarity);
        var settings = CardRaritySettingMaster.Select(string.Empty).ToDictionary(row => row.Rarity);
        long level = 0, skill = 0, subSkill = 0;
        foreach (var card in cards)
        {
            var kind = rarityOf.TryGetValue(card.CardMasterId, out var found) ? found : throw new KeyNotFoundException($"The card {card.CardMasterId} has no row in m_card.");
            var rarity = settings.TryGetValue(kind, out var setting) ? setting : throw new KeyNotFoundException($"The rarity {kind} has no row in m_card_rarity_setting.");
            level += counted ? card.Exp + ((long)rarity.UseCardExp * card.Grade) : rarity.UseCardExp;
            skill += counted ? card.SkillExp + ((long)rarity.UseFollowerSkillExp * card.Grade) : rarity.UseFollowerSkillExp;
            subSkill += counted ? card.SubSkillExp + ((long)rarity.UseSubSkillExp * card.Grade) : rarity.UseSubSkillExp;
        }

        foreach (var item in cardExpItems)
        {
            var amount = item.Amount ?? 0;
            level += (long)item.CardExp * amount;
            skill += (long)item.FollowerSkillExp * amount;
            subSkill += (long)item.SubSkillExp * amount;
        }

        return (level, skill, subSkill);
    }

    private enum ExpKind
    {
        Level,
        Skill,
        SubSkill,
    }
}

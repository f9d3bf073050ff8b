using Tolvane.DM.Dbapi;

namespace Tolvane.DM.WendrelDM;

// The sort: every list comes out by the key, then card master id ascending, grade descending and input order.
public static partial class UserCardFilterSorterDM
{
    private const int GradeWeight = 10;

    private static List<int> SortIds(UserCardStore store, IEnumerable<int> ids, IFilterSorterCondition? condition, SortOrder order, QueryCardTable table)
    {
        var cards = ids.Select(store.Facts).OrderBy(card => card.CardMasterId).ThenByDescending(card => card.Grade).ToList();

        // A query without a sort key (a saved key the sorter rows no longer offer) keeps the base order.
        if (condition is null)
        {
            return [.. cards.Select(card => card.Id)];
        }

        var sorted = ((SorterInfoCondition)condition).Condition switch
        {
            SortCond.Id => Sort(cards, card => card.CardMasterId, order),
            SortCond.AbilityTotal => ByStatus(store, table, cards, status => status.TotalAbility, order),
            SortCond.Ability1 => ByStatus(store, table, cards, status => status.Ability1, order),
            SortCond.Ability2 => ByStatus(store, table, cards, status => status.Ability2, order),
            SortCond.Ability3 => ByStatus(store, table, cards, status => status.Ability3, order),
            SortCond.Acquired => Sort(cards, card => card.AcquiredAt, order),
            SortCond.Level => Sort(cards, card => card.Level, order),

            // A card without its card row sorts as rarity 0 rather than failing the whole list.
            SortCond.Rarity => Sort(cards, card => (int)(table.Rows.GetValueOrDefault(card.CardMasterId)?.Rarity ?? 0), order),
            SortCond.Grade => ByGrade(store, cards, order),
            SortCond.SkillLevel => Sort(cards, card => card.SkillLevel, order),
            SortCond.SubSkillLevel => Sort(cards, card => CardStatusDM.Held(UserDM.UserCardUniqueByCardId, card.CardMasterId).HasSubSkill ? card.SubSkillLevel : 0, order),
            SortCond.SkillEffect => BySkillEffect(table, cards, order),
            _ => throw new NotImplementedException(),
        };
        return [.. sorted.Select(card => card.Id)];
    }

    // The crown settings are read only by the sorts that count crowns; the plain keys stay free of the read.
    private static IEnumerable<UserCardFacts> ByStatus(UserCardStore store, QueryCardTable table, List<UserCardFacts> cards, Func<CardStatus, int> ability, SortOrder order) =>
        Sort(Statuses(store, cards, CrownSettings(), table), pair => ability(pair.Status), order).Select(pair => pair.Card);

    private static IEnumerable<UserCardFacts> ByGrade(UserCardStore store, List<UserCardFacts> cards, SortOrder order)
    {
        var crowns = CrownSettings();
        return Sort(cards, card => (card.Grade * GradeWeight) + (store.MaxCrownStep(card.Id, crowns) ?? 0), order);
    }

    private static CrownTypeSettingMaster.Row[] CrownSettings() => CrownTypeSettingMaster.Select(string.Empty).ToArray();

    /// <summary>
    /// By the effect value of the leader skill at the level reached; a card without a leader skill, or without a row of
    /// that level, sorts as 0. A card without its card row drops out.
    /// </summary>
    private static IEnumerable<UserCardFacts> BySkillEffect(QueryCardTable table, List<UserCardFacts> cards, SortOrder order)
    {
        var cardRows = table.Rows;
        var effects = new Dictionary<long, int>();
        foreach (var skill in CardLeaderSkillMaster.Select(string.Empty))
        {
            effects.TryAdd(UtilityDM.ToQWORD(skill.Id, skill.SkillLevel), skill.EffectValue);
        }

        var keyed = cards.Where(card => cardRows.ContainsKey(card.CardMasterId)).Select(card => (Card: card, Key: effects.GetValueOrDefault(UtilityDM.ToQWORD(
            cardRows[card.CardMasterId].LeaderSkillId ?? 0,
            CardStatusDM.Held(UserDM.UserCardUniqueByCardId, card.CardMasterId).LeaderSkillLevel)))).ToList();
        return Sort(keyed, pair => pair.Key, order).Select(pair => pair.Card);
    }

    /// <summary>Each card with its status, in input order; the card, level and add-ability tables read whole once.</summary>
    /// <exception cref="KeyNotFoundException">A card lacks its card row, the level row of its level or its card-kind row.</exception>
    private static List<(UserCardFacts Card, CardStatus Status)> Statuses(UserCardStore store, IEnumerable<UserCardFacts> cards, CrownTypeSettingMaster.Row[] crowns, QueryCardTable table)
    {
        var cardRows = table.Rows;
        var levels = CardLevelMaster.Select(string.Empty).ToDictionary(level => UtilityDM.ToQWORD(level.CardId, level.Level));
        var addAbilities = new Dictionary<long, CardAddAbilityMaster.Row>();
        foreach (var addAbility in CardAddAbilityMaster.Select(string.Empty))
        {
            addAbilities.TryAdd(UtilityDM.ToQWORD(addAbility.Id, addAbility.AddAbilityStage), addAbility);
        }

        return [.. cards.Select(card =>
        {
            var unique = CardStatusDM.Held(UserDM.UserCardUniqueByCardId, card.CardMasterId);
            var addAbility = addAbilities.GetValueOrDefault(UtilityDM.ToQWORD(cardRows[card.CardMasterId].AddAbilityId, unique.AddAbilityStage));
            var level = levels[UtilityDM.ToQWORD(card.CardMasterId, card.Level)];
            return (card, store.Status(level, addAbility, card.Id, crowns));
        })];
    }
}

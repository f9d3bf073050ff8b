/*
 * Narrows a list of user card or garage ids by one filter kind at a time. Filter picks the method
 * for the kind, and the query's loop feeds each result into the next call, so the kinds combine as
 * "and" while several choices inside one kind combine as "or". The store turns an id into its card
 * facts, and the card table, passed along by the caller, turns the card master id into the master
 * row. The three skill kinds share BySkill, and the two attribute choices share WithAttribute.
 * Deck membership alone needs neither store nor table.
 */
using Tolvane.DM.Dbapi;

namespace Tolvane.DM.WendrelDM;

// The filter kinds: each returns the ids that pass, in input order, but deck membership, which follows the decks.
public static partial class UserCardFilterSorterDM
{
    private const string AcquiredNotSupported = "Filtering user card by acquired is not supported.";
    private const string NotCompletedNotSupported = "Filtering user card by not completed is not supported.";
    /// <summary>
    /// Picks one row per skill for the three skill kinds, so a card is judged by its skill's
    /// level-1 effect type whatever level the card has reached.
    /// </summary>
    private const string SkillLevelOne = "WHERE skill_level = 1";

    private static List<int> Filter(UserCardStore store, IEnumerable<int> ids, FilterCondType type, IEnumerable<IFilterSorterCondition> conditions, QueryCardTable table)
    {
        // Copied once because the count, the first entry and the casts below each read the
        // conditions.
        var list = conditions.ToList();
        switch (type)
        {
            // A one-value kind with nothing chosen does not narrow.
            case FilterCondType.Card:
                // Only the first entry counts; later ones are ignored, and an entry of another
                // condition type fails the cast.
                return list.Count == 0 ? [.. ids] : ByCard(store, ids, (CardFilterCondition)list[0], table);
            case FilterCondType.CardAttribute:
                return list.Count == 0 ? [.. ids] : ByAttribute(store, ids, (CardAttributeFilterCondition)list[0], table);
            case FilterCondType.Idol:
                return ByIdol(store, ids, list.Cast<IdolFilterCondition>(), table);
            case FilterCondType.CardRarity:
                return ByRarity(store, ids, list.Cast<CardRarityFilterCondition>(), table);
            case FilterCondType.LeaderSkill:
                return ByLeaderSkill(store, ids, list.Cast<LeaderSkillFilterCondition>(), table);
            case FilterCondType.FollowerSkill:
                return ByFollowerSkill(store, ids, list.Cast<FollowerSkillFilterCondition>(), table);
            case FilterCondType.SubSkill:
                return BySubSkill(store, ids, list.Cast<SubSkillFilterCondition>(), table);
            case FilterCondType.Deck:
                // OfType skips entries of other types where Cast would throw, and an empty result
                // becomes null, which ByDeck treats as switched off.
                return ByDeck(ids, list.OfType<DeckFilterCondition>().FirstOrDefault());
            default:
                // An unserved kind is logged and passes every id, so the query's other kinds and
                // its sort still run.
                TnLogger.Error(store.UnsupportedKindMessage);
                return [.. ids];
        }
    }

    private static List<int> ByCard(UserCardStore store, IEnumerable<int> ids, CardFilterCondition condition, QueryCardTable table)
    {
        switch (condition.Condition)
        {
            case CardFilterCond.All:
                return [.. ids];
            case CardFilterCond.Attribute1 or CardFilterCond.Attribute2 or CardFilterCond.Attribute3:
                // The cast carries the bare number over, so the three attribute members must keep
                // the same numbers as their LiveAttribute counterparts.
                return WithAttribute(store, ids, table, (LiveAttribute)condition.Condition);
            case CardFilterCond.InDeck:
                return DeckMembers(ids);
            case CardFilterCond.Acquired:
                TnLogger.Error(AcquiredNotSupported);
                return [.. ids];
            case CardFilterCond.NotCompleted:
                TnLogger.Error(NotCompletedNotSupported);
                return [.. ids];
            default:
                // Unlike the two logged choices above, an unknown value stops the whole query.
                throw new NotImplementedException();
        }
    }

    private static List<int> ByAttribute(UserCardStore store, IEnumerable<int> ids, CardAttributeFilterCondition condition, QueryCardTable table) => condition.Condition switch
    {
        CardAttributeFilterCond.All => [.. ids],
        CardAttributeFilterCond.Attribute1 or CardAttributeFilterCond.Attribute2 or CardAttributeFilterCond.Attribute3 => WithAttribute(store, ids, table, (LiveAttribute)condition.Condition),
        _ => throw new NotImplementedException(),
    };

    /// <summary>The cards of the chosen idols; with none chosen no card passes.</summary>
    private static List<int> ByIdol(UserCardStore store, IEnumerable<int> ids, IEnumerable<IdolFilterCondition> conditions, QueryCardTable table)
    {
        var idols = conditions.Select(condition => condition.IdolId).ToHashSet();
        var cards = table.Rows;
        // The indexer throws for a card without its master row, whereas BySkill lets such a card
        // simply fail the filter.
        return [.. ids.Where(id => idols.Contains(cards[store.Facts(id).CardMasterId].IdolId))];
    }

    /// <summary>The cards of the chosen rarities; with none chosen every card passes.</summary>
    private static List<int> ByRarity(UserCardStore store, IEnumerable<int> ids, IEnumerable<CardRarityFilterCondition> conditions, QueryCardTable table)
    {
        var rarities = conditions.Select(condition => condition.Condition).ToHashSet();
        return rarities.Count == 0 ? [.. ids] : [.. ids.Where(id => rarities.Contains(table.Rows[store.Facts(id).CardMasterId].Rarity))];
    }

    /// <summary>
    /// The effect map and the level-1 rows are handed over as functions, so neither is read when
    /// nothing is chosen. Choices become plain ints to match the map's values.
    /// </summary>
    private static List<int> ByLeaderSkill(UserCardStore store, IEnumerable<int> ids, IEnumerable<LeaderSkillFilterCondition> conditions, QueryCardTable table) =>
        BySkill(store, table, ids, conditions.Select(condition => (int)condition.Condition), () => SkillEffectMaps.Leader(store.IsGarage), card => card.LeaderSkillId,
            () => CardLeaderSkillMaster.Select(SkillLevelOne).Select(row => (row.Id, row.EffectType)), readsUnique: true, needsSubSkill: false);

    private static List<int> ByFollowerSkill(UserCardStore store, IEnumerable<int> ids, IEnumerable<FollowerSkillFilterCondition> conditions, QueryCardTable table) =>
        BySkill(store, table, ids, conditions.Select(condition => (int)condition.Condition), SkillEffectMaps.Follower, card => card.FollowerSkillId,
            () => CardFollowerSkillMaster.Select(SkillLevelOne).Select(row => (row.Id, row.EffectType)), readsUnique: false, needsSubSkill: false);

    private static List<int> BySubSkill(UserCardStore store, IEnumerable<int> ids, IEnumerable<SubSkillFilterCondition> conditions, QueryCardTable table) =>
        BySkill(store, table, ids, conditions.Select(condition => (int)condition.Condition), () => SkillEffectMaps.Sub(store.IsGarage), card => card.SubSkillId,
            () => CardSubSkillMaster.Select(SkillLevelOne).Select(row => (row.Id, row.EffectType)), readsUnique: true, needsSubSkill: true);

    /// <summary>
    /// The cards whose skill of the kind, at level 1, has an effect that answers a chosen choice. A card without the
    /// kind's skill, without its card row or level-1 row, or with its sub skill still locked, answers none; with no
    /// choice made every card passes.
    /// </summary>
    private static List<int> BySkill(UserCardStore store, QueryCardTable table, IEnumerable<int> ids, IEnumerable<int> choices, Func<Dictionary<SkillEffectType, int>> effectMap,
        Func<CardMaster.Row, int?> skillOf, Func<IEnumerable<(int Id, SkillEffectType Effect)>> levelOneRows, bool readsUnique, bool needsSubSkill)
    {
        var chosen = choices.ToHashSet();
        if (chosen.Count == 0)
        {
            return [.. ids];
        }

        // Maps an effect type to the number of the choice that covers it; several effects may
        // share one choice.
        var map = effectMap();
        var cards = table.Rows;
        var effects = new Dictionary<int, SkillEffectType>();
        foreach (var (id, effect) in levelOneRows())
        {
            // The first row of an id wins, so a duplicate neither throws nor replaces it.
            effects.TryAdd(id, effect);
        }

        return [.. ids.Where(id => Answers(store.Facts(id).CardMasterId))];

        // For example, with choice 3 chosen, a card whose skill 12 has an effect mapped to 3
        // passes; if the effect maps to 5, or is absent from the map, the card fails.
        bool Answers(int cardMasterId)
        {
            if (!cards.TryGetValue(cardMasterId, out var card))
            {
                return false;
            }

            // Must be read whenever needsSubSkill is set, since the test below dereferences it
            // without a null check.
            var unique = readsUnique ? CardStatusDM.Held(UserDM.UserCardUniqueByCardId, cardMasterId) : null;
            // The order matters: each step supplies the key for the next, and the first miss ends
            // the chain as false.
            return skillOf(card) is { } skillId
                && (!needsSubSkill || unique!.HasSubSkill)
                && effects.TryGetValue(skillId, out var effect)
                && map.TryGetValue(effect, out var choice)
                && chosen.Contains(choice);
        }
    }

    /// <summary>
    /// A missing condition equals Off, and both return a new list in input order.
    /// </summary>
    private static List<int> ByDeck(IEnumerable<int> ids, DeckFilterCondition? condition) => condition?.Condition switch
    {
        null or ToggleFilterCond.Off => [.. ids],
        ToggleFilterCond.On => DeckMembers(ids),
        { } other => throw new NotImplementedException($"Unknown Deck Filter Condition: {(int)other}"),
    };

    /// <summary>The given ids that sit in a deck, in deck and slot order, each once.</summary>
    private static List<int> DeckMembers(IEnumerable<int> ids)
    {
        // For example, given 7, 2, 9 and decks holding 5, 2 and then 2, 9, the result is 2, 9: 5
        // was not given, the second 2 is already seen and 7 sits in no deck. In a full query the
        // later sort keeps this order only between cards that tie on everything else.
        var given = ids.ToHashSet();
        var members = new List<int>();
        var seen = new HashSet<int>();
        foreach (var deck in UserDM.UserDeckById.Values)
        {
            // A deck entry can be null and is passed over; empty slots are dropped by the pattern
            // test below.
            if (deck is null)
            {
                continue;
            }

            foreach (var slot in (int?[])[deck.UserCardId1, deck.UserCardId2, deck.UserCardId3, deck.UserCardId4, deck.UserCardId5, deck.UserCardId6, deck.UserCardId7])
            {
                if (slot is { } id && seen.Add(id) && given.Contains(id))
                {
                    members.Add(id);
                }
            }
        }

        return members;
    }

    /// <summary>
    /// Reads the master row by indexer, so a card without one throws instead of being left out.
    /// </summary>
    private static List<int> WithAttribute(UserCardStore store, IEnumerable<int> ids, QueryCardTable table, LiveAttribute attribute) =>
        [.. ids.Where(id => table.Rows[store.Facts(id).CardMasterId].LiveAttribute == attribute)];
}
